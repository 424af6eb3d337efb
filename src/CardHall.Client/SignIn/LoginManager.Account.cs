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

    public void DoLoginWithID()
    {
        var (userName, pwd) = (userNameL.Text, userPwdL.Text);
        if (!RequireBoth(userName, pwd))
            return;

        Notes.Wait("DoLogin");
        this.Request(() => HttpServerModule.DoLoginWhithIDAction(userName, pwd, Channel, Version), LoginWhithIDResult);
    }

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
            CallAfter(AutoLoginDelay, DoLogin);
    }

    private void SaveRemindInfo()
    {
        Settings.SetString(UserNameKey, userNameL.Text);
        Settings.SetString(PasswordKey, App.Service<IKeyStore>().Protect(userPwdL.Text));
    }

    private void LogInAs(string userName, string pwd)
    {
        (userNameL.Text, userPwdL.Text) = (userName, pwd);
        DoLogin();
    }

    private void LoginWhithIDResult(string data)
    {
        Log.Info($"Login reply: {HTTPServerBase.WithoutSecrets(data)}");
        MessageUI.Instance.CloseWaiting();
        if (data is _noRegister or _pwdErr or _loginErr or _otpErr)
            Notes.Wait(data, NoteSeconds);
        else if (JsonReply.Read<LoginWithIDClass>(data) is { result: _ok } account)
            EnterHall(account.id);
    }

    private void EnterHall(string accountId)
    {
        if (remindPwd.IsOn)
            SaveRemindInfo();
        (PlayerData._accountID, PlayerData._userName, PlayerData._password) = (accountId, userNameL.Text, userPwdL.Text);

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
