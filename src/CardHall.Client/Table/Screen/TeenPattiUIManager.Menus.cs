/*
 * Slides the quit and help panels in and out, fills in the room's limits and asks before the
 * player leaves. FindMenus has to run before SetInfo, which writes into the help panel, and before
 * any press that BindMenus has bound, as the slides use the panels it finds.
 */
using CardHall.Client.Framework;
using CardHall.Client.Net.Room;
using CardHall.Client.Shell;
using CardHall.Engine.Scenes;
using CardHall.Engine.Tweening;
using CardHall.Engine.UI;

namespace TeenPattiBase_50000100;

// The panels behind the two buttons at the top: quitting and the rules on the left, the room's limits on the right.
public sealed partial class TeenPattiUIManager
{
    private const float SlideSeconds = 0.5f;

    private SceneObject _quitePanel = null!;
    private SceneObject _helpPanel = null!;

    private static void Slide(SceneObject panel, float x)
    {
        // A slide still under way is ended first, or it would pull the panel against the new one
        // when a player opens and closes quickly.
        panel.KillTweens();
        panel.TweenAnchoredX(x, SlideSeconds);
    }

    private void FindMenus()
    {
        _quitePanel = _gameUIRoot.Child("Quite_Panel");
        _helpPanel = _gameUIRoot.Child("Help_Panel");
    }

    private void BindMenus()
    {
        Bind("TopBtnItem/QuiteBtn", () => Slide(_quitePanel, 0));
        // The panel moves out by its own width, to the left here and to the right for the help
        // panel, measured at the press.
        Bind("Quite_Panel/CloseBtn", () => Slide(_quitePanel, -_quitePanel.Size.X));
        Bind("Quite_Panel/ExitGameBtn", AskToQuit);
        Bind("Quite_Panel/RuleBtn", () => SetShown("RulePanel", true));
        Bind("RulePanel/bg/closeSelf", () => SetShown("RulePanel", false));
        Bind("TopBtnItem/HelpBtn", () => Slide(_helpPanel, 40));
        Bind("Help_Panel/CloseBtn", () => Slide(_helpPanel, _helpPanel.Size.X));
    }

    private void SetInfo()
    {
        var room = RoomInfo._instance;
        Write("BG/Row1/BootText", room._bootAmount, "0.0");
        Write("BG/Row2/MaxBlindsText", room._maxBlinds, "0");
        Write("BG/Row3/ChaalLimitText", room._chaalLimit, "0.0");
        Write("BG/Row4/PotLimitText", room._potlimit, "0.0");

        void Write(string path, string? value, string format) =>
            _helpPanel.Child<Text>(path).Value = "₹" + Amount.Write(Amount.Read(value), format);
    }

    /// <summary>
    /// Without an own player there is no seat to give up, so the game is left unasked. Only someone
    /// playing who has not packed gets the longer warning.
    /// </summary>
    private void AskToQuit()
    {
        if (Data._clientPlayer is not { } own)
        {
            QuitGame();
            return;
        }

        var question = own is { _isPlaying: PlayerInfo.Playing, HasPacked: false }
            ? "Are you sure to quit this game?It may take some time to join a new one.Good luck to you"
            : "Are you sure about quitting the game ?";
        MessageUI.Instance.ShowClickPanel(question, QuitGame, true, null);
    }
}
