/*
 * Follows a guest who binds a phone number, from an empty number through refused requests to
 * success. The first test keeps the window open while TryRefusals feeds it canned answers, then
 * reopens it and binds against the server's normal behaviour. The refusals must come first, since
 * a successful binding closes the window and removes its button from the hall.
 */
using CardHall.Client.Shell;
using CardHall.Client.Shell.Platform;
using CardHall.Client.Tests.SignIn;
using CardHall.Engine.Input;

namespace CardHall.Client.Tests.HallWindows;

public sealed class BindWindowTests : SignInTest
{
    [ClientFact]
    public void A_number_is_bound_after_every_kind_of_refusal()
    {
        Driver.SignInAsGuest();
        Driver.SettleInHall();
        Driver.FrameTime = 0.1;
        Driver.Press("Bind_Btn");
        ShowInEveryLanguage("bind-phone");
        Driver.Press("OPTBtn");
        ExpectNote("The cell phone number cannot be empty");
        Assert.Empty(Web.Sent("getOTP_ForMorvane"));

        Driver.Type("Phone/InputField", "<b>&x=1");
        Driver.Press("OPTBtn");
        ExpectNote("Apply OTP err.");
        // The number goes out behind the prefix 91 with its special characters intact. Even this
        // refused request leaves the button blocked by the countdown.
        Assert.Equal("91<b>&x=1", Web.Sent("getOTP_ForMorvane").Single()["phoneNumber"]);
        Assert.False(Driver.CanPress("OPTBtn"));
        TryRefusals();

        // Closing ends the countdown; the number is selected when the window opens again.
        Driver.Press("closeSelf");
        Driver.Press("Bind_Btn");
        Driver.Send(new TextTyped("9876543210"), new KeyPressed(Key.Enter));
        ExpectNote("Apply OTP success.");
        // The password is typed without choosing a field, so the focus must already have moved on
        // from the number.
        Driver.Send(new TextTyped(Driver.LastOneTimePassword()));
        Show("bind-phone-countdown");
        Driver.PressKey(Key.Enter);
        ExpectNote("Binding is complete.");

        Assert.True(PlayerData._isBindPhoneNumber);
        Assert.False(Driver.IsShown("BindPhoneWindow_cn") || Driver.IsShown("Bind_Btn"));
        Assert.Single(Driver.Log.Lines, line => line.Contains($"Attribution event {AttributionDefine.BindPhone}"));
        // The one-time password must not turn up in the log.
        AssertNotLogged(Driver.LastOneTimePassword());
    }

    private void TryRefusals()
    {
        (string Reply, string Note)[] refusals =
        [
            ("11005", "Phone number or OTP error."),
            ("2", "Do not repeat the binding."),
            ("", "please try after restarting"),
            ("<html>", "please try after restarting"),
        ];
        foreach (var (reply, note) in refusals)
        {
            Web.Reply("bindAuthAction", reply);
            Driver.Press("SubmitBtn");
            ExpectNote(note);
        }

        // Without this the last canned page would also answer the real binding that follows.
        Web.Restore("bindAuthAction");
        Assert.False(PlayerData._isBindPhoneNumber);
    }
}
