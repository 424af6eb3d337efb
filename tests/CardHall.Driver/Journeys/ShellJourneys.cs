using CardHall.Client.Shell;

namespace CardHall.Driver;

public static class ShellJourneys
{
    /// <summary>Waits for a click panel that holds the text, and presses its confirm button.</summary>
    public static void Confirm(this ClientDriver driver, string text = "") => driver.Answer(text, "ConfirmBtn");

    /// <summary>Waits for a click panel that holds the text, and presses its cancel button.</summary>
    public static void Decline(this ClientDriver driver, string text = "") => driver.Answer(text, "CancelBtn");

    public static void WaitForPrompt(this ClientDriver driver, string text = "") => driver.WaitUntil(
        () => driver.IsShown("MessageUI/ClickPanel")
            && MessageUI.Instance.clickShowText.Value.Contains(text, StringComparison.Ordinal),
        what: $"the click panel \"{text}\"");

    private static void Answer(this ClientDriver driver, string text, string button)
    {
        driver.WaitForPrompt(text);
        driver.Press($"ClickPanel/Frame/Buttons/{button}");
    }
}
