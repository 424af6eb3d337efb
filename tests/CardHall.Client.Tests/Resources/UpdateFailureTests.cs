/*
 * Puts the updater through damaged files, full disks, bad version lists and broken downloads, and
 * checks which dialog appears and what is left in the update folder. A test usually publishes or
 * scripts an answer, launches the app against the server, and presses its way through the dialogs
 * with Accept, which waits for a text before it confirms. The server's answer has to be changed
 * before Retry is pressed, since the retry asks for it at once. Later starts are played by
 * StartAgain on the same data folder.
 */
using System.Text;
using CardHall.Client.Shell;
using CardHall.Engine.Bundles.Formats;
using CardHall.Engine.Services;

namespace CardHall.Client.Tests.Resources;

public sealed class UpdateFailureTests : UpdaterTest
{
    private const string DiskFull = "The files could not be saved. Please free some storage space and retry.";

    [ClientFact]
    public void Whatever_a_kill_or_a_bad_disk_leaves_behind_the_next_start_recovers()
    {
        Driver.Launch();
        Driver.ReachSignIn();
        var oldPack = File.ReadAllBytes(Saved("res"));
        // Downloads says whether the update is offered. The finished bundle under its final name
        // is the one leftover that saves the download; the same bytes under ".part" do not.
        // Several leftovers have the right length and wrong content, so a check of the length
        // would not be enough.
        var labels = Publish(2, "lab_giveup");
        (string File, byte[] Bytes, bool Downloads)[] leftovers =
        [
            ($"res.{Guid.NewGuid():N}.draft", oldPack[..100], true),
            ($"{Labels}.part", labels[..100], true),
            ($"{Labels}.part", labels, true),
            ($"{Labels}.part", new byte[100], true),
            (Labels, labels, false),
            (Labels, new byte[labels.Length], true),
            ("res", oldPack[..^1], true),
            ("res", [.. oldPack[..^100], .. new byte[100]], true),
            ("ver", [.. "<html>"u8], true),

            // Drafts and partial downloads that nothing will finish, in any folder.
            ($"Games/ui/res.{Guid.NewGuid():N}.draft", oldPack[..100], true),
            ("gone.bundle.part", labels[..100], true),
            ("Games/ui/gone.png.part", labels[..100], true),
        ];

        foreach (var (file, bytes, downloads) in leftovers)
        {
            // Puts the old pack back so that there is an update to make in each pass. The other
            // files stay as the pass before left them.
            File.WriteAllBytes(Saved("res"), oldPack);
            Directory.CreateDirectory(Path.GetDirectoryName(Saved(file))!);
            File.WriteAllBytes(Saved(file), bytes);
            // An hour is well past the age at which abandoned drafts and partial downloads are
            // removed, so the listing below can demand that they are gone.
            File.SetLastWriteTimeUtc(Saved(file), (Driver.Time.GetUtcNow() - TimeSpan.FromHours(1)).UtcDateTime);
            StartAgain();
            if (downloads)
                Accept(Offer);
            Driver.ReachSignIn();
            AssertLabelIs("lab_giveup");
            var files = Directory.GetFiles(Saved(""), "*", SearchOption.AllDirectories);
            // The bundle of the labels is not among them: after the update its content is in use,
            // but its own file is not kept.
            Assert.Equal(["res", "ver", "ver.copied", "ver.tmp"], files.Select(Path.GetFileName).Order());
        }
    }

    [ClientFact]
    public void Drafts_and_partial_downloads_that_another_start_may_still_be_writing_stay()
    {
        Driver.Launch();
        Driver.ReachSignIn();
        (string File, TimeSpan Unwritten, bool Removed)[] files =
        [
            ($"res.{Guid.NewGuid():N}.draft", TimeSpan.FromHours(1), true),
            ($"Games/ui/res.{Guid.NewGuid():N}.draft", TimeSpan.FromMinutes(11), true),
            ("gone.bundle.part", TimeSpan.FromHours(1), true),
            ("Games/ui/gone.png.part", TimeSpan.FromMinutes(11), true),
            ($"res.{Guid.NewGuid():N}.draft", TimeSpan.Zero, false),
            ($"Games/ui/res.{Guid.NewGuid():N}.draft", TimeSpan.FromMinutes(9), false),
            ("new.bundle.part", TimeSpan.Zero, false),
            ("Games/ui/new.png.part", TimeSpan.FromMinutes(9), false),

            // Names that only end as a draft's are none of the updater's drafts, however old.
            ("novel.draft", TimeSpan.FromHours(1), false),
            ("Games/ui/res.1a.draft", TimeSpan.FromHours(1), false),
            ($"Games/ui/res.{Guid.NewGuid().ToString("N").ToUpperInvariant()}.draft", TimeSpan.FromHours(1), false),
        ];
        foreach (var (file, unwritten, _) in files)
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Saved(file))!);
            File.WriteAllBytes(Saved(file), [1, 2, 3]);
            // The age counts back from the driver's clock. It has to be set after the write, which
            // would otherwise make the file new again. Eleven minutes are enough for removal and
            // nine are not, so the limit lies between them.
            File.SetLastWriteTimeUtc(Saved(file), (Driver.Time.GetUtcNow() - unwritten).UtcDateTime);
        }

        StartAgain();
        Driver.ReachSignIn();

        string[] own = ["res", "ver", "ver.copied", "ver.tmp"];
        // Paths are compared relative to the folder and with forward slashes, so that a file in
        // the wrong subfolder fails the test and Windows gives the same names.
        Assert.Equal(
            own.Concat(files.Where(file => !file.Removed).Select(file => file.File)).Order(),
            Directory.GetFiles(Saved(""), "*", SearchOption.AllDirectories)
                .Select(path => Path.GetRelativePath(Saved(""), path).Replace('\\', '/')).Order());
    }

    [ClientFact]
    public void A_full_disk_is_offered_for_retry_at_every_write_without_showing_a_path()
    {
        Driver.Log.Allow("The update folder refused a file");
        Publish(2, "lab_giveup");
        FillDisk("ver.tmp");
        Driver.Launch(Server.BaseUrl);

        // Each retry goes on to the next write of a first start and a download, which fails in its turn.
        foreach (var next in new[] { "res", "ver.copied", "ver", Labels, "res", null })
        {
            Driver.WaitForText(DiskFull);
            // The simulated error has the path in its message, so this fails if the dialog passes
            // that message on.
            Assert.DoesNotContain(Driver.VisibleTexts(), text => text.Contains(App.DataPath, StringComparison.Ordinal));
            if (next is null)
                Show("update-disk-full");
            // This replaces the failing names, so the write that has just failed succeeds on retry
            // and the next one fails. For example, once "ver.tmp" is let through, "res" is
            // refused. The last pass refuses nothing.
            FillDisk(next is null ? [] : [next]);
            Accept("Retry");
            // By now the first start has made its own writes, so the offer appears and must be
            // accepted before the bundle is written. The second "res" in the list is therefore the
            // write after the download.
            if (next == Labels)
                Accept(Offer);
        }

        Driver.ReachSignIn();
        AssertLabelIs("lab_giveup");
    }

    [ClientFact]
    public void A_bad_version_list_is_offered_for_retry_and_touches_nothing_outside()
    {
        Driver.Log.Allow("获取版本更新地址:: ");
        Driver.Log.Allow("The version files could not be read");
        (Action Serve, string Dialog)[] answers =
        [
            (() => Server.Fail("ver"), "Get Server Version Error：HTTP 500"),
            (() => Server.Reply("ver", "<html>Not here</html>"), "Version file load error"),
            (() => Server.ReplyRaw("ver", Cut([9, 0, 0, 0, 0, 0, 0, 0], 6)), "Get Server Version Error："),

            // A name that leaves the folder, or that would overwrite what the updater keeps there for itself.
            // A name that the folder cannot take, with a file where it must have a folder, is no matter of storage space.
            .. new[] { "../../escaped/file", "ver", "VER.", "ver.tmp", "ver.copied", "Games/a.png.part", "res.1a.draft", "ver/x" }
                .Select(name => ((Action)(() => Server.Reply("ver", Listing(name))), "Version file load error")),
            (() => Server.Hold("ver"), "Get Server Version Error：The server does not answer."),
        ];

        Driver.Machine.IsNetworkReachable = false;
        Driver.Launch(Server.BaseUrl);
        Driver.WaitForText("Please make sure the phone is connected to the Internet");
        // The list must already fail when the network returns, or a check made at that moment
        // could find a good one and leave no dialog to retry from.
        Server.Fail("ver");
        Driver.Machine.IsNetworkReachable = true;
        foreach (var (serve, dialog) in answers)
        {
            Driver.WaitForText("Retry");
            serve();
            Accept("Retry");
            // The long wait is for the held answer, whose dialog appears when the updater gives up
            // waiting.
            Driver.WaitForText(dialog, seconds: 40);
        }

        Show("update-error");
        // Two steps up from the update folder lead out of the data folder, which is where
        // "../../escaped/file" would have landed.
        Assert.False(Directory.Exists(Path.Join(Driver.Folder, "escaped")));
        Driver.Press("NoBtn");
        Assert.True(Driver.World.QuitRequested);
    }

    [ClientFact]
    public void A_download_that_the_folder_cannot_take_is_a_load_error_and_the_check_starts_again()
    {
        Driver.Log.Allow("The version files could not be read");
        var file = PackedFile.Of("a", [.. "a file where a folder is"u8]);
        // "a" is a file and "a/b" needs a folder of that name, so the two cannot both be stored.
        // The list itself is acceptable, and the trouble starts with the download.
        Server.Reply("ver", new VersionList(2, [new FileEntry("res", 0, ""), file.Entry, new FileEntry("a/b", 1, "")]).ToBytes());
        Server.Reply("a", file.Bytes);
        Driver.Launch(Server.BaseUrl);
        Accept(Offer);
        Driver.WaitForText("Version file load error");

        Server.Reply("ver", new VersionList(2, [new FileEntry("res", 0, "")]).ToBytes());
        Accept("Retry");
        Driver.ReachSignIn();
        // The second request shows that Retry goes back to the version list instead of repeating
        // the download that cannot succeed.
        Assert.Equal(2, Server.Sent("ver").Count);
    }

    [ClientFact]
    public void A_download_is_retried_then_offered_again_and_goes_on_where_it_was_cut()
    {
        var labels = Publish(2, "lab_giveup");
        // The length is right and the content is not, so the damage shows when the whole file has
        // arrived.
        Server.Reply(Labels, new byte[labels.Length]);
        Driver.Launch(Server.BaseUrl);
        Accept(Offer);
        Driver.WaitForText("arrived damaged");
        // Three attempts are made before the user is asked, and the installed pack is still the
        // one that the app ships.
        Assert.Equal(3, Server.Sent(Labels).Count);
        Assert.Equal(File.ReadAllBytes(Path.Join(App.StreamingPath, "res")), File.ReadAllBytes(Saved("res")));

        Server.ReplyRaw(Labels, Cut(labels, 1000));
        Accept("Retry");
        Driver.WaitUntil(() => Server.Sent(Labels).Count == 4);
        Driver.Frame();
        Driver.Machine.IsNetworkReachable = false;
        Driver.WaitForText("Error net，");
        // Neither a return of focus nor five more seconds may start another request while the
        // network is away.
        Driver.World.NotifyFocus(true);
        Driver.Advance(5);
        Assert.True(Driver.Shows("Error net，"));
        Assert.Equal(4, Server.Sent(Labels).Count);

        // The server now sends the rest alone, as status 206. The download goes on without a press
        // of Retry once the network is back, and the fifth request, at index 4, asks for byte 1000
        // onwards.
        Server.Reply(Labels, labels[1000..], status: 206);
        Driver.Machine.IsNetworkReachable = true;
        Driver.ReachSignIn();
        Assert.Contains("Range: bytes=1000-", Server.Sent(Labels)[4].Headers);
        AssertLabelIs("lab_giveup");
    }

    [ClientFact]
    public void Content_that_is_no_bundle_ends_in_the_initialisation_error()
    {
        // The entry is made from these very bytes, so the download passes its check and the
        // failure comes when the content is opened as a bundle.
        var broken = PackedFile.Of(Labels, [.. "This is no archive."u8]);
        Server.Reply("ver", new VersionList(2, [new FileEntry("res", 0, ""), broken.Entry]).ToBytes());
        Server.Reply(Labels, broken.Bytes);
        Driver.Launch(Server.BaseUrl);
        Accept(Offer);
        Accept("Initialization exception error：");
        Assert.True(Driver.World.QuitRequested);
    }

    [ClientFact]
    public void A_downloaded_sign_in_scene_that_is_broken_ends_in_the_fatal_panel()
    {
        Driver.Log.Allow("could not be loaded");
        // The archive is sound and the scene inside it is cut off. The first sign-in is still
        // reached; signing out then meets the broken scene.
        var broken = PackedFile.Of("scenes.bundle", BundleArchive.Write([("scenes/login_HF.xml", [.. "<scene><obj"u8])]));
        Server.Reply("ver", new VersionList(2, [new FileEntry("res", 0, ""), broken.Entry]).ToBytes());
        Server.Reply(broken.Entry.name, broken.Bytes);
        Driver.Launch(Server.BaseUrl);
        Accept(Offer);
        Driver.ReachSignIn();

        VTGameManager.Instance.LoginOut();
        Driver.Confirm("Disconnected, please reload application.");
        Assert.True(Driver.World.QuitRequested);
    }

    /// <summary>
    /// The list is well formed, so a refusal is due to the name alone.
    /// </summary>
    private static byte[] Listing(string name) =>
        new VersionList(9, [new FileEntry("res", 0, ""), new FileEntry(name, 1, "")]).ToBytes();

    /// <summary>
    /// The head announces the full length and the body stops early: Cut(labels, 1000) promises
    /// labels.Length bytes and sends 1000.
    /// </summary>
    private static byte[] Cut(byte[] body, int after) =>
        [.. Encoding.ASCII.GetBytes($"HTTP/1.1 200 OK\r\nContent-Length: {body.Length}\r\n\r\n"), .. body[..after]];
}
