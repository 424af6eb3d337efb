using System.Security.Cryptography;
using System.Text;

namespace CardHall.Engine.Services;

/// <summary>
/// One random secret for each data folder, from which the desktop's stand-ins derive their keys and user ids, and the local
/// back end its keys. Every account made in the folder hangs on it, so a key file that is there is never replaced.
/// </summary>
public sealed class Installation
{
    public const string FileName = "installation.key";

    private const int KeyLength = 32;

    private readonly byte[] _secret;

    /// <summary>Reads the folder's key, or makes one if it has none.</summary>
    /// <exception cref="InstallationKeyException">The key file is damaged or unreadable, or no new one can be written.</exception>
    public Installation(string dataPath)
    {
        var path = Path.Combine(dataPath, FileName);
        _secret = Path.Exists(path) ? Read(path, dataPath) : Create(path, dataPath);
    }

    /// <summary>A key that is the same in every run, and tells nothing about those of other purposes.</summary>
    public byte[] KeyFor(string purpose) =>
        HKDF.Expand(HashAlgorithmName.SHA256, _secret, KeyLength, Encoding.UTF8.GetBytes(purpose));

    /// <summary>An id that is the same in every run, and that nobody can guess.</summary>
    public string IdFor(string subject) => Convert.ToHexStringLower(KeyFor($"id/{subject}").AsSpan(0, KeyLength / 2));

    // A fresh key in its place would open every account anew, and leave the old ones beyond reach for good.
    private static byte[] Read(string path, string dataPath)
    {
        try
        {
            using var file = File.OpenRead(path);
            if (file.Length != KeyLength)
                throw new InvalidDataException($"it holds {file.Length} bytes, not {KeyLength}");
            var key = new byte[KeyLength];
            file.ReadExactly(key);
            return key;
        }
        catch (Exception error) when (FileFault.Is(error))
        {
            throw new InstallationKeyException(
                $"The key file \"{FileName}\" in the data folder {dataPath} is damaged or unreadable ({error.Message}). " +
                "It must be restored from a copy: the accounts made here cannot be reached without it.", error);
        }
    }

    // A key that only this run knew would leave every account opened in it beyond reach at the next start. So would one that
    // replaced the key of a program that started in the same folder at the same moment: the first key written is the key.
    private static byte[] Create(string path, string dataPath)
    {
        var key = RandomNumberGenerator.GetBytes(KeyLength);
        try
        {
            using var file = new AtomicFile(path, ownerOnly: true);
            file.Stream.Write(key);
            if (file.CommitIfNew())
                return key;
        }
        catch (Exception error) when (FileFault.Is(error))
        {
            throw new InstallationKeyException(
                $"The key file \"{FileName}\" cannot be written in the data folder {dataPath}: {error.Message}", error);
        }

        return Read(path, dataPath);
    }
}
