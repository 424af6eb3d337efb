/*
 * Runs a side show from the request to its outcome. A request opens the dialog only if the
 * signed-in player is the one asked, and a countdown then answers if no button does. Buttons and
 * countdown merely send; the dialog goes when the server reports the own answer, or when another
 * request or step replaces it. An agreement is read through two Contender views of one argument
 * array and passed to the compare panel. The refusal count in Data links the rounds: the answers
 * change it, and the dialog reads it.
 */
using CardHall.Client.Framework;
using CardHall.Engine.Scenes;
using CardHall.Engine.UI;
using CardHall.Engine.UI.Controls;
using TServerBase.Protobuf;
using static TServerBase.Protobuf.Cmd_TeenPatti_50000100;

namespace TeenPattiBase_50000100;

// Side shows: the dialog that answers a request, and what follows anybody's answer.
public sealed partial class TeenPattiUIManager
{
    private const int MostRefusals = 2;

    private SceneObject _sideShow = null!;
    private ShowCheckComponent _compare = null!;
    private Button _sideShow_YesBtn = null!;
    private Button _sideShow_NoBtn = null!;

    /// <summary>The dialog's countdown.</summary>
    private Routine? ie1;

    /// <summary>
    /// With counts of 0 and 1 a refusal is possible; at 2 only agreement is left. An own refusal
    /// adds one, and an own agreement sets the count back to 0.
    /// </summary>
    private static bool MayRefuse => Data._refuseCount != MostRefusals;

    public void ShowSideShowBtn(float seconds)
    {
        // This enables both buttons, which an earlier answer may have disabled, so it must come
        // before No is set by MayRefuse.
        SideShowBtnEnable(true);
        _sideShow.SetActive(true);
        _sideShow_NoBtn.Interactable = MayRefuse;
        _sideShow.Child<Text>("count").Value = $"{Data._refuseCount}/{MostRefusals}";
        // Two countdowns running together would each send an answer.
        ie1?.Stop();
        // The cast drops the fraction: a request of 12500 ms leaves 9.5 seconds, and the count
        // starts at 9.
        ie1 = StartRoutine(SideShowCountDown((int)seconds));
    }

    public void HideSideShowBtn()
    {
        _sideShow.SetActive(false);
        SideShowBtnEnable(false);
        // A countdown left running would answer a request that is already settled.
        ie1?.Stop();
    }

    public void SideShowBtnEnable(bool enable) => _sideShow_YesBtn.Interactable = _sideShow_NoBtn.Interactable = enable;

    private void FindSideShow()
    {
        _sideShow = _gameUIRoot.Child("SideShow");
        // The overlay list binds _compare.TakeDown when it is first built, so the panel must be
        // found before the first step begins.
        _compare = _gameUIRoot.Child<ShowCheckComponent>("ShowComponent");
        _sideShow_YesBtn = _sideShow.Child<Button>("YesBtn");
        _sideShow_NoBtn = _sideShow.Child<Button>("NoBtn");
    }

    private void BindSideShow()
    {
        _sideShow_YesBtn.OnMenuPress(() => Answer(GAME_TEENPATTI_PLAYEROPERATE_SHOW_ARGEE));
        _sideShow_NoBtn.OnMenuPress(() => Answer(GAME_TEENPATTI_PLAYEROPERATE_SHOW_REFUSE));
        var helpPanel = _sideShow.Child("helpPanel");
        _sideShow.Child<Button>("help").Clicked += () => helpPanel.SetActive(!helpPanel.IsActive);
    }

    /// <summary>The dialog stays until the server has told the table of the answer.</summary>
    private void Answer(Cmd_TeenPatti_50000100 answer)
    {
        // Disabled before sending, so that a second press cannot send another answer while the
        // server's word is awaited.
        SideShowBtnEnable(false);
        Send(answer);
    }

    private IEnumerable<Wait> SideShowCountDown(int seconds)
    {
        for (var left = seconds; left > 0; left--)
        {
            _sideShow.Child<Text>("time").Value = $"{Amount.Write(left)}s";
            yield return Wait.Seconds(1);
        }

        // Silence counts as a refusal while one is left, and as agreement after that, which is the
        // rule for the No button too.
        if (seconds > 0)
            Send(MayRefuse ? GAME_TEENPATTI_PLAYEROPERATE_SHOW_REFUSE : GAME_TEENPATTI_PLAYEROPERATE_SHOW_ARGEE);
    }

    /// <summary>A request that is not the player's to answer, or not in time, takes down the dialog of an earlier one.</summary>
    private void Do_PlayerShowCheckNotify(object[] args)
    {
        BeginStep(HandStep.SideShow);
        // The argument is in milliseconds: 15000 gives 12 seconds, while 3000 or less leaves
        // nothing and opens no dialog.
        var seconds = ((int)args[2] / 1000f) - SafetySeconds;
        if (PlayerOf(args[0]) is { IsOwn: true } && seconds > 0)
            ShowSideShowBtn(seconds);
        else
            HideSideShowBtn();
    }

    private void Do_PlayerRefuseShowNotify(object[] args)
    {
        var player = PlayerOf(args[0]);
        player?.Action(GAME_TEENPATTI_PLAYEROPERATE_SHOW_REFUSE);
        // Another player's refusal is shown at that seat, but does not touch the own dialog or
        // count.
        if (player is not { IsOwn: true })
            return;
        HideSideShowBtn();
        Data._refuseCount++;
    }

    private void Do_PlayerAgreeShowNotify(object[] args)
    {
        var (receiver, starter) = (new Contender(args, 0), new Contender(args, 1));
        var winnerId = (long)args[2];
        // Any id other than the receiver's makes the starter the winner.
        var (winner, loser) = winnerId == receiver.Id ? (receiver, starter) : (starter, receiver);
        receiver.Player?.Action(GAME_TEENPATTI_PLAYEROPERATE_SHOW_ARGEE);
        if (receiver.IsOwn)
        {
            HideSideShowBtn();
            Data._refuseCount = 0;
        }

        var takesPart = receiver.IsOwn || starter.IsOwn;
        if (takesPart)
        {
            starter.Open();
            receiver.Open();
            SetSeen(true);
            if (winner.Cards is not null)
                winner.Player?.After(1, () => winner.Player.ShowCardType(winner.Type));
        }

        // An onlooker's panel gets null for both hands, even if the event carried cards.
        _compare.Initialization(
            starter.Id, receiver.Id, winnerId, takesPart ? starter.Cards : null, takesPart ? receiver.Cards : null);
        loser.Player?.After(1, loser.Player.Faild);
    }

    /// <summary>
    /// One side of the event, whose arguments come in pairs: the receiver's (0), then the starter's (1). A hand that could not
    /// be read has no cards, and stays closed.
    /// </summary>
    private sealed class Contender(object[] args, int side)
    {
        /// <summary>
        /// The layout of the arguments: ids at 0 and 1, the winner at 2, cards at 3 and 4, types at
        /// 5 and 6, and second lists at 7 and 8.
        /// </summary>
        public long Id => (long)args[side];

        public PlayerInfo? Player { get; } = PlayerOf(args[side]);

        public bool IsOwn => Player is { IsOwn: true };

        public int[]? Cards => (int[]?)args[3 + side];

        public CardType_50000100 Type => (CardType_50000100)args[5 + side];

        public void Open()
        {
            // The second lists may be missing; ElementAtOrDefault then gives null where an index
            // would throw.
            if (Player is not null && Cards is not null)
                Root.Variant.ShowCompared(Player, Cards, (int[]?)args.ElementAtOrDefault(7 + side));
        }
    }
}
