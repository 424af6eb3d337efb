/*
 * Signs accounts in on lobby links and keeps a map from each link to its account. A request passes
 * from Receive to TrySignIn, which closes any other link of the same account before it records the
 * new one. All sessions of a lobby share the map, so it is touched only under the gate. When a
 * link ends, for whatever reason, End takes its entry out again.
 */
using CardHall.LocalServer.Accounts;
using CardHall.LocalServer.Rooms.Links;
using CardHall.Protocol.Framing;
using SSCommonLib;
using TServerBase.Protobuf;

namespace CardHall.LocalServer.Rooms;

/// <summary>The lobby's one job: an account is signed in on one link at a time, and the newest wins.</summary>
internal sealed class Lobby(Players players)
{
    private readonly Lock _gate = new();
    private readonly Dictionary<ILink, long> _signedIn = [];

    public ISession OpenSession(ILink link) => new Session(this, link);

    private bool TrySignIn(ILink link, long playerId)
    {
        if (players.Find(playerId) is null)
            return false;

        lock (_gate)
        {
            // An older link is only told to close; its entry stays until its own session ends and
            // signs it out.
            foreach (var (older, _) in _signedIn.Where(other => other.Value == playerId && other.Key != link))
                older.Close();
            _signedIn[link] = playerId;
        }

        return true;
    }

    private void SignOut(ILink link)
    {
        lock (_gate)
            _signedIn.Remove(link);
    }

    private sealed class Session(Lobby lobby, ILink link) : ISession
    {
        public void Receive(Frame frame)
        {
            var request = Wire.ReadEnvelope<BaseHandlerRequest>(frame, CommandID.Header_UserData);
            if (request.cmd != HandlerCmd.CMD_USER_LOGIN_REQ)
                throw new InvalidDataException($"Unexpected lobby command {request.cmd}.");

            var response = new BaseHandlerResponse { cmd = HandlerCmd.CMD_USER_LOGIN_RESP, data = [] };
            // A missing id or an unknown player is refused, but the link stays open and may try
            // again.
            response.isOk = Wire.ReadId(request.data) is { } playerId && lobby.TrySignIn(link, playerId);
            if (!response.isOk)
                response.errCode = ErrCode.ERR_USER_LOGIN_NULL;
            link.Send(Frame.Encode(CommandID.Header_UserData, PbHelper.Pack(response)));
        }

        public void End() => lobby.SignOut(link);
    }
}
