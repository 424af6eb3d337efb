/*
 * Sets up and runs the client from the command line. Run prepares the data folder, starts a local
 * back end on a pool thread if no base URL was given, and opens the window meanwhile. Play then
 * builds the log, audio, platform, world and frame loop around that window and stays in the loop
 * until it ends. ReadSettings needs the final base URL, so it waits for the back end; the finally
 * block in Run waits again and shuts it down after the window has closed.
 */
using System.CommandLine;
using CardHall.Client.Shell;
using CardHall.Desktop.Sound;
using CardHall.Desktop.Windowing;
using CardHall.Engine;
using CardHall.Engine.Content;
using CardHall.Engine.Scenes;
using CardHall.Engine.Services;
using CardHall.LocalServer;

namespace CardHall.Desktop.Commands;

/// <summary>Runs the client in its window, with a back end of its own unless it is given one.</summary>
internal sealed class PlayCommand : RootCommand
{
    /// <summary>
    /// Static, so it exists before the instance fields below read their default values from it.
    /// </summary>
    private static readonly LaunchSettings Defaults = new();

    private readonly Option<string?> _baseUrl = Address("--base-url", "The back end to use. Without it a local one is started.");
    private readonly Option<string?> _bundleUrl =
        Address("--bundle-url", "The root of the game bundles. [default: the base URL]");
    private readonly Option<string> _channel = WithDefault("--channel", "The channel id sent to the back end.", Defaults.Channel);
    private readonly Option<string> _gameHost = WithDefault("--game-host", "The player server's folder.", Defaults.GameHost);
    private readonly Option<bool> _dev =
        new("--dev") { Description = "Use the built content in place of downloads, and log to the terminal." };
    private readonly DataFolderOption _dataFolder = new("The folder for settings, downloads, the log and the local back end.");
    /// <summary>
    /// Both limits are allowed: 10 and 500 pass, 9 and 501 are refused. The default is not checked,
    /// because Requiring skips a value that the user did not type.
    /// </summary>
    private readonly Option<int> _frameRate = WithDefault("--frame-rate", "Frames a second.", Defaults.FrameRate)
        .Requiring(rate => rate is >= 10 and <= 500, "a whole number from 10 to 500");

    public PlayCommand()
        : base("Card Hall, a Teen Patti hall for the desktop.")
    {
        foreach (var option in new Option[] { _baseUrl, _channel, _gameHost, _bundleUrl, _frameRate, _dev, _dataFolder })
            Add(option);
        SetAction(Run);
    }

    /// <summary>
    /// The factory supplies the value when the option is left out, so GetRequiredValue in
    /// ReadSettings still finds one.
    /// </summary>
    private static Option<T> WithDefault<T>(string name, string description, T value) =>
        new(name) { Description = description, DefaultValueFactory = _ => value };

    /// <summary>
    /// An address that is left out stays null and passes the check, which looks only at typed
    /// values. Run and AsFolder rely on that null.
    /// </summary>
    private static Option<string?> Address(string name, string description) =>
        new Option<string?>(name) { Description = description, HelpName = "url" }
            .Requiring(text => WebAddress.TryParse(text, out _), "an http or https address");

    private static string? AsFolder(string? address) => address is null ? null : address.TrimEnd('/') + "/";

    /// <summary>
    /// Task.Run also moves the part of StartAsync before its first await to another thread, so the
    /// window need not wait for it.
    /// </summary>
    private static Task<LocalBackEnd> StartBackEnd(string dataFolder) => Task.Run(() => LocalBackEnd.StartAsync(new()
    {
        DataFolder = DataFolderOption.BackEndFolder(dataFolder),
        ContentFolder = ClientHost.ContentPath,
        Terminal = Console.Out,
    }));

    private static void Play(GameWindow window, LaunchSettings launch, string dataFolder)
    {
        // The using declarations are disposed in reverse order, the loop first and the log last,
        // so the log still takes what the others write while they close.
        using var log = new LogFile(dataFolder, verbose: launch.Development);
        using var audio = new SdlAudio();
        // A typed loopback address counts as local too, not just the back end started here.
        using var platform = new DesktopPlatform(window, backEndIsLocal: new Uri(launch.BaseUrl).IsLoopback);
        using var world = new World(ClientHost.Create(launch, dataFolder, TimeProvider.System, platform, audio));
        using var loop = new FrameLoop(window, world, audio);
        if (Assets.BuiltIn.Load<Texture>("art/icons/coin")?.ReadPixels() is { } icon)
            window.SetIcon(icon);
        Stage.Load(ClientHost.FirstScene);
        loop.Run();
    }

    private void Run(ParseResult arguments)
    {
        var dataFolder = _dataFolder.Prepare(arguments);
        var baseUrl = AsFolder(arguments.GetValue(_baseUrl));

        // The back end starts while the window opens.
        var starting = baseUrl is null ? StartBackEnd(dataFolder) : null;
        try
        {
            using var window = new GameWindow();
            // A null baseUrl means that starting is set, hence the "!". GetResult throws the
            // task's own exception and not an AggregateException, so the filter in Program can
            // match its type.
            Play(window, ReadSettings(arguments, baseUrl ?? starting!.GetAwaiter().GetResult().BaseUrl), dataFolder);
        }
        finally
        {
            // Even when the window failed, the back end is not cut off while it sets up its database.
            starting?.GetAwaiter().GetResult().DisposeAsync().AsTask().GetAwaiter().GetResult();
        }
    }

    private LaunchSettings ReadSettings(ParseResult arguments, string baseUrl) => new()
    {
        BaseUrl = baseUrl,
        BundleUrl = AsFolder(arguments.GetValue(_bundleUrl)),
        Channel = arguments.GetRequiredValue(_channel),
        GameHost = arguments.GetRequiredValue(_gameHost),
        FrameRate = arguments.GetValue(_frameRate),
        Development = arguments.GetValue(_dev),
    };
}
