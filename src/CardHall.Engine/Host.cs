using CardHall.Engine.Audio;
using CardHall.Engine.Content;
using CardHall.Engine.Drawing;
using CardHall.Engine.Services;

namespace CardHall.Engine;

/// <summary>Everything that a <see cref="World"/> needs from the machine it runs on.</summary>
public sealed record Host
{
    public required TimeProvider Time { get; init; }

    /// <summary>The folder of the built content that ships with the app.</summary>
    public required string ContentPath { get; init; }

    /// <summary>The folder for settings and downloads.</summary>
    public required string DataPath { get; init; }

    public required IPlatform Platform { get; init; }

    public required IFonts Fonts { get; init; }

    public required IImageDecoder Images { get; init; }

    public required IAudioOutput Audio { get; init; }

    /// <summary>The components that layouts may name.</summary>
    public ComponentCatalog Components { get; init; } = new();

    /// <summary>Services of the app's own, reached through <see cref="App.Service{T}"/>.</summary>
    public IReadOnlyList<object> Services { get; init; } = [];

    public string Version { get; init; } = "0.0.0";
}
