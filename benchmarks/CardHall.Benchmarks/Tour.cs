/*
 * Learns a route through the client in one process and walks it in another. The constructor plays
 * the visit with a ClientDriver, which finds buttons by their paths, and keeps a Landmark for
 * each. Repeat then has only the real window's picture and log to go by, so it clicks landmarks
 * until the next expected sight or log line appears. The landmark of a game in the hall's list
 * serves throughout as the sign that the hall is showing.
 */
using TServerBase.Protobuf;

namespace CardHall.Benchmarks;

/// <summary>A visit to everything that takes memory: rehearsed with the driver, and then repeated in a real window.</summary>
internal sealed class Tour
{
    private const int Hands = 2;
    private const string EndLine = nameof(Cmd_TeenPatti_50000100.GAME_TEENPATTI_GAMEPROCESS_END);

    private readonly Landmark _closeNotice;
    private readonly List<(Landmark Open, Landmark Close)> _windows;
    private readonly Landmark _game;
    private readonly Landmark _room;
    private readonly Landmark[] _moves;
    private readonly Landmark[] _wayOut;

    public Tour(string folder)
    {
        using var driver = new ClientDriver(folder);
        driver.ReachSignIn();
        Guest = driver.Rehearse("AuthServiceUI/Anonymous");
        _closeNotice = driver.Rehearse("NoticeWindowUI_cn/bg/closeSelf");
        driver.SettleInHall();
        // The spread runs the rehearsals at once, while the driver still lives, and each pair
        // opens its window before its close button is rehearsed.
        _windows = [.. HallJourneys.Windows.Select(
            pair => (driver.Rehearse(pair.Button), driver.Rehearse($"{pair.Window}/bg/closeSelf")))];
        _game = driver.Rehearse($"GameList/{TableJourneys.Games[0]}");
        _room = driver.Rehearse("RoomListItem/Btn");
        _moves = Array.ConvertAll(["SeeBtn", "PackBtn"], driver.Rehearse);
        _wayOut = Array.ConvertAll(["QuiteBtn", "ExitGameBtn", "ClickPanel/Frame/Buttons/ConfirmBtn"], driver.Rehearse);
    }

    /// <summary>The sign-in screen's button for guests.</summary>
    public Landmark Guest { get; }

    public void Repeat(RealWindow window)
    {
        window.ClickThrough([_closeNotice, Guest], () => window.Shows(_game), "the hall");
        OpenEveryWindow(window);
        // Split yields one part more than there are end lines: one finished hand gives 2 parts,
        // which is not enough, and two give 3.
        window.ClickThrough([.. _moves, _room, _game], () => window.Log.Split(EndLine).Length > Hands, "the last hand");
        // Rehearsed from the menu to the confirmation, but passed with the confirmation first.
        window.ClickThrough([.. _wayOut.Reverse()], () => window.Shows(_game), "the hall");
        OpenEveryWindow(window);
        window.ClickThrough([_game], () => window.Shows(_room), "the rooms");
    }

    private void OpenEveryWindow(RealWindow window)
    {
        foreach (var (open, close) in _windows)
        {
            // The button is not looked for, because one of them is the player's portrait, which is drawn by lot.
            window.Repeat(() => window.Shows(close), $"the window behind {open.Name}", () =>
            {
                // Clicks the rehearsed position only while the hall is in view; a notice that
                // covers it is closed first, and the next round tries again.
                if (window.Shows(_game))
                    window.Display.Click(open.Middle);
                else if (window.Shows(_closeNotice))
                    window.Display.Click(_closeNotice.Middle);
            });
            // The hall must be back before the next window's button is clicked.
            window.ClickThrough([close], () => window.Shows(_game), "the hall");
        }
    }
}
