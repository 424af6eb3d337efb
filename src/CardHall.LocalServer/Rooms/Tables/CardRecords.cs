/*
 * Builds the records that carry cards: one player's hand, a side show and the settlement. Each
 * opened hand goes through Open, which lays out the holding as the variant requires. Who is opened
 * is settled before that: Seen opens the player it is given, SideShow opens both only for a viewer
 * who is one of them, and Settlement opens those whom the hand lists as shown.
 */
using CardHall.LocalServer.Rules;
using TServerBase.Protobuf;

namespace CardHall.LocalServer.Rooms.Tables;

/// <summary>Every record that carries cards. What a player may not see is left out here, not hidden by the client.</summary>
internal sealed class CardRecords(Variant variant)
{
    public PlayerCardDTO_50000100 Seen(Hand hand, Contestant player)
    {
        var record = Open(player);
        record.CurrentCanShowCheck = (int)hand.ShowRightOf(player);
        return record;
    }

    /// <summary>Only the two who compare see the hands; the others learn who they are and who won.</summary>
    public SHOWCHECKDTO_50000100 SideShow(Contestant asked, Contestant asker, Contestant? viewer)
    {
        // The loser must already be out when this is built: if the asked player is still in, it
        // won, otherwise the asker did.
        var record = new SHOWCHECKDTO_50000100 { winnerID = (asked.IsIn ? asked : asker).PlayerId };
        record.playerCardInfo.AddRange(new[] { asked, asker }.Select(player =>
            viewer == asked || viewer == asker ? Open(player) : new PlayerCardDTO_50000100 { playerID = player.PlayerId }));
        return record;
    }

    public GameSettleDTO_50000100 Settlement(Hand hand, Contestant winner, long coins)
    {
        var record = new GameSettleDTO_50000100 { winnerID = winner.PlayerId, winCoin = hand.Pot, WinnerRamainCoin = coins };
        record.settlePlayerCardInfo.AddRange(hand.Shown.Select(Open));
        // With no hand shown the type stays unset, so the record does not tell what the winner
        // held.
        if (hand.Shown.Count > 0)
            record.WinnerCardType = TypeOf(winner);
        return record;
    }

    private PlayerCardDTO_50000100 Open(Contestant player)
    {
        var (dealt, best, _) = player.Holding;
        var record = new PlayerCardDTO_50000100 { playerID = player.PlayerId, cardType = TypeOf(player) };
        Fill(record.cardInfoList, dealt);
        // The same field changes its meaning here: originalCardInfoList holds the best cards for
        // Joker but the dealt ones for AK47, which sends its best cards in changeKingCardInfoList.
        if (variant == Variant.Joker)
        {
            Fill(record.originalCardInfoList, best);
        }
        else if (variant == Variant.AK47)
        {
            Fill(record.originalCardInfoList, dealt);
            Fill(record.changeKingCardInfoList, best);
        }

        return record;
    }

    /// <summary>
    /// A plain cast, so the rules and the wire must number the types alike.
    /// </summary>
    private static CardType_50000100 TypeOf(Contestant player) => (CardType_50000100)player.Holding.Rank.Type;

    private static void Fill(List<CardDTO> list, Card[] cards) =>
        list.AddRange(cards.Select(card => new CardDTO { color = (int)card.Suit, number = card.Rank }));
}
