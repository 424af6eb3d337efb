/*
 * Changes the player's name, icon, language and account bindings from the settings window,
 * starting each test in the hall. Changes count only once the server agrees, so refusals come
 * first and the old values must survive them. Passwords and the ids of bound accounts are searched
 * for in the log at the end, after the steps that could have written them. The language test also
 * lets a reply arrive after the log-out.
 */
using CardHall.Client.HallWindows.Personal;
using CardHall.Client.Shell;
using CardHall.Client.Shell.Platform;
using CardHall.Client.Tests.SignIn;
using CardHall.Engine.Input;
using CardHall.Engine.Scenes;
using CardHall.Engine.Services;
using CardHall.Engine.UI;

namespace CardHall.Client.Tests.HallWindows;

public sealed class PersonalSettingsTests : SignInTest
{
    private const string SetName = "setPlayerNickNameAction";
    private const string SetIcon = "changePlayerIconAction";
    private const string Bind = "bindAuthAction";

    public PersonalSettingsTests()
    {
        Driver.ReachHall();
        Driver.FrameTime = 0.1;
    }

    [ClientFact]
    public void The_nick_name_and_the_icon_change_only_when_the_server_agrees()
    {
        Driver.OpenSettings();
        ShowInEveryLanguage("settings", PersonalSettingWindow._init.UpdateUI);
        Driver.Press("accountInfoBtn");
        Driver.Confirm($"Account:{PlayerData._userName}\nPassWord:{PlayerData._password}");

        ChangeNickName();
        ChangeIcon();
        AssertNotLogged(PlayerData._password);
    }

    [ClientFact]
    public void Google_and_Facebook_are_bound_without_logging_their_ids()
    {
        Driver.OpenSettings();
        TryBinding("GoogleBtn", "Cancel", "Bind Err.");
        TryBinding("FBBtn", "Cancel", "Bind Err.");
        // A cancelled choice of account ends on the client, and the server hears nothing of it.
        Assert.Empty(Web.Sent(Bind));

        TryBinding("GoogleBtn", "FirstAccount", "Binding is complete.");
        TryBinding("FBBtn", "FirstAccount", "Binding is complete.");
        Assert.Equal(["Google", "FaceBook"], Web.Sent(Bind).Select(request => request["authType"]));
        TryBinding("FBBtn", "FirstAccount", "Do not repeat the binding.");
        Web.Reply(Bind, "");
        TryBinding("FBBtn", "FirstAccount", "please try after restarting");

        // The Facebook button was pressed four times above, with one cancel, one success, one
        // repeat and one unreadable reply, and exactly two of these presses leave an event.
        Assert.Equal(2, Driver.Log.Lines.Count(line => line.Contains($"Attribution event {AttributionDefine.BindFacebook}")));
        AssertNotLogged([.. Web.Sent(Bind).Select(request => request["uid"])]);

        // The binding is worth something: Google now signs in to the same account.
        var player = PlayerData.SignedIn.id;
        Driver.CloseWindow("PersonalSettingWindow_cn");
        Driver.LogOut();
        Driver.Press("AuthServiceUI/Google");
        Driver.Press("FirstAccount");
        Driver.SettleInHall();
        // Compared with the id from before the log-out, since a Google account that was not bound
        // could sign in as somebody else.
        Assert.Equal(player, PlayerData.SignedIn.id);
    }

    [ClientFact]
    public void Choosing_a_language_logs_out_and_a_late_reply_does_no_harm()
    {
        Driver.OpenSettings();
        Driver.Press("loginOutBtn");
        Driver.Decline("Log out?");
        Driver.Press("changeLanguageBtn");
        Assert.True(Driver.IsShown("en/InUse") && !Driver.IsShown("cn/InUse") && !Driver.IsShown("tw/InUse"));
        ShowInEveryLanguage("language");
        Driver.CloseWindow("LanguageWindow");

        // Set before the hold, so that the answer released later is this one and not the server's
        // usual reply.
        Web.Reply(SetIcon, "0");
        var answer = Web.Hold(SetIcon);
        Driver.Press("playerIconBtn");
        Driver.Press("playerIcon1");
        Driver.CloseWindow("PlayerIconWindow");
        Driver.CloseWindow("PersonalSettingWindow_cn");
        Driver.ChooseLanguage("tw");
        Driver.WaitForNoMessage();
        answer();
        Driver.Advance(0.5);

        // The icon's reply has come by now, but its window and the hall are gone, so it may
        // neither show a message nor disturb the log-in scene.
        Assert.False(MessageUI.Instance.IsShowing);
        Assert.Equal((SceneNames.LoginHF, "tw"), (Stage.SceneName, Settings.GetString("language")));
        Assert.True(Driver.Shows("訪客"));
    }

    private void ChangeNickName()
    {
        var before = PlayerData.SignedIn.nickName;
        Driver.Press("setNickNameBtn");
        ShowInEveryLanguage("nick-name", PersonalSettingWindow._init.UpdateUI);
        Driver.Press("confirm");
        ExpectNote("Please enter nickname!");
        // Typed and then cancelled. The name must not be sent, nor be left in the field, where it
        // would join the next one typed.
        Driver.Type("InputField", "Forgotten");
        Driver.Press("cancel");
        Assert.Empty(Web.Sent(SetName));

        foreach (var refusal in new[] { "0", "" })
        {
            Web.Reply(SetName, refusal);
            Rename("Refused", "Failed!", before);
        }

        Web.Restore(SetName);
        // Markup, an ampersand and a Chinese character must reach the server and both labels
        // exactly as typed.
        Rename("<b>Rani & 王</b>", "Success!", "<b>Rani & 王</b>");
    }

    /// <summary>
    /// The expected name tells the outcome: equal to the typed one it means success and the
    /// good-news look, otherwise the old name must still stand in the window and in the hall.
    /// </summary>
    private void Rename(string typed, string note, string expected)
    {
        Driver.Press("setNickNameBtn");
        Driver.Send(new TextTyped(typed), new KeyPressed(Key.Enter));
        ExpectNote(note);
        Assert.Equal(typed == expected, MessageUI.Instance.goodNewsLook.IsActive);
        Assert.Equal(typed, Web.Sent(SetName)[^1]["nickName"]);
        Assert.False(Driver.IsShown("SetNickName"));
        Assert.Equal(($"Name:{expected}", expected), (Driver.TextOf("bg/nickName"), Driver.TextOf("PlayerName")));
    }

    private void ChangeIcon()
    {
        // Picks an icon the player does not have, 4 for a player with 3 and 3 for others, because
        // choosing the present one would prove no change.
        var other = PlayerData.SignedIn.playerIcon == "3" ? "4" : "3";
        Driver.Press("playerIconBtn");
        ShowInEveryLanguage("player-icon");
        Web.Reply(SetIcon, "");
        Driver.Press($"playerIcon{other}");
        ExpectNote("Failed!");

        Web.Restore(SetIcon);
        // Pressed without opening the icon window again: a failure leaves it open, and only a
        // success closes it.
        Driver.Press($"playerIcon{other}");
        Driver.WaitForHidden("PlayerIconWindow");
        Assert.Equal(other, PlayerData.SignedIn.playerIcon);
        Assert.All(
            ["bg/playerIcon", "PlayerInfoPanel/PlayerIcon"],
            icon => Assert.EndsWith($"avatar-{other}", Driver.Find<RawImage>(icon).Texture!.Name, StringComparison.Ordinal));
    }

    /// <summary>
    /// Presses a sign-in button, answers the page that follows with an account or Cancel, and
    /// expects the given note.
    /// </summary>
    private void TryBinding(string button, string choice, string note)
    {
        Driver.Press(button);
        Driver.Press(choice);
        ExpectNote(note);
    }
}
