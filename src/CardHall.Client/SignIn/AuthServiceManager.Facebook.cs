using CardHall.Client.Framework;
using CardHall.Client.SignIn.Services;

namespace CardHall.Client.SignIn;

public sealed partial class AuthServiceManager
{
    /// <summary>Is given the Facebook user id. Without it, a Facebook login signs in to the authentication service.</summary>
    public VoidDelegate.WithResult? _facebookSignInReuslt;

    /// <summary>Is given the Facebook user id.</summary>
    public VoidDelegate.WithResult? _facebookBindReuslt;

    public void FaceBookLogin() => FaceBookSignin.FBLogin(FaceBookLoginSucced, OnFBLoginFaild);

    /// <summary>The authentication service has no part in this: its user stays as it is.</summary>
    public void FaceBookLoginBind() => FaceBookSignin.FBLogin(FaceBookLoginBindSucced, OnFBLoginBindFaild);

    private void FaceBookLoginSucced(FacebookAccessToken accessToken)
    {
        if (_facebookSignInReuslt is { } report)
            report(Succeeded, accessToken.UserId);
        else
            SignInWithCredential(new FacebookCredential(accessToken.Token), (_, _) => { });
    }

    private void OnFBLoginFaild(bool isCancel, string errorInfo)
    {
        DebugLog("FaceBook Login Err");
        _facebookSignInReuslt?.Invoke(Failed, null);
    }

    private void FaceBookLoginBindSucced(FacebookAccessToken accessToken) =>
        _facebookBindReuslt?.Invoke(Succeeded, accessToken.UserId);

    private void OnFBLoginBindFaild(bool isCancel, string errorInfo)
    {
        DebugLog("FaceBook Login BindErr");
        _facebookBindReuslt?.Invoke(Failed, null);
    }
}
