namespace CardHall.Client.Net.Room;

/// <summary>The selected room. Every value is null until the hall first chooses one. Main thread only.</summary>
public sealed class RoomInfo
{
    public static RoomInfo _instance { get; } = new();

    public string? _roomId { get; set; }

    public string? _bootAmount { get; set; }

    public string? _limit { get; set; }

    public string? _maxBlinds { get; set; }

    public string? _chaalLimit { get; set; }

    public string? _potlimit { get; set; }

    public string? _gameId { get; set; }

    public string? _enter { get; set; }

    public string? _ip { get; set; }

    public string? _port { get; set; }

    public void Set(RoomInfoData row)
    {
        _roomId = row.house;
        _bootAmount = row.bootamount;
        _limit = row.limit;
        _maxBlinds = row.maxblinds;
        _chaalLimit = row.chaallimit;
        _potlimit = row.potlimit;
        _gameId = row.game_id;
        _enter = row.enter;
        _ip = row.ip;
        _port = row.port;
    }
}

/// <summary>One row of the room list. The field names are the JSON keys.</summary>
public sealed class RoomInfoData
{
    public string house = "";
    public string bootamount = "";

    /// <summary>The least coins that a player needs.</summary>
    public string limit = "";

    public string maxblinds = "";
    public string chaallimit = "";
    public string potlimit = "";
    public string game_id = "";

    /// <summary>"1" while the room is open.</summary>
    public string enter = "";

    public string ip = "";
    public string port = "";
}
