using System.Globalization;
using System.Text;
using CardHall.Protocol.Framing;
using SSCommonLib;
using TServerBase.Protobuf;
using static TServerBase.Protobuf.RoomCmd;

namespace CardHall.TestPeers;

/// <summary>A response or push of a room, unwrapped down to its innermost bytes.</summary>
/// <param name="Kind">The step or the operation, if the message is one.</param>
/// <param name="PlayerId">Who made the operation.</param>
public sealed record RoomMessage(RoomCmd Command, bool IsOk, byte[] Data, Cmd_TeenPatti_50000100? Kind = null, long PlayerId = 0)
{
    /// <summary>The data as a number: an id, a countdown or an error code.</summary>
    public long Number => long.Parse(Encoding.UTF8.GetString(Data), CultureInfo.InvariantCulture);

    public static RoomMessage Read(Frame frame)
    {
        if (frame.Command == CommandID.Header_RoomPush)
        {
            var push = PbHelper.Parse<RoomPush>(frame.Body);
            return new RoomMessage(push.cmd, IsOk: true, push.data ?? []).Unwrap();
        }

        var response = PbHelper.Parse<RoomResponse>(frame.Body);
        return new RoomMessage(response.cmd, response.isOk, response.data ?? []).Unwrap();
    }

    public T As<T>() where T : class, new() => PbHelper.Parse<T>(Data);

    private RoomMessage Unwrap() => Command switch
    {
        CMD_GAME_PROCESS_PUSH when As<ProcessDTO_50000100>() is var step =>
            this with { Kind = step.processID, Data = step.data ?? [] },
        CMD_GAME_PLAYEROPERATE_RESP or CMD_GAME_PLAYEROPERATE_PUSH when As<PlayerOperateDTO>() is var operation =>
            this with { Kind = operation._cmdType, PlayerId = operation.playerID, Data = operation.data ?? [] },
        _ => this,
    };
}
