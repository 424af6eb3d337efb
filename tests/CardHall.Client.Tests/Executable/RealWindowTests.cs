/*
 * Runs the real executable as a process of its own, in a window on a virtual display and without
 * one. The driver of the base class first plays the same road in this process and records
 * landmarks, which tell the real run where to click and what to wait for. Progress is then read
 * from the window's picture and from its log.
 */
using System.Diagnostics;
using CardHall.Desktop;
using CardHall.Engine.Input;
using TServerBase.Protobuf;

namespace CardHall.Client.Tests.Executable;

public sealed class RealWindowTests : ClientTest
{
    private const string Greeting = "Namaste, everyone!";
    private const string OwnCardsLine = "玩家ID100001的牌是";
    private const string EndLine = nameof(Cmd_TeenPatti_50000100.GAME_TEENPATTI_GAMEPROCESS_END);

    /// <summary>
    /// The driver walks the road first and notes how each control looks; the real window must then look the same.
    /// </summary>
    [ClientFact]
    public void A_new_player_signs_in_talks_plays_a_hand_and_quits_by_real_mouse_and_keys()
    {
        // The rehearsal follows the player's road, since each control can be recorded only once
        // the steps before it have brought it up.
        Driver.ReachSignIn();
        var guest = Driver.Rehearse("AuthServiceUI/Anonymous");
        var closeNotice = Driver.Rehearse("NoticeWindowUI_cn/bg/closeSelf");
        Driver.SettleInHall();
        var talkField = Landmark.Of(Driver, Driver.Find("InputTalk"));
        Driver.Type("InputTalk", Greeting);
        Driver.PressKey(Key.Enter);
        var talkLine = Landmark.Of(Driver, Driver.Find("talkInfo"));
        var game = Driver.Rehearse("GameList/50000100");
        var room = Driver.Rehearse("RoomListItem/Btn");
        var (see, pack) = (Driver.Rehearse("SeeBtn"), Driver.Rehearse("PackBtn"));

        using var display = new VirtualDisplay(Driver.Folder);
        using var window = new RealWindow(display, Path.Combine(Driver.Folder, "empty"), "--frame-rate", "30");
        // The landmarks stand in reverse order, the latest step first: the notice comes up after
        // the guest button, as the rehearsal shows.
        window.ClickThrough([closeNotice, guest], () => window.Shows(game), "the hall");
        window.Display.Do("windowfocus", "--sync", window.Display.Do("search", "--name", "^Card Hall$"));
        window.Repeat(() => window.Shows(talkLine), "a talk line", () => Say(window, talkField));
        window.Screenshot("real-window-hall");

        window.ClickThrough([see, room, game], () => window.Log.Contains(OwnCardsLine), "the own cards");
        // Only the log after the first line about the own cards counts, so the end of a hand that
        // was already running does not pass for this one. The step before guarantees that the line
        // is there.
        window.ClickThrough([pack], () => window.Log.Split(OwnCardsLine, 2)[1].Contains(EndLine), "the end of the hand");
        window.Screenshot("real-window-table");
        window.Repeat(() => window.Process.HasExited, "its end", () => window.Display.Do("key", "Escape"));

        // An exit code can be read only after the process has ended, which the step before waits
        // for.
        Assert.Equal(0, window.Process.ExitCode);
        Assert.DoesNotContain(window.Log.Split('\n'), line => line.Contains("[Error]", StringComparison.Ordinal));
    }

    [ClientTheory]
    [InlineData("--no-such-option", "Usage:")]
    [InlineData("--dev", "needs a display")]
    public void A_start_that_cannot_succeed_says_why_and_fails(string option, string complaint)
    {
        var start = Dotnet.Command(typeof(ClientHost).Assembly.Location, option, "--data-dir", Driver.Folder);
        // Without these the client finds no display, even when the test runs on a desktop; "--dev"
        // depends on it.
        Array.ForEach(["DISPLAY", "WAYLAND_DISPLAY", "XDG_RUNTIME_DIR"], name => start.Environment.Remove(name));
        using var client = Process.Start(start)!;
        // Read before the wait, because a client blocked on a full pipe would not exit.
        var said = client.StandardOutput.ReadToEnd() + client.StandardError.ReadToEnd();
        client.WaitForExit();

        Assert.Contains(complaint, said);
        Assert.Equal(1, client.ExitCode);
    }

    private static void Say(RealWindow window, Landmark field)
    {
        window.Display.Click(field.Middle);
        // Say may run several times until the line shows. Selecting all first makes a new try
        // replace the text left in the field instead of adding to it.
        window.Display.Do("sleep", "0.3", "key", "ctrl+a", "type", Greeting);
        window.Display.Do("key", "Return");
    }
}
