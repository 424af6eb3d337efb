namespace CardHall.Client.Shell;

/// <summary>What the person who starts the client may choose. The host supplies it as a service.</summary>
public sealed record LaunchSettings
{
    /// <summary>The address of the base server, ending with "/".</summary>
    public string BaseUrl { get; set; } = "http://127.0.0.1:8001/";

    public string Channel { get; set; } = "苹果";

    /// <summary>The folder of the player server's actions below its root.</summary>
    public string GameHost { get; set; } = "localhost/";

    /// <summary>The root of the game bundles; without one they come from the base server.</summary>
    public string? BundleUrl { get; set; }

    public int FrameRate { get; set; } = 60;

    /// <summary>Whether content is taken from the build's folder rather than from downloaded bundles.</summary>
    public bool Development { get; set; }
}
