namespace CardHall.LocalServer.Catalogue;

/// <summary>One row of a game's room list.</summary>
/// <param name="Id">Unique across the games.</param>
/// <param name="EntryLimit">The coins that a player needs to sit down.</param>
/// <param name="MaxBlinds">The blind stakes that a player may make before the cards are seen.</param>
/// <param name="ChaalLimit">The highest stake of a seen player.</param>
/// <param name="PotLimit">The pot at which all remaining hands are shown.</param>
internal sealed record RoomDefinition(
    int Id, int GameId, long Boot, long EntryLimit, int MaxBlinds, long ChaalLimit, long PotLimit, bool IsClosed = false)
{
    /// <summary>Each game has three rooms within a new player's means, a closed one, and one to save up for.</summary>
    public static IReadOnlyList<RoomDefinition> All { get; } =
    [
        .. Games.All.SelectMany((game, index) => new[]
        {
            Standard(100 * index + 101, game.Id, boot: 2, entryLimit: 100),
            Standard(100 * index + 102, game.Id, boot: 10, entryLimit: 500),
            Standard(100 * index + 103, game.Id, boot: 50, entryLimit: 2_500),
            Standard(100 * index + 104, game.Id, boot: 100, entryLimit: 5_000) with { IsClosed = true },
            Standard(100 * index + 105, game.Id, boot: 500, entryLimit: 25_000),
        }),
    ];

    private static RoomDefinition Standard(int id, int gameId, long boot, long entryLimit) =>
        new(id, gameId, boot, entryLimit, MaxBlinds: 4, ChaalLimit: boot * 128, PotLimit: boot * 1024);
}
