namespace CardHall.Client.Shell;

/// <summary>One game of the hall. The field names are the JSON keys.</summary>
public sealed class GameListInfo
{
    public string id = "";

    /// <summary>Also the name of the game's table scene.</summary>
    public string gameID = "";

    public string gameName = "";
    public string serverType = "";
    public string serverURL = "";
    public string freeJoin = "";
    public string gameActive = "";

    /// <summary>"0" when the game's scenes are built in; otherwise they come from downloaded bundles.</summary>
    public string isNetRes = "";

    /// <summary>"0" portrait, "1" landscape.</summary>
    public string screenOrientation = "";

    public string description = "";
}
