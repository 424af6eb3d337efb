using CardHall.Client.Net.Web;
using CardHall.Client.Resources;
using CardHall.Client.Shell;
using CardHall.Client.Shell.Platform;
using CardHall.Client.SignIn;
using CardHall.Engine.Scenes;
using CardHall.Engine.UI.Controls;
using HttpServer;

namespace CardHall.Client.HallWindows.Bind;

/// <summary>Binds a mobile number, proven by a one-time password, to the signed-in account.</summary>
public sealed class BindWindow : PopUpWindow
{
    private InputField _phoneNumber = null!;
    private InputField _OTP = null!;
    private Button _otpBtn = null!;
    private Button _bindBtn = null!;
    private OtpRequest _otpRequest = null!;

    public override void FindChild()
    {
        base.FindChild();
        _phoneNumber = _bgRoot.Child<InputField>("Phone/InputField");
        _OTP = _bgRoot.Child<InputField>("OPT/InputField");
        _otpBtn = _bgRoot.OnClick("OPT/OPTBtn", AudioUniversalNameString.btn_menu, GetOTP_FromMorvane);
        _bindBtn = _bgRoot.OnClick("SubmitBtn", AudioUniversalNameString.btn_ok, Do_Bind_ForMorvane);
        _otpRequest = new OtpRequest(this, _phoneNumber, _OTP, _otpBtn);
    }

    protected override void OnEnable()
    {
        // Hiding the window stopped any countdown, and left its button locked.
        _otpRequest.End();
        _phoneNumber.Focus();
    }

    private void GetOTP_FromMorvane()
    {
        if (_phoneNumber.Text.Length == 0)
            MessageUI.Instance.ShowWarnningMessage("The cell phone number cannot be empty", 1);
        else
            _otpRequest.GetOTP_FromMorvane();
    }

    private void Do_Bind_ForMorvane()
    {
        Notes.Wait("isbinding", 2);
        var (account, number, code) = (PlayerData._accountID, _otpRequest.FullNumber, _OTP.Text);
        this.Request(
            () => HttpServerModule.DoBindAction_ForOTP(
                account, number, OtpRequest.SignInType, code, VTMainControl._channelID, VTMainControl._appVersion),
            Do_BindRes_ForMorvane);
    }

    private void Do_BindRes_ForMorvane(string data)
    {
        if (data == NetSocketIDString._otpErr)
        {
            Notes.Wait(data, Notes.WarningSeconds);
        }
        else if (BindOutcome.Announce(data, AttributionDefine.BindPhone))
        {
            PlayerData._isBindPhoneNumber = true;
            CloseSelf();
        }
    }
}
