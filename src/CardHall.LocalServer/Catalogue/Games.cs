namespace CardHall.LocalServer.Catalogue;

/// <param name="IsDownloaded">The table comes from the downloadable content rather than with the client.</param>
internal sealed record GameDefinition(int Id, string Name, string Description, bool IsDownloaded);

internal static class Games
{
    public const int Base = 50000100;
    public const int Joker = 50000110;
    public const int AK47 = 50000120;

    public static IReadOnlyList<GameDefinition> All { get; } =
    [
        new(Base, "Teen Patti", "Classic three cards", IsDownloaded: false),
        new(Joker, "Joker", "One wild card a hand", IsDownloaded: true),
        new(AK47, "AK47", "A, K, 4 and 7 are wild", IsDownloaded: true),
    ];
}
