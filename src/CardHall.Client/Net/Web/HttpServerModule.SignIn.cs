namespace HttpServer;

public abstract partial class HttpServerModule
{
    public static string DoLoginAction(string userName, string pwd) =>
        Act(_UserManagerAction, "loginAction", ("userName", userName), ("pwd", pwd));

    public static string DoRegisterAction(string userName, string pwd) =>
        Act(_UserManagerAction, "registerAction", ("userName", userName), ("pwd", pwd));

    /// <returns>A failure's code, or JSON with "result" and the account's "id".</returns>
    public static string DoLoginWhithIDAction(string userName, string pwd, string channelID, string version) =>
        Act(_UserManagerAction, "loginWithIDAction", [("userName", userName), ("pwd", pwd), .. Build(channelID, version)]);

    /// <returns>JSON with the "userName" and "pwd" of the account that belongs to a sign-in service's user.</returns>
    public static string DoSignInAction(string uid, string authType, string channelID, string version) =>
        Act(_FireBaseAction, "loginAuthAction", [("uid", uid), ("authType", authType), .. Build(channelID, version)]);

    /// <returns>"1" bound, "2" bound before.</returns>
    public static string DoBindAction(string playerID, string uid, string authType, string channelID, string version) =>
        Act(_FireBaseAction, "bindAuthAction",
            [("playerID", playerID), ("uid", uid), ("authType", authType), .. Build(channelID, version)]);

    /// <returns>"11005" for a wrong number or password, or JSON as for <see cref="DoSignInAction"/>.</returns>
    public static string DoSignInAction_ForOTP(string uid, string authType, string OTP, string channelID, string version) =>
        Act(_PhoneNumberAction, "loginAuthAction",
            [("uid", uid), ("authType", authType), ("otp", OTP), .. Build(channelID, version)]);

    /// <returns>"1" bound, "2" bound before, "11005" for a wrong number or password.</returns>
    public static string DoBindAction_ForOTP(
        string playerID, string uid, string authType, string OTP, string channelID, string version) =>
        Act(_PhoneNumberAction, "bindAuthAction",
            [("playerID", playerID), ("uid", uid), ("authType", authType), ("otp", OTP), .. Build(channelID, version)]);

    /// <returns>"0" when the password was sent: the one action for which that is success.</returns>
    public static string DoGetOTP_FromMorvane(string phoneNumber) =>
        Act(_PhoneNumberAction, "getOTP_ForMorvane", ("phoneNumber", phoneNumber));

    /// <returns>"1" when a mobile number is bound to the account.</returns>
    public static string DoChekBindAction_ForOTP(string playerID) =>
        Act(_PhoneNumberAction, "checkBindAction", ("playerID", playerID));

    private static (string, string)[] Build(string channelID, string version) => [("channelid", channelID), ("version", version)];
}
