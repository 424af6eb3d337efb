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

    [Theory]
    [InlineData("{\"autoLogin\": \"1\", \"userNa")]
    [InlineData("[1, 2]")]
    [InlineData("")]
    public void Damaged_settings_are_set_aside_and_new_ones_reach_the_next_start(string damaged)
    {
        AtomicFile.Write(SettingsPath, Encoding.UTF8.GetBytes(damaged));
        Assert.Equal(7, Settings.GetInt("autoLogin", 7));
        Assert.Equal(damaged, File.ReadAllText(SettingsPath + ".damaged"));

        Settings.SetString("nickName", "half a pair: \uD83D");
        Settings.SetString("userName", "张伟");
        using var nextStart = new World(World.Host);
        Assert.Equal("张伟", Settings.GetString("userName"));
    }

    [Fact]
    public void Drafts_that_a_kill_left_in_the_data_folder_are_removed_at_start_and_the_files_they_were_for_stay()
    {
        Settings.SetString("userName", "张伟");
        string[] left = ["settings.json", "AssetBundleInfo.XML", "a.bundle", "a.bundle"];
        foreach (var (index, name) in left.Index())
            File.WriteAllText(Path.Combine(App.DataPath, $"{name}.{index:D32}.draft"), "{\"userName\": \"cut");
        string[] others = ["AssetBundleInfo.XML", "a.bundle", $"DLC/res.{0:D32}.draft", $"server/installation.key.{0:D32}.draft"];
        foreach (var name in others)
            AtomicFile.Write(Path.Combine(App.DataPath, name), "kept"u8);

        using var nextStart = new World(World.Host);

        Assert.Equal("张伟", Settings.GetString("userName"));
        var kept = Directory.GetFiles(App.DataPath, "*", SearchOption.AllDirectories);
        Assert.Equal(
            others.Append("settings.json").Order(),
            kept.Select(path => Path.GetRelativePath(App.DataPath, path).Replace('\\', '/')).Order());
    }

    [Fact]
    public void A_key_that_another_start_wrote_first_is_kept_and_used()
    {
        var folder = Path.Combine(App.DataPath, "racing");
        var path = Path.Combine(folder, Installation.FileName);
        var other = RandomNumberGenerator.GetBytes(32);
        var disk = Disk.OpenForWriting;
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
            Disk.OpenForWriting = disk;
        }

        Assert.Equal(other, File.ReadAllBytes(path));
        Assert.Equal(new Installation(folder).IdFor("guest"), first.IdFor("guest"));
        Assert.Equal([Installation.FileName], Directory.GetFiles(folder).Select(Path.GetFileName));
    }

    [Fact]
    public void Only_a_full_disk_or_a_write_that_is_not_allowed_counts_as_refused()
    {
        var taken = Path.Combine(App.DataPath, "ver");
        AtomicFile.Write(taken, "list"u8);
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
        Assert.Equal(opens ? 1 : 0, Machine.Opened.Count);
    }

    [Theory]
    [InlineData("200 OK", 3, "new")]
    [InlineData("200 OK", 99, "old")]
    [InlineData("404 Not Found", 3, "old")]
    public async Task Only_a_whole_good_download_replaces_a_file(string status, int promisedLength, string kept)
    {
        var path = Path.Combine(App.DataPath, "file");
        AtomicFile.Write(path, "old"u8);
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        using var request = WebRequest.Get($"http://{listener.LocalEndpoint}/", path);
        using (var peer = await listener.AcceptSocketAsync())
        {
            await peer.ReceiveAsync(new byte[4096]);
            await peer.SendAsync(Encoding.ASCII.GetBytes($"HTTP/1.1 {status}\r\nContent-Length: {promisedLength}\r\n\r\nnew"));
        }

        Finish(request);
        Assert.Equal((kept, kept == "new"), (File.ReadAllText(path), request.Error is null));
        Assert.Single(Directory.GetFiles(App.DataPath));
    }

    [Fact]
    public void A_silent_server_times_out_and_only_a_local_request_reads_files()
    {
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        using var silent = WebRequest.Get($"http://{listener.LocalEndpoint}/");
        Frame(31);
        Assert.NotNull(Finish(silent).Error);

        WriteContent("a #1%20.txt", "mine");
        var address = $"file://{World.Host.ContentPath}/a #1%20.txt";
        Assert.NotNull(Finish(WebRequest.Get(address)).Error);
        Assert.Equal("mine"u8, Finish(WebRequest.GetLocal(address)).Bytes);
    }

    private static WebRequest Finish(WebRequest request)
    {
        Assert.True(SpinWait.SpinUntil(() => request.IsDone, TimeSpan.FromSeconds(60)));
        return request;
    }
}
