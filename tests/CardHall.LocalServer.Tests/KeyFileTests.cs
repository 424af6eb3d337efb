/*
 * Checks how the local back end treats its key file when it starts. Refusal starts it on a
 * prepared folder, expects the start to fail and returns the message; Snapshot, taken before and
 * after, shows whether anything at the key's place has changed. The second test makes writing fail
 * through the replaceable Disk.OpenForWriting, then starts normally twice to see that the key,
 * once made, is kept.
 */
using System.Runtime.Versioning;
using CardHall.Engine.Services;

namespace CardHall.LocalServer.Tests;

/// <summary>Every account of a data folder hangs on its key, so a key file that is there is never replaced.</summary>
public sealed class KeyFileTests
{
    /// <summary>
    /// Each case puts something unusable at the key's path in a fresh folder. The case that takes
    /// away the read permission is built only off Windows and without privileges.
    /// </summary>
    [Fact]
    public async Task A_key_file_that_cannot_be_read_is_left_as_it_was_and_the_back_end_refuses_to_start()
    {
        (string Name, Action<string> Spoil)[] spoilt =
        [
            ("ten bytes", key => File.WriteAllBytes(key, [.. "0123456789"u8])),
            ("empty", key => File.WriteAllBytes(key, [])),
            ("33 bytes", key => File.WriteAllBytes(key, new byte[33])),
            ("unreadable: a folder in its place", key => Directory.CreateDirectory(Path.Combine(key, "kept"))),
            .. OperatingSystem.IsWindows() || Environment.IsPrivilegedProcess ? [] : Unreadable(),
        ];

        foreach (var (name, spoil) in spoilt)
        {
            using var folder = new TempFolder();
            var key = Path.Combine(folder.Path, Installation.FileName);
            spoil(key);
            // The pattern in Snapshot also takes names that merely begin with the key's name, so a
            // backup or temporary file left beside the key fails the comparison too.
            var before = Snapshot(folder.Path);

            var refusal = await Refusal(folder.Path);

            // The case's name is passed as the failure message, since the loop would otherwise not
            // tell which of them failed.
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
        // Comparing the start of the path also catches a file whose name only adds something to
        // the key's. Writes to other paths still go to the real disk.
        Disk.OpenForWriting = (path, options) => path.StartsWith(key, StringComparison.Ordinal)
            ? throw new UnauthorizedAccessException($"Access to the path '{path}' is denied.")
            : disk(path, options);
        try
        {
            Assert.Contains("\"installation.key\" cannot be written", await Refusal(folder.Path), StringComparison.Ordinal);
        }
        finally
        {
            // The delegate is static, so it has to be put back even when the assertion fails, or
            // later starts in this process would be refused as well.
            Disk.OpenForWriting = disk;
        }

        // The refused start had already made its database and lock file, but nothing of a key may
        // be left. The next start has to cope with that same folder.
        Assert.Equal(["hall.db", "lock"], Directory.GetFiles(folder.Path).Select(Path.GetFileName).Order());
        await (await LocalBackEnd.StartAsync(Options(folder.Path))).DisposeAsync();
        var kept = File.ReadAllBytes(key);
        await (await LocalBackEnd.StartAsync(Options(folder.Path))).DisposeAsync();
        Assert.Equal(kept, File.ReadAllBytes(key));
    }

    private static LocalBackEndOptions Options(string folder) => new() { DataFolder = folder };

    /// <summary>
    /// ThrowsAsync wants exactly this exception type, so a raw I/O error that gets through fails
    /// the test, as does a start that succeeds. The message must also fit on one line.
    /// </summary>
    private static async Task<string> Refusal(string folder)
    {
        var error = await Assert.ThrowsAsync<LocalBackEndException>(() => LocalBackEnd.StartAsync(Options(folder)));
        Assert.DoesNotContain('\n', error.Message);
        return error.Message;
    }

    // Only a user that the system holds to the file's mode is kept from reading it.
    [UnsupportedOSPlatform("windows")]
    private static (string, Action<string>)[] Unreadable() =>
    [
        ("unreadable", key =>
        {
            // The bytes go in first, because once the mode is None this process could not open the
            // file to write them.
            File.WriteAllBytes(key, new byte[32]);
            File.SetUnixFileMode(key, UnixFileMode.None);
        }),
    ];

    /// <summary>What lies at the key's place, with the bytes of each file that can be read.</summary>
    private static string[] Snapshot(string folder) =>
    [
        .. Directory.GetFileSystemEntries(folder, $"{Installation.FileName}*", SearchOption.AllDirectories)
            .Order()
            .Select(entry => File.Exists(entry) ? $"{entry}: {Content(entry)}" : entry),
    ];

    private static string Content(string file)
    {
        try
        {
            return Convert.ToHexString(File.ReadAllBytes(file));
        }
        catch (UnauthorizedAccessException)
        {
            // The length can be had without opening the file, so an unreadable file that is
            // replaced by one of another size still shows.
            return $"unreadable, {new FileInfo(file).Length} bytes";
        }
    }
}
