using CardHall.Client.Framework;
using CardHall.Client.Hall;
using CardHall.Client.HallWindows.Store;
using CardHall.Client.HallWindows.Vip;
using CardHall.Client.Net.Web;
using CardHall.Client.SignIn;
using CardHall.Engine.Scenes;
using CardHall.Engine.Services;
using HttpServer;

namespace CardHall.Client.Shell;

/// <summary>The shell manager: sets up the shared modules, fetches the base data, and owns log-out and quit.</summary>
public sealed partial class VTGameManager : GameManager<VTGameManager>
{
    private const float LoginOutNoteSeconds = 2;

    /// <summary>There from the module set-up to the end of the run.</summary>
    public GoogleIAPManager _googleIAPManager = null!;

    /// <summary>The platform name that goes with store orders.</summary>
    public static string GetNowPlat() => "google";

    public override void Initialization(SceneObject? obj, bool beChild)
    {
        base.Initialization(obj, beChild);
        Events.AddListener(SSEventsID.CENTER_CONNECT_RESP, Do_ConnectResp);
        App.KeepScreenAwake(true);
        RootManager._init.ShowFirstScreen();
        CheckLanguageChoose();
        GameData.SetSreenOrientation(1);
    }

    public void CheckLanguageChoose()
    {
        LanguageChoose._init.InitLanguageResDele = InitModule;
        LanguageChoose._init.InitLanguage();
    }

    public void InitModule()
    {
        GameData._nowGameProcess = GameProcessEnum.root;
        VTUniversalUIManager.Instance.Initialization(Owner, false);
        VTUniversalServerActionManager.Instance.Initialization(Owner, true);
        new SceneObject("HallWindowsManager", Owner).Add<HallWindowsManager>();
        AuthServiceManager.Instance.Initialization();
        _googleIAPManager = new SceneObject("GoogleIAP", Owner).Add<GoogleIAPManager>();
        InitGameBaseDataNetElement();
    }

    public void InitGameBaseDataNetElement()
    {
        var version = App.Version;
        this.Request(
            () => HttpServerModule.DoGetGameBaseData(VTMainControl._channelID, version), InitGameBaseDataNetElementResult);
    }

    public void InitGameBaseDataNetElementResult(string data)
    {
        Log.Info($"获取到的配置数据: {data}");
        try
        {
            if (ReadBaseData(data) is { } baseData)
                Accept(baseData);
            else
                ShowFatalPanel();
        }
        catch (Exception error)
        {
            ShowFatalPanel();
            Log.Error($"启动游戏失败:: {error}");
        }
    }

    /// <summary>Tells the user that the app cannot go on. The only button quits.</summary>
    public void ShowFatalPanel() => Notes.Tell("getGameBaseDataErr", QuiteGame);

    public void Start_LoadingGame() => UpdateThenEnter(SceneNames.Login);

    public void StartGame() => Start_LoadingGame();

    public void LoginOut()
    {
        EndSignIn();
        Settings.SetInt(LoginManager.AutoLoginKey, 0);
        Notes.Wait("LoginOut", LoginOutNoteSeconds);
        try
        {
            AuthServiceManager._init?.SignOut();
            CloseLobbyQuietly();
            VTMainControl.Instance?._netWorkManager?.Do_SSDisChildGameConnect();
        }
        catch (Exception)
        {
            // Whatever failed, the player still has to get back to the sign-in screen.
        }

        UpdateThenEnter(SceneNames.LoginHF);
    }

    public void QuiteGame() => App.Quit();

    /// <returns>Null if the request failed or the server refused it.</returns>
    /// <exception cref="InvalidDataException">The reply makes no sense.</exception>
    private static GameBaseData? ReadBaseData(string data) => JsonReply.Read<HttpResponse<GameBaseData>>(data) switch
    {
        { code: EnvelopeCode.Success, data: [{ } first, ..] } => first,
        { code: EnvelopeCode.Success } => throw new InvalidDataException("The reply holds no base data."),
        null when data is not ("" or "null") => throw new InvalidDataException("The reply cannot be read."),
        _ => null,
    };

    /// <summary>
    /// Whatever is still under way for the player who leaves is news for nobody now (see <see cref="SignInTerm"/>), so nothing
    /// that waited for it may outlast him: his purchase is over, and his membership is asked for again at his next hall.
    /// </summary>
    private static void EndSignIn()
    {
        SignInTerm.End();
        MembershipSale.End();
        Membership.Forget();
    }

    private static void UpdateThenEnter(string loginScene)
    {
        GameData._nowGameProcess = GameProcessEnum.login;
        GameData._nextSceneName = loginScene;
        Stage.Load(SceneNames.Update);
    }

    private void Accept(GameBaseData baseData)
    {
        GameData._gameBaseData = baseData;
        if (baseData._need_updateClient != "1")
        {
            Start_LoadingGame();
            return;
        }

        Notes.Tell("needUpdateClient", () =>
        {
            Log.Info($"强制更新的地址为: {baseData._update_clientPath}");
            App.OpenAddress(baseData._update_clientPath);
            QuiteGame();
        });
    }
}
