using CardHall.Engine.Services;

namespace CardHall.LocalServer.Tests;

/// <summary>Every account of a data folder hangs on its key, so a key file that is there is never replaced.</summary>
public sealed class KeyFileTests
{
    [Fact]
    public async Task A_key_file_that_cannot_be_read_is_left_as_it_was_and_the_back_end_refuses_to_start()
    {
        (string Name, Action<string> Spoil)[] spoilt =
        [
            ("ten bytes", key => File.WriteAllBytes(key, [.. "0123456789"u8])),
            ("empty", key => File.WriteAllBytes(key, [])),
            ("33 bytes", key => File.WriteAllBytes(key, new byte[33])),
            ("unreadable: a folder in its place", key => Directory.CreateDirectory(Path.Combine(key, "kept"))),
        ];

        foreach (var (name, spoil) in spoilt)
        {
            using var folder = new TempFolder();
            var key = Path.Combine(folder.Path, Installation.FileName);
            spoil(key);
            var before = Snapshot(folder.Path);

            var refusal = await Refusal(folder.Path);

            Assert.True(refusal.Contains($"\"{Installation.FileName}\"", StringComparison.Ordinal), name);
            Assert.Contains("must be restored", refusal, StringComparison.Ordinal);
            Assert.Equal(before, Snapshot(folder.Path));
        }
    }

    [Fact]
    public async Task A_back_end_that_cannot_write_a_new_key_refuses_to_start_and_a_kept_key_stays()
    {
        using var folder = new TempFolder();
        var key = Path.Combine(folder.Path, Installation.FileName);
        var disk = Disk.OpenForWriting;
        Disk.OpenForWriting = (path, options) => path.StartsWith(key, StringComparison.Ordinal)
            ? throw new UnauthorizedAccessException($"Access to the path '{path}' is denied.")
            : disk(path, options);
        try
        {
            Assert.Contains($"\"{Installation.FileName}\" cannot be written", await Refusal(folder.Path), StringComparison.Ordinal);
        }
        finally
        {
            Disk.OpenForWriting = disk;
        }

        Assert.Equal([Path.Combine(folder.Path, "hall.db"), Path.Combine(folder.Path, "lock")], Directory.GetFiles(folder.Path).Order());
        await (await LocalBackEnd.StartAsync(Options(folder.Path))).DisposeAsync();
        var kept = File.ReadAllBytes(key);
        await (await LocalBackEnd.StartAsync(Options(folder.Path))).DisposeAsync();
        Assert.Equal(kept, File.ReadAllBytes(key));
    }

    private static LocalBackEndOptions Options(string folder) => new() { DataFolder = folder };

    private static async Task<string> Refusal(string folder)
    {
        var error = await Assert.ThrowsAsync<LocalBackEndException>(() => LocalBackEnd.StartAsync(Options(folder)));
        Assert.DoesNotContain('\n', error.Message);
        return error.Message;
    }

    /// <summary>Each entry below the key's place, with the bytes of the files.</summary>
    private static string[] Snapshot(string folder)
    {
        var key = Path.Combine(folder, Installation.FileName);
        return
        [
            .. Directory.GetFileSystemEntries(folder, $"{Installation.FileName}*", SearchOption.AllDirectories)
                .Order()
                .Select(entry => File.Exists(entry) ? $"{entry}: {Convert.ToHexString(File.ReadAllBytes(entry))}" : entry),
            Path.Exists(key) ? "" : "gone",
        ];
    }
}
