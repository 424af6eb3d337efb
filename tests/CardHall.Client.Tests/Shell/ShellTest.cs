using CardHall.Client.Shell;
using CardHall.Client.Tests.Support;

namespace CardHall.Client.Tests.Shell;

/// <summary>A client in front of a scripted base server.</summary>
public abstract class ShellTest : ClientTest
{
    protected static MessageUI Panel => MessageUI.Instance;

    protected static VTGameManager Shell => VTGameManager.Instance;

    protected ScriptedWebServer Web { get; } = new();

    public override void Dispose()
    {
        GC.SuppressFinalize(this);
        base.Dispose();
        Web.Dispose();
    }

    /// <summary>Starts the app and leaves it on the first screen, with every module set up and no message shown.</summary>
    protected void StayOnFirstScreen()
    {
        Web.Reply(ScriptedWebServer.BaseData, """{"code":"1000"}""");
        Driver.Launch(Web.BaseUrl);
        Driver.WaitForPrompt();
        Panel.CloseClickPanel();
    }
}
