namespace CardHall.Client.Shell;

// The settings of this run, which start-up takes from the launch settings.
public sealed partial class VTMainControl
{
    private static readonly LaunchSettings Defaults = new();

    public static string _baseURLPath = Defaults.BaseUrl;

    /// <summary>The address of the base data; empty until start-up.</summary>
    public static string _baseURL = "";

    public static bool _isDevMode;
    public static string _channelID = Defaults.Channel;
    public static string _packageName = "org.cardhall.client";

    /// <summary>Empty until start-up.</summary>
    public static string _appVersion = "";

    // Where the installation came from. No attribution service has told us.
    public static string _trackName = "null";
    public static string _tracker = "null";
}
