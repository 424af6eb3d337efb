namespace CardHall.Client.Shell;

/// <summary>Where the servers are, as fetched at start-up. The field names are the JSON keys.</summary>
public sealed class GameBaseData
{
    /// <summary>"1" when this client must be replaced by the one at <see cref="_update_clientPath"/>.</summary>
    public string _need_updateClient = "";

    public string _update_clientPath = "";

    /// <summary>The root of the player server.</summary>
    public string _auth_serverPath = "";

    /// <summary>The root of the admin server.</summary>
    public string _main_serverPath = "";

    /// <summary>The lobby's numeric address.</summary>
    public string _center_serverPath = "";

    public string _center_serverPort = "";

    /// <summary>The root of the resource updates.</summary>
    public string _asset_updatePath = "";
}
