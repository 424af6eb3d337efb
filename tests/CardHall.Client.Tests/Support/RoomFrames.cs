/*
 * Builds room pushes for tests and rewrites the card hands inside room frames. A hand is nested:
 * the frame holds a push or response, that holds a step or an operation, and that holds the hand.
 * WithHands parses down through these layers, lets the caller change each hand in place, and packs
 * the layers again on the way up. The data of a command not handled here is kept as it is.
 */
using CardHall.Protocol.Framing;
using SSCommonLib;
using TServerBase.Protobuf;
using static TServerBase.Protobuf.Cmd_TeenPatti_50000100;
using static TServerBase.Protobuf.RoomCmd;

namespace CardHall.Client.Tests.Support;

/// <summary>Builds and changes the frames that a room sends, as a front of a real room would.</summary>
internal static class RoomFrames
{
    /// <summary>
    /// Encodes the frame again unchanged, for a proxy that has to return bytes for each frame it
    /// lets through.
    /// </summary>
    public static byte[] Pass(Frame frame) => Frame.Encode(frame.Command, frame.Body);

    /// <summary>A push of a step of the hand.</summary>
    public static byte[] Step(Cmd_TeenPatti_50000100 step, byte[]? data = null) => Push(
        CMD_GAME_PROCESS_PUSH, PbHelper.Pack(new ProcessDTO_50000100 { processID = step, data = data ?? [] }));

    /// <summary>The frame with each hand that it carries changed: those of a See, an agreed side show and an end.</summary>
    public static byte[] WithHands(Frame frame, Action<PlayerCardDTO_50000100> change)
    {
        switch (frame.Command)
        {
            case CommandID.Header_RoomPush:
                var push = PbHelper.Parse<RoomPush>(frame.Body);
                push.data = WithHands(push.cmd, push.data, change);
                return Frame.Encode(frame.Command, PbHelper.Pack(push));
            case CommandID.Header_Game:
                var response = PbHelper.Parse<RoomResponse>(frame.Body);
                response.data = WithHands(response.cmd, response.data, change);
                return Frame.Encode(frame.Command, PbHelper.Pack(response));
            default:
                return Pass(frame);
        }
    }

    private static byte[] Push(RoomCmd command, byte[] data) =>
        Frame.Encode(CommandID.Header_RoomPush, PbHelper.Pack(new RoomPush { cmd = command, data = data }));

    private static byte[]? WithHands(RoomCmd command, byte[]? data, Action<PlayerCardDTO_50000100> change)
    {
        switch (command)
        {
            case CMD_GAME_PROCESS_PUSH:
                var step = PbHelper.Parse<ProcessDTO_50000100>(data);
                // Only the end step is opened for hands; any other step is packed again with its
                // data untouched.
                if (step.processID == GAME_TEENPATTI_GAMEPROCESS_END)
                    step.data = Changed<GameSettleDTO_50000100>(step.data, end => end.settlePlayerCardInfo.ForEach(change));
                return PbHelper.Pack(step);
            case CMD_GAME_PLAYEROPERATE_PUSH or CMD_GAME_PLAYEROPERATE_RESP:
                var operation = PbHelper.Parse<PlayerOperateDTO>(data);
                // A See carries one hand and an agreed side show a list. A See with empty data
                // falls to the last arm, so the caller never gets a blank hand that the frame did
                // not hold.
                operation.data = operation._cmdType switch
                {
                    GAME_TEENPATTI_PLAYEROPERATE_CARDSEEN when operation.data is [_, ..] =>
                        Changed(operation.data, change),
                    GAME_TEENPATTI_PLAYEROPERATE_SHOW_ARGEE =>
                        Changed<SHOWCHECKDTO_50000100>(operation.data, result => result.playerCardInfo.ForEach(change)),
                    _ => operation.data,
                };
                return PbHelper.Pack(operation);
            default:
                return data;
        }
    }

    /// <summary>
    /// The action must alter the record it is given, because that same object is packed afterwards.
    /// </summary>
    private static byte[] Changed<T>(byte[]? data, Action<T> change)
        where T : class, new()
    {
        var record = PbHelper.Parse<T>(data);
        change(record);
        return PbHelper.Pack(record);
    }
}
