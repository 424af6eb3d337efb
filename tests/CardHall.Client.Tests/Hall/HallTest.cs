using System.Text.RegularExpressions;
using CardHall.Client.Shell;
using CardHall.Client.Tests.Support;
using CardHall.Engine.Bundles;
using CardHall.Engine.Scenes;

namespace CardHall.Client.Tests.Hall;

/// <summary>The app at its sign-in screen, with the local back end behind a server whose replies a test may change.</summary>
public abstract class HallTest : ClientTest
{
    protected const string TeenPatti = "50000100";
    protected const string Joker = "50000110";

    protected HallTest()
    {
        Web = new ScriptedWebServer(Driver.StartBackEnd().BaseUrl);
        Driver.Launch(Web.BaseUrl);
    }

    protected ScriptedWebServer Web { get; }

    public override void Dispose()
    {
        Web.Dispose();
        base.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>
    /// Waits for a warning with that text, and then for the screen to be free again as soon as the warning has gone: a
    /// request's wait that came back after it would lock the screen.
    /// </summary>
    protected void ExpectWarning(string keyOrText)
    {
        Driver.WaitUntil(() => MessageUI.Instance.warnningPanel.IsActive, what: $"the warning {keyOrText}");
        Assert.Equal(HallStringManager.GetString(keyOrText), MessageUI.Instance.warnningShowText.Value);
        Driver.WaitUntil(() => !MessageUI.Instance.IsShowing, seconds: 3, what: $"the screen to be free after {keyOrText}");
    }

    /// <summary>A room list whose open rooms, free to enter, have their servers on these ports of the loopback.</summary>
    protected static string RoomsAt(params string[] ports) =>
        $$"""{"code":"2000","data":[{{string.Join(',', ports.Select(RoomAt))}}]}""";

    /// <summary>Makes the games whose id matches join by the HTTP check, rather than over a room's socket.</summary>
    protected static string ByCheck(string games, string gameID = "\"[^\"]*\"") =>
        Regex.Replace(games, "(\"gameID\":" + gameID + "[^}]*\"serverType\":)\"2\"", "$1\"1\"");

    /// <summary>Replaces the scene by a new hall, as the return from a table does.</summary>
    protected void ComeBack()
    {
        var load = BundleManager.LoadScene(SceneNames.HallHF);
        Driver.WaitUntil(() => load.IsDone && Stage.SceneName == SceneNames.HallHF);
    }

    private static string RoomAt(string port) =>
        $$"""{"bootamount":"1","limit":"0","enter":"1","ip":"127.0.0.1","port":"{{port}}"}""";
}
