using CardHall.Client.Net.Room;
using CardHall.Engine.Scenes;
using CardHall.Engine.UI.Controls;

namespace CardHall.Client.Framework.Demo;

/// <summary>The button handlers of a scene for trying out room commands. No scene of the app holds it.</summary>
public sealed class TestCMDScene : Component
{
    public InputField? roomID;
    public InputField? personNum;

    public void RoomLink() => RoomSocketStaticElements._roomUserID = Random.Shared.Next(10, 100_000);

    public void CreateRoom() => Events.Brocast(SSEventsID.ROOM_CREATE_REQ, roomID?.Text, personNum?.Text);

    public void GetRoomList() => Events.Brocast(SSEventsID.ROOM_GETROOMLIST_REQ, null);

    protected override void OnStart() => Loom.Init();
}
