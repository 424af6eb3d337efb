using System.Globalization;
using System.Text;
using CardHall.Engine.Services;

namespace CardHall.Desktop;

/// <summary>
/// Keeps this run's developer log in "client.log". Errors go to the terminal too; in verbose mode everything does.
/// </summary>
internal sealed class LogFile : IDisposable
{
    private readonly Lock _gate = new();
    private readonly bool _verbose;
    private StreamWriter? _file;

    public LogFile(string folder, bool verbose)
    {
        _verbose = verbose;
        var options = new FileStreamOptions { Mode = FileMode.Create, Access = FileAccess.Write, Share = FileShare.ReadWrite };
        try
        {
            // The default encoding throws at half a surrogate pair, which a text from a server may hold.
            _file = new StreamWriter(Path.Combine(folder, DataFolder.Log), new UTF8Encoding(), options) { AutoFlush = true };
        }
        catch (Exception error) when (FileFault.Is(error))
        {
            throw new StartException($"The data folder \"{folder}\" cannot be used: {error.Message}");
        }

        Log.Written += Write;
    }

    public void Dispose()
    {
        Log.Written -= Write;
        lock (_gate)
        {
            _file?.Dispose();
            _file = null;
        }
    }

    private void Write(LogLevel level, string message)
    {
        var line = string.Create(
            CultureInfo.InvariantCulture, $"{TimeProvider.System.GetLocalNow():HH:mm:ss.fff} [{level}] {message}");
        if (_verbose || level == LogLevel.Error)
            Console.Error.WriteLine(line);
        lock (_gate)
        {
            try
            {
                _file?.WriteLine(line);
            }
            catch (IOException)
            {
                // A full disk must not stop the game.
                _file = null;
            }
        }
    }
}
