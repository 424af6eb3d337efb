using System.Globalization;
using CardHall.Client.Framework;
using CardHall.Engine.Scenes;
using CardHall.Engine.UI;
using TServerBase.Protobuf;

namespace TeenPattiBase_50000100;

// The steps before the betting: waiting, countdown, start, boot and deal.
public sealed partial class TeenPattiUIManager
{
    private SceneObject _totalBet = null!;
    private ChipManager _chipManager = null!;
    private Image _tip = null!;
    private Text _tipTxT = null!;
    private SceneObject _wait = null!;

    /// <summary>The start countdown.</summary>
    private Routine? ie;

    public void ShowTotalBet(string text) => _totalBet.Child<Text>("TotalBet").Value = text;

    public void ShowTip(string name)
    {
        _tip.Sprite = TableArt.Picture(name);
        _tip.Owner.SetActive(true);
    }

    public void HideTip() => _tip.Owner.SetActive(false);

    private static void Deal()
    {
        foreach (var player in Data.Participants)
            player.GetCard();
    }

    private void FindHand()
    {
        _totalBet = _gameUIRoot.Child("Total");
        _chipManager = _gameUIRoot.Child("ChipManager").Add<ChipManager>();
        _chipManager.Initialization();
        _tip = _gameUIRoot.Child<Image>("Tip");
        _tipTxT = _gameUIRoot.Child<Text>("Tip/TxT");
        _wait = _gameUIRoot.Child("Wait");
    }

    private void ShowPot(double total) => ShowTotalBet(Amount.Write(Math.Round(total, 1, MidpointRounding.ToEven)));

    private void Do_WaitStartNotify(object[] args)
    {
        // A countdown leads back here when too few players are left to start, and its tip comes down with the rest.
        BeginStep(HandStep.Standby);
        ClearLastHand();
    }

    /// <summary>
    /// Takes the last hand off the table: its cards, marks and pot. The waiting step does it; the next hand's countdown or start
    /// does it too if the server sent no waiting step after the end, so that the old result does not stand over the new hand.
    /// </summary>
    private void ClearLastHand()
    {
        _handEnded = false;
        foreach (var player in Data.Players)
            player.ClearForNewGame();
        SetSeen(false);
        ShowPot(0);
        _chipManager.Clear();
        Data._refuseCount = 0;
    }

    /// <summary>Begins a step of the next hand, after the last one's end if no waiting step has cleared the table since.</summary>
    private void BeginNextHand(HandStep step)
    {
        BeginStep(step);
        if (_handEnded)
            ClearLastHand();
    }

    /// <summary>The room's dispatcher has made sure that the text is a number.</summary>
    private void Do_GameTryStartNotify(object[] args)
    {
        BeginNextHand(HandStep.Countdown);
        ShowTip("will_start_game");
        StartCountDown(int.Parse((string)args[0], CultureInfo.InvariantCulture));
    }

    /// <summary>A countdown replaces one that is still running, which would otherwise go on writing into the tip.</summary>
    private void StartCountDown(int milliseconds)
    {
        ie?.Stop();
        ie = StartRoutine(TryStartCountDown(milliseconds / 1000));
    }

    private IEnumerable<Wait> TryStartCountDown(int seconds)
    {
        _tipTxT.Owner.SetActive(true);
        for (var left = seconds; left > 0; left--)
        {
            _tipTxT.Value = Amount.Write(left);
            yield return Wait.Seconds(1);
        }

        // Without a whole second to count, too, or the tip would show the number at which an earlier count was cut short.
        _tipTxT.Owner.SetActive(false);
    }

    /// <summary>Takes the tip down, with the number inside it, and ends its count.</summary>
    private void StopCountDown()
    {
        ie?.Stop();
        HideTip();
    }

    private void Do_GameStartNotify(object[] args)
    {
        BeginNextHand(HandStep.Start);
        SetShown("StartGame", true);
        Audio.Play1(ClipName.Start);
        PlayerNamedBy(args[0])?.Banker();
        foreach (var player in Data.Participants)
            player.JoinHand();
    }

    /// <summary>
    /// Every other step takes the banner down, so that neither an unreadable boot nor a start out of turn leaves it over the
    /// cards.
    /// </summary>
    private void HideStartBanner() => SetShown("StartGame", false);

    private void Do_PlayerBootNotify(object[] args)
    {
        BeginStep(HandStep.Boot);
        foreach (var player in Data.Participants)
        {
            player.Action(Cmd_TeenPatti_50000100.GAME_TEENPATTI_PLAYEROPERATE_BOOT, Amount.ToTenths((double)args[0]));
            _chipManager.FlyChip(GameDataControl._roomLowerLimit, player.BetPosition());
        }

        Audio.Play1(ClipName.OneChip);
        ShowPot((double)args[1]);
    }

    private void Do_DealCardNotify(object[] args)
    {
        BeginStep(HandStep.Deal);
        Deal();
        foreach (var player in Data.Participants)
            player._sitObject._nowPayBg.SetActive(true);
        if (Data._clientPlayer is { IsWatching: false, IsSeated: true })
        {
            Audio.Play1(ClipName.FP);
            _seeBtn.Owner.SetActive(true);
        }
    }
}
