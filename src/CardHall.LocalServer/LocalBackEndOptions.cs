using CardHall.LocalServer.Rooms.Computers;
using CardHall.LocalServer.Rules;

namespace CardHall.LocalServer;

/// <summary>How to run a local back end. It always listens on 127.0.0.1 only.</summary>
public sealed record LocalBackEndOptions
{
    /// <summary>Holds the database; created if missing. Only one running back end can hold a folder.</summary>
    public required string DataFolder { get; init; }

    /// <summary>The built content, of which "streaming", "bundles" and "art/prizes" are served. Null serves no files.</summary>
    public string? ContentFolder { get; init; }

    /// <summary>The HTTP port; 0 takes a free one. The lobby and the rooms always take free ports.</summary>
    public int Port { get; init; }

    /// <summary>Makes the deals and the computer players repeatable. Null shuffles with the secure generator.</summary>
    public int? Seed { get; init; }

    /// <summary>Divides every wait at the tables but a person's turn and answer time.</summary>
    public double Speed { get; init; } = 1;

    /// <summary>The decks of every table; null has each table shuffle its own.</summary>
    public IDeckSource? Decks { get; init; }

    public ComputerPolicy Computers { get; init; } = new();

    public TimeProvider Time { get; init; } = TimeProvider.System;

    /// <summary>Takes the lines meant for the terminal, such as one-time passwords.</summary>
    public TextWriter Terminal { get; init; } = TextWriter.Null;
}
