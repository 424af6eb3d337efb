namespace SSCommonLib;

/// <summary>The command number in a frame's header: it says what the body holds.</summary>
public static class CommandID
{
    /// <summary>UTF-8 text.</summary>
    public const ushort HeaderMsg = 1;

    /// <summary>A heartbeat, as UTF-8 text.</summary>
    public const ushort HeaderHeart = 2;

    /// <summary>Traffic between servers.</summary>
    public const ushort HeaderInnerMsg = 3;

    /// <summary>A lobby request or its response.</summary>
    public const ushort Header_UserData = 4;

    /// <summary>A room request or its response.</summary>
    public const ushort Header_Game = 5;

    /// <summary>A room push.</summary>
    public const ushort Header_RoomPush = 100;
}
