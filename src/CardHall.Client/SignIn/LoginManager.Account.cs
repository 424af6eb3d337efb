using CardHall.Client.Hall;
using CardHall.Client.Net.Web;
using CardHall.Client.Resources;
using CardHall.Client.Shell;
using CardHall.Client.SignIn.Services;
using CardHall.Engine.Scenes;
using CardHall.Engine.Services;
using CardHall.Engine.UI.Controls;
using HttpServer;
using static CardHall.Client.Net.Web.NetSocketIDString;

namespace CardHall.Client.SignIn;

public sealed partial class LoginManager
{
    /// <summary>The stored setting that is 1 while the remembered account is to be signed in at the next start.</summary>
    public const string AutoLoginKey = "autoLogin";

    private const string UserNameKey = "userName";
    private const string PasswordKey = "userPwd";
    private const float AutoLoginDelay = 0.2f;

    private SceneObject loginUIRoot = null!;
    private InputField userNameL = null!;
    private InputField userPwdL = null!;
    private Toggle remindPwd = null!;
    private Button loginBtn = null!;
    private Button registerBtnL = null!;
    private Button backAuthServiceBtnL = null!;

    public void DoLogin() => DoLoginWithID();

    public void DoLoginWithID() => LogIn(BeginAttempt(), userNameL.Text, userPwdL.Text);

    /// <summary>The reply signs in the pair that was sent, whatever the inputs hold by then.</summary>
    private void LogIn(int attempt, string userName, string pwd)
    {
        if (!RequireBoth(userName, pwd))
            return;

        var note = ShowConnecting();
        this.Request(
            () => HttpServerModule.DoLoginWhithIDAction(userName, pwd, Channel, Version),
            data =>
            {
                note.Close();
                LoginWhithIDResult(attempt, data, userName, pwd);
            });
    }

    /// <summary>
    /// The note of a login under way. It keeps the screen until the login's own answer, whatever another answer shows
    /// meanwhile, such as a late one to the request of a code.
    /// </summary>
    private WaitingNote ShowConnecting() => WaitingNote.Show(this, "DoLogin");

    private static bool RequireBoth(string userName, string pwd)
    {
        if (userName.Length > 0 && pwd.Length > 0)
            return true;
        Notes.Wait("accountOrpwdIsNull", NoteSeconds);
        return false;
    }

    private void FindAccountPanel()
    {
        loginUIRoot = Owner.Child("LoginUI");
        userNameL = loginUIRoot.Child<InputField>("userName");
        userPwdL = loginUIRoot.Child<InputField>("pwd");
        remindPwd = loginUIRoot.Child<Toggle>("remindPwd");
        loginBtn = loginUIRoot.OnClick("login", AudioUniversalNameString.btn_ok, DoLogin);
        registerBtnL = loginUIRoot.OnClick("register", AudioUniversalNameString.btn_menu, ShowRegisterUI);
        backAuthServiceBtnL = loginUIRoot.OnClick("back", AudioUniversalNameString.btn_menu, () => ReturnFrom(loginUIRoot));
    }

    private void LoadRemindInfo()
    {
        if (Settings.GetString(UserNameKey) is { Length: > 0 } userName)
            (userNameL.Text, userPwdL.Text) = (userName, App.Service<IKeyStore>().Unprotect(Settings.GetString(PasswordKey)));
        if (userNameL.Text.Length > 0 && userPwdL.Text.Length > 0 && Settings.GetInt(AutoLoginKey) == 1)
            ArmAutoLogin();
    }

    /// <summary>A route that the player chooses before it fires stands.</summary>
    private void ArmAutoLogin()
    {
        var armed = _attempt;
        CallAfter(AutoLoginDelay, () =>
        {
            if (IsCurrent(armed))
                DoLogin();
        });
    }

    private static void SaveRemindInfo(string userName, string pwd)
    {
        Settings.SetString(UserNameKey, userName);
        Settings.SetString(PasswordKey, App.Service<IKeyStore>().Protect(pwd));
    }

    /// <summary>Shows the account that a route was given, and logs in with it as a step of the same attempt.</summary>
    private void LogInAs(int attempt, string userName, string pwd)
    {
        (userNameL.Text, userPwdL.Text) = (userName, pwd);
        LogIn(attempt, userName, pwd);
    }

    private void LoginWhithIDResult(int attempt, string data, string userName, string pwd)
    {
        Log.Info($"Login reply: {HTTPServerBase.WithoutSecrets(data)}");
        if (!IsCurrent(attempt))
            return;

        if (data is _noRegister or _pwdErr or _loginErr or _otpErr)
            Notes.Wait(data, NoteSeconds);
        else if (JsonReply.Read<LoginWithIDClass>(data) is { result: _ok } account)
            EnterHall(account.id, userName, pwd);
    }

    private void EnterHall(string accountId, string userName, string pwd)
    {
        _enteringHall = true;
        if (remindPwd.IsOn)
            SaveRemindInfo(userName, pwd);
        (PlayerData._accountID, PlayerData._userName, PlayerData._password) = (accountId, userName, pwd);

        // With the toggle off, the stored pair is an earlier account's, which must not be signed in unasked.
        Settings.SetInt(AutoLoginKey, remindPwd.IsOn ? 1 : 0);
        GameData._nowGameProcess = GameProcessEnum.hall;
        GameData._nextSceneName = SceneNames.Hall;
        Stage.Load(SceneNames.Loading);
    }

    /// <summary>The field names are the JSON keys.</summary>
    public sealed class LoginWithIDClass
    {
        /// <summary>"1" when the player is logged in.</summary>
        public string result = "";

        public string id = "";
    }
}
