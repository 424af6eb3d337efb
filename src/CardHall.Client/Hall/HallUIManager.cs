using CardHall.Client.Net.Web;
using CardHall.Client.Shell;
using CardHall.Engine.Scenes;
using CardHall.Engine.UI;
using CardHall.Engine.UI.Controls;
using HttpServer;

namespace CardHall.Client.Hall;

/// <summary>The hall's screen. <see cref="HallManager"/> starts it once the player's record has arrived.</summary>
public sealed partial class HallUIManager : Component
{
    private SceneObject _HFObj = null!;
    private HallTalkManager _talkPanel = null!;
    private Button? _bindWindowBtn;

    /// <summary>Null outside the hall, and in a hall that could not start.</summary>
    public static HallUIManager? _Init { get; private set; }

    public void Initialization()
    {
        _Init = this;
        _chooseGameDele += Get_RoomList;
        SetCanvasScaler();
        FindChild();
        if (!GameData._isAutoOpenedNoticeWindow)
        {
            OpenNoticeWindow();
            GameData._isAutoOpenedNoticeWindow = true;
        }

        UpdatePlayerInfoPanel();
        Check_BindOTP();
        _HFObj.SetActive(true);
    }

    public void SetCanvasScaler()
    {
        var resolution = GameData.GetScreenOrentationVec2(GameData._nextSceneScreenOrientation);
        Owner.Require<CanvasScaler>().ReferenceResolution = resolution;

        // There is one layout, drawn for the whole stage; on the smaller canvas it shrinks so that it still fits.
        foreach (var layer in Owner.Children)
            layer.LocalScale = new Vector3(resolution.X / Stage.Size.X);
    }

    public void FindChild()
    {
        _HFObj = Owner.Child("HFObj");
        _windowRoot = Owner.Child("windowRoot");
        BindWindowButtons();
        _talkPanel = Owner.Child("HallUI/TalkPanel").Add<HallTalkManager>();
        _talkPanel.Initialization();
        FindGameChildren();
        FindRoomListChildren();
    }

    public void Check_BindOTP()
    {
        var accountID = PlayerData._accountID;
        this.Request(() => HttpServerModule.DoChekBindAction_ForOTP(accountID), Check_BindOTPRes);
    }

    /// <summary>Without an answer nobody knows whether a phone is bound, so the button stays hidden.</summary>
    public void Check_BindOTPRes(string data)
    {
        if (data.Length == 0)
            return;
        _bindWindowBtn ??= FindBindButton();
        PlayerData._isBindPhoneNumber = data == NetSocketIDString._ok;
    }

    public void CheckIsBindPhoneNumberActivity() => _bindWindowBtn?.Owner.SetActive(!PlayerData._isBindPhoneNumber);

    protected override void OnFrame() => CheckIsBindPhoneNumberActivity();

    protected override void OnDestroy()
    {
        StopFollowingDownloads();
        if (_Init == this)
            _Init = null;
    }
}
