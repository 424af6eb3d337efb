/*
 * Holds the codes that replies are compared with as text, never parsed to numbers, and the query
 * key that carries an action's name.
 */
namespace CardHall.Client.Net.Web;

/// <summary>The player server's result codes. They are also keys of the message string table.</summary>
public static class NetSocketIDString
{
    /// <summary>
    /// Refuses most actions, as does an empty reply, but DoGetOTP_FromMorvane answers "0" for
    /// success.
    /// </summary>
    public const string _err = "0";
    public const string _ok = "1";
    public const string _noRegister = "11000";
    public const string _pwdErr = "11001";
    public const string _loginErr = "11002";
    public const string _registered = "11003";
    public const string _registerErr = "11004";
    public const string _otpErr = "11005";
    public const string _saveCoinErr = "13101";
    public const string _saveCoinNumErr = "13102";
    public const string _drawCoinErr = "13105";
    public const string _drawCoinNumErr = "13106";
    public const string _rechargeOk = "14100";
    public const string _rechargeErr = "14101";
}

public static class HttpStaticStringValue
{
    /// <summary>
    /// Named prepends this key, so it leads the query of every Act call.
    /// </summary>
    public const string _actionType = "actionType";
}
