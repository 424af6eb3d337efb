using CardHall.Client.Hall;
using CardHall.Client.HallWindows.Support;
using CardHall.Client.Resources;
using CardHall.Client.Shell;
using CardHall.Engine.Scenes;
using CardHall.Engine.Services;
using CardHall.Engine.UI;
using CardHall.Engine.UI.Controls;

namespace CardHall.Client.SignIn;

/// <summary>
/// The sign-in screen. Every route ends by writing an account name and a password into the account panel and logging in
/// with them as <see cref="DoLogin"/> does, the one way into the hall.
/// </summary>
public sealed partial class LoginManager : Component
{
    private const float NoteSeconds = 2;

    private SceneObject authServiceUI = null!;
    private Button anonymousBtn = null!;
    private Button googleSignBtn = null!;
    private Button accountBtn = null!;
    private Button phoneBtn = null!;
    private Button _supportBtn = null!;
    private Text _gameVersion = null!;
    private SupportWindow? _supportPanel;

    private static string Channel => VTMainControl._channelID;

    private static string Version => VTMainControl._appVersion;

    protected override void OnWake()
    {
        if (GameData._nowGameProcess != GameProcessEnum.login)
            Owner.SetActive(false);
    }

    protected override void OnStart()
    {
        FindChild();
        remindPwd.IsOn = true;
        LoadRemindInfo();
        MessageUI.Instance.CloseAll();
    }

    private void FindChild()
    {
        _gameVersion = Owner.Child<Text>("CompanyInfoPanel/version");
        _gameVersion.Value = $"V{App.Version}";
        FindChoicePanel();
        FindAccountPanel();
        FindMobilePanel();
    }

    private void FindChoicePanel()
    {
        authServiceUI = Owner.Child("AuthServiceUI");
        anonymousBtn = authServiceUI.Child<Button>("Anonymous");
        anonymousBtn.Clicked += AnonymousSignIn;
        googleSignBtn = authServiceUI.Child<Button>("Google");
        googleSignBtn.Clicked += GoogleSignIn;
        accountBtn = authServiceUI.OnClick("Account", AudioUniversalNameString.btn_menu, () => Open(loginUIRoot, userNameL));
        phoneBtn = authServiceUI.Child<Button>("Phones");
        phoneBtn.Clicked += ChoosePhone;
        _supportBtn = authServiceUI.OnClick("KeFu_btn", AudioUniversalNameString.btn_menu, OpenSupportWindow);
    }

    private void Open(SceneObject panel, InputField firstField)
    {
        authServiceUI.SetActive(false);
        panel.SetActive(true);
        firstField.Focus();
    }

    private void ReturnFrom(SceneObject panel)
    {
        authServiceUI.SetActive(true);
        panel.SetActive(false);
    }

    private void OpenSupportWindow() => HallWindowsManager.Open(ref _supportPanel, EnableSupportWindow, Owner);

    private static SceneObject? EnableSupportWindow() => HallWindowsManager.Create<SupportWindow>("SupportWindow_cn");
}
