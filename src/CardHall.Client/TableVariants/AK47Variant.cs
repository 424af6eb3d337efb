using CardHall.Client.TableVariants;
using TeenPattiBase_50000100;
using TServerBase.Protobuf;

namespace TeenPattiAK47_50000120;

/// <summary>Aces, kings, fours and sevens are wild. The own ones turn into their substitutes a second after being seen.</summary>
public sealed class AK47Variant : WildCardVariant
{
    public override List<CardDTO> SecondList(PlayerCardDTO_50000100 hand) => hand.changeKingCardInfoList;

    public override object?[] SeenArguments(PlayerCardDTO_50000100 hand) =>
        [.. base.SeenArguments(hand), RoomHands.Ids(SecondList(hand))];

    public override void OnOwnSeen(PlayerInfo player, object[] args) => player.After(1, () => player.ChangeCard((int[]?)args[4]));
}
