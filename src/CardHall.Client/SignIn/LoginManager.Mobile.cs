using CardHall.Client.Net.Web;
using CardHall.Client.Resources;
using CardHall.Client.Shell;
using CardHall.Engine.Scenes;
using CardHall.Engine.UI.Controls;
using HttpServer;
using static CardHall.Client.Net.Web.NetSocketIDString;

namespace CardHall.Client.SignIn;

public sealed partial class LoginManager
{
    private SceneObject panel_MobileLogin = null!;
    private InputField input_mobileLogin_phoneNumber = null!;
    private InputField input_mobileLogin_otp = null!;
    private Button btn_mobileLogin_otp = null!;
    private Button btn_mobileLogin_Login = null!;
    private OtpRequest _otpRequest = null!;

    public void Show_MobileLoginPanel() => Open(panel_MobileLogin, input_mobileLogin_phoneNumber);

    /// <summary>Has the authentication service verify the number, not the server's partner. No control starts it.</summary>
    public void Get_MobileOTP()
    {
        var attempt = BeginAttempt();
        _otpRequest.Begin();
        Bridge._anonymouslySignInReuslt = (code, res) => Login_MobileNumberResult(attempt, code, res);
        Bridge._verifyPhoneNumberReuslt = (code, res) => Check_MobileOTPRes(attempt, code, res);
        Bridge.GetVerifyPhoneNumberAsyncByUI(_otpRequest.FullNumber);
    }

    /// <summary>Signs in with the code that <see cref="Get_MobileOTP"/> asked for.</summary>
    public void Check_MobileOTP(string otp)
    {
        var attempt = BeginAttempt();
        Bridge._anonymouslySignInReuslt = (code, res) => Login_MobileNumberResult(attempt, code, res);
        Bridge.SigninReceivedPhoneByUI(otp);
    }

    private void Check_MobileOTPRes(int attempt, string code, object? res)
    {
        if (IsCurrent(attempt))
            Notes.Wait($"{res}", Notes.WarningSeconds);
    }

    private void Login_MobileNumberResult(int attempt, string code, object? res)
    {
        if (ContinueWithServiceUser(attempt, code, res, "Phone"))
            _otpRequest.isGettingOTPCD = false;
    }

    private void FindMobilePanel()
    {
        panel_MobileLogin = Owner.Child("Panel_MoblieLogin");
        input_mobileLogin_phoneNumber = panel_MobileLogin.Child<InputField>("Input_PhoneNumber");
        input_mobileLogin_otp = panel_MobileLogin.Child<InputField>("Input_OTP");
        btn_mobileLogin_otp = panel_MobileLogin.Child<Button>("Btn_OTP");
        btn_mobileLogin_otp.Clicked += GetOTP_FromMorvane;
        btn_mobileLogin_Login = panel_MobileLogin.Child<Button>("Btn_Login");
        btn_mobileLogin_Login.Clicked += SubmitCode;
        panel_MobileLogin.OnClick("back", AudioUniversalNameString.btn_menu, LeaveMobilePanel);
        _otpRequest = new OtpRequest(this, input_mobileLogin_phoneNumber, input_mobileLogin_otp, btn_mobileLogin_otp);
    }

    private void ChoosePhone()
    {
        if (input_mobileLogin_otp.Text.Length == 0)
            Show_MobileLoginPanel();
        else
            SubmitCode();
    }

    private void LeaveMobilePanel()
    {
        // With a wrong code left in, "Phones" would send it for ever and never open the panel again.
        input_mobileLogin_otp.Text = "";
        ReturnFrom(panel_MobileLogin);
    }

    private void GetOTP_FromMorvane() => _otpRequest.GetOTP_FromMorvane();

    private void SubmitCode()
    {
        if (input_mobileLogin_otp.Text.Length == 0)
            return;
        AudioPlayerManager._init.PlayClip(AudioUniversalNameString.btn_ok);
        DoSignInByOTP(_otpRequest.FullNumber, OtpRequest.SignInType, input_mobileLogin_otp.Text);
    }

    private void DoSignInByOTP(string userId, string signInType, string OTP)
    {
        var (attempt, note) = (BeginAttempt(), ShowConnecting());
        this.Request(
            () => HttpServerModule.DoSignInAction_ForOTP(userId, signInType, OTP, Channel, Version),
            data =>
            {
                note.Close();
                DoSignInResultByOTP(attempt, data);
            });
    }

    private void DoSignInResultByOTP(int attempt, string data)
    {
        if (!IsCurrent(attempt))
            return;

        if (data.Length == 0)
            Notes.Warn(_loginErr, NoteSeconds);
        else if (data == _otpErr)
            Notes.Wait(_otpErr, Notes.WarningSeconds);
        else
            LogInWithIssuedAccount(attempt, data);
    }
}
