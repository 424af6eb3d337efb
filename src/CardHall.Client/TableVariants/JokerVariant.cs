using CardHall.Client.TableVariants;
using CardHall.Engine.Content;
using TeenPattiBase_50000100;
using TServerBase.Protobuf;

namespace TeenPattiJoker_50000110;

/// <summary>The first card of every hand is a joker, dealt face up. It stays one until the hand is compared or shown.</summary>
public sealed class JokerVariant : WildCardVariant
{
    private const int JokerId = 615;

    public static void ShowJoker(CardObject card) => card.ShowAtOnce(TableArt.Face(JokerId));

    public override void Deal(CardObject card, int slot)
    {
        if (slot == 0)
            ShowJoker(card);
        else
            card.ShowBG();
    }

    public override Sprite? ClosedPicture(int slot) => slot == 0 ? TableArt.Face(JokerId) : TableArt.Back;

    public override List<CardDTO> SecondList(PlayerCardDTO_50000100 hand) => hand.originalCardInfoList;
}
