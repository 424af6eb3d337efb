using CardHall.Engine.Services;

namespace CardHall.Desktop.StandIns;

public static class SignInStandIns
{
    /// <summary>The sign-in services and the key store of one data folder.</summary>
    public static object[] Create(string dataPath)
    {
        var installation = new Installation(dataPath);
        return
        [
            new LocalAuthService(installation),
            new LocalGoogleSignIn(installation),
            new LocalFacebook(installation),
            new LocalKeyStore(installation),
        ];
    }
}
