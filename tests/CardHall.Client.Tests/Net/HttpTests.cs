/*
 * Checks the client's web calls over real local connections: how a query is encoded, what a
 * failure returns and logs, what ends a wait, and which thread hears a reply. Tests script their
 * answers by path on _web, or start a server of their own. They call GetHtml directly, which
 * blocks until it has a result, or through Send, which leaves the main thread free to drive frames
 * and hands the result to a callback. A held path stays unanswered until the function that Hold
 * returned is called.
 */
using System.Collections.Concurrent;
using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using CardHall.Client.Framework;
using CardHall.Client.Net.Room;
using CardHall.Client.Net.Web;
using CardHall.Client.Shell;
using CardHall.Client.Tests.Support;
using CardHall.Engine.Scenes;
using CardHall.Engine.Services;
using CardHall.Engine.UI;
using HttpServer;
using static HttpServer.HTTPServerBase;
using static HttpServer.HttpServerModule;

namespace CardHall.Client.Tests.Net;

public sealed class HttpTests : ClientTest
{
    private readonly ScriptedWebServer _web = new();

    public override void Dispose()
    {
        _web.Dispose();
        base.Dispose();
    }

    [ClientFact]
    public void A_request_carries_any_value_and_returns_the_body_as_it_is()
    {
        const string awkward = "a&b=c+d%e#f gü/~-._";
        _web.Reply("echo", "\uFEFF₹0\n");

        // Starting from null adds no leading "&", and a null value still sends its key, as
        // "second=".
        var query = PackageStringByKeyValue(PackageStringByKeyValue(null, "first", awkward), "second", null);

        Assert.Equal("first=a%26b%3Dc%2Bd%25e%23f%20g%C3%BC%2F~-._&second=", query);
        // The byte order mark is dropped and the line break kept. The comparison is ordinal
        // because a culture-aware one can overlook a leftover mark.
        Assert.Equal("₹0\n", GetHtml(_web.BaseUrl + "echo", "get", query), StringComparer.Ordinal);
        GetHtml(_web.BaseUrl + "echo", "GET", "");
        Assert.Equal([$"/echo?{query}", "/echo?"], _web.Requests.Select(request => request.Target));
        Assert.Equal(awkward, _web.Requests[0]["first"]);
        Assert.Contains("Content-Type: application/x-www-form-urlencoded", _web.Requests[0].Headers);
    }

    [ClientFact]
    public void Every_failure_is_an_empty_reply_and_one_error_line_without_secrets()
    {
        Driver.Log.Allow("| url :");
        // Disposed of at once, so that its address is one where nobody listens any more.
        var gone = new ScriptedWebServer();
        gone.Dispose();
        _web.Reply("broken", "1", status: 500);
        _web.ReplyRaw("noise", [0, 1, 2, 13, 10]);
        // Promises nine bytes and sends one, so the body is cut short.
        _web.ReplyRaw("short", "HTTP/1.1 200 OK\r\nContent-Length: 9\r\n\r\n1"u8.ToArray());
        _web.ReplyRaw("mute", []);
        string[] paths = ["broken", "noise", "short", "mute"];
        // Only the first four addresses reach _web. The closed server, the relative address and
        // the file address fail without it, which is why four requests but seven errors are
        // expected.
        string[] addresses = [.. paths.Select(path => _web.BaseUrl + path), gone.BaseUrl, "nowhere", "file:///a"];

        Assert.All(addresses, address => Assert.Empty(GetHtml(address, "GET", "uid=secret&guid=7&otp=secret&pwd=secret")));

        Assert.Equal(paths.Length, _web.Requests.Count);
        Assert.Equal(addresses.Length, Driver.Log.Errors.Count);
        // The values of uid, otp and pwd are blanked, but guid=7 stays: a key is matched whole,
        // not by its ending.
        Assert.All(Driver.Log.Errors, line => Assert.EndsWith("?uid=&guid=7&otp=&pwd= || data: uid=&guid=7&otp=&pwd=", line));
        Assert.DoesNotContain(Driver.Log.Lines, line => line.Contains("secret"));
    }

    [ClientTheory]
    [InlineData("HTTP/1.0 200 OK")]
    [InlineData("HTTP/1.1 200 OK")]
    public void No_request_is_lost_to_a_link_that_the_server_ended_after_its_answer(string status)
    {
        // As a plain HTTP/1.0 server does, or one that closes a kept link as soon as it falls idle.
        _web.EndsLinksLate = true;
        _web.ReplyRaw("ended", Encoding.ASCII.GetBytes($"{status}\r\nContent-Length: 1\r\n\r\n1"));
        ConcurrentQueue<string> replies = [];

        Parallel.For(0, 200, new ParallelOptions { MaxDegreeOfParallelism = 8 }, _ =>
            replies.Enqueue(GetHtml(_web.BaseUrl + "ended", "GET", "")));

        Assert.Equal(Enumerable.Repeat("1", 200), replies);
        // Exactly 200 requests for 200 replies: none was lost, and none reached the server twice.
        Assert.Equal(200, _web.Requests.Count);
    }

    [ClientTheory]
    [InlineData(0)]
    [InlineData(1000)]
    public void No_download_is_lost_to_a_link_that_the_server_ended_after_its_answer(int resumedAt)
    {
        _web.EndsLinksLate = true;
        var body = RandomNumberGenerator.GetBytes(20_000);
        _web.ReplyRaw("file", request => EndedLinkAnswer(body, request));
        var address = _web.BaseUrl + "file";
        Directory.CreateDirectory(App.DataPath);
        ConcurrentQueue<string> faults = [];

        Parallel.For(0, 400, new ParallelOptions { MaxDegreeOfParallelism = 8 }, index =>
        {
            // Each download has its own partial file, since eight run at a time. With resumedAt
            // 1000 it already holds the first 1000 of 20000 bytes, and the request must add the
            // other 19000.
            var partial = Path.Join(App.DataPath, $"{index}.part");
            File.WriteAllBytes(partial, body[..resumedAt]);
            using var request = resumedAt == 0 ? WebRequest.Get(address) : WebRequest.Resume(address, partial, body.Length);
            Assert.True(SpinWait.SpinUntil(() => request.IsDone, TimeSpan.FromSeconds(30)));
            var received = resumedAt == 0 ? request.Bytes : File.ReadAllBytes(partial);
            // BytesResumed tells a true resumption from a download that quietly started again at
            // zero, which would leave the same bytes in the file.
            if (request.Error is not null || request.BytesResumed != resumedAt || !received.SequenceEqual(body))
                faults.Enqueue(request.Error ?? $"{received.Length} bytes, {request.BytesResumed} resumed");
        });

        Assert.True(faults.IsEmpty, $"{faults.Count} of 400 lost: {string.Join("; ", faults.Distinct())}");
        Assert.Equal(400, _web.Requests.Count);
    }

    [ClientFact]
    public void A_silent_server_is_given_up_after_fifteen_seconds()
    {
        Driver.Log.Allow("does not answer");
        _web.Hold("slow");
        string? reply = null;

        Send(NewCaller(), "slow", text => reply = text);

        // The reply is null until the callback runs, so this shows that the client did not give up
        // early.
        Driver.Advance(14.9);
        Assert.Null(reply);
        Driver.WaitUntil(() => reply == "", seconds: 1);
        Assert.Single(Driver.Log.Errors);
    }

    [ClientFact]
    public void An_answer_that_comes_after_the_client_gave_up_is_taken_for_no_later_request()
    {
        Driver.Log.Allow("HTTP 504");
        using var server = new KeptLinkWebServer();

        Assert.Empty(GetHtml(server.BaseUrl + "late", "GET", ""));

        // If the late answer were left on a kept link, this request would read it as its own, and
        // the one after it could be one answer behind.
        Assert.Equal("next", GetHtml(server.BaseUrl + "next", "GET", ""));
        Assert.Equal("again", GetHtml(server.BaseUrl + "again", "GET", ""));
        Assert.Single(Driver.Log.Errors);
    }

    [ClientFact]
    public void Aborting_ends_a_worker_that_waits_in_a_request()
    {
        _web.Hold("slow");
        var returned = false;
        var worker = Loom.StartSingleThread(() => returned = GetHtml(_web.BaseUrl + "slow", "GET", "") is not null);
        // Waits until the server has the request, so that the abort meets a worker inside the call
        // and not one yet to start it.
        Driver.WaitUntil(() => _web.Requests.Count == 1);

        Loom.AbortRunningThreads();

        Driver.WaitUntil(() => !worker.IsAlive && _web.LinksEnded == 1, seconds: 5);
        // Any string returned by GetHtml would have set this, even an empty one, so the call was
        // broken off rather than completed.
        Assert.False(returned);
    }

    [ClientFact]
    public void A_reply_reaches_a_hidden_caller_on_the_main_thread_but_not_a_destroyed_one()
    {
        _web.Reply("slow", "1");
        var release = _web.Hold("slow");
        var (hidden, destroyed) = (NewCaller(), NewCaller());
        List<(string, Thread)> heard = [];
        Send(hidden, "slow", text => heard.Add(("hidden " + text, Thread.CurrentThread)));
        Send(destroyed, "slow", text => heard.Add(("destroyed " + text, Thread.CurrentThread)));
        hidden.Owner.SetActive(false);
        destroyed.Owner.Destroy();
        Driver.Frame();

        release();

        // Waits for the workers and the dispatcher's queue to run dry; otherwise the destroyed
        // caller's reply might only be late.
        Driver.WaitUntil(() => !SingleThreadStarter.IsBusy && MainThreadDispatcher.Backlog == 0);
        Assert.Equal([("hidden 1", Thread.CurrentThread)], heard);
    }

    [ClientFact]
    public void The_first_base_data_leads_to_the_local_back_end_for_good()
    {
        using var proxy = new ScriptedWebServer(Driver.StartBackEnd().BaseUrl);
        VTMainControl._baseURL = proxy.BaseUrl + ScriptedWebServer.BaseData;
        GameData._gameBaseData = JsonReply.Read<HttpResponse<GameBaseData>>(DoGetGameBaseData("channel", "1.0"))!.data![0];
        Assert.Equal(proxy.BaseUrl, ServerBaseValue.ServerRootURL);
        // Replaces the data that named the server. The calls below must still reach the back end
        // through the address taken from the first data.
        GameData._gameBaseData = new GameBaseData();

        Assert.Equal(NetSocketIDString._ok, DoRegisterAction("Asha123", "p&ss w0rd"));
        Assert.Equal(NetSocketIDString._ok, DoLoginAction("Asha123", "p&ss w0rd"));
        var player = JsonReply.Read<PlayerInfo>(DoGetPlayerInfoAction("Asha123"))!;
        Assert.Equal(Amount.Read(player.coin), JsonReply.Read<GetPlayerCoinAction>(DoUpdatePlayerCoinAction(player.id))!.coin);
        var game = JsonReply.Read<List<GameListInfo>>(DoGetGameListAction())![0];
        Assert.NotEmpty(JsonReply.Read<HttpResponse<RoomInfoData>>(Do_GetRoomListAction(game.gameID))!.data!);
    }

    private static Clip NewCaller() => new SceneObject("Caller").Add<Clip>();

    private void Send(Component caller, string path, Action<string> result) =>
        caller.Request(() => GetHtml(_web.BaseUrl + path, "GET", ""), result);

    // As a plain HTTP/1.0 file server answers, with a length, the range asked for, and no kept link.
    private static byte[] EndedLinkAnswer(byte[] body, SentRequest request)
    {
        var range = request.Headers.SingleOrDefault(header => header.StartsWith("Range: bytes=", StringComparison.Ordinal));
        // "Range: bytes=1000-" gives 1000. For a body of 20000 bytes the answer is then "bytes
        // 1000-19999/20000" with a length of 19000.
        var from = range is null ? 0 : int.Parse(range["Range: bytes=".Length..].TrimEnd('-'), CultureInfo.InvariantCulture);
        var head = range is null
            ? "HTTP/1.0 200 OK\r\n"
            : $"HTTP/1.0 206 Partial Content\r\nContent-Range: bytes {from}-{body.Length - 1}/{body.Length}\r\n";
        return [.. Encoding.ASCII.GetBytes($"{head}Content-Length: {body.Length - from}\r\n\r\n"), .. body[from..]];
    }
}
