/*
 * Stands between one client's link and the table of its room. The client must first connect with
 * the id of a player whom the table admits; that id is kept, and each later request must carry the
 * same one. A request that passes goes to the table, while any other is answered with an error and
 * leaves the link open. An undefined command throws instead, which ends the link.
 */
using CardHall.LocalServer.Accounts;
using CardHall.LocalServer.Rooms.Links;
using CardHall.LocalServer.Rooms.Tables;
using CardHall.Protocol.Framing;
using SSCommonLib;
using TServerBase.Protobuf;
using static TServerBase.Protobuf.RoomCmd;

namespace CardHall.LocalServer.Rooms;

/// <summary>One client in a room: reads its requests and lets through only those made in its own name.</summary>
internal sealed class RoomSession(ILink link, Table table, Players players) : ISession
{
    private long? _playerId;

    public void Receive(Frame frame)
    {
        var request = Wire.ReadEnvelope<RoomRequest>(frame, CommandID.Header_Game);
        if (!Enum.IsDefined(request.cmd))
            throw new InvalidDataException($"Unknown room command {request.cmd}.");

        // A refused connect leaves the id null, so the client may try again. A connect after a
        // successful one reaches TryHandle, whose default case refuses it.
        if (_playerId is null && request.cmd == CMD_USER_CONNECT_REQ)
            Connect(Wire.ReadId(request.data));
        else if (_playerId is not { } playerId || !TryHandle(request, playerId))
            link.Send(Wire.Error(ErrorCode.ERROR_CODE_INVALID_OPERATION));
    }

    public void End() => table.Leave(link);

    private void Connect(long? playerId)
    {
        var isAdmitted = playerId is { } id && players.Find(id) is { } player && table.Admits(player);
        _playerId = isAdmitted ? playerId : null;
        link.Send(Wire.Response(CMD_USER_CONNECT_RESP, [], isAdmitted));
    }

    private bool TryHandle(RoomRequest request, long playerId)
    {
        // An absent id is null, which equals no player's id, so the guards below turn it down.
        var namesThePlayer = Wire.ReadId(request.data) == playerId;
        switch (request.cmd)
        {
            case CMD_MATCH_ENTER_REQ when namesThePlayer && players.Find(playerId) is { } player:
                table.Enter(link, player);
                return true;
            case CMD_MATCH_LEAVE_REQ when namesThePlayer:
                table.Leave(link);
                return true;
            case CMD_SYNC_GAME_ROOM_DATA_REQ when namesThePlayer:
                table.Sync(link);
                return true;
            // The sender's id sits inside this record, so the guard has to parse it before it can
            // compare; a mismatch ends in the default case.
            case CMD_GAME_PLAYEROPERATE_REQ when PbHelper.Parse<PlayerOperateDTO>(request.data) is var operation
                && operation.playerID == playerId:
                table.Operate(link, operation);
                return true;
            case CMD_GAME_ROOMALLPUSH_REQ when PbHelper.Parse<PlayerCustomDTO>(request.data) is var prop
                && prop.starterID == playerId:
                table.ThrowProp(link, prop.receiverID, prop.itemID);
                return true;
            default:
                return false;
        }
    }
}
