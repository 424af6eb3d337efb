/*
 * Shows the signed-in player's account and starts the changes to it. Initialization finds the
 * controls, publishes the window as _init and fills the labels, and each enabling fills them
 * again. UpdateUI only copies from PlayerData, so it has to run after that data has changed. A
 * picked icon comes in through ChangePlayerIcon, and the server's answer goes to
 * ChangePlayerIconResult, which refreshes the hall and this window and closes the picker. Logging
 * out and changing the language both end in LoginOut.
 */
using CardHall.Client.Hall;
using CardHall.Client.Net.Web;
using CardHall.Client.Resources;
using CardHall.Client.Shell;
using CardHall.Engine.Scenes;
using CardHall.Engine.UI;
using CardHall.Engine.UI.Controls;

namespace CardHall.Client.HallWindows.Personal;

/// <summary>The player's account: what it holds, its name, icon and bindings, the language, and the way out.</summary>
public sealed partial class PersonalSettingWindow : PopUpWindow
{
    private Text _nickName = null!;
    private Text _playerID = null!;
    private Text _playerAccount = null!;
    private Text _playerCoin = null!;
    private Text _playerScore = null!;
    private RawImage _playerIcon = null!;
    private Button _setNickNamePanelBtn = null!;
    private Button _showAccountPwdBtn = null!;
    private Button _playerIconBtn = null!;
    private Button _loginOutBtn = null!;
    private Button _changeLanguageBtn = null!;
    private Button _bindGoogleBtn = null!;
    private Button _bindFaceBookBtn = null!;
    /// <summary>
    /// Added to the window at the first use and reused afterwards.
    /// </summary>
    private LanguageChoose? _languageChoose;
    /// <summary>
    /// Passed by reference when the picker is opened. It may still be null, so the result handler
    /// closes it conditionally.
    /// </summary>
    private PlayerIconSetWindow? _PlayerIconAppleCheck;

    /// <summary>
    /// The icon picker reaches the settings through this. It is null until an Initialization has
    /// run, and then holds the window initialised last.
    /// </summary>
    public static PersonalSettingWindow _init { get; private set; } = null!;

    public override void Initialization(SceneObject? obj, bool beChild)
    {
        // Must come first: the base class calls FindChild, which assigns the labels that UpdateUI
        // writes to.
        base.Initialization(obj, beChild);
        _init = this;
        UpdateUI();
    }

    public override void FindChild()
    {
        base.FindChild();
        _nickName = _bgRoot.Child<Text>("nickName");
        _playerID = _bgRoot.Child<Text>("playerID");
        _playerAccount = _bgRoot.Child<Text>("playerAccount");
        _playerCoin = _bgRoot.Child<Text>("playerCoin");
        _playerScore = _bgRoot.Child<Text>("playerScore");
        _playerIcon = _bgRoot.Child<RawImage>("playerIcon");
        _setNickNamePanelBtn = _bgRoot.OnClick("setNickNameBtn", AudioUniversalNameString.btn_menu, OpenSetNickNamePanel);
        _showAccountPwdBtn = _bgRoot.OnClick("accountInfoBtn", AudioUniversalNameString.btn_menu, ShowAccountInfo);
        _playerIconBtn = _bgRoot.OnClick("playerIconBtn", AudioUniversalNameString.btn_menu, ShowPlayerIconWindow);
        _loginOutBtn = _bgRoot.OnClick("loginOutBtn", AudioUniversalNameString.btn_ok, ConfirmLoginOut);
        _changeLanguageBtn = _bgRoot.OnClick("changeLanguageBtn", AudioUniversalNameString.btn_ok, OpenLanguageChoice);
        _bindGoogleBtn = _bgRoot.OnClick("GoogleBtn", AudioUniversalNameString.btn_ok, BindGoogle);
        _bindFaceBookBtn = _bgRoot.OnClick("FBBtn", AudioUniversalNameString.btn_ok, BindFaceBook);
    }

    public void UpdateUI()
    {
        var player = PlayerData.SignedIn;
        _nickName.Value = Captioned("PlayerName", player.nickName);
        _playerID.Value = Captioned("PlayerID", player.id);
        _playerAccount.Value = Captioned("PlayerAccount", PlayerData._userName);
        _playerCoin.Value = Captioned("GameCoin", player.coin);
        _playerScore.Value = Captioned("GameScore", player.score);
        // The icon's index is part of the texture's name: "3" asks for "PlayerIcon_3".
        _playerIcon.Texture = ResourcesManager.Instance.GetTextureResourceByName("PlayerIcon_" + player.playerIcon);
    }

    public void ShowPlayerIconWindow() =>
        HallWindowsManager.Open(ref _PlayerIconAppleCheck, HallWindowsManager._Init.EnablePlayerIconWindow, Owner.Parent!);

    /// <summary>
    /// Only sends the index. The picture changes when the reply arrives, so a refused icon is never
    /// displayed.
    /// </summary>
    public void ChangePlayerIcon(string iconIndex) =>
        VTUniversalServerActionManager.Instance.SetPlayerIcon(ChangePlayerIconResult, iconIndex);

    public static void LoginOut() => VTGameManager.Instance.LoginOut();

    /// <summary>
    /// Coins, score and name can change while the window is hidden, so each showing reads them
    /// again.
    /// </summary>
    protected override void OnEnable() => UpdateUI();

    /// <summary>
    /// Adds nothing between the two, so any colon or space has to be part of the translated string.
    /// </summary>
    private static string Captioned(string key, string value) => HallStringManager.GetString(key) + value;

    private static void ConfirmLoginOut() => Notes.Ask("confirmLoginOut", LoginOut);

    /// <summary>A guest's credentials were made by the server; this is the only place where the player can learn them.</summary>
    private static void ShowAccountInfo() => MessageUI.Instance.ShowClickPanel(
        $"{Captioned("PlayerAccount", PlayerData._userName)}\n{Captioned("accountPassword", PlayerData._password)}",
        confirm: null, showCancelBtn: false, cancel: null);

    private void ChangePlayerIconResult(object param)
    {
        // The reply can arrive after the window has been destroyed, when its controls must no
        // longer be touched.
        if (!IsAlive)
            return;
        // Anything but _ok is a refusal, an empty reply included. The picker stays open for
        // another choice.
        if (param is not NetSocketIDString._ok)
        {
            Notes.Warn(NetSocketIDString._err);
            return;
        }

        // Reads the icon from PlayerData, not from the request, so PlayerData must already hold
        // the new index when this callback runs.
        HallUIManager._Init?.ChangePlayerIcon(PlayerData.SignedIn.playerIcon);
        UpdateUI();
        _PlayerIconAppleCheck?.CloseSelf();
    }

    private void OpenLanguageChoice()
    {
        _languageChoose ??= Owner.Add<LanguageChoose>();

        // Labels take their language once, so the screens must be built anew.
        _languageChoose.InitLanguageResDele = LoginOut;
        // Opened last, when the callback that a choice leads to is already in place.
        _languageChoose.OpenChooseLanguage(Owner.Parent);
    }
}
