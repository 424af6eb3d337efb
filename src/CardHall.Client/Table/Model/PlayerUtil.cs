using System.Globalization;
using CardHall.Client.Framework;
using CardHall.Client.Shell;
using CardHall.Engine.Services;
using static TeenPattiBase_50000100.GameDataControl;

namespace TeenPattiBase_50000100;

/// <summary>Maps the server's seat numbers to the places on the screen, and finds players at the live table.</summary>
public static class PlayerUtil
{
    public static long OwnId => long.Parse(PlayerData.SignedIn.id, CultureInfo.InvariantCulture);

    /// <summary>Between the last two players a comparison is a show; among more it is a side show.</summary>
    public static bool AreTwoLeft => GetValidPlayerCount() == 2;

    private static GameDataControl Data => TeenPattiRootManager._init._gameData;

    public static bool IsOwn(long id) => Amount.Write(id) == PlayerData.SignedIn.id;

    /// <summary>
    /// Turns the table so that the signed-in player has the last place and the others follow in the server's order. A player
    /// whose seat number the table does not have is left out. For a watcher the count starts after seat 0, whose player then
    /// has no place.
    /// </summary>
    public static PlayerInfo?[] PlayerSitNumberSort2ClientSitIndex(IEnumerable<PlayerInfo?> players)
    {
        var seated = players.OfType<PlayerInfo>().Where(player => player.HasLawfulSeat).ToList();
        var slots = new PlayerInfo?[SeatCount];
        slots[^1] = seated.Find(player => IsOwn(player._playerID));
        var ownSeat = slots[^1]?._sitIndex ?? 0;
        foreach (var player in seated.Where(player => player._sitIndex != ownSeat))
            slots[(player._sitIndex - ownSeat - 1 + SeatCount) % SeatCount] = player;
        return slots;
    }

    /// <summary>The next player who has neither packed nor only watches; the origin itself if there is no other.</summary>
    public static PlayerInfo? GetNextPlayer(PlayerInfo?[] players, PlayerInfo origin)
    {
        var slot = Array.FindIndex(players, player => player?._sitIndex == origin._sitIndex);
        return slot < 0
            ? null
            : players.Skip(slot + 1).Concat(players).FirstOrDefault(player => player is { HasPacked: false, IsWatching: false });
    }

    public static PlayerInfo? FindPlayerByID(long id) => Data.Players.FirstOrDefault(player => player._playerID == id);

    public static PlayerInfo? FindPlayerBySitIndex(int sitIndex) =>
        Data.Players.FirstOrDefault(player => player._sitIndex == sitIndex);

    /// <returns>The newcomer's place, or -1 if there is none for them.</returns>
    public static int InsertPlayer(PlayerInfo player)
    {
        if (Array.IndexOf(Data._playerInfoArray, null) is >= 0 and var free)
            Data._playerInfoArray[free] = player;
        Data._playerInfoArray = PlayerSitNumberSort2ClientSitIndex(Data._playerInfoArray);

        var slot = Array.IndexOf(Data._playerInfoArray, player);
        if (slot < 0)
            Log.Error("玩家分配座位失败");
        return slot;
    }

    public static void RemovePlayer(PlayerInfo player, PlayerInfo?[] players)
    {
        if (Array.IndexOf(players, player) is >= 0 and var slot)
            players[slot] = null;
        else
            Log.Error("没有此玩家");
    }

    /// <summary>The players who are not just watching.</summary>
    public static int GetPlayerCount() => Data.Participants.Count();

    /// <summary>The players who still contest the hand.</summary>
    public static int GetValidPlayerCount() => Data.Players.Count(player => player._valid);
}
