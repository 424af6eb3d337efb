namespace CardHall.Client.Net.Room;

public static class RoomSocketStaticElements
{
    /// <summary>The made-up user of the room test scene.</summary>
    public static long _roomUserID { get; set; }
}
