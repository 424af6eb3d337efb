using CardHall.Client.Flow;
using CardHall.Client.Shell;
using CardHall.Engine.Scenes;

namespace CardHall.Driver;

public static class HallJourneys
{
    private const string Notice = "NoticeWindowUI_cn";

    /// <summary>The hall's buttons that open a window, each with its window.</summary>
    public static IReadOnlyList<(string Button, string Window)> Windows { get; } =
    [
        ("RechargeBtn", "RechargeWindowUI_cn"), ("BankBtn", "BankWindowUI_cn"), ("Vip_Btn", "VipWindowUI_cn"),
        ("ExchangeBtn", "ExchangeWindowUI_cn"), ("Email_Btn", "EmailWindow_cn"), ("DayRewardBtn", "DayRewardWindowUI_cn"),
        ("SevenDayRewardBtn", "SevenDayRewardWindow_cn"), ("NoticeBtn", Notice), ("SettingsBtn", "PersonalSettingWindow_cn"),
    ];

    /// <summary>From the launch, or from the sign-in screen, to a quiet hall as a guest.</summary>
    public static void ReachHall(this ClientDriver driver)
    {
        driver.SignInAsGuest();
        driver.SettleInHall();
    }

    /// <summary>Waits for the hall, its lobby link and its games, and closes the notice if it opened.</summary>
    public static void SettleInHall(this ClientDriver driver)
    {
        driver.WaitForScene(SceneNames.Hall, SceneNames.HallHF);
        driver.WaitUntil(() => Stage.FindAll<LobbyLink>() is [{ IsSettled: true }], what: "the lobby link");
        driver.WaitUntil(() => driver.Find("GameList").Children.Count > 0, what: "the games");
        driver.WaitForNoMessage();
        if (driver.IsShown(Notice))
            driver.CloseWindow(Notice);
    }

    /// <summary>Waits until the message panel shows nothing.</summary>
    public static void WaitForNoMessage(this ClientDriver driver) =>
        driver.WaitUntil(() => !MessageUI.Instance.IsShowing, what: "the message panel to close");

    /// <summary>Presses a button of the hall and waits until its window, named like its template, has loaded.</summary>
    public static SceneObject OpenWindow(this ClientDriver driver, string button, string window)
    {
        driver.Press(button);
        driver.WaitForShown(window);
        driver.WaitForNoMessage();
        return driver.Find(window);
    }

    public static void CloseWindow(this ClientDriver driver, string window) => driver.Press($"{window}/bg/closeSelf");

    /// <summary>Opens the phone binding and fills in a number and the one-time password that the back end sent to it.</summary>
    public static void FillInPhoneBinding(this ClientDriver driver)
    {
        driver.Press("Bind_Btn");
        driver.Type("Phone/InputField", "9876543210");
        driver.Press("OPTBtn");
        driver.WaitForText("Apply OTP success.");
        driver.WaitForNoMessage();
        driver.Type("OPT/InputField", driver.LastOneTimePassword());
    }

    /// <summary>Presses a game's tile and waits until its rooms have slid in.</summary>
    public static void ListRooms(this ClientDriver driver, string gameID)
    {
        driver.Press($"GameList/{gameID}");
        driver.WaitUntil(() => driver.CanPress("MaskBtn"), what: "the room list");
    }

    /// <summary>Presses a row of the room list, counted from 0.</summary>
    public static void PressRoom(this ClientDriver driver, int row) =>
        driver.Press(driver.Find("RoomListPanel/ScrollView/Viewport/Content").Children[row].Child("Btn"));

    /// <summary>From a quiet hall to the first frame of a game's table scene.</summary>
    public static void JoinRoom(this ClientDriver driver, string gameID, int row = 0)
    {
        driver.ListRooms(gameID);
        driver.PressRoom(row);
        driver.WaitForScene(gameID);
    }
}
