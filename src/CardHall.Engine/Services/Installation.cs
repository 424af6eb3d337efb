using System.Security.Cryptography;
using System.Text;

namespace CardHall.Engine.Services;

/// <summary>
/// One random secret for each data folder, from which the desktop's stand-ins derive their keys and user ids, and the local
/// back end its keys.
/// </summary>
public sealed class Installation(string dataPath)
{
    public const string FileName = "installation.key";

    private const int KeyLength = 32;

    private readonly Lazy<byte[]> _secret = new(() => ReadOrCreate(Path.Combine(dataPath, FileName)));

    /// <summary>A key that is the same in every run, and tells nothing about those of other purposes.</summary>
    public byte[] KeyFor(string purpose) =>
        HKDF.Expand(HashAlgorithmName.SHA256, _secret.Value, KeyLength, Encoding.UTF8.GetBytes(purpose));

    /// <summary>An id that is the same in every run, and that nobody can guess.</summary>
    public string IdFor(string subject) => Convert.ToHexStringLower(KeyFor($"id/{subject}").AsSpan(0, KeyLength / 2));

    private static byte[] ReadOrCreate(string path)
    {
        var fresh = RandomNumberGenerator.GetBytes(KeyLength);
        try
        {
            if (File.Exists(path) && File.ReadAllBytes(path) is { Length: KeyLength } stored)
                return stored;
            AtomicFile.Write(path, fresh, ownerOnly: true);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The installation's key cannot be kept, so this run's sign-in will be forgotten: {error.Message}");
        }

        return fresh;
    }
}
