/*
 * Builds the frames a table sends and reads numbers sent as text. Push and Response wrap packed
 * data in an envelope and then in a frame with its own header command. Error and Process are built
 * on Push, so their payload is nested one level deeper.
 */
using System.Globalization;
using System.Text;
using CardHall.Protocol.Framing;
using SSCommonLib;
using TServerBase.Protobuf;

namespace CardHall.LocalServer.Rooms;

/// <summary>Frames for the room link, and the numbers that travel as text.</summary>
internal static class Wire
{
    public static byte[] Push(RoomCmd command, byte[] data) =>
        Frame.Encode(CommandID.Header_RoomPush, PbHelper.Pack(new RoomPush { cmd = command, data = data }));

    public static byte[] Response(RoomCmd command, byte[] data, bool isOk = true) =>
        Frame.Encode(CommandID.Header_Game, PbHelper.Pack(new RoomResponse { cmd = command, isOk = isOk, data = data }));

    /// <summary>
    /// The code travels as decimal text, not as a packed message.
    /// </summary>
    public static byte[] Error(ErrorCode code) => Push(RoomCmd.CMD_ERR_CODE_PUSH, Text((long)code));

    public static byte[] Process(Cmd_TeenPatti_50000100 step, byte[] data) =>
        Push(RoomCmd.CMD_GAME_PROCESS_PUSH, PbHelper.Pack(new ProcessDTO_50000100 { processID = step, data = data }));

    public static byte[] Text(long number) => Encoding.UTF8.GetBytes(number.ToString(CultureInfo.InvariantCulture));

    /// <summary>
    /// Digits only: "42" gives 42, while a sign, a space, empty or null text, or a number too big
    /// for a long gives null.
    /// </summary>
    public static long? ReadId(byte[]? text) =>
        long.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var id) ? id : null;

    /// <summary>
    /// "2.5" gives 2.5 whatever the system's culture; "-1" and "1,000" give null.
    /// </summary>
    public static decimal? ReadAmount(byte[]? text) =>
        decimal.TryParse(text, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out var amount) ? amount : null;

    /// <exception cref="InvalidDataException">The frame does not belong on this link.</exception>
    public static T ReadEnvelope<T>(Frame frame, ushort expected) where T : class, new() => frame.Command == expected
        ? PbHelper.Parse<T>(frame.Body)
        : throw new InvalidDataException($"Unexpected frame command {frame.Command}.");
}
