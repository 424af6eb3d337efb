using System.Text.RegularExpressions;
using CardHall.Client.Shell;
using CardHall.Client.Tests.Support;
using CardHall.Engine.Bundles;
using CardHall.Engine.Bundles.Formats;
using CardHall.Engine.Content;
using CardHall.Engine.Scenes;
using CardHall.Engine.Services;

namespace CardHall.Client.Tests.Resources;

/// <summary>A content server on which a test publishes releases whose "Seen" label is another picture.</summary>
public abstract class UpdaterTest : ClientTest
{
    protected const string Labels = "table-labels.bundle";
    protected const string Offer = "New Assets，need download ";

    private const string SeenLabel = "Assets/HotUpdateResources/Games/Teenpatti/UI/New/lab_belook.png";

    // The system's number for a full disk, which the runtime gives its error on Linux.
    private const int NoSpaceLeft = 28;

    private readonly Func<string, FileStreamOptions, FileStream> _disk = Disk.OpenForWriting;

    protected UpdaterTest()
    {
        Publish(VersionList.Read(Path.Join(App.StreamingPath, "ver")).Version, picture: null);
        Server = new ScriptedWebServer(Driver.StartBackEnd(options => options with { ContentFolder = Driver.Folder }).BaseUrl);
    }

    protected ScriptedWebServer Server { get; }

    public override void Dispose()
    {
        Server.Dispose();
        Disk.OpenForWriting = _disk;
        GC.SuppressFinalize(this);
        base.Dispose();
    }

    protected static string Saved(string name) => Path.Join(App.DataPath, "DLC", name);

    protected static void AssertLabelIs(string picture) => Assert.Equal(
        Assets.BuiltIn.Require<Texture>($"art/table/{picture}").ReadPixels()!.Rgba,
        BundleManager.LoadAsset<Sprite>(SeenLabel)!.Texture.ReadPixels()!.Rgba);

    protected string Served(string name) => Path.Join(Driver.Folder, "streaming", name);

    /// <returns>The bytes of the labels' bundle.</returns>
    protected byte[] Publish(int version, string? picture)
    {
        var files = PackedFile.Unpack(Path.Join(App.StreamingPath, "res"));
        var labels = files.FindIndex(file => file.Entry.name == Labels);
        if (picture is not null)
        {
            var bytes = Assets.BuiltIn.Find($"art/table/{picture}.png")!.ReadBytes();
            files[labels] = PackedFile.Of(Labels, BundleArchive.Write([("art/table/lab_belook.png", bytes)]));
        }

        List<PackedFile> listed = [PackedFile.Of("res", PackedFile.Pack(files)), .. files];
        listed.ForEach(file => AtomicFile.Write(Served(file.Entry.name), file.Bytes));
        AtomicFile.Write(Served("ver"), new VersionList(version, listed.ConvertAll(file => file.Entry)).ToBytes());
        return files[labels].Bytes;
    }

    /// <summary>Runs the updater as a new process would: it has nothing but the data folder to go by.</summary>
    protected void StartAgain()
    {
        GameData._isFirstUpdate = GameData._isTwiceUpdate = false;
        BundleManager.Clear();
        var load = Stage.Load(SceneNames.Update);
        Driver.WaitUntil(() => load.IsDone);
    }

    /// <summary>Stands in for a full disk on which the files of these names, or their drafts and partial downloads, fail.</summary>
    protected void FillDisk(params string[] names) => Disk.OpenForWriting = (path, options) =>
        names.Any(name => Regex.Replace(path, @"(\.[0-9a-f]{32}\.draft|\.part)$", "") == Path.GetFullPath(Saved(name)))
            ? throw new IOException($"No space left on device : '{path}'", NoSpaceLeft)
            : _disk(path, options);

    protected void Accept(string dialog)
    {
        Driver.WaitForText(dialog);
        Driver.Press("MessageBox/Frame/OkBtn");
    }
}
