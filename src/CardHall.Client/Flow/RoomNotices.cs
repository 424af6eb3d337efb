using CardHall.Client.Framework;
using CardHall.Engine.Scenes;

namespace CardHall.Client.Flow;

/// <summary>
/// Listens to the room events that no screen needs. A room sends them in ordinary play, and the bus reports an event that
/// has never had a listener as an error.
/// </summary>
public sealed class RoomNotices : Component
{
    private static readonly string[] Unneeded =
    [
        SSEventsID.ROOM_MATCH_ENTER_RESP,
        SSEventsID.ROOM_MATCHROOM_READY_PUSH,
        SSEventsID.ROOM_MATCHROOM_CANCELREADY_PUSH,
        SSEventsID.ROOM_MATCHROOM_START_PUSH,
    ];

    protected override void OnWake() => Array.ForEach(Unneeded, name => Events.AddListener(name, Ignore));

    protected override void OnDestroy() => Array.ForEach(Unneeded, name => Events.RemoveListener(name, Ignore));

    private static void Ignore(object[] args)
    {
    }
}
