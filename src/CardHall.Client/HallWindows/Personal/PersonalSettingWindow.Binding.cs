using CardHall.Client.Hall;
using CardHall.Client.HallWindows.Bind;
using CardHall.Client.Shell;
using CardHall.Client.Shell.Platform;
using CardHall.Client.SignIn;
using CardHall.Client.SignIn.Services;
using HttpServer;

namespace CardHall.Client.HallWindows.Personal;

// Binding the account to Google or Facebook. A service's user id is enough to sign in, so it is never logged.
public sealed partial class PersonalSettingWindow
{
    private const float BindNoteSeconds = 2;

    public void BindGoogle()
    {
        Notes.Progress("fb_do_signin", BindNoteSeconds);
        AuthServiceManager.Instance._googleBindReuslt = BindGoogleResult;
        AuthServiceManager.Instance.SigninBindGoogleAsyncByUI();
    }

    public void BindFaceBook()
    {
        Notes.Progress("fb_do_signin", BindNoteSeconds);
        AuthServiceManager.Instance._facebookBindReuslt = BindFaceBookResult;
        AuthServiceManager.Instance.FaceBookLoginBind();
    }

    // The attribution service has one event for both bindings.
    private static void DoBindActionAction(string data) => BindOutcome.Announce(data, AttributionDefine.BindFacebook);

    private void BindGoogleResult(string code, object? res) => Bind(code, (res as ServiceUser)?.UserId, "Google");

    private void BindFaceBookResult(string code, object? res) => Bind(code, res as string, "FaceBook");

    private void Bind(string code, string? uid, string authType)
    {
        // The bridge outlives the hall, and another player may have signed in since.
        if (!IsAlive)
            return;
        if (code != AuthServiceManager.Succeeded || uid is null)
        {
            Notes.Warn("bind_Err");
            return;
        }

        var account = PlayerData._accountID;
        this.RequestWithNote(
            "isbinding",
            () => HttpServerModule.DoBindAction(account, uid, authType, VTMainControl._channelID, VTMainControl._appVersion),
            DoBindActionAction,
            BindNoteSeconds);
    }
}
