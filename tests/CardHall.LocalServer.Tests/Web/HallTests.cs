/*
 * Checks what a client fetches before it plays, which files the server hands out, and when a back
 * end declines to start. The first two tests follow addresses and ids from one reply into the next
 * request, as a client would. Files are written by Write with their own name as content, so a
 * reply shows which file was served. Paths that must be refused are sent over a bare socket, and
 * failed starts are checked by their message.
 */
using System.Globalization;
using System.Net;
using System.Net.Http.Headers;
using System.Net.Sockets;
using System.Text;

namespace CardHall.LocalServer.Tests.Web;

public sealed class HallTests : WebFixture
{
    private const string BaseData = "api/gameupdate/get?version=1.0.0&name=desktop";

    [Fact]
    public async Task The_base_data_leads_to_the_games_their_rooms_the_notice_and_support()
    {
        Assert.Equal(
            $"0 {BackEnd.BaseUrl} {BackEnd.BaseUrl} 127.0.0.1",
            Texts((await Data(BaseData))[0], "_need_updateClient", "_auth_serverPath", "_main_serverPath", "_center_serverPath"));

        var games = (await Json($"{Games}getGameListAction")).AsArray();
        Assert.Equal(
            ["50000100 0 2 1", "50000110 1 2 1", "50000120 1 2 1"],
            games.Select(game => Texts(game, "gameID", "isNetRes", "serverType", "screenOrientation")));
        foreach (var gameId in games.Select(game => Texts(game, "gameID")))
        {
            var rooms = await Data($"api/bootlimitconf/getlist?gameid={gameId}");
            Assert.All(rooms, room => Assert.Equal($"{gameId} 127.0.0.1", Texts(room, "game_id", "ip")));
            // Each game needs a room that asks for nothing to enter, and one whose limit lies
            // above the 10,000 coins of a new player.
            Assert.Contains(rooms, room => Texts(room, "enter") == "0");
            Assert.Contains(rooms, room => long.Parse(Texts(room, "limit"), CultureInfo.InvariantCulture) > 10_000);
            Assert.Equal("1", await Get($"{Games}checkGameAction&gameID={gameId}"));
        }

        // An unknown game gets an empty list and a 0, not an error.
        Assert.Empty(await Data("api/bootlimitconf/getlist?gameid=1"));
        Assert.Equal("0", await Get($"{Games}checkGameAction&gameID=1"));
        Assert.Contains("play money", Texts((await Data("api/notices/getlist?channel_name=c&version=1"))[0], "content"));
        Assert.NotEmpty(Texts((await Data("api/server/getlist?channelid=c"))[0], "number"));
    }

    [Fact]
    public async Task Content_is_served_to_every_platform_and_a_download_can_resume()
    {
        Write("streaming/ver", "streaming/Games/a b.bundle", "bundles/joker", "art/prizes/purse.png");
        var updates = Texts((await Data(BaseData))[0], "_asset_updatePath");
        var icon = Texts((await Json($"{Exchange}getExchangeGoodInfoListAction"))[0], "iconURL");

        // The platform is only a path segment in front of the same files. When it is empty the
        // address has a double slash, which must work too.
        foreach (var platform in new[] { "Android", "iOS", "Windows", "OSX", "WebGL", "" })
            Assert.Equal("streaming/ver", await Http.GetStringAsync($"{updates}{platform}/ver"));
        Assert.Equal("bundles/joker", await Get("/AssetBundle/Android/joker"));
        Assert.Equal("art/prizes/purse.png", await Get("localhost/" + icon));

        using var resume = new HttpRequestMessage(HttpMethod.Get, $"{updates}/Games/a b.bundle");
        // The file holds its own name, and "streaming/" is 10 bytes long, so the rest from byte 10
        // is "Games/a b.bundle".
        resume.Headers.Range = new RangeHeaderValue(10, null);
        using var rest = await Http.SendAsync(resume);
        Assert.Equal(HttpStatusCode.PartialContent, rest.StatusCode);
        Assert.Equal("Games/a b.bundle", await rest.Content.ReadAsStringAsync());
    }

    [Fact]
    public async Task Nothing_outside_the_content_folders_is_served_and_garbage_harms_nobody()
    {
        // The files that must stay out of reach do exist, so a refusal can't come from a missing
        // file. The name streaming-old begins like streaming, which would get past a check that
        // only compares the start of the path.
        Write("streaming/ver", "streaming-old/ver", "secret", "art/prizes/purse.png", "art/table.png");
        string[] targets =
        [
            "/secret", "/assets//", "/assets//../secret", "/assets/OSX/%2e%2e/secret", "/assets//..%2fsecret",
            "/assets//..\\secret", "/assets//../streaming-old/ver", "/assets//ver%00", $"/assets//{Options.ContentFolder}/secret",
            "/localhost/prizes/../table.png", $"/{Users}dropEverything", "\u0001 garbage",
        ];

        foreach (var target in targets)
        {
            // A bare socket, because HttpClient would tidy the path before sending it.
            using var client = new TcpClient();
            // The port is taken from the address of the running back end.
            await client.ConnectAsync(IPAddress.Loopback, new Uri(BackEnd.BaseUrl).Port);
            await client.Client.SendAsync(Encoding.UTF8.GetBytes($"GET {target} HTTP/1.0\r\n\r\n"));
            using var reader = new StreamReader(client.GetStream());
            // Either 400 or 404 will do. The target is added to the text so that a failure names
            // it.
            Assert.Matches("^HTTP/1.1 40[04] ", $"{await reader.ReadLineAsync()} for {target}");
        }

        // The server still answers after all the garbage.
        Assert.Equal("streaming/ver", await Get("assets//ver"));
    }

    [Fact]
    public async Task A_held_folder_a_port_in_use_or_a_damaged_database_is_refused_in_one_line()
    {
        // A dot does not match a line break, so the pattern also fails if the message has more
        // than one line.
        static async Task AssertRefused(LocalBackEndOptions options, string reason) => Assert.Matches(
            $"^.*{reason}.*$", (await Assert.ThrowsAsync<LocalBackEndException>(() => LocalBackEnd.StartAsync(options))).Message);

        var second = Options with { DataFolder = Options.DataFolder + "2" };
        // These are the options of the back end that the fixture already runs, so its data folder
        // is taken. The later cases use a second folder to get past this check.
        await AssertRefused(Options, "in use by another running back end");
        await AssertRefused(second with { Port = new Uri(BackEnd.BaseUrl).Port }, "already in use");
        // Port numbers end at 65,535.
        await AssertRefused(second with { Port = 70_000 }, "not a port");

        // The failed starts have let go of their folder.
        await (await LocalBackEnd.StartAsync(second)).DisposeAsync();

        // The start above has created the folder and has been shut down again, so the database
        // file can be overwritten.
        await File.WriteAllTextAsync(Path.Combine(second.DataFolder, "hall.db"), new string('x', 4096));
        await AssertRefused(second, "cannot be read");
    }

    /// <summary>Each file holds its own name.</summary>
    private void Write(params string[] names)
    {
        foreach (var name in names)
        {
            var path = Path.Combine(Options.ContentFolder!, name);
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllText(path, name);
        }
    }
}
