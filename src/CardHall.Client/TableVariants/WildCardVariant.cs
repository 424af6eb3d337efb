using TeenPattiBase_50000100;
using TServerBase.Protobuf;

namespace CardHall.Client.TableVariants;

/// <summary>
/// A game with wild cards. With each hand the server sends a second list, in which the wild cards have become what they stand
/// for; the seats are re-faced with it after a side show and at the end.
/// </summary>
public abstract class WildCardVariant : TableVariant
{
    /// <summary>How long the hands of a show are seen as they were dealt.</summary>
    private const float DealtFacesSeconds = 1.5f;

    public abstract override List<CardDTO> SecondList(PlayerCardDTO_50000100 hand);

    public override IEnumerable<List<CardDTO>> ShownLists(PlayerCardDTO_50000100 hand) =>
        [hand.cardInfoList, SeenCards(hand), SecondList(hand)];

    public override void ShowCompared(PlayerInfo player, int[] cards, int[]? secondCards) => player.ChangeCard(secondCards);

    public override void ShowSettled(PlayerInfo player, PlayerCardDTO_50000100 hand)
    {
        player.ChangeCard(CardId.Of(hand.cardInfoList));
        player.After(DealtFacesSeconds, () => player.ChangeCard(CardId.Of(SecondList(hand))));
    }

    protected override List<CardDTO> SeenCards(PlayerCardDTO_50000100 hand) => hand.originalCardInfoList;
}
