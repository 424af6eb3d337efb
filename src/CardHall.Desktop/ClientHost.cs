/*
 * Builds the Host from two kinds of parts. The caller passes in what differs between a real run
 * and a test, such as the clock, platform, audio and data folder, while fonts, images and services
 * are fixed here.
 */
using CardHall.Client.Shell;
using CardHall.Desktop.Rendering;
using CardHall.Desktop.StandIns;
using CardHall.Desktop.Text;
using CardHall.Engine;
using CardHall.Engine.Audio;
using CardHall.Engine.Content;
using CardHall.Engine.Services;

namespace CardHall.Desktop;

/// <summary>Puts the client together. It needs no window, so the tests run the same client as the executable.</summary>
public static class ClientHost
{
    public const string FirstScene = "first";

    public static string ContentPath => Path.Combine(AppContext.BaseDirectory, "content");

    public static Host Create(
        LaunchSettings launch, string dataPath, TimeProvider time, IPlatform platform, IAudioOutput audio) => new()
        {
            Time = time,
            ContentPath = ContentPath,
            DataPath = dataPath,
            Platform = platform,
            Audio = audio,
            Fonts = new SkiaFonts(),
            Images = new SkiaImages(),
            Version = typeof(ClientHost).Assembly.GetName().Version!.ToString(3),
            Components = new ComponentCatalog(typeof(LaunchSettings).Assembly, typeof(ClientHost).Assembly),
            Services =
        [
            launch,
            new LoggedAttribution(),
            new DesktopAppLauncher(),
            new LocalStore(),
            .. SignInStandIns.Create(dataPath),
        ],
        };
}
