namespace CardHall.Engine.Services;

public enum Orientation
{
    Portrait,
    Landscape,
}

/// <summary>Application services.</summary>
public static class App
{
    private static Host Host => World.Current.Host;

    public static string Version => Host.Version;

    /// <summary>The folder that persists between runs.</summary>
    public static string DataPath => Host.DataPath;

    /// <summary>The folder of files that ship with the app and are read as they are.</summary>
    public static string StreamingPath => Path.Combine(Host.ContentPath, "streaming");

    public static bool IsNetworkReachable => Host.Platform.IsNetworkReachable;

    public static string Clipboard
    {
        get => Host.Platform.Clipboard;
        set => Host.Platform.Clipboard = value;
    }

    public static int TargetFrameRate
    {
        get => World.Current.TargetFrameRate;
        set => World.Current.TargetFrameRate = value;
    }

    /// <summary>The orientation asked for. A desktop window does not turn; layouts choose their form by it.</summary>
    public static Orientation Orientation
    {
        get => World.Current.Orientation;
        set => World.Current.Orientation = value;
    }

    /// <summary>A service that the host supplied.</summary>
    public static T Service<T>() =>
        Host.Services.OfType<T>().FirstOrDefault()
        ?? throw new InvalidOperationException($"The host supplies no {typeof(T).Name}.");

    /// <summary>Ends the app once this frame is over.</summary>
    public static void Quit() => World.Current.QuitRequested = true;

    public static void KeepScreenAwake(bool awake) => Host.Platform.KeepScreenAwake(awake);

    /// <summary>
    /// Opens an http or https address in the browser. Anything else is refused, since it could start a program.
    /// </summary>
    public static bool OpenAddress(string? address)
    {
        if (!WebAddress.TryParse(address, out var uri))
        {
            Log.Warning("Only http and https addresses can be opened.");
            return false;
        }

        Host.Platform.OpenInBrowser(uri);
        return true;
    }
}
