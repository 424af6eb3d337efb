using CardHall.Client.Shell;

namespace CardHall.Driver.Journeys;

public static class ShellJourneys
{
    /// <summary>Starts the app and waits through the update until the sign-in screen is up.</summary>
    /// <param name="baseUrl">The base server; without one, the local back end.</param>
    public static void ReachSignIn(this ClientDriver driver, string? baseUrl = null)
    {
        driver.Launch(baseUrl);
        driver.WaitForScene(SceneNames.Login);
        driver.Frame();
    }

    /// <summary>Waits for a click panel that holds the text, and presses its confirm button.</summary>
    public static void Confirm(this ClientDriver driver, string text = "") => driver.Answer(text, "ConfirmBtn");

    /// <summary>Waits for a click panel that holds the text, and presses its cancel button.</summary>
    public static void Decline(this ClientDriver driver, string text = "") => driver.Answer(text, "CancelBtn");

    /// <summary>Waits until no note, warning or click panel is up.</summary>
    public static void WaitForNoMessage(this ClientDriver driver, double seconds = 30) =>
        driver.WaitUntil(() => !MessageUI.Instance.IsShowing, seconds, "the message panel to close");

    public static void WaitForPrompt(this ClientDriver driver, string text = "") => driver.WaitUntil(
        () => driver.IsShown("MessageUI/ClickPanel") && MessageUI.Instance.clickShowText.Value.Contains(text, StringComparison.Ordinal),
        what: $"the click panel \"{text}\"");

    private static void Answer(this ClientDriver driver, string text, string button)
    {
        driver.WaitForPrompt(text);
        driver.Press($"ClickPanel/Frame/Buttons/{button}");
    }
}
