/*
 * Shows a seat's part in the current hand and clears it away again. FindHand looks up the objects
 * under _bg1 when the seat wakes, and the other methods rely on the fields it sets. GetCard gives
 * the cards their first pictures and flies them in, TurnCards passes them their ids, and ClearHand
 * resets it all for the next hand or player. The pop-up and the win mark each keep their running
 * sequence in a field, so that a new one can stop the old before its last step hides what has just
 * been shown.
 */
using CardHall.Client.Framework;
using CardHall.Engine.Scenes;
using CardHall.Engine.Tweening;
using CardHall.Engine.UI;
using TServerBase.Protobuf;
using static TServerBase.Protobuf.Cmd_TeenPatti_50000100;

namespace TeenPattiBase_50000100;

// What a seat shows of a hand: the cards with their labels, the stake and the pop-up.
public sealed partial class SitObject
{
    public const string Failed = "faild";

    private const float WinMarkSeconds = 2;

    public CardObject[] _cardArray = [];
    public SceneObject _cardItem = null!;
    public SceneObject _nowPayBg = null!;
    public Text _nowPayTxT = null!;
    public Image _state = null!;
    public Group _action = null!;
    public Image _content = null!;
    public SceneObject _cardType = null!;
    public Image _cardTypeContent = null!;
    public SceneObject _pkWin = null!;

    private Sequence? _pop;
    private Sequence? _winMark;

    /// <summary>The opacity of the cards and their labels, which the compare panel borrows.</summary>
    public float CardsAlpha
    {
        get => _cardItem.Require<Group>().Alpha;
        set => _cardItem.Require<Group>().Alpha = value;
    }

    /// <summary>An operation in words.</summary>
    public static string TransitionState(Cmd_TeenPatti_50000100 state) => state switch
    {
        GAME_TEENPATTI_PLAYEROPERATE_BOOT => "BOOT",
        GAME_TEENPATTI_PLAYEROPERATE_PACKED => "PACKED",
        GAME_TEENPATTI_PLAYEROPERATE_TIMEOUT => "TIME OUT",
        GAME_TEENPATTI_PLAYEROPERATE_CARDSEEN => "CARDSEEN",
        GAME_TEENPATTI_PLAYEROPERATE_BILND => "BILND",
        GAME_TEENPATTI_PLAYEROPERATE_CHAAL => "CHAAL",
        GAME_TEENPATTI_PLAYEROPERATE_SHOW => PlayerUtil.AreTwoLeft ? "Show" : "Side Show",
        GAME_TEENPATTI_PLAYEROPERATE_SHOW_ARGEE => "Agree",
        GAME_TEENPATTI_PLAYEROPERATE_SHOW_REFUSE => "Refuse",
        _ => "Winner",
    };

    /// <summary>Deals the cards.</summary>
    public void GetCard()
    {
        _cardItem.SetActive(true);
        // The variant picks each card's first picture by its slot, counted from 0, before the
        // flight starts. The joker game, for example, lays slot 0 face up.
        foreach (var (slot, card) in _cardArray.Index())
            TeenPattiRootManager._init.Variant.Deal(card, slot);
        _cardItem.Require<DealAnimation>().Play(_cardArray.Select(card => card.Owner));
    }

    public void ShowCard(int[] numbers) => TurnCards(numbers, (card, id) => card.Show(id));

    /// <summary>Hands each card its id, if the seat is shown. Open cards need no label to say that they were seen.</summary>
    public void TurnCards(int[] ids, Action<CardObject, int> turn)
    {
        if (!Owner.IsShown)
            return;
        // Zip ends with the shorter list: two ids for three cards turn the first two and leave the
        // third as it is.
        foreach (var (card, id) in _cardArray.Zip(ids))
            turn(card, id);
        if (_player is { _valid: true })
            HideState();
    }

    public void GrayCard() => Array.ForEach(_cardArray, card => card.Gray());

    public void NormalCard() => Array.ForEach(_cardArray, card => card.Normal());

    public void ShowState(Cmd_TeenPatti_50000100 state)
    {
        var picture = state switch
        {
            GAME_TEENPATTI_PLAYEROPERATE_CARDSEEN => "lab_belook",
            GAME_TEENPATTI_PLAYEROPERATE_PACKED or GAME_TEENPATTI_PLAYEROPERATE_TIMEOUT => "lab_giveup",
            _ => null,
        };
        // A state without a picture hides the label, so a CHAAL after CARDSEEN takes the seen mark
        // away.
        _state.Owner.SetActive(picture is not null);
        if (picture is not null)
            _state.Sprite = TableArt.Picture(picture);
    }

    public void ShowState(string state)
    {
        _state.Owner.SetActive(true);
        if (state == Failed)
            _state.Sprite = TableArt.Picture("lab_failed");
    }

    public void HideState() => _state.Owner.SetActive(false);

    public void ShowPop(Cmd_TeenPatti_50000100 state)
    {
        // An empty seat, a player who is not valid or a state without a picture, such as BOOT,
        // leaves a running pop-up alone.
        if (_player is not { _valid: true } || PopPicture(state) is not { } picture)
            return;
        _content.Sprite = TableArt.Picture(picture);
        // A pop-up fades in for 0.5 seconds, stands for 1 and is gone at 1.5. Without the kill,
        // one that starts at 1.0 would be hidden by the end of the first half a second later.
        _pop?.Kill();
        _pop = new Sequence(Owner).Append(_action.TweenAlpha(1, 0.5f)).Wait(1).Then(HidePop);
    }

    public void ShowNowPay(double nowPay) => _nowPayTxT.Value = Amount.Write(Amount.ToTenths(nowPay));

    public void ShowCardType(CardType_50000100 cardType)
    {
        _cardType.SetActive(true);
        // The number makes the picture's name, as in card_type_3 for 3. A value outside the enum
        // leaves the sprite as it was.
        if (Enum.IsDefined(cardType))
            _cardTypeContent.Sprite = TableArt.Picture($"card_type_{(int)cardType}");
    }

    public void HideCardType() => _cardType.SetActive(false);

    /// <summary>Shows the mark for its time, on the seat's own clock: no step of the hand may leave it standing.</summary>
    public void PKWin()
    {
        _pkWin.SetActive(true);
        // A second call starts the time again: calls at 0 and 1.5 seconds keep the mark up until
        // 3.5.
        _winMark?.Kill();
        _winMark = new Sequence(Owner).Wait(WinMarkSeconds).Then(() => _pkWin.SetActive(false));
    }

    private static string? PopPicture(Cmd_TeenPatti_50000100 state) => state switch
    {
        GAME_TEENPATTI_PLAYEROPERATE_PACKED or GAME_TEENPATTI_PLAYEROPERATE_TIMEOUT => "tip_packed",
        GAME_TEENPATTI_PLAYEROPERATE_CARDSEEN => "tip_seen",
        GAME_TEENPATTI_PLAYEROPERATE_BILND => "tip_blind",
        GAME_TEENPATTI_PLAYEROPERATE_CHAAL => "tip_chaal",
        GAME_TEENPATTI_PLAYEROPERATE_SHOW => PlayerUtil.AreTwoLeft ? "tip_show" : "tip_sideshow",
        GAME_TEENPATTI_PLAYEROPERATE_SHOW_REFUSE => "tip_declined",
        _ => null,
    };

    private void HidePop()
    {
        // A fade that is still running would raise the opacity again after the reset.
        _pop?.Kill();
        _action.Alpha = 0;
    }

    private void ClearHand()
    {
        _bg1.SetActive(false);
        _cardItem.SetActive(false);
        _nowPayBg.SetActive(false);
        _pkWin.SetActive(false);
        // The compare panel sets this to 0 while it shows the cards itself, and the next hand must
        // not start with invisible ones.
        CardsAlpha = 1;
        HideState();
        HideCardType();
        HidePop();
        NormalCard();
    }

    private void FindHand()
    {
        _cardItem = _bg1.Child("CardItem");
        // Card_1 becomes slot 0; ids are matched and cards fly in this order.
        _cardArray = [.. TableLayout.CardsOf(_cardItem).Select(card => card.Add<CardObject>())];
        Array.ForEach(_cardArray, card => card.Initialization());
        // State, CardType and PKWin hang below CardItem, so they fade with CardsAlpha. The stake
        // and the pop-up hang beside it and do not.
        _state = _cardItem.Child<Image>("State");
        _cardType = _cardItem.Child("CardType");
        _cardTypeContent = _cardType.Child<Image>("Content");
        _pkWin = _cardItem.Child("PKWin");
        _nowPayBg = _bg1.Child("NowPay");
        _nowPayTxT = _nowPayBg.Child<Text>("Text");
        _action = _bg1.Child<Group>("Action");
        _content = _bg1.Child<Image>("Action/Pop/Content");
    }
}
