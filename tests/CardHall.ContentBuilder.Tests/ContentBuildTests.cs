/*
 * Runs the content build on small sources in a temporary folder and checks what it writes, skips,
 * removes and reports. A test writes sources with Write, calls Build one or more times and
 * inspects the result's Written and Errors or the files in the output folder. Each call makes a
 * new ContentBuild, so what one build knows of the last has to come from the ledger and the
 * folders on disk. Tests of rebuilding therefore depend on the order of their writes and builds.
 */
using System.Text;
using CardHall.ContentBuilder.Pipeline;
using SkiaSharp;

namespace CardHall.ContentBuilder.Tests;

public sealed class ContentBuildTests : IDisposable
{
    private const string Plain = """<rect width="4" height="4" fill="red"/>""";

    /// <summary>
    /// xUnit creates an instance for each test case, so no case finds the sources, output or ledger
    /// of another.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("content-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// The width is 4 times the scale: 8 at the default of 2, and 6 at 1.5, to which neither bleed
    /// nor frames add. Opacity .2 gives alpha 51 (0.2 × 255) while red stays 255, as straight alpha
    /// requires. The layout text is normalised: one bleed value becomes four, and .5 becomes 0.5.
    /// </summary>
    [Theory]
    [InlineData("", Plain, 8, 255, "scale=2;opaque=1")]
    [InlineData("""data-scale="1.5" data-bleed="1" data-slice="1 0 .5 0" data-frames="2 1" """,
        """<rect width="4" height="4" fill="red" opacity=".2"/>""", 6, 51, "scale=1.5;bleed=1 1 1 1;slice=1 0 0.5 0;frames=2 1")]
    public void APictureCarriesItsLayoutAndStraightAlpha(string attributes, string body, int width, byte alpha, string layout)
    {
        Write("art/ui/box.svg", Svg(body, attributes));

        Assert.Empty(Build().Errors);

        var png = File.ReadAllBytes(Output("art/ui/box.png"));
        // The text chunk must come straight after the header: 8 bytes of signature and 25 of IHDR
        // put its length at 33 to 36 and its type at 37. Reading only the low byte, png[36], is
        // enough below 256 bytes. For "scale=2;opaque=1" it is 25, and the 4 added cover "tEXt".
        Assert.Equal($"tEXtCardHall\0{layout}", Encoding.Latin1.GetString(png, 37, png[36] + 4));
        using var bitmap = SKBitmap.Decode(png);
        Assert.Equal((width, new SKColor(255, 0, 0, alpha)), (bitmap.Width, bitmap.GetPixel(1, 1)));
    }

    /// <summary>
    /// Two colours times two states give four pictures. The second list takes {colour} from the
    /// first, and its empty cover is a default that only "off" replaces, so the black square is
    /// drawn in the "off" pictures alone.
    /// </summary>
    [Fact]
    public void ListsOfVariantsMultiply()
    {
        Write("art/defs/shapes.svg", Svg("""<rect id="square" width="4" height="4" fill="{paint}"/>"""));
        Write("art/lamp.svg", Svg("""
            <variants><variant colour="red"/><variant colour="blue"/></variants>
            <variants paint="{colour}" cover=""><variant state="on"/><variant state="off" cover="yes"/></variants>
            <use href="#square"/>
            <rect data-if="{cover}" width="4" height="4" fill="black"/>
            """, """data-name="{colour}-{state}" """));

        // The names are expected in alphabetical order, not in the order of the variants, and the
        // file under defs yields no picture.
        Assert.Equal(["art/blue-off.png", "art/blue-on.png", "art/red-off.png", "art/red-on.png"], Build().Written);
        Assert.Equal(SKColors.Blue, ColourOf("art/blue-on.png"));
        Assert.Equal(SKColors.Black, ColourOf("art/red-off.png"));
    }

    /// <summary>
    /// Keys count frames from 0. Frame 0 lies before the first key and takes its value, 10; frame 2
    /// lies halfway between 10 and 210 and gets 110. A frame is 2 by 2 pixels with its origin in
    /// the middle, so the square from -1 to 1 fills it.
    /// </summary>
    [Fact]
    public void AFlipbookFillsItsSheetRowByRow()
    {
        Write("art/sheet.svg", Svg("""
            <flipbook><rect x="-1" y="-1" width="2" height="2" fill="1: rgb(0,0,10); 3: rgb(0,0,210)"/></flipbook>
            """, """data-frames="2 2" data-scale="1" """));

        Assert.Empty(Build().Errors);

        using var sheet = SKBitmap.Decode(Output("art/sheet.png"));
        // Frame i starts at column i % 2 and row i / 2, times 2 pixels: frame 2 is read at (0, 2).
        Assert.Equal([10, 10, 110, 210], Enumerable.Range(0, 4).Select(i => (int)sheet.GetPixel(i % 2 * 2, i / 2 * 2).Blue));
    }

    [Fact]
    public void ASoundIsBuiltAgainWhenItsInstrumentInAnotherFileChanges()
    {
        static string Instrument(int ratio) =>
            $"""<sounds><instrument name="pipe"><tone ratio="{ratio}" length=".1"/></instrument></sounds>""";
        Write("sounds/clicks.xml", """<sounds><sound name="ok" length=".1"><pipe/></sound></sounds>""");
        Write("sounds/instruments.xml", Instrument(1));
        Assert.Equal(["sounds/ok.wav"], Build().Written);

        // The file with the sound stays as it was, so only its use of the instrument can cause the
        // second build to write the clip.
        Write("sounds/instruments.xml", Instrument(2));

        Assert.Equal(["sounds/ok.wav"], Build().Written);
    }

    [Fact]
    public void OnlyWhatChangedIsBuiltAndWhatIsGoneIsRemoved()
    {
        // Both stops have the same colour, so any pixel of the square can be compared exactly. The
        // picture reaches the gradient in two steps, through the square, and must follow a change
        // there.
        static string Definitions(string colour) => Svg($"""
            <linearGradient id="paint"><stop stop-color="{colour}"/><stop offset="1" stop-color="{colour}"/></linearGradient>
            <rect id="square" width="4" height="4" fill="url(#paint)"/>
            """);
        Write("art/defs/shared.svg", Definitions("red"));
        Write("art/user.svg", Svg("""<use href="#square"/>"""));
        Write("art/plain.svg", Svg(Plain));
        Write("scenes/hall.xml", "<scene/>");
        Write("README.md", "Not content.");
        Assert.Equal(["art/plain.png", "art/user.png", "scenes/hall.xml"], Build().Written);
        Assert.Empty(Build().Written);

        Write("art/defs/shared.svg", Definitions("blue"));
        File.Delete(Source("scenes/hall.xml"));

        // Only the user of the changed definition is written. The removed scene is not listed, yet
        // its output is gone.
        Assert.Equal(["art/user.png"], Build().Written);
        Assert.Equal(SKColors.Blue, ColourOf("art/user.png"));
        Assert.False(File.Exists(Output("scenes/hall.xml")));
    }

    [Theory]
    [InlineData("scenes/bad.xml", "<a></b>")]
    [InlineData("art/bad.svg", "<g></rect>")]
    [InlineData("art/bad.svg", """<rect fill="url(#nowhere)"/>""")]
    [InlineData("art/bad.svg", """<rect fill="{unset}"/>""")]
    [InlineData("art/bad.svg", """<path d="M0 0Lx"/>""")]
    [InlineData("art/bad.svg", """<variants><variant a="{a}"/></variants><g id="{a}"/>""")]
    [InlineData("art/defs/bad.svg", """<g id="twice"/><g id="twice"/>""")]
    [InlineData("sounds/bad.xml", """<sound xmlns="" name="a" length="1"><unknown/></sound>""")]
    [InlineData("sounds/bad.xml", """<sound xmlns="" name="a" length="long"/>""")]
    [InlineData("sounds/bad.xml",
        """<instrument xmlns="" name="i"/><sound xmlns="" name="a" length="1"><i notes="H4"/></sound>""")]
    public void AFaultFailsEveryBuildWithFileAndLine(string name, string secondLine)
    {
        Write(name, Svg($"\n{secondLine}"));
        // The second build meets unchanged sources and must still report the fault, so a failed
        // file may not pass as up to date.
        Build();

        Assert.StartsWith($"{Source(name)}(2,", Assert.Single(Build().Errors));
    }

    [Fact]
    public void TemplatesAreListedUnderNamesThatMustBeUnique()
    {
        Write("inventory.xml", """<inventory><template files="templates/*.xml" root="template"/></inventory>""");
        Write("templates/hall/Seat.xml", "<template/>");
        // The pattern reaches into subfolders, but this file's root is not "template", so its
        // equal file name causes no clash. The one added below does clash, and the error names it
        // rather than the file in hall.
        Write("templates/parts/Seat.xml", "<parts/>");

        Assert.Empty(Build().Errors);
        Assert.Contains("""path="templates/hall/Seat" """, File.ReadAllText(Output("XML/PrefabsResourcesInventory.xml")));

        Write("templates/table/Seat.xml", "<template/>");
        Assert.StartsWith(Source("templates/table/Seat.xml"), Assert.Single(Build().Errors));
    }

    [Fact]
    public void AChangeTouchesOnlyItsOwnBundleAndUndoingItGivesTheSameBytes()
    {
        Write("downloadable.xml", """
            <downloadable version="3">
              <bundle name="a"><include files="a/*.txt"/><include files="absent.txt"/></bundle>
              <game-bundle name="prefab"><include files="b/*"/></game-bundle>
              <bundle name="b"><include files="b/*"/></bundle>
            </downloadable>
            """);
        Write("a/deep/1.txt", "one");
        Write("b/2.txt", "two");
        Assert.Contains("bundles/prefab.bundle", Build().Written);
        var list = File.ReadAllBytes(Output("streaming/ver"));

        Write("a/deep/1.txt", "changed");
        // The bundle of the changed file and the two lists are written again; b and prefab, which
        // hold only b/2.txt, are not.
        Assert.Equal(["a/deep/1.txt", "streaming/a.bundle", "streaming/res", "streaming/ver"], Build().Written);

        Write("a/deep/1.txt", "one");
        Build();
        // Equal bytes after the undo mean that the list depends on the content, not on the time or
        // the number of builds.
        Assert.Equal(list, File.ReadAllBytes(Output("streaming/ver")));
    }

    private static string Svg(string body, string attributes = "") =>
        $"""<svg xmlns="http://www.w3.org/2000/svg" width="4" height="4" {attributes}>{body}</svg>""";

    private BuildResult Build() => new ContentBuild(Source(""), Output(""), Path.Combine(folder, "ledger")).Run(ContentSteps.All);

    /// <summary>
    /// The full path has the platform's separators, as the tests compare it with the start of error
    /// messages.
    /// </summary>
    private string Source(string name) => Path.GetFullPath(Path.Combine(folder, "source", name));

    private string Output(string name) => Path.Combine(folder, "output", name);

    private void Write(string name, string text)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Source(name))!);
        File.WriteAllText(Source(name), text);
    }

    private SKColor ColourOf(string name)
    {
        using var bitmap = SKBitmap.Decode(Output(name));
        return bitmap.GetPixel(1, 1);
    }
}
