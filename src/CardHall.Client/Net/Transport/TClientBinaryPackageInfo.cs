using CardHall.Client.Framework;
using CardHall.Protocol.Framing;
using SSCommonLib;

namespace TServerBase.Core;

/// <summary>One received frame.</summary>
public sealed class TClientBinaryPackageInfo(byte[] header, byte[] body)
{
    public ushort Command { get; } = Frame.ReadCommand(header);

    /// <summary>The command as decimal text.</summary>
    public string Key => Amount.Write(Command);

    public bool IsHeart => Command == CommandID.HeaderHeart;

    public byte[] BodyBytes => body;

    /// <summary>The body as text, for the log.</summary>
    public string Body => UniversalUtil.ByteArrayToString(body);
}
