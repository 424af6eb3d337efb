using CardHall.LocalServer.Accounts;
using static CardHall.LocalServer.Web.Reply;

namespace CardHall.LocalServer.Web.Actions;

/// <summary>Registration, the ways of signing in, and binding further ways to an account.</summary>
internal sealed class SignInActions(Players players, Credentials credentials, OneTimePasswords codes)
{
    public void AddTo(ActionTable table)
    {
        table.Add(Paths.Users, "registerAction", Register, Codes.RegistrationFailed);
        table.Add(Paths.Users, "loginAction", request => LogIn(request, _ => Codes.Ok), Codes.SignInFailed);
        table.Add(Paths.Users, "loginWithIDAction", request => LogIn(request, AccountId), Codes.SignInFailed);
        table.Add(Paths.SignInService, "loginAuthAction", SignInWithService, Codes.None);
        table.Add(Paths.SignInService, "bindAuthAction", BindService, Codes.Failed);
        table.Add(Paths.Phone, "getOTP_ForMorvane", SendCode, Codes.WrongNumberOrCode);
        table.Add(Paths.Phone, "loginAuthAction", SignInWithCode, Codes.WrongNumberOrCode);
        table.Add(Paths.Phone, "bindAuthAction", BindNumber, Codes.Failed);
        table.Add(Paths.Phone, "checkBindAction", request => credentials.HasPhone(request.Player().Id), Codes.Failed);
    }

    private static Reply AccountId(PlayerProfile player) => Record(("result", Codes.Ok), ("id", player.Id));

    /// <summary>A mobile number is never among the providers: on this endpoint it would get in without its code.</summary>
    private static Identity ServiceUser(ActionRequest request, params ReadOnlySpan<string> providers) =>
        new(request.OneOf("authType", providers), request.Filled("uid"));

    private Reply Register(ActionRequest request)
    {
        var (name, password) = (request.Text("userName"), request.Text("pwd"));
        if (!Players.IsValidName(name) || !Credentials.IsValidPassword(password))
            return Codes.RegistrationFailed;
        return credentials.TryRegister(name, password) ? Codes.Ok : Codes.NameTaken;
    }

    private Reply LogIn(ActionRequest request, Func<PlayerProfile, Reply> success)
    {
        if (players.FindByName(request.Text("userName")) is not { } player)
            return Codes.UnknownAccount;
        return credentials.Verify(player, request.Text("pwd")) ? success(player) : Codes.WrongPassword;
    }

    private Reply SignInWithService(ActionRequest request) =>
        SignIn(ServiceUser(request, Identity.Guest, Identity.Google, Identity.ServicePhone));

    private Reply BindService(ActionRequest request) =>
        Bind(request.Player(), ServiceUser(request, Identity.Google, Identity.Facebook));

    private Reply SendCode(ActionRequest request) =>
        codes.TrySend(request.Text("phoneNumber")) ? Codes.CodeSent : Codes.WrongNumberOrCode;

    private Reply SignInWithCode(ActionRequest request) =>
        ProvenNumber(request) is { } number ? SignIn(number) : Codes.WrongNumberOrCode;

    private Reply BindNumber(ActionRequest request)
    {
        var player = request.Player();
        return ProvenNumber(request) is { } number ? Bind(player, number) : Codes.WrongNumberOrCode;
    }

    private Identity? ProvenNumber(ActionRequest request) =>
        codes.TryUse(request.Text("uid"), request.Text("otp")) ? new Identity(Identity.MobileNumber, request.Text("uid")) : null;

    private Reply SignIn(Identity identity)
    {
        var (name, password) = credentials.SignIn(identity);
        return Record(("userName", name), ("pwd", password));
    }

    private Reply Bind(PlayerProfile player, Identity identity) =>
        credentials.TryBind(player.Id, identity) ? Codes.Ok : Codes.Repeated;
}
