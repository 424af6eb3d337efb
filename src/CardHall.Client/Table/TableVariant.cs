using CardHall.Engine.Content;
using CardHall.Engine.Scenes;
using TServerBase.Protobuf;

namespace TeenPattiBase_50000100;

/// <summary>
/// Everything in which the games differ: which faces the cards show, and when. This class is the classic game; the scene of a
/// wild-card game puts a subclass beside the table's root.
/// </summary>
public class TableVariant : Component
{
    /// <summary>Gives a seat's card the picture with which it is dealt.</summary>
    public virtual void Deal(CardObject card, int slot) => card.ShowBG();

    /// <summary>What the compare panel shows of a hand that the player may not see.</summary>
    public virtual Sprite? ClosedPicture(int slot) => TableArt.Back;

    /// <summary>The arguments of <see cref="EventID.PLAYERSEEN_NOTIFY"/> for the own hand; a hand without cards has null ids.</summary>
    public virtual object?[] SeenArguments(PlayerCardDTO_50000100 hand) =>
        [hand.playerID, RoomHands.Ids(SeenCards(hand)), hand.cardType, hand.CurrentCanShowCheck];

    /// <summary>A further list of a hand's cards, which <see cref="EventID.PLAYERAGREESHOW_NOTIFY"/> carries last.</summary>
    public virtual List<CardDTO>? SecondList(PlayerCardDTO_50000100 hand) => null;

    /// <summary>The lists of a hand that this game shows somewhere; each must hold the whole hand.</summary>
    public virtual IEnumerable<List<CardDTO>> ShownLists(PlayerCardDTO_50000100 hand) => [hand.cardInfoList];

    /// <summary>The signed-in player's cards are about to be turned up.</summary>
    public virtual void OnOwnSeen(PlayerInfo player, object[] args)
    {
    }

    /// <summary>Opens a hand of a side show in which the signed-in player takes part.</summary>
    public virtual void ShowCompared(PlayerInfo player, int[] cards, int[]? secondCards) => player.ShowCard(cards);

    /// <summary>Opens a hand at the end.</summary>
    public virtual void ShowSettled(PlayerInfo player, PlayerCardDTO_50000100 hand) =>
        player.ShowCard(CardId.OfHand(hand.cardInfoList));

    protected virtual List<CardDTO> SeenCards(PlayerCardDTO_50000100 hand) => hand.cardInfoList;
}
