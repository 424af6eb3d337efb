using CardHall.Client.Shell;
using CardHall.Engine.Scenes;
using TeenPattiBase_50000100;

namespace CardHall.Driver;

public static class TableJourneys
{
    /// <summary>Game time in which any hand is over, even if every turn runs out.</summary>
    private const double LongestHand = 1200;

    /// <summary>What a steady player presses, best first: they see, stay in, and compare as soon as they may.</summary>
    private static readonly string[] Choices = ["SeeBtn", "YesBtn", "ShowBtn", "SideShowBtn", "BlindBtn"];

    public static IReadOnlyList<string> Games { get; } = ["50000100", "50000110", "50000120"];

    /// <summary>From a quiet hall to a seat at a game's table, with the table's snapshot applied.</summary>
    public static void SitAtTable(this ClientDriver driver, string gameID, int row = 0)
    {
        driver.JoinRoom(gameID, row);
        driver.Frame();
        driver.WaitUntil(() => TeenPattiRootManager._syncReceived, what: "the table's snapshot");
    }

    /// <summary>Waits for the own cards, plays them to the end, and returns when the table has been cleared.</summary>
    /// <returns>Whether the hand was won.</returns>
    public static bool PlayHand(this ClientDriver driver)
    {
        var (win, lose) = (driver.Find("GameUIRoot/Win"), driver.Find("GameUIRoot/Lose"));
        var choices = Array.ConvertAll(Choices, driver.Find);
        driver.WaitUntil(() => choices[0].IsShown, LongestHand, "the deal");
        while (true)
        {
            driver.WaitUntil(() => IsOver() || choices.Any(driver.CanPress), LongestHand, "a turn or the end");
            if (IsOver())
                break;
            driver.Choose(choices.First(driver.CanPress));
        }

        var won = win.IsShown;
        driver.WaitUntil(() => !IsOver(), what: "the table to be cleared");
        return won;

        bool IsOver() => win.IsShown || lose.IsShown;
    }

    /// <summary>Leaves through the table's menu, and waits for the hall to settle.</summary>
    public static void LeaveTable(this ClientDriver driver)
    {
        driver.OpenTableMenu();
        driver.Press("ExitGameBtn");
        driver.Confirm("Are you sure");
        driver.SettleInHall();
    }

    public static void OpenTableMenu(this ClientDriver driver)
    {
        var menu = driver.Find("Quite_Panel");
        driver.Press("QuiteBtn");
        driver.WaitUntil(() => menu.AnchoredPosition.X == 0, what: "the menu to slide in");
    }

    private static void Choose(this ClientDriver driver, SceneObject button)
    {
        driver.Press(button);
        if (MessageUI.Instance.IsShowing && driver.Shows("Gold not enough!"))
            driver.Press("PackBtn");
        else
            driver.TryWaitUntil(() => !driver.CanPress(button), seconds: 2); // "See" stays until the cards have come.
    }
}
