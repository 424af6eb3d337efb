using System.Globalization;
using CardHall.Client.Net.Web;
using CardHall.Client.Shell;
using CardHall.Engine.Scenes;
using CardHall.Engine.Services;
using CardHall.Engine.UI;
using CardHall.Engine.UI.Controls;
using HttpServer;

namespace CardHall.Client.SignIn;

/// <summary>Asks for a one-time password, and keeps the button that asks locked for a minute afterwards.</summary>
/// <param name="screen">Runs the countdown while it is shown. One that hides and comes back must call <see cref="End"/>.</param>
public sealed class OtpRequest(Component screen, InputField number, InputField code, Button button)
{
    /// <summary>How the server knows a number that is proven by its partner's one-time password.</summary>
    public const string SignInType = "MVN";

    private const string CountryPrefix = "91";
    private const string CodeSent = "0";
    private const int CountdownSeconds = 60;

    /// <summary>Whether the countdown runs. Clearing it ends the countdown at its next step.</summary>
    public bool isGettingOTPCD;

    private readonly SceneObject _mask = button.Owner.Child("Mask_Otp");

    /// <summary>The typed number as the server wants it.</summary>
    public string FullNumber => CountryPrefix + number.Text;

    public void GetOTP_FromMorvane()
    {
        Begin();
        var phoneNumber = FullNumber;
        screen.Request(() => HttpServerModule.DoGetOTP_FromMorvane(phoneNumber), GetOTP_FromMorvane_Res);
    }

    /// <summary>Shows that a code is being asked for, whoever sends it.</summary>
    public void Begin()
    {
        isGettingOTPCD = true;
        button.Interactable = false;
        Notes.Wait("ph_get_code", 2);
        screen.StartRoutine(CutDown_GetMobileLoginOTP());
        code.Focus();
    }

    public void End()
    {
        isGettingOTPCD = false;
        _mask.SetActive(false);
        button.Interactable = true;
    }

    private static void GetOTP_FromMorvane_Res(string data)
    {
        Log.Info($"Code request reply: {HTTPServerBase.WithoutSecrets(data)}");
        if (data == CodeSent)
            Notes.Wait("ph_get_code_ok", Notes.WarningSeconds);
        else
            Notes.Warn("ph_get_code_err", 1);
    }

    private IEnumerable<Wait> CutDown_GetMobileLoginOTP()
    {
        var label = _mask.Child<Text>("Text");
        _mask.SetActive(true);

        // Each step is timed from the start, so that late frames do not add up.
        var stepEnd = Clock.Now;
        for (var left = CountdownSeconds; left >= 0 && isGettingOTPCD; left--)
        {
            label.Value = left.ToString(CultureInfo.InvariantCulture);
            yield return Wait.Seconds(++stepEnd - Clock.Now);
        }

        End();
    }
}
