using CardHall.Client.Framework;
using CardHall.Engine.Services;
using CardHall.Protocol.Framing;

namespace SSCommonLib;

/// <summary>Builds whole frames. A body of more than 65,535 bytes has no frame and is refused with an error.</summary>
public static class CommandBuilder
{
    public static byte[] BuildCmd(ushort cmdID, byte[] msg)
    {
        Log.Info($"--- 打包消息 --- :: cmdID :: {cmdID}");
        return Frame.Encode(cmdID, msg);
    }

    public static byte[] BuildCmd(ushort cmdID, string msg) => Frame.Encode(cmdID, UniversalUtil.StringToByteArray(msg));

    public static byte[] BuildMsgCmd(string msg) => BuildCmd(CommandID.HeaderMsg, msg);

    public static byte[] BuildHeartCmd(string data) => BuildCmd(CommandID.HeaderHeart, data);
}
