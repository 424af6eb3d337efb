/*
 * Checks what the engine keeps on disk and what it lets in or out: settings, leftover drafts, the
 * installation key, refused writes, browser addresses and web requests. Files are real ones in the
 * test's temporary folder, and servers are listeners on the loopback address. A second World on
 * the same Host plays another start of the program in the same folder. Draft ages and request
 * timeouts follow the manual clock, while network work runs in real time, so Finish waits for it
 * without running frames.
 */
using System.Net;
using System.Net.Sockets;
using System.Security.Cryptography;
using System.Text;
using CardHall.Engine.Services;
using WebRequest = CardHall.Engine.Services.WebRequest;

namespace CardHall.Engine.Tests.Services;

public sealed class ServiceTests : EngineTest
{
    private static string SettingsPath => Path.Combine(App.DataPath, "settings.json");

    /// <summary>
    /// The cases are JSON cut off in the middle, valid JSON that is not an object, and a file with
    /// no content.
    /// </summary>
    [Theory]
    [InlineData("{\"autoLogin\": \"1\", \"userNa")]
    [InlineData("[1, 2]")]
    [InlineData("")]
    public void Damaged_settings_are_set_aside_and_new_ones_reach_the_next_start(string damaged)
    {
        // The world exists before the damaged file does, so this also needs settings to be read at
        // first use and not when the world is made.
        AtomicFile.Write(SettingsPath, Encoding.UTF8.GetBytes(damaged));
        Assert.Equal(7, Settings.GetInt("autoLogin", 7));
        Assert.Equal(damaged, File.ReadAllText(SettingsPath + ".damaged"));

        // Half of a surrogate pair has no UTF-8 form. It is set before the user name, so a save
        // that failed on it would lose the name as well.
        Settings.SetString("nickName", "half a pair: \uD83D");
        Settings.SetString("userName", "张伟");
        using var nextStart = new World(World.Host);
        Assert.Equal("张伟", Settings.GetString("userName"));
    }

    [Fact]
    public void At_start_only_the_drafts_that_a_kill_left_are_removed_and_the_files_they_were_for_stay()
    {
        Settings.SetString("userName", "张伟");
        // Unwritten is the time since the last write by the manual clock, and Removed tells
        // whether the next start must delete the file. Nine minutes stay and eleven go, so the age
        // limit lies between them.
        var hour = TimeSpan.FromHours(1);
        (string Name, TimeSpan Unwritten, bool Removed)[] files =
        [
            (Draft("settings.json"), hour, true),
            (Draft("a.bundle"), TimeSpan.FromMinutes(11), true),
            (Draft("a.bundle"), TimeSpan.FromDays(400), true),

            // The shape of the name is the program's mark; no more of a user's file can be told.
            (Draft("notes"), hour, true),

            // Another start in the same folder may still be writing it.
            (Draft("AssetBundleInfo.XML"), TimeSpan.FromMinutes(9), false),

            // Dated ahead of a clock that was set back since.
            (Draft("settings.json"), -hour, false),

            // The user's own.
            ("novel.draft", hour, false),
            ("keep.txt", hour, false),
            ($"{Hex()}.draft", hour, false),
            ($"settings.json.{Hex().ToUpperInvariant()}.draft", hour, false),
            ($"settings.json.{Hex()[1..]}.draft", hour, false),
            ($"settings.json.{Hex()}.DRAFT", hour, false),
            (Draft("settings.json") + ".txt", hour, false),

            // Not the world's to clear.
            ($"DLC/{Draft("res")}", hour, false),
            ($"server/{Draft(Installation.FileName)}", hour, false),

            // What the drafts were for.
            ("AssetBundleInfo.XML", hour, false),
            ("a.bundle", hour, false),
        ];
        foreach (var (name, unwritten, _) in files)
        {
            var path = Path.Combine(App.DataPath, name);
            // All files get the same cut-off content, so only name, place and age can decide which
            // of them go.
            AtomicFile.Write(path, "{\"userName\": \"cut"u8);
            // The disk has just dated the file by the system's clock, which has nothing to do with
            // the manual one, so the date is set by hand.
            File.SetLastWriteTimeUtc(path, (Time.GetUtcNow() - unwritten).UtcDateTime);
        }

        using var nextStart = new World(World.Host);

        Assert.Equal("张伟", Settings.GetString("userName"));
        var kept = Directory.GetFiles(App.DataPath, "*", SearchOption.AllDirectories);
        // settings.json is not in the table, because SetString wrote it, so it is added here.
        // Separators are unified since the table uses forward slashes.
        Assert.Equal(
            files.Where(file => !file.Removed).Select(file => file.Name).Append("settings.json").Order(),
            kept.Select(path => Path.GetRelativePath(App.DataPath, path).Replace('\\', '/')).Order());

        static string Hex() => $"{Guid.NewGuid():N}";
        // A draft is named after its target, then 32 lower-case hexadecimal digits, then ".draft".
        // The near misses in the table each break one part of that: no target name, upper-case
        // digits, 31 digits, or another ending.
        static string Draft(string name) => $"{name}.{Hex()}.draft";
    }

    [Fact]
    public void A_second_start_in_the_folder_leaves_the_key_that_the_first_is_writing()
    {
        // The disk dates the draft by the system's clock.
        Time.SetUtcNow(DateTimeOffset.UtcNow);
        // The file is left uncommitted, as by a start that is still in the middle of writing its
        // key.
        using var key = new AtomicFile(Path.Combine(App.DataPath, Installation.FileName), ownerOnly: true);
        key.Stream.Write(RandomNumberGenerator.GetBytes(32));

        new World(World.Host).Dispose();

        // The commit comes after the second world has cleaned up and gone, so it can succeed only
        // if that world left the draft alone.
        Assert.True(key.CommitIfNew());
    }

    [Fact]
    public void A_key_that_another_start_wrote_first_is_kept_and_used()
    {
        var folder = Path.Combine(App.DataPath, "racing");
        var path = Path.Combine(folder, Installation.FileName);
        var other = RandomNumberGenerator.GetBytes(32);
        var disk = Disk.OpenForWriting;
        // Runs when Installation opens its draft, and puts another start's key in the final place
        // at that moment. Installation thus finds no key at first, but meets one when it wants to
        // put its own there. The folder must exist by then, as WriteAllBytes does not create it.
        Disk.OpenForWriting = (draft, options) =>
        {
            File.WriteAllBytes(path, other);
            return disk(draft, options);
        };
        Installation first;
        try
        {
            first = new Installation(folder);
        }
        finally
        {
            // The hook is static, so it would stay in force for later tests if the constructor
            // threw.
            Disk.OpenForWriting = disk;
        }

        Assert.Equal(other, File.ReadAllBytes(path));
        // The second Installation reads the key from the file. Equal ids show that the first one
        // took over that key too, instead of going on with the one it had made.
        Assert.Equal(new Installation(folder).IdFor("guest"), first.IdFor("guest"));
        Assert.Equal([Installation.FileName], Directory.GetFiles(folder).Select(Path.GetFileName));
    }

    [Fact]
    public void Only_a_full_disk_or_a_write_that_is_not_allowed_counts_as_refused()
    {
        var taken = Path.Combine(App.DataPath, "ver");
        AtomicFile.Write(taken, "list"u8);
        // "ver" is a file, so no folder can be made below it. That is an IOException, but not one
        // about space or rights.
        Assert.False(FileFault.IsRefusedWrite(Assert.ThrowsAny<IOException>(() => Directory.CreateDirectory(taken + "/x"))));
        Assert.False(FileFault.IsRefusedWrite(new InvalidDataException("No version list.")));
        Assert.True(FileFault.IsRefusedWrite(new UnauthorizedAccessException("Access to the path is denied.")));
        if (OperatingSystem.IsLinux())
        {
            // The device that is always full, written as the runtime writes any file.
            Assert.True(FileFault.IsRefusedWrite(Assert.ThrowsAny<IOException>(() =>
            {
                using var full = new FileStream("/dev/full", FileMode.Open, FileAccess.Write);
                full.Write(new byte[4096]);
                full.Flush();
            })));
        }
    }

    [Theory]
    [InlineData("https://example.test/pay?a=1&b=2", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("/bin/sh", false)]
    [InlineData("--help", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData(null, false)]
    public void Only_web_addresses_reach_the_browser(string? address, bool opens)
    {
        Assert.Equal(opens, App.OpenAddress(address));
        // The return value alone would not show that a refused address stayed away from the
        // platform.
        Assert.Equal(opens ? 1 : 0, Machine.Opened.Count);
    }

    /// <summary>
    /// The server sends three bytes each time. A promise of 99 makes the download incomplete, and
    /// with 404 the body is complete but the status is bad; both must keep the old file and report
    /// an error.
    /// </summary>
    [Theory]
    [InlineData("200 OK", 3, "new")]
    [InlineData("200 OK", 99, "old")]
    [InlineData("404 Not Found", 3, "old")]
    public async Task Only_a_whole_good_download_replaces_a_file(string status, int promisedLength, string kept)
    {
        var path = Path.Combine(App.DataPath, "file");
        AtomicFile.Write(path, "old"u8);
        // Port 0 lets the system pick a free port, which LocalEndpoint then tells.
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        using var request = WebRequest.Get($"http://{listener.LocalEndpoint}/", path);
        // Leaving this block closes the connection. Without that, the request that was promised 99
        // bytes would go on waiting for the rest.
        using (var peer = await listener.AcceptSocketAsync())
        {
            await peer.ReceiveAsync(new byte[4096]);
            await peer.SendAsync(Encoding.ASCII.GetBytes($"HTTP/1.1 {status}\r\nContent-Length: {promisedLength}\r\n\r\nnew"));
        }

        Finish(request);
        Assert.Equal((kept, kept == "new"), (File.ReadAllText(path), request.Error is null));
        // The target is the only file left, so a failed download leaves no partial file beside it.
        Assert.Single(Directory.GetFiles(App.DataPath));
    }

    [Fact]
    public void A_silent_server_times_out_and_only_a_local_request_reads_files()
    {
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        using var silent = WebRequest.Get($"http://{listener.LocalEndpoint}/");
        // Moves the manual clock past the time limit in one frame; nothing ever answers the
        // request.
        Frame(31);
        Assert.NotNull(Finish(silent).Error);

        // In a parsed address "#" would start a fragment and "%20" would become a space. The file
        // is found only if GetLocal takes the path literally.
        WriteContent("a #1%20.txt", "mine");
        var address = $"file://{World.Host.ContentPath}/a #1%20.txt";
        // The file exists, so the error comes from Get refusing file addresses and not from a
        // missing file.
        Assert.NotNull(Finish(WebRequest.Get(address)).Error);
        Assert.Equal("mine"u8, Finish(WebRequest.GetLocal(address)).Bytes);
    }

    /// <summary>
    /// Waits up to a minute of real time and fails the test after that. It runs no frame, so a
    /// timeout that depends on the manual clock must be brought about before the call.
    /// </summary>
    private static WebRequest Finish(WebRequest request)
    {
        Assert.True(SpinWait.SpinUntil(() => request.IsDone, TimeSpan.FromSeconds(60)));
        return request;
    }
}
