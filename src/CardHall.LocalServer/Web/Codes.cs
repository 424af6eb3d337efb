namespace CardHall.LocalServer.Web;

/// <summary>The result codes that the client knows.</summary>
internal static class Codes
{
    /// <summary>The failure of an action that has no code for one: the client takes it as a failed request.</summary>
    public const string None = "";

    public const string Failed = "0";
    public const string Ok = "1";
    public const string Repeated = "2";

    public const string UnknownAccount = "11000";
    public const string WrongPassword = "11001";
    public const string SignInFailed = "11002";
    public const string NameTaken = "11003";
    public const string RegistrationFailed = "11004";
    public const string WrongNumberOrCode = "11005";

    /// <summary>The one place where "0" is the success.</summary>
    public const string CodeSent = "0";

    public const string SaveFailed = "13101";
    public const string SaveAmountRefused = "13102";
    public const string DrawFailed = "13105";
    public const string DrawAmountRefused = "13106";

    public const string EnvelopeOk = "2000";
}
