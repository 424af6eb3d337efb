/*
 * Pins down the byte layout of version lists and packed files, and the refusal of damaged or
 * escaping input. Expected bytes are put together from hex pieces, written to a temporary file by
 * Holding, and read back through the code under test. A version list is a version number followed
 * by a table, while a pack is the same table followed by the files' bytes.
 */
using CardHall.Engine.Bundles;
using CardHall.Engine.Bundles.Formats;

namespace CardHall.Engine.Tests.Bundles;

public sealed class FormatTests : IDisposable
{
    /// <summary>
    /// Counts and versions are four bytes, lowest first, so this reads as 1.
    /// </summary>
    private const string One = "01000000";
    /// <summary>
    /// Text is preceded by its length: one byte long, then "a".
    /// </summary>
    private const string NameA = "0161";
    /// <summary>
    /// A file's size takes eight bytes, lowest first.
    /// </summary>
    private const string NineBytes = "0900000000000000";
    /// <summary>
    /// Length 8, then the ASCII letters of "cbf43926", not the hash's raw bytes.
    /// </summary>
    private const string Hash = "086362663433393236";
    private const string Digits = "313233343536373839";

    private readonly string _file = Path.GetTempFileName();

    public void Dispose() => File.Delete(_file);

    [Fact]
    public void Lists_and_packs_have_the_layout_that_content_servers_use()
    {
        var file = PackedFile.Of("a", [.. "123456789"u8]);
        const string Table = One + NameA + NineBytes + Hash;

        Assert.Equal("07000000" + Table, Convert.ToHexString(new VersionList(7, [file.Entry]).ToBytes()));
        Assert.Equal(Table + Digits, Convert.ToHexString(PackedFile.Pack([file])));
        Assert.Equal([new FileEntry("a", 9, "cbf43926")], VersionList.Read(Holding("07000000" + Table)).Entries);
        Assert.Equal(file.Bytes, PackedFile.Unpack(Holding(Table + Digits)).Single().Bytes);
        // The hash is compared without regard to case, as the list itself writes it in small
        // letters.
        Assert.True(new FileEntry("a", 9, "CBF43926").MatchesFile(Holding(Digits)));
    }

    /// <summary>
    /// In order: nothing at all, a count of 2147483647, a count of -1, a name length of 2147483647,
    /// a name length too large for its encoding, a size of -1, and a hash cut after one of its 8
    /// characters.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("FFFFFF7F")]
    [InlineData("FFFFFFFF")]
    [InlineData(One + "FFFFFFFF07" + NineBytes + Hash)]
    [InlineData(One + "FFFFFFFFFF" + NineBytes + Hash)]
    [InlineData(One + NameA + "FFFFFFFFFFFFFFFF" + Hash)]
    [InlineData(One + NameA + NineBytes + "0863")]
    public void A_table_that_does_not_fit_its_file_is_refused_without_allocating_for_it(string table)
    {
        // The counter covers this thread alone. The limit leaves room for the exceptions and small
        // buffers, but not for an array sized by a false count.
        var allocated = GC.GetAllocatedBytesForCurrentThread();

        // The extra One is the list's version, which a pack does not have.
        Assert.Throws<InvalidDataException>(() => VersionList.Read(Holding(One + table)));
        Assert.Throws<InvalidDataException>(() => PackedFile.Unpack(Holding(table)));
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - allocated, 0, 1_000_000);
    }

    /// <summary>
    /// The first claims 0x70000000 bytes but holds nine, the second holds one of nine, and the
    /// third has the right length but the wrong content.
    /// </summary>
    [Theory]
    [InlineData("0000007000000000" + Hash + Digits)]
    [InlineData(NineBytes + Hash + "31")]
    [InlineData(NineBytes + Hash + "000000000000000000")]
    public void A_pack_whose_file_is_cut_or_changed_is_refused(string rest) =>
        Assert.Throws<InvalidDataException>(() => PackedFile.Unpack(Holding(One + NameA + rest)));

    /// <summary>
    /// Backslashes, a drive letter and dots followed by a space count as ways out too, not just
    /// plain "../".
    /// </summary>
    [Theory]
    [InlineData("../out")]
    [InlineData("in/../../out")]
    [InlineData("/etc/out")]
    [InlineData(@"..\out")]
    [InlineData("C:out")]
    [InlineData(".. /out")]
    public void A_name_that_leaves_its_folder_spoils_a_list_a_pack_and_a_bundle(string name)
    {
        var file = PackedFile.Of(name, [1]);

        Assert.Throws<InvalidDataException>(() => VersionList.Read(Holding(new VersionList(1, [file.Entry]).ToBytes())));
        Assert.Throws<InvalidDataException>(() => PackedFile.Unpack(Holding(PackedFile.Pack([file]))));
        Assert.Throws<InvalidDataException>(() => new AssetBundle(BundleArchive.Write([(name, file.Bytes)])));
    }

    /// <summary>
    /// 1536 bytes are cut to 1 whole kilobyte as a size but stay 1.5 as a speed. 1572864 bytes are
    /// exactly 1536 kilobytes, so both give 1.50MB.
    /// </summary>
    [Theory]
    [InlineData(1023, "1023.00B", "1023.00B/s")]
    [InlineData(1536, "1.00KB", "1.50KB/s")]
    [InlineData(1572864, "1.50MB", "1.50MB/s")]
    public void Sizes_count_whole_kilobytes_and_speeds_do_not(int bytes, string size, string speed) =>
        Assert.Equal((size, speed), (SizeText.Of(bytes), SizeText.OfSpeed(bytes)));

    private string Holding(string hex) => Holding(Convert.FromHexString(hex));

    /// <summary>
    /// Each call overwrites the same file, so a result must be read out before the next call.
    /// </summary>
    private string Holding(byte[] bytes)
    {
        File.WriteAllBytes(_file, bytes);
        return _file;
    }
}
