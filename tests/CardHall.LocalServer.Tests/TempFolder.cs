/*
 * Creates a unique temporary folder and deletes it, contents included, on Dispose.
 */
namespace CardHall.LocalServer.Tests;

internal sealed class TempFolder : IDisposable
{
    public string Path { get; } = Directory.CreateTempSubdirectory("cardhall-").FullName;

    public void Dispose() => Directory.Delete(Path, recursive: true);
}
