/*
 * Gives each test its own data folder, clock, terminal and back end, and the helpers to call it.
 * The test framework runs the constructor, InitializeAsync, the test, DisposeAsync and then
 * Dispose, so the options are complete before the start and the folder outlives the back end.
 * Requests go through Get, which looks up BackEnd at each call and so keeps working after a test
 * restarts it.
 */
using System.Text.Json.Nodes;
using Microsoft.Extensions.Time.Testing;

namespace CardHall.LocalServer.Tests.Web;

/// <summary>A back end of its own for each test, reached over HTTP at the addresses that the client uses.</summary>
public abstract class WebFixture : IAsyncLifetime, IDisposable
{
    /// <summary>
    /// These prefixes are paths, with localhost as a folder name in most of them. Get appends them
    /// to BaseUrl unchanged, and callers add the action name and its parameters.
    /// </summary>
    protected const string Users = "localhost/manager/UserManager.php?actionType=";
    protected const string Games = "localhost/manager/GameManager.php?actionType=";
    protected const string Recharge = "localhost/manager/RechargeManager.php?actionType=";
    protected const string Exchange = "localhost/manager/ExchangeManager.php?actionType=";
    protected const string Ads = "localhost/manager/GoogleAdsManager.php?actionType=";
    protected const string Service = "localhost/manager/FireBaseManager.php?actionType=";
    protected const string Phone = "localhost/manager/PhoneNumberManager.php?actionType=";
    protected const string Vip = "localhost/MiniModule/VIP/VipManager.php?actionType=";
    protected const string Day = "localhost/MiniModule/DayReward/DayRewardManager.php?actionType=";
    protected const string Week = "api/gift/everyday?actionType=";

    private readonly TempFolder _folder = new();

    protected WebFixture()
    {
        // A fixed zone makes local dates independent of the machine: 17:30 UTC plus 5:30 is 23:00,
        // so one hour's advance reaches the next local day.
        Time.SetLocalTimeZone(TimeZoneInfo.CreateCustomTimeZone("India", TimeSpan.FromHours(5.5), null, null));
        Options = new LocalBackEndOptions
        {
            DataFolder = Path.Combine(_folder.Path, "data"),
            ContentFolder = Path.Combine(_folder.Path, "content"),
            Time = Time,
            Terminal = Terminal,
        };
    }

    /// <summary>
    /// Shared by all tests. Without a proxy, the machine's settings cannot divert the requests.
    /// </summary>
    protected static HttpClient Http { get; } = new(new SocketsHttpHandler { UseProxy = false });

    /// <summary>Starts on a Saturday at 23:00 local time.</summary>
    protected FakeTimeProvider Time { get; } = new(new DateTimeOffset(2030, 1, 5, 17, 30, 0, TimeSpan.Zero));

    protected StringWriter Terminal { get; } = new();

    protected LocalBackEndOptions Options { get; }

    protected LocalBackEnd BackEnd { get; private set; } = null!;

    /// <summary>
    /// A test may call this again after disposing BackEnd; the same options bring back the same
    /// data and clock.
    /// </summary>
    public async Task InitializeAsync() => BackEnd = await LocalBackEnd.StartAsync(Options);

    public async Task DisposeAsync() => await BackEnd.DisposeAsync();

    public void Dispose()
    {
        Terminal.Dispose();
        _folder.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>The values of the keys, which must be JSON texts as the client wants them, joined by spaces.</summary>
    protected static string Texts(JsonNode? record, params string[] keys) =>
        string.Join(' ', keys.Select(key => record![key]!.GetValue<string>()));

    /// <summary>
    /// Throws on an HTTP error status, so refusals are compared as codes in the body of a
    /// successful response.
    /// </summary>
    protected Task<string> Get(string path) => Http.GetStringAsync(BackEnd.BaseUrl + path);

    protected async Task<JsonNode> Json(string path) => JsonNode.Parse(await Get(path))!;

    /// <summary>The records of an envelope that must report success.</summary>
    protected async Task<JsonArray> Data(string path)
    {
        var envelope = await Json(path);
        Assert.Equal("2000", Texts(envelope, "code"));
        return envelope["data"]!.AsArray();
    }

    /// <summary>
    /// All requests are started before any is awaited; the answers come back in index order,
    /// whichever finishes first.
    /// </summary>
    protected Task<string[]> AtOnce(int count, Func<int, string> path) =>
        Task.WhenAll(Enumerable.Range(0, count).Select(index => Get(path(index))));

    /// <summary>
    /// Bypasses HTTP and sets no password. A name already taken in this test yields null and fails
    /// here, so a second player needs another name.
    /// </summary>
    protected long NewPlayer(string name = "asha") => BackEnd.Players.Create(name)!.Id;

    protected async Task<(long Coins, string Bank, string Score)> Wallet(long id)
    {
        // Sent without an amount, this only serves to read. Here coin is a JSON number but
        // bankCoin is a string, hence the two ways of reading them.
        var coins = await Json($"{Users}updatePlayerCoinAction&playerID={id}");
        var score = await Get($"{Users}getPlayerScoreAction&playerID={id}");
        return (coins["coin"]!.GetValue<long>(), Texts(coins, "bankCoin"), score);
    }

    protected async Task<string> BuyVip(long id)
    {
        var order = await Get($"{Recharge}rechargeAction&playerPlat=google&playerID={id}"
            + "&money=12.99&coin=0&payType=g&payMode=&bundleID=buy_special_0&score=");
        // The order number from the first request ties the verification to it and makes the
        // receipt differ for each purchase.
        return await Get($"{Vip}verficationVipRechargeAction&playerID={id}&orderNum={order}&iapData=receipt-{order}");
    }
}
