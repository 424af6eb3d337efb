/*
 * Adds the signed-in player's id to an operation and its bytes, packs them, and broadcasts the
 * result as a request event.
 */
using CardHall.Client.Framework;
using TServerBase.Protobuf;

namespace TeenPattiBase_50000100;

/// <summary>Sends the signed-in player's operations.</summary>
public sealed class TeenPattiNetManager
{
    public void Do_PlayerOperateReq(Cmd_TeenPatti_50000100 cmd, byte[] datas)
    {
        var operation = new PlayerOperateDTO { playerID = PlayerUtil.OwnId, _cmdType = cmd, data = datas };
        Events.Brocast(SSEventsID.ROOM_GAME_PLAYEROPERATE_REQ, [PbHelper.Pack(operation)]);
    }
}
