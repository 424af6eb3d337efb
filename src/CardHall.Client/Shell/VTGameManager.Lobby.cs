using CardHall.Client.Framework;
using CardHall.Client.Net.Lobby;
using CardHall.Engine.Services;

namespace CardHall.Client.Shell;

// The lobby link's notes and prompts. The flow decides when to link, and learns the outcome through the hooks.
public sealed partial class VTGameManager
{
    /// <summary>An attempt begins, be it the first or a retry that the user asked for.</summary>
    public Action? _clientLinking;

    public Action? _clientConnected;

    /// <summary>The link has failed; the retry prompt follows.</summary>
    public Action? _clientError;

    /// <summary>What the prompt after a refused login confirms. Without it, confirming quits.</summary>
    public Action? _clientConnectedRetry;

    public Action? _clientJoinOK;

    /// <summary>The login was refused or the link has closed; a prompt follows.</summary>
    public Action? _clientRejected;

    public void Init_CenterSocketEvents()
    {
        var link = CenterClientSocket._init!._client;
        link._clientConnected = () => _clientConnected?.Invoke();
        link._clientError = ReportLinkError;
        link._clientClosed = () =>
        {
            _clientRejected?.Invoke();
            Notes.Ask("OneUserLogenedToOut", LoginOut, QuiteGame);
        };
    }

    public void Link_ClientSocket()
    {
        Init_CenterSocketEvents();
        Notes.Wait("DoLogin");
        _clientLinking?.Invoke();
        try
        {
            Events.Brocast(SSEventsID.CENTER_DO_CONNECT);
        }
        catch (FormatException badAddress)
        {
            Log.Warning(badAddress.Message);
            ReportLinkError();
        }
    }

    public void Send_ConnectReq(string userID)
    {
        Notes.Wait("ConnectToCenterSocket");
        Events.Brocast(SSEventsID.CENTER_CONNECT_REQ, userID);
    }

    public void Do_ConnectResp(object[] args)
    {
        Log.Info("收到 连入 回调");
        if ((bool)args[0])
        {
            _clientJoinOK?.Invoke();
            return;
        }

        _clientRejected?.Invoke();
        Notes.Ask("OneUserLoginErr", () => (_clientConnectedRetry ?? QuiteGame)(), QuiteGame);
    }

    /// <summary>Offers to link again or to quit. A new attempt gives the old link up without a notification.</summary>
    public void ReportLinkError()
    {
        _clientError?.Invoke();
        Notes.Ask("ConnectToCenterSocketErrReTry", Link_ClientSocket, QuiteGame);
    }

    private static void CloseLobbyQuietly()
    {
        CenterClientSocket._init?._client._clientClosed = null;
        VTMainControl.Instance?._netWorkManager?.Do_SSDisCenterConnect();
    }
}
