/*
 * Drives the phone panel of the sign-in screen, where a one-time code is asked for and then used
 * to log in. The first test covers the countdown that locks the code button, bad login replies and
 * a full sign-in. The second delays both answers, to check that the late note about the code does
 * not end the login's wait.
 */
using CardHall.Client.Shell;
using CardHall.Engine.Input;

namespace CardHall.Client.Tests.SignIn;

public sealed class MobileSignInTests : SignInTest
{
    [ClientFact]
    public void A_number_signs_in_with_its_code_and_may_ask_for_one_once_a_minute()
    {
        // A frame length that does not divide a second, so frames and the seconds of the countdown
        // fall out of step.
        Driver.FrameTime = 0.13;
        Driver.Press("Phones");
        Driver.Press("Btn_Login");
        Assert.Empty(Driver.Machine.Sounds);
        ShowInEveryLanguage("signin-mobile");

        // A refused request locks the button too, and the countdown goes on behind the other panels.
        Driver.Press("Btn_OTP");
        var asked = Driver.Time.GetUtcNow();
        Assert.Equal("60", Driver.TextOf("Mask_Otp"));
        ExpectNote("Apply OTP err.");
        // No number was typed, so only the country prefix is sent.
        Assert.Equal("91", Web.Sent("getOTP_ForMorvane").Single()["phoneNumber"]);
        // Any code will do here; the server's own answer to it is the first refusal that
        // TryBadReplies expects.
        Driver.Type("Input_OTP", "000000");
        TryBadReplies();
        Driver.Press("Panel_MoblieLogin/back");
        Driver.Advance(5);
        Driver.Press("Phones");
        Driver.WaitUntil(() => Driver.CanPress("Btn_OTP"), seconds: 62);
        // The countdown starts at 60 and the button is free after 61 seconds. The 0.2 seconds of
        // play leave room for one frame of 0.13.
        Assert.InRange((Driver.Time.GetUtcNow() - asked).TotalSeconds, 61, 61.2);
        Assert.False(Driver.IsShown("Mask_Otp"));

        Driver.Send(new TextTyped("9876543210"), new KeyPressed(Key.Enter));
        ExpectNote("Apply OTP success.");
        Driver.Send(new TextTyped(Driver.LastOneTimePassword()));
        Show("signin-mobile-countdown");
        Driver.PressKey(Key.Enter);
        Driver.WaitForScene(SceneNames.Hall);
        // The bad replies above used the same action, so the last request is the one that signed
        // in.
        var sent = Web.Sent("loginAuthAction")[^1];
        Assert.Equal(("919876543210", "MVN"), (sent["uid"], sent["authType"]));
        AssertNotLogged(Driver.LastOneTimePassword(), PlayerData._password);
    }

    /// <summary>The code request is answered after the player has gone on to sign in with the code.</summary>
    [ClientFact]
    public void A_late_answer_to_the_code_request_leaves_the_login_its_note()
    {
        Driver.Press("Phones");
        Driver.Type("Input_PhoneNumber", "9876543210");
        // Only the answer is held back. The server still handles the request, so the code can be
        // read and typed before the answer arrives.
        var answerCode = Web.Late("getOTP_ForMorvane");
        Driver.Press("Btn_OTP");
        Driver.WaitUntil(() => Web.Sent("getOTP_ForMorvane").Count == 1);
        ExpectScreenReleased();

        var answerLogin = Web.Late("loginAuthAction");
        Driver.Type("Input_OTP", Driver.LastOneTimePassword());
        Driver.Press("Btn_Login");
        Driver.WaitUntil(() => Web.Sent("loginAuthAction").Count == 1);
        answerCode();
        Driver.WaitForText("Apply OTP success.");
        // Long enough for the note about the code to go; the login's own note must then be back
        // and still block the screen.
        Driver.Advance(2);
        Assert.True(Driver.Shows("Connecting...") && Driver.World.Input.ControlAt(new(800, 450)) is not null);

        answerLogin();
        Driver.WaitForScene(SceneNames.Hall);
    }

    private void TryBadReplies()
    {
        Driver.Press("Btn_Login");
        ExpectNote("Phone number or OTP error.");
        Web.Reply("loginAuthAction", "");
        Driver.Press("Btn_Login");
        ExpectNote(LoginFailed);
        foreach (var reply in Garbage)
        {
            Web.Reply("loginAuthAction", reply);
            Driver.Press("Btn_Login");
            ExpectScreenReleased();
        }

        // The caller goes on to a real sign-in, which the last garbage reply would otherwise
        // spoil.
        Web.Restore("loginAuthAction");
    }
}
