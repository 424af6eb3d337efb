/*
 * Exercises the demo behaviour and the room test scene by calling their public methods directly.
 * The first is judged by its log line and its position over time, the second by the events it
 * fires and the user id it leaves in a static field.
 */
using CardHall.Client.Framework;
using CardHall.Client.Framework.Demo;
using CardHall.Client.Net.Room;
using CardHall.Engine.Scenes;
using CardHall.Engine.UI.Controls;

namespace CardHall.Client.Tests.Framework;

public sealed class DemoTests : ClientTest
{
    [ClientFact]
    public void A_demo_message_sets_its_receiver_swinging()
    {
        var receiver = new SceneObject("Receiver").Add(new TBehaviourDemo { index = "1" });
        receiver.RegistMsg(TestDemoString._msgName1);
        new SceneObject("Sender").Add<TBehaviourDemo>().SendMsg(TestDemoString._msgName1);
        Assert.Contains("接收到 0 发送的指令 -- 1 开始响应", Driver.Log.Lines);

        // The receiver reaches (10, 10, 10) after two seconds and is back at the origin after two
        // more.
        foreach (var place in new[] { new Vector3(10), Vector3.Zero })
        {
            Driver.Advance(2);
            Assert.Equal(0, Vector3.Distance(place, receiver.Owner.Position), 0.01f);
        }
    }

    [ClientFact]
    public void The_room_test_scene_fires_its_requests()
    {
        var scene = new SceneObject("Test").Add(new TestCMDScene
        {
            roomID = new InputField { Text = "7" },
            personNum = new InputField { Text = "5" },
        });
        var heard = new List<object[]?>();
        Events.AddListener("ROOM_CREATE_REQ", heard.Add);
        Events.AddListener("ROOM_GETROOMLIST_REQ", heard.Add);
        scene.RoomLink();
        scene.CreateRoom();
        scene.GetRoomList();
        Assert.InRange(RoomSocketStaticElements._roomUserID, 10, 99999);
        // Creating a room passes the two input texts on as strings, while asking for the list
        // fires with no argument array, so its listener receives null. RoomLink adds nothing to
        // the list.
        Assert.Equal([["7", "5"], null], heard);
    }
}
