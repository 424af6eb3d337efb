namespace TeenPattiBase_50000100;

/// <summary>What the table knows during one visit.</summary>
public sealed class GameDataControl
{
    public const int SeatCount = 5;
    public const int _maxCardNum = 3;

    /// <summary>The room's base coin, or boot.</summary>
    public static double _roomLowerLimit;

    /// <summary>The values of the pot's chips, largest first.</summary>
    public static double[] _chipsNumber = new double[5];

    /// <summary>The players by their place on the screen; the signed-in player has the last.</summary>
    public PlayerInfo?[] _playerInfoArray = new PlayerInfo?[SeatCount];

    /// <summary>The player whose turn ring runs.</summary>
    public PlayerInfo? _lastCommandPlayer;

    public PlayerInfo? _clientPlayer;

    /// <summary>The side shows that the signed-in player has declined since the hand began or since accepting one.</summary>
    public int _refuseCount;

    /// <summary>The signed-in player's minimum stake.</summary>
    public double _minBet;

    /// <summary>Whether the signed-in player has seen the own cards, and so pays chaal rather than blind.</summary>
    public bool isSeen;

    /// <summary>
    /// Counts the steps that begin a hand (waiting, countdown, start, boot and deal) and the snapshots, so that a delayed step
    /// can tell that its hand is gone.
    /// </summary>
    public int HandSteps { get; set; }

    public IEnumerable<PlayerInfo> Players => _playerInfoArray.OfType<PlayerInfo>();

    /// <summary>The players who are not just watching.</summary>
    public IEnumerable<PlayerInfo> Participants => Players.Where(player => !player.IsWatching);

    public static void SetBaseCoin(double coin)
    {
        _roomLowerLimit = coin;
        _chipsNumber = [100 * coin, 10 * coin, 6 * coin, 2 * coin, coin];
    }
}
