/*
 * Starts the executable's serve command in separate processes and talks to it over HTTP and a
 * table connection. Serve starts a process and notes it for Dispose, AddressOf waits for the URL
 * it prints, and AssertRefused expects it to give up. One token limits the waiting in the whole
 * test to two minutes. Each data folder lies below one temporary folder, which goes last.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;
using CardHall.Desktop;
using CardHall.TestPeers;

namespace CardHall.Client.Tests.Executable;

/// <summary>The back end as the real executable runs it, in real time.</summary>
public sealed partial class ServeCommandTests : IDisposable
{
    private const string Users = "localhost/manager/UserManager.php?actionType=";

    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("cardhall-");
    private readonly CancellationTokenSource _patience = new(TimeSpan.FromMinutes(2));
    /// <summary>
    /// A proxy set in the environment must not come between the test and the loopback address.
    /// </summary>
    private readonly HttpClient _http = new(new SocketsHttpHandler { UseProxy = false });
    private readonly List<Process> _started = [];

    [Fact]
    public async Task It_keeps_its_port_and_folder_to_itself_and_a_kill_in_mid_hand_costs_no_coin()
    {
        var server = Serve("hall");
        var url = await AddressOf(server);
        await Get(url, $"{Users}registerAction&userName=asha&pwd=secret");
        var id = (await Profile(url))["id"]!;
        var room = JsonNode.Parse(await Get(url, "api/bootlimitconf/getlist?gameid=50000100"))!["data"]![1]!;

        // The same folder but a port of its own, so only the folder can be the reason. The next
        // start turns this round: another folder, the same port.
        await AssertRefused(Serve("hall"), "in use by another running back end");
        await AssertRefused(Serve("other", url.Port), $"Port {url.Port} is already in use");
        var damaged = Directory.CreateDirectory(Path.Combine(_folder.FullName, "damaged", "server")).FullName;
        File.WriteAllBytes(Path.Combine(damaged, "installation.key"), new byte[10]);
        await AssertRefused(Serve("damaged"), $"\"installation.key\" in the data folder {damaged} is damaged");
        // The refused start must leave the damaged key as it found it, not write a new one over
        // it.
        Assert.Equal(new byte[10], File.ReadAllBytes(Path.Combine(damaged, "installation.key")));

        // The first to sit down has the first turn, so the hand waits with the boots in the pot.
        using var asha = new TablePeer((int)Number(room["port"]), Number(id));
        await asha.SitDownAsync();
        while (!asha.IsOnTurn)
            await Task.Delay(10, _patience.Token);
        // The boot has left the account while the hand is open: with a boot of 100, the profile
        // would show 9,900.
        Assert.Equal(10_000 - Number(room["bootamount"]), Number((await Profile(url))["coin"]));
        Kill(server);

        // A new process on the same folder must give the boot of the broken-off hand back. It has
        // a new port, so its address is read afresh.
        Assert.Equal(10_000, Number((await Profile(await AddressOf(Serve("hall"))))["coin"]));
    }

    public void Dispose()
    {
        foreach (var process in _started)
        {
            // Some have ended by now, and killing those does nothing. All must be gone before
            // their folder is deleted.
            Kill(process);
            process.Dispose();
        }

        _http.Dispose();
        _patience.Dispose();
        _folder.Delete(recursive: true);
    }

    [GeneratedRegex(@"http://127\.0\.0\.1:\d+/")]
    private static partial Regex Address();

    /// <summary>
    /// The server sends numbers as texts, so "10000" becomes 10000. A missing field gives an empty
    /// text and throws.
    /// </summary>
    private static long Number(JsonNode? text) => long.Parse($"{text}", CultureInfo.InvariantCulture);

    private static void Kill(Process process)
    {
        process.Kill();
        // Kill returns before the process is gone. Without the wait, a restart could still find
        // the folder in use.
        process.WaitForExit();
    }

    /// <summary>
    /// With port 0 the system picks a free port, so servers can run side by side.
    /// </summary>
    private Process Serve(string dataFolder, int port = 0)
    {
        var start = Dotnet.Command(
            typeof(ClientHost).Assembly.Location, "serve", "--port", $"{port}", "--speed", "50",
            "--data-dir", Path.Combine(_folder.FullName, dataFolder));
        _started.Add(Process.Start(start)!);
        return _started[^1];
    }

    /// <summary>
    /// Takes the first line of the output, so it works only once for each process.
    /// </summary>
    private async Task<Uri> AddressOf(Process server) =>
        new(Address().Match($"{await server.StandardOutput.ReadLineAsync(_patience.Token)}").Value);

    private async Task AssertRefused(Process server, string reason)
    {
        await server.WaitForExitAsync(_patience.Token);
        var said = await server.StandardOutput.ReadToEndAsync() + await server.StandardError.ReadToEndAsync();
        // The two streams together must hold exactly one line, so a stack trace fails the test
        // even if it contains the reason.
        Assert.Contains(reason, Assert.Single(said.TrimEnd().Split('\n')));
        Assert.Equal(1, server.ExitCode);
    }

    private Task<string> Get(Uri server, string request) => _http.GetStringAsync(new Uri(server, request), _patience.Token);

    private async Task<JsonNode> Profile(Uri server) =>
        JsonNode.Parse(await Get(server, $"{Users}getPlayerInfoAction&userName=asha"))!;
}
