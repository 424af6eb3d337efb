using CardHall.LocalServer.Accounts;
using CardHall.LocalServer.Catalogue;
using CardHall.LocalServer.Rooms;
using CardHall.LocalServer.Storage;
using CardHall.LocalServer.Web;

namespace CardHall.LocalServer;

/// <summary>A whole back end with play money on 127.0.0.1: the web servers, the lobby and the rooms.</summary>
public sealed class LocalBackEnd : IAsyncDisposable
{
    private readonly Database _database;
    private SocketServers? _sockets;
    private WebServer? _web;

    private LocalBackEnd(Database database)
    {
        _database = database;
        Players = new Players(database);
        Ledger = new TableLedger(database);
    }

    /// <summary>The client's base URL, and also the root of its game bundles. Ends with "/".</summary>
    public string BaseUrl { get; private set; } = "";

    internal Players Players { get; }

    internal TableLedger Ledger { get; }

    internal SocketPorts Ports { get; private set; } = new(0, new Dictionary<int, int>());

    /// <summary>Completes when the back end is ready for clients.</summary>
    /// <exception cref="LocalBackEndException">
    /// The port is in use, the data folder is held or unusable, or its key file is damaged or cannot be written.
    /// </exception>
    public static async Task<LocalBackEnd> StartAsync(LocalBackEndOptions options)
    {
        var backEnd = new LocalBackEnd(Database.Open(options.DataFolder));
        try
        {
            await backEnd.ListenAsync(options).ConfigureAwait(false);
            return backEnd;
        }
        catch
        {
            await backEnd.DisposeAsync().ConfigureAwait(false);
            throw;
        }
    }

    public async ValueTask DisposeAsync()
    {
        if (Interlocked.Exchange(ref _web, null) is { } web)
            await web.DisposeAsync().ConfigureAwait(false);
        if (Interlocked.Exchange(ref _sockets, null) is { } sockets)
            await sockets.DisposeAsync().ConfigureAwait(false);
        _database.Dispose();
    }

    private async Task ListenAsync(LocalBackEndOptions options)
    {
        options = options with { Terminal = TextWriter.Synchronized(options.Terminal) };
        _sockets = new SocketServers(RoomDefinition.All, Players, Ledger, options);
        Ports = new SocketPorts(_sockets.LobbyPort, _sockets.RoomPorts);
        _web = new WebServer(WebApi.Build(_database, Players, Ports, options), options);
        BaseUrl = await _web.StartAsync().ConfigureAwait(false);
    }
}
