using CardHall.Client.SignIn.Services;
using CardHall.Engine.Services;
using static CardHall.Client.SignIn.MainThreadTasks;

namespace CardHall.Client.SignIn;

/// <summary>The Facebook kit, with every answer brought to the main thread. Raw answers hold ids, so none is logged.</summary>
public static class FaceBookSignin
{
    public static string appLinkUrl = "";

    public delegate void OnFBLoginSucced(FacebookAccessToken token);

    public delegate void OnFBLoginFaild(bool isCancel, string errorInfo);

    public delegate void OnFBShareLinkSucced(string postId);

    public delegate void OnFBShareLinkFaild(bool isCancel, string errorInfo);

    public delegate void OnGotFBMyInfo(string resultJsonStr);

    public delegate void OnGotFBFriendInGame(string resultJsonStr);

    public delegate void OnFBInvitedSucceed(string resultJsonStr);

    private static IFacebookService Facebook => App.Service<IFacebookService>();

    public static void Init() => Facebook.Initialize(
        OnMainThread(() =>
        {
            Log.Info($"Facebook is initialised: app {Facebook.AppId}, graph API {Facebook.GraphApiVersion}");
            FBGetAPPLinkUrl();
        }),
        isGameShown => Log.Info($"Is game showing? {isGameShown}"));

    public static void FBGetAPPLinkUrl() => Facebook.GetAppLink(OnMainThread<AppLink>(link =>
    {
        Log.Info($"Facebook {link}");
        appLinkUrl = link.Url;
    }));

    public static void FBLogin(OnFBLoginSucced? onFBLoginSucced, OnFBLoginFaild? onFBLoginFaild) =>
        Facebook.LogInWithReadPermissions(["public_profile", "email", "user_friends"], OnMainThread<FacebookResult>(result =>
        {
            // A token left from an earlier login must not pass for one that the player has just called off.
            if (IsDone(result) && Facebook.AccessToken is { } token)
            {
                Log.Info("FBLoginSucceed");
                onFBLoginSucced?.Invoke(token);
                return;
            }

            Log.Info($"FBLoginFaild {(result.Cancelled ? "Canceled" : result.Error)}");
            onFBLoginFaild?.Invoke(result.Cancelled, result.Error);
        }));

    public static void FBShareLink(
        string uri, string contentTitle, string contentDesc, string picUri,
        OnFBShareLinkSucced? onFBShareLinkSucced, OnFBShareLinkFaild? onFBShareLinkFaild) =>
        FBShareLink(new Uri(uri), contentTitle, contentDesc, new Uri(picUri), onFBShareLinkSucced, onFBShareLinkFaild);

    public static void FBShareLink(
        Uri uri, string contentTitle, string contentDesc, Uri? picUri,
        OnFBShareLinkSucced? onFBShareLinkSucced, OnFBShareLinkFaild? onFBShareLinkFaild) =>
        Facebook.ShareLink(uri, contentTitle, contentDesc, picUri, OnMainThread<FacebookResult>(result =>
        {
            if (IsDone(result))
                onFBShareLinkSucced?.Invoke(result.PostId ?? "");
            else
                onFBShareLinkFaild?.Invoke(result.Cancelled, result.Error);
        }));

    public static void GetMyInfo(OnGotFBMyInfo? onGotFBMyInfo) =>
        Query("me?fields=id,name,picture", json => onGotFBMyInfo?.Invoke(json));

    public static void GetFBFriendInGame(OnGotFBFriendInGame? onGotFBFriendInGame) =>
        Query("me/friends?fields=id,name,picture", json => onGotFBFriendInGame?.Invoke(json));

    public static void GetFBFriendInvitable() =>
        Query("/me/invitable_friends?fields=id,name,picture", json => Log.Info($"Invitable friends: {json.Length} characters"));

    private static bool IsDone(FacebookResult result) => result is { Cancelled: false, Error: "" };

    private static void Query(string query, Action<string> answered)
    {
        if (Facebook.AccessToken is null)
            Log.Info("Not Login in");
        else
            Facebook.Query(query, OnMainThread<FacebookResult>(result => answered(result.Raw)));
    }
}
