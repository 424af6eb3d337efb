/*
 * Owns the two sockets, each on a child object of this component's owner, and opens them in answer
 * to events. Initialization must come first: it creates the sockets and then registers the
 * handlers. A connect event reads the address held at that moment and passes it to the shared
 * Connect, while closing goes through each socket's static instance.
 */
using System.Globalization;
using CardHall.Client.Framework;
using CardHall.Client.Net.Room;
using CardHall.Client.Net.Transport;
using CardHall.Client.Shell;
using CardHall.Engine.Scenes;
using SSClient;

namespace CardHall.Client.Net.Lobby;

/// <summary>Creates, opens and closes the lobby link and the room link. Main thread only.</summary>
public sealed class NetWorkManager : Component
{
    public CenterClientSocket? _ssCenterClient { get; private set; }

    public RoomClientSocket? _ssChildGameClient { get; private set; }

    public void Initialization()
    {
        Init_Module();
        // Registered after the sockets exist, because Connect throws for a null socket.
        Add_Events();
    }

    public void Init_Module()
    {
        Init_SSCenterSocket();
        Init_SSChildGameSocket();
    }

    public void Add_Events()
    {
        Events.AddListener(SSEventsID.CENTER_DO_CONNECT, Do_SSCreateCenterConnect);
        Events.AddListener(SSEventsID.ROOM_DO_CONNECT, Do_SSCreateChildGameConnect);
    }

    public void Init_SSCenterSocket()
    {
        // A repeated call keeps the existing socket, and any link it holds.
        if (_ssCenterClient is not null)
            return;
        _ssCenterClient = new SceneObject("Client_Center", Owner).Add<CenterClientSocket>();
        _ssCenterClient.Initialization();
    }

    public void Init_SSChildGameSocket()
    {
        if (_ssChildGameClient is not null)
            return;
        _ssChildGameClient = new SceneObject("Client_Room", Owner).Add<RoomClientSocket>();
        _ssChildGameClient.Initialization();
    }

    /// <exception cref="FormatException">There is no base data yet, or its port is not a number.</exception>
    public void Do_SSCreateCenterConnect(object[] args) =>
        Connect(_ssCenterClient, GameData._gameBaseData?._center_serverPath, GameData._gameBaseData?._center_serverPort);

    /// <exception cref="FormatException">No room has been chosen yet, or its port is not a number.</exception>
    public void Do_SSCreateChildGameConnect(object[] args) =>
        Connect(_ssChildGameClient, RoomInfo._instance._ip, RoomInfo._instance._port);

    public void Do_SSDisCenterConnect() => CenterClientSocket._init?.Do_CloseConnect();

    public void Do_SSDisChildGameConnect() => RoomClientSocket._init?.Do_CloseConnect();

    /// <summary>
    /// Shared by both links. A null port fails to parse like any other bad text, so missing address
    /// data ends in the FormatException: "9000" gives 9000, while null or "90a" throws before the
    /// socket is touched.
    /// </summary>
    private static void Connect<TSelf, TConnect>(ClientSocket<TSelf, TConnect>? socket, string? host, string? port)
        where TSelf : ClientSocket<TSelf, TConnect>
        where TConnect : ClientConnectBase
    {
        ArgumentNullException.ThrowIfNull(socket);
        if (!int.TryParse(port, CultureInfo.InvariantCulture, out var number))
            throw new FormatException($"The server's port \"{port}\" is not a number.");
        socket.Reset(host ?? "", number);
        // The result is discarded, so the caller does not learn here whether the link opened.
        _ = socket.Do_CreateConnect();
    }
}
