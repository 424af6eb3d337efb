using CardHall.Engine.Services;

namespace CardHall.Desktop.StandIns;

public static class SignInStandIns
{
    /// <summary>The sign-in services and the key store of one data folder.</summary>
    /// <exception cref="StartException">The folder's key file is damaged, or no key can be kept in it.</exception>
    public static object[] Create(string dataPath)
    {
        var installation = Open(dataPath);
        return
        [
            new LocalAuthService(installation),
            new LocalGoogleSignIn(installation),
            new LocalFacebook(installation),
            new LocalKeyStore(installation),
        ];
    }

    // A key for this run alone would give the guest a new account at every start, and forget the remembered passwords.
    private static Installation Open(string dataPath)
    {
        try
        {
            return new Installation(dataPath);
        }
        catch (InstallationKeyException error)
        {
            throw new StartException(error.Message);
        }
    }
}
