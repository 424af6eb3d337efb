using CardHall.Client.Net.Web;
using CardHall.Client.Resources;
using CardHall.Client.Shell;
using CardHall.Engine.Scenes;
using CardHall.Engine.Services;
using CardHall.Engine.UI.Controls;
using HttpServer;
using static CardHall.Client.Net.Web.NetSocketIDString;

namespace CardHall.Client.SignIn;

public sealed partial class LoginManager
{
    private SceneObject? registerUIRoot;
    private InputField userNameR = null!;
    private InputField userPwdR = null!;
    private Button registerBtnR = null!;
    private Button cancelBtnR = null!;

    public void DoRegister()
    {
        var (attempt, userName, pwd) = (BeginAttempt(), userNameR.Text, userPwdR.Text);
        if (!RequireBoth(userName, pwd))
            return;

        // The note may close before a slow reply, and the inputs be changed, so the reply keeps the pair that was sent.
        Notes.Wait("DoRegister", NoteSeconds);
        this.Request(
            () => HttpServerModule.DoRegisterAction(userName, pwd), data => RegisterResult(attempt, data, userName, pwd));
    }

    private void ShowRegisterUI()
    {
        registerUIRoot ??= FindRegisterPanel();
        (userNameR.Text, userPwdR.Text) = ("", "");
        registerUIRoot.SetActive(true);
        userNameR.Focus();
    }

    private void HideRegisterUI()
    {
        registerUIRoot?.SetActive(false);
        userNameL.Focus();
    }

    private SceneObject FindRegisterPanel()
    {
        var panel = Owner.Child("RegisterUI");
        userNameR = panel.Child<InputField>("bg/userName");
        userPwdR = panel.Child<InputField>("bg/pwd");
        registerBtnR = panel.OnClick("bg/register", AudioUniversalNameString.btn_ok, DoRegister);
        cancelBtnR = panel.OnClick("bg/cancel", AudioUniversalNameString.btn_return, HideRegisterUI);
        return panel;
    }

    private void RegisterResult(int attempt, string data, string userName, string pwd)
    {
        Log.Info($"Registration reply: {HTTPServerBase.WithoutSecrets(data)}");
        if (!IsCurrent(attempt))
            return;

        MessageUI.Instance.CloseWaiting();
        if (data is _registered or _registerErr)
        {
            Notes.Wait(data, NoteSeconds);
        }
        else if (data == _ok)
        {
            Notes.Wait("RegisterOK", NoteSeconds);
            LogInAs(attempt, userName, pwd);
        }
    }
}
