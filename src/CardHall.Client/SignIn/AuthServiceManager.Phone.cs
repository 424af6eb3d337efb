/*
 * Signs a player in by phone in two steps: one call requests a code, and a second submits what the
 * player typed. The verification id that arrives with the sent code links them, so it is kept in a
 * field between the calls. News of the code and the result of the sign-in go to different
 * delegates.
 */
using CardHall.Client.Framework;
using CardHall.Client.SignIn.Services;
using static CardHall.Client.SignIn.MainThreadTasks;

namespace CardHall.Client.SignIn;

public sealed partial class AuthServiceManager
{
    /// <summary>
    /// 60000 ms, so the service is given 60 seconds.
    /// </summary>
    private const uint phoneAuthTimeoutMs = 60000;

    /// <summary>
    /// Read when a sign-in starts, so set it before the code is submitted; an automatic completion
    /// reads it too.
    /// </summary>
    public bool signInAndFetchProfile;

    /// <summary>Is given the key of the message that says what became of the code.</summary>
    public VoidDelegate.WithResult? _verifyPhoneNumberReuslt;

    private string phoneNumber = "";
    private string receivedCode = "";
    /// <summary>
    /// Empty until a code has been sent, and replaced by each later one, so a typed code is paired
    /// with the latest id.
    /// </summary>
    private string phoneAuthVerificationId = "";

    public void GetVerifyPhoneNumberAsyncByUI(string phoneNum)
    {
        phoneNumber = phoneNum;
        // Swaps the null that comes with a missing service for a message key, which this
        // delegate's receiver expects.
        WithService((code, _) => _verifyPhoneNumberReuslt?.Invoke(code, "ph_get_code_err"), VerifyPhoneNumber);
    }

    /// <summary>Reports to <see cref="_anonymouslySignInReuslt"/>.</summary>
    public void SigninReceivedPhoneByUI(string otp)
    {
        receivedCode = otp;
        VerifyReceivedPhoneCode();
    }

    private void VerifyPhoneNumber(IAuthService auth) => auth.VerifyPhoneNumber(
        phoneNumber,
        TimeSpan.FromMilliseconds(phoneAuthTimeoutMs),
        new PhoneVerification(
            CodeSent: OnMainThread<string>(id =>
            {
                phoneAuthVerificationId = id;
                ReportVerification("code sent", Succeeded, "ph_get_code_ok");
            }),
            Failed: OnMainThread<string>(error => ReportVerification($"verification failed: {error}", Failed, "ph_get_code_err")),
            TimedOut: OnMainThread(() => ReportVerification("auto-verification timed out", Failed, "ph_get_code_timeout")),
            Completed: OnMainThread<Credential>(credential =>
            {
                // Signs in without a typed code, so the outcome reaches the sign-in delegate and
                // the verification delegate hears nothing.
                DebugLog("Phone Auth, auto-verification completed");
                SignInWithPhone(credential);
            })));

    private void VerifyReceivedPhoneCode() => SignInWithPhone(new PhoneCredential(phoneAuthVerificationId, receivedCode));

    private void SignInWithPhone(Credential credential) => WithService(ReportSignIn, auth =>
        (signInAndFetchProfile ? auth.SignInAndFetchProfileAsync(credential) : auth.SignInAsync(credential))
        .ThenOnMainThread(HandleSignInWithUser));

    private void ReportVerification(string what, string code, string messageKey)
    {
        DebugLog($"Phone Auth, {what}");
        _verifyPhoneNumberReuslt?.Invoke(code, messageKey);
    }
}
