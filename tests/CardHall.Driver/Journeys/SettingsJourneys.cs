namespace CardHall.Driver;

public static class SettingsJourneys
{
    public static void OpenSettings(this ClientDriver driver) => driver.OpenWindow("SettingsBtn", "PersonalSettingWindow_cn");

    /// <summary>From a quiet hall to the sign-in screen.</summary>
    public static void LogOut(this ClientDriver driver)
    {
        driver.OpenSettings();
        driver.Press("loginOutBtn");
        driver.Confirm();
        driver.ReachSignIn();
    }

    /// <summary>From a quiet hall to the sign-in screen in that language: "en", "cn" or "tw".</summary>
    public static void ChooseLanguage(this ClientDriver driver, string language)
    {
        driver.OpenSettings();
        driver.Press("changeLanguageBtn");
        driver.Press($"btnItem/{language}");
        driver.ReachSignIn();
    }
}
