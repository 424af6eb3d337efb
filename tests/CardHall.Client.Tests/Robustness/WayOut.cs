using CardHall.Client.Flow;
using CardHall.Client.Shell;
using CardHall.Engine.Scenes;
using CardHall.Engine.UI.Controls;

namespace CardHall.Client.Tests.Robustness;

/// <summary>A patient player who wants to get on from wherever they are. A screen that does not let them fails.</summary>
internal static class WayOut
{
    /// <summary>Game time; enough for the longest note, a request's time limit and the way through the scenes.</summary>
    private const double Patience = 90;

    private const string Confirm = "ClickPanel/Frame/Buttons/ConfirmBtn";
    private const string Cancel = "ClickPanel/Frame/Buttons/CancelBtn";
    private const string Guest = "AuthServiceUI/Anonymous";

    /// <summary>Ends in a quiet hall or before the choice of sign-in routes, whichever is nearer.</summary>
    public static void FindWayOut(this ClientDriver driver) =>
        driver.GoOnUntil(() => driver.IsInQuietHall() || driver.IsAtChoice());

    /// <summary>Signs in as a guest if need be.</summary>
    public static void FindWayToHall(this ClientDriver driver) => driver.GoOnUntil(driver.IsInQuietHall);

    /// <summary>Logs out if need be.</summary>
    public static void FindWayToSignIn(this ClientDriver driver)
    {
        driver.FindWayOut();
        if (driver.IsAtChoice())
            return;
        driver.LogOut();
        driver.GoOnUntil(driver.IsAtChoice);
    }

    private static bool IsAtChoice(this ClientDriver driver) => SceneNames.IsLogin(Stage.SceneName) && driver.CanPress(Guest);

    private static bool IsInQuietHall(this ClientDriver driver) =>
        SceneNames.IsHall(Stage.SceneName) && !MessageUI.Instance.IsShowing && driver.CanPress("BankBtn")
        && Stage.FindAll<LobbyLink>() is [{ IsSettled: true }];

    // A reply that is still on its way may change the screen, so the goal has to hold for a few frames.
    private static void GoOnUntil(this ClientDriver driver, Func<bool> isThere)
    {
        var (steady, confirmed, deadline) = (0, 0, driver.Time.GetUtcNow().AddSeconds(Patience));
        for (; steady < 3; driver.Frame())
        {
            if (driver.Time.GetUtcNow() > deadline)
                driver.WaitUntil(() => false, seconds: 0, "a way on");
            steady = isThere() ? steady + 1 : 0;
            if (steady > 0)
                continue;

            // A retry that keeps failing is declined in the end. That asks to quit, which the driver's world outlives.
            if (driver.FirstPressable(confirmed < 4 ? Confirm : Cancel, Confirm) is { } answer)
                confirmed = answer.Name == "ConfirmBtn" ? confirmed + 1 : 0;
            else
                answer = driver.NextPress();
            if (answer is not null)
                driver.Press(answer);
        }
    }

    private static SceneObject? NextPress(this ClientDriver driver)
    {
        if (MessageUI.Instance is not { IsShowing: false })
            return null;
        var closer = Stage.FindAll<Button>().LastOrDefault(button => button.Dismisses && driver.CanPress(button.Owner));
        return driver.FirstPressable("ExitGameBtn") ?? closer?.Owner
            ?? driver.FirstPressable(Guest, "MaskBtn", "PersonalPanel/CloseBtn", "Help_Panel/CloseBtn", "QuiteBtn");
    }

    private static SceneObject? FirstPressable(this ClientDriver driver, params string[] paths) =>
        paths.FirstOrDefault(driver.CanPress) is { } path ? driver.Find(path) : null;
}
