using System.Text.RegularExpressions;
using CardHall.Client.Shell;
using CardHall.Engine.Scenes;

namespace CardHall.Driver;

public static partial class SignInJourneys
{
    /// <summary>Waits for the sign-in screen, having launched the app against the local back end unless it is running.</summary>
    public static void ReachSignIn(this ClientDriver driver)
    {
        if (Stage.SceneCount == 0)
            driver.Launch();
        driver.WaitForScene(SceneNames.Login, SceneNames.LoginHF);
    }

    /// <summary>From the launch, or from the sign-in screen, to the hall's scene.</summary>
    public static void SignInAsGuest(this ClientDriver driver)
    {
        driver.ReachSignIn();
        driver.Press("AuthServiceUI/Anonymous");
        driver.WaitForScene(SceneNames.Hall);
    }

    /// <summary>From the launch, or from the sign-in screen, to the hall's scene with an account's name and password.</summary>
    public static void SignInAs(this ClientDriver driver, string userName, string password)
    {
        driver.ReachSignIn();
        driver.Press("AuthServiceUI/Account");
        driver.Type("LoginUI/userName", userName);
        driver.Type("LoginUI/pwd", password);
        driver.Press("LoginUI/login");
        driver.WaitForScene(SceneNames.Hall);
    }

    /// <summary>The one-time password that the local back end printed last.</summary>
    public static string LastOneTimePassword(this ClientDriver driver) =>
        OneTimePassword().Matches($"{driver.Terminal}")[^1].Value;

    [GeneratedRegex(@"(?<=One-time password for \+\d+: )\d+")]
    private static partial Regex OneTimePassword();
}
