using CardHall.Client.TableVariants;
using CardHall.Engine.Content;
using TeenPattiBase_50000100;
using TServerBase.Protobuf;

namespace TeenPattiJoker_50000110;

/// <summary>The first card of every hand is a joker, dealt face up. It stays one until the hand is compared or shown.</summary>
public sealed class JokerVariant : WildCardVariant
{
    public override void Deal(CardObject card, int slot)
    {
        if (slot == 0)
            card.ShowJoker();
        else
            card.ShowBG();
    }

    public override Sprite? ClosedPicture(int slot) => slot == 0 ? ReFacing.Joker : TableArt.Back;

    public override List<CardDTO> SecondList(PlayerCardDTO_50000100 hand) => hand.originalCardInfoList;
}
