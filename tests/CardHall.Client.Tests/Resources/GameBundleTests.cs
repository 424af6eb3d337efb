/*
 * Runs the download and lookup of game bundles through the ResourcesManager singleton, against a
 * scripted web server whose replies each test sets up first. Download hands a list of
 * "name,version;" entries to the manager and waits until the downloader is done. The tests then
 * look at the files and the XML record in the data folder, at what the loader finds in the stored
 * bundles, or at whether a new downloader would still fetch a list. Replies must be in place
 * before Download is called, because the list is requested at once.
 */
using System.Text;
using System.Xml.Linq;
using CardHall.Client.Resources;
using CardHall.Client.Resources.GameBundles;
using CardHall.Client.Tests.Support;
using CardHall.Engine.Bundles.Formats;
using CardHall.Engine.Content;
using CardHall.Engine.Scenes;
using CardHall.Engine.Services;
using HttpServer;

namespace CardHall.Client.Tests.Resources;

public sealed class GameBundleTests : ClientTest
{
    private readonly ScriptedWebServer _server = new();
    private readonly ResourcesManager _resources;

    public GameBundleTests()
    {
        // The manager outlives a test, so it is initialised again here instead of carrying on with
        // the state that another test left.
        _resources = ResourcesManager.Instance;
        _resources.Initialization(null, false);
    }

    private static string Record => Path.Join(App.DataPath, "AssetBundleInfo.XML");

    [ClientFact]
    public void The_record_keeps_what_arrived_and_decides_what_is_fetched_next()
    {
        var bundle = BundleArchive.Write([("ui/MessageUI.xml", Layout("A"))]);
        _server.Reply("a", bundle);
        _server.Fail("broken");
        _server.Reply("empty", "");
        // The doubled semicolon leaves an empty entry that is not counted. Three names are listed
        // and two arrive, as an empty answer counts as an arrival and HTTP 500 does not.
        var downloader = Download("a,1.0;;broken,1;empty,1;");

        Assert.StartsWith("broken:HTTP 500", downloader.error);
        Assert.Equal((2, 3), (downloader.numOfDowloadedAB, downloader.amountOfAB));
        Assert.Equal(
            $"""<File FileName="a" Version="1.0" LocalSize="{bundle.Length}" Path="{App.DataPath}/a" />""",
            XElement.Load(Record).Elements().First().ToString());
        // Versions are compared as text, so 1.00 is not the recorded 1.0. "broken" never arrived,
        // and "empty" has a file of no bytes, so both are asked for again.
        Assert.Equal([false, true, true, true], new[] { "a,1.0;", "a,1.00;", "broken,1;", "empty,1;" }.Select(NeedsDownload));

        Driver.Log.Allow("The list of game bundles is unreadable");
        // "new" has never been fetched, so it would need a download by itself. That the answer is
        // no shows that one bad entry, wherever it leads or whatever it lacks, turns down the
        // whole list. Capitals and trailing dots or spaces do not get a name through.
        Assert.DoesNotContain(
            [
                "new,1;../out,1;", "new,1;/out,1;", "new;", "new,1;a.1.draft,1;", "new,1;a.1.DRAFT.,1;",
                // The program's own files and folders in the data folder.
                "new,1;installation.key,1;", "new,1;Settings.JSON. ,1;", "new,1;client.log,1;", "new,1;AssetBundleInfo.xml,1;",
                "new,1;server/players.db,1;", "new,1;dlc/ver,1;", "new,1;BundleCache/1/hall.bundle,1;",
            ],
            NeedsDownload);

        // A record that is no XML counts as empty; an entry without a usable name is dropped, and the others stand.
        var record = File.ReadAllText(Record);
        // Without a readable record "a" is fetched again, although its file is still there. The
        // other three damage the entry of "empty" alone, so "a" must still be known.
        foreach (var (damaged, fetched) in new[]
        {
            ("<FileInfo><File", true),
            (record.Replace("\"empty\"", "\"../out\""), false),
            (record.Replace("FileName=\"empty\"", ""), false),
            (record.Replace("\"empty\"", "\"\""), false),
        })
        {
            File.WriteAllText(Record, damaged);
            Assert.Equal(fetched, NeedsDownload("a,1.0;"));
        }
    }

    [ClientFact]
    public void A_bundle_that_is_cut_off_is_neither_stored_nor_recorded()
    {
        var bundle = BundleArchive.Write([("ui/MessageUI.xml", Layout("Whole"))]);
        // Ten bytes are missing from both cut answers. The first announces its length, so the
        // shortfall can be counted; the second ends like a complete one, so the cut has to be
        // noticed in the bundle itself. "whole" comes without a length too, which shows that a
        // missing length is no error.
        _server.ReplyRaw("cut-short", Answer($"Content-Length: {bundle.Length}\r\n", bundle[..^10]));
        _server.ReplyRaw("cut-unmeasured", Answer("", bundle[..^10]));
        _server.ReplyRaw("whole", Answer("", bundle));
        var downloader = Download("cut-short,1;cut-unmeasured,1;whole,1;");

        Assert.Matches("^cut-short:.+;cut-unmeasured:.+;$", downloader.error);
        Assert.Equal(["whole"], XElement.Load(Record).Elements().Select(file => file.Attribute("FileName")!.Value));
        // The exact listing also shows that neither cut download leaves a draft behind.
        Assert.Equal(
            ["AssetBundleInfo.XML", "installation.key", "whole"], Directory.GetFiles(App.DataPath).Select(Path.GetFileName).Order());
        Assert.True(NeedsDownload("cut-short,1;"));
    }

    [ClientFact]
    public void Assets_come_from_the_first_bundle_of_their_kind_that_has_them()
    {
        var picture = Assets.BuiltIn.Find("art/table/props/PropSprite_1.png")!.ReadBytes();
        Serve("prefab-manifest", "MessageUI.xml", Layout("Skipped"));
        Serve("sprite-prefab", "ui/MessageUI.xml", Layout("First"));
        Serve("prefab", "MessageUI.xml", Layout("Second"));
        Serve("sprite", "Unreached.png", picture);
        Serve("texture-1", "Other.png", picture);
        Serve("texture-2", "Sheet.png", picture);
        Serve("xmldocument", "Rules.xml", [.. "<rules/>"u8]);
        Download("prefab-manifest,1;sprite-prefab,1;prefab,1;sprite,1;texture-1,1;texture-2,1;xmldocument,1;");
        var loader = _resources._abLoader!;

        // The manifest bundle comes first in the list and has the same template, yet it is passed
        // over, and "sprite-prefab" wins over "prefab" by its place in the list. The path starts
        // with MessageUI although the layout calls its root "Root", so the instance takes the
        // template's name.
        var instance = _resources.GetIniTemplateResourceByName("MessageUI")!;
        Assert.Equal("MessageUI/First", instance.Children.Single().Path);
        // No downloaded bundle has this template, so the lookup must go on beyond the bundles.
        Assert.NotNull(_resources.GetTemplateResourceByName("MessageBox"));
        Assert.Equal(16, loader.GetSpriteArrayResourceByName("Sheet")!.Length);
        // The picture lies in the bundle "sprite", which the sprite lookup does not search;
        // "Sheet" is found in a texture bundle, the second one.
        Assert.Null(loader.GetSpriteResourceByName("Unreached"));
        Assert.Equal("rules", loader.GetXMLDocumentByName("Rules")!.DocumentElement!.Name);

        // Losing the manifest bundle does no harm to the check. A missing texture bundle and an
        // emptied prefab bundle do, with one logged error for each.
        File.Delete(Path.Join(App.DataPath, "prefab-manifest"));
        Assert.True(_resources.CheckABIsOK());
        File.Delete(Path.Join(App.DataPath, "texture-1"));
        File.WriteAllText(Path.Join(App.DataPath, "prefab"), "");
        Driver.Log.Allow("下载的网络资源包异常");
        Assert.False(_resources.CheckABIsOK());
        Assert.Equal(2, Driver.Log.Errors.Count);
        Assert.Null(loader.GetSpriteResourceByName("Sheet"));
        // The first texture bundle is gone, but the texture lookup still gives the picture of the
        // second.
        Assert.NotNull(loader.GetTextureResourceByName("Sheet")!.ReadPixels());
    }

    [ClientFact]
    public void A_network_scene_is_fetched_once()
    {
        // GetSceneByName takes a name alone, so the address has to be set before the first visit.
        HTTPServerBase.GameAsetsRootURL = _server.BaseUrl;
        Serve("Bonus.bundle", "scenes/Bonus.xml", Layout("Prize"));
        foreach (var visit in new[] { 1, 2 })
        {
            _resources.GetSceneByName("Bonus");
            // Waiting for each visit's scene keeps the two from overlapping, so the single request
            // below means that the second visit used what the first one stored.
            Driver.WaitUntil(() => Stage.SceneCount == visit);
        }

        Assert.True(Driver.IsShown("Prize"));
        Assert.Single(_server.Requests);
    }

    public override void Dispose()
    {
        _server.Dispose();
        base.Dispose();
    }

    /// <summary>An answer that ends when the link closes, whatever its head announced.</summary>
    private static byte[] Answer(string headers, byte[] body) =>
        [.. Encoding.ASCII.GetBytes($"HTTP/1.1 200 OK\r\n{headers}Connection: close\r\n\r\n"), .. body];

    /// <summary>
    /// A new downloader for each question has no memory of an earlier download, so the answer comes
    /// from the data folder.
    /// </summary>
    private static bool NeedsDownload(string list) => new AssetBundleDownloader(list, "").IsNeedDown();

    private static byte[] Layout(string child) =>
        Encoding.UTF8.GetBytes($"""<template><object name="Root"><object name="{child}"/></object></template>""");

    private void Serve(string bundle, string path, byte[] bytes) => _server.Reply(bundle, BundleArchive.Write([(path, bytes)]));

    private AssetBundleDownloader Download(string list)
    {
        _resources.InitDownLoadAB(list, _server.BaseUrl);
        _resources.StartDownLoadAB();
        // A list with failed entries also ends as done, so callers must look at the error
        // themselves.
        Driver.WaitUntil(() => _resources._abDownLoader!.isDone);
        return _resources._abDownLoader!;
    }
}
