/*
 * Drives registration, password login, identity login and one-time codes over HTTP and checks the
 * answer codes of the back end. An identity login (SignIn) answers with a user name and a
 * password, and LogIn exchanges that pair for the account's id, which shows whether two ways in
 * reach the same account. Codes are requested over HTTP but read from the terminal output. Two
 * tests stop the back end and restart it on the same data folder.
 */
using System.Security.Cryptography;
using System.Text;
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;
using CardHall.LocalServer.Storage;

namespace CardHall.LocalServer.Tests.Web;

public sealed partial class SignInTests : WebFixture
{
    private const string Number = "919876543210";

    [Fact]
    public async Task A_registered_account_signs_in_with_its_own_password_only()
    {
        // Mixes non-ASCII text, a quote with SQL, a format placeholder and an ampersand. Escaping
        // keeps the & from ending the query value; %2B below is a plus, which a bare + would not
        // survive as.
        var name = Uri.EscapeDataString("李'); DROP TABLE players; {0}&");
        // Must run before the registration: 11000 answers an unknown name, 11001 a wrong password.
        Assert.Equal("11000", await Get($"{Users}loginWithIDAction&userName={name}&pwd=a%2Bb"));
        Assert.Equal("1", await Get($"{Users}registerAction&userName={name}&pwd=a%2Bb"));
        Assert.Equal("11003", await Get($"{Users}registerAction&userName={name}&pwd=other"));
        Assert.Equal("11001", await Get($"{Users}loginWithIDAction&userName={name}&pwd=other"));
        Assert.Equal("1", await Get($"{Users}loginAction&userName={name}&pwd=a%2Bb"));

        var login = await Json($"{Users}loginWithIDAction&userName={name}&pwd=a%2Bb&channelid=c&version=1");
        var profile = await Json($"{Users}getPlayerInfoAction&userName={name}");
        Assert.Equal($"1 {Texts(profile, "id")}", Texts(login, "result", "id"));
        Assert.Equal($"{Uri.UnescapeDataString(name)} 10000 0 500", Texts(profile, "userName", "coin", "bankCoin", "score"));
    }

    [Fact]
    public async Task A_guest_keeps_the_account_and_only_the_password_issued_last()
    {
        var first = await SignIn("Anonymous", "device-1");
        var second = await SignIn("Anonymous", "device-1");
        var other = await SignIn("Anonymous", "device-2");

        Assert.Equal(Texts(first, "userName"), Texts(second, "userName"));
        Assert.NotEqual(await LogIn(second), await LogIn(other));
        // The second sign-in replaced the first password, so that one fails although the account
        // is the same.
        foreach (var wrong in new[] { "", Texts(first, "pwd"), Texts(other, "pwd") })
            Assert.Equal("11001", await Get($"{Users}loginWithIDAction&userName={Texts(first, "userName")}&pwd={wrong}"));
    }

    [Fact]
    public async Task An_identity_binds_to_one_account_and_then_signs_it_in()
    {
        var (asha, ravi) = (NewPlayer(), NewPlayer("ravi"));
        Task<string> Bind(long id, string uid) => Get($"{Service}bindAuthAction&playerID={id}&uid={uid}&authType=Google");

        // The calls run from left to right. The second gets 2 because g1 already belongs to asha,
        // the third because asha already has a Google identity.
        Assert.Equal(["1", "2", "2"], [await Bind(asha, "g1"), await Bind(ravi, "g1"), await Bind(asha, "g2")]);
        Assert.Equal($"{asha}", await LogIn(await SignIn("Google", "g1")));
    }

    [Fact]
    public async Task A_bound_number_signs_in_with_a_code_and_never_without()
    {
        var id = NewPlayer();
        // Ends in an empty otp so that a code can be appended; sent as it is, it gives 11005.
        var bind = $"{Phone}bindAuthAction&playerID={id}&uid={Number}&authType=MVN&otp=";
        Assert.Equal("0", await Get($"{Phone}checkBindAction&playerID={id}"));
        Assert.Equal("11005", await Get(bind));
        Assert.Equal("1", await Get(bind + await RequestCode()));
        Assert.Equal("2", await Get(bind + await RequestCode()));
        Assert.Equal("1", await Get($"{Phone}checkBindAction&playerID={id}"));

        Assert.Equal($"{id}", await LogIn(JsonNode.Parse(await UseCode(await RequestCode()))!));
        Assert.Equal("", await Get($"{Service}loginAuthAction&uid={Number}&authType=MVN"));
        // The type Phone takes the number without a code, so it must lead to another account than
        // the one bound through MVN.
        Assert.NotEqual($"{id}", await LogIn(await SignIn("Phone", Number)));
    }

    [Fact]
    public async Task A_code_works_once_for_its_number_and_not_after_its_time_or_many_guesses()
    {
        var code = await RequestCode();
        Assert.Equal("11005", await UseCode(code, "911111111111"));
        // Two failed tries leave the code usable; the five wrong guesses further down void it.
        Assert.Equal("11005", await UseCode("typo"));
        Assert.Contains("userName", await UseCode(code));
        Assert.Equal("11005", await UseCode(code));

        code = await RequestCode();
        Time.Advance(TimeSpan.FromMinutes(5));
        Assert.Equal("11005", await UseCode(code));

        code = await RequestCode();
        for (var guess = 0; guess < 5; guess++)
            await UseCode($"{guess}");
        Assert.Equal("11005", await UseCode(code));
    }

    [Fact]
    public async Task Accounts_outlive_a_restart_with_no_secret_on_disk_or_terminal()
    {
        await Get($"{Users}registerAction&userName=asha&pwd=chosen-secret");
        var guest = await SignIn("Anonymous", "service-user-id");
        await BackEnd.DisposeAsync();

        // Latin-1 maps each byte to one character, so binary files can be searched as text.
        var files = Directory.GetFiles(Options.DataFolder).Select(file => File.ReadAllText(file, Encoding.Latin1));
        var written = Terminal + string.Concat(files);
        // Proves that the search finds account text at all; with nothing written, the checks below
        // would pass emptily.
        Assert.Contains(Texts(guest, "userName"), written, StringComparison.Ordinal);
        foreach (var secret in new[] { "chosen-secret", "service-user-id", Texts(guest, "pwd") })
            Assert.DoesNotContain(secret, written, StringComparison.Ordinal);

        await InitializeAsync();
        Assert.Equal("1", await Get($"{Users}loginAction&userName=asha&pwd=chosen-secret"));
        Assert.NotEmpty(await LogIn(guest));
    }

    [Fact]
    public async Task Identities_under_the_plain_digests_of_earlier_versions_still_sign_in_and_get_keyed_ones()
    {
        var (asha, ravi) = (NewPlayer(), NewPlayer("ravi"));
        Task<string> Bind(long id) => Get($"{Service}bindAuthAction&playerID={id}&uid=g1&authType=Google");
        Assert.Equal("1", await Bind(asha));
        var phone = await SignIn("Phone", Number);
        // A FormattableString keeps the digests as byte array arguments; an ordinary string would
        // hold the text System.Byte[] instead.
        FormattableString plainRows = $"SELECT count(*) FROM identities WHERE digest IN ({Plain("g1")}, {Plain(Number)})";
        await Offline(database =>
        {
            Assert.Equal(0, database.Number(plainRows));
            database.Execute($"UPDATE identities SET digest = {Plain("g1")} WHERE provider = 'Google'");
            database.Execute($"UPDATE identities SET digest = {Plain(Number)} WHERE provider = 'Phone'");
        });

        Assert.Equal(Texts(phone, "userName"), Texts(await SignIn("Phone", Number), "userName"));
        Assert.Equal("2", await Bind(ravi));
        Assert.Equal($"{asha}", await LogIn(await SignIn("Google", "g1")));
        // Signing in has replaced the plain digests planted above, so neither row matches any
        // more.
        await Offline(database => Assert.Equal(0, database.Number(plainRows)));
    }

    private static byte[] Plain(string userId) => SHA256.HashData(Encoding.UTF8.GetBytes(userId));

    /// <summary>Works on the database while the back end is stopped.</summary>
    private async Task Offline(Action<Database> work)
    {
        // The database is closed again before the restart. InitializeAsync puts a new instance in
        // BackEnd, so a reference taken earlier is stale afterwards.
        await BackEnd.DisposeAsync();
        using (var database = Database.Open(Options.DataFolder))
            work(database);
        await InitializeAsync();
    }

    /// <summary>
    /// The terminal keeps all earlier output, so the search runs from the end: after ": 111111 "
    /// and ": 222222 " it finds 222222.
    /// </summary>
    [GeneratedRegex(@": (\d{6}) ", RegexOptions.RightToLeft)]
    private static partial Regex LastCode();

    private Task<JsonNode> SignIn(string type, string uid) => Json($"{Service}loginAuthAction&uid={uid}&authType={type}");

    /// <summary>
    /// Returns the id as text. A refused login fails the test here, because a bare code such as
    /// 11001 parses as a JSON number, which has no keys to read.
    /// </summary>
    private async Task<string> LogIn(JsonNode issued) =>
        Texts(await Json($"{Users}loginWithIDAction&userName={Texts(issued, "userName")}&pwd={Texts(issued, "pwd")}"), "id");

    private async Task<string> RequestCode()
    {
        Assert.Equal("0", await Get($"{Phone}getOTP_ForMorvane&phoneNumber={Number}"));
        return LastCode().Match(Terminal.ToString()).Groups[1].Value;
    }

    private Task<string> UseCode(string code, string number = Number) =>
        Get($"{Phone}loginAuthAction&uid={number}&authType=MVN&otp={code}");
}
