/*
 * Drives the hall's 3D room through the client driver and checks where its camera stands, what its
 * tables say and whether they take clicks. The constructor brings the app into the hall, so both
 * tests start there. One steps time forward and compares the camera with named viewpoint objects
 * in the scene through AssertAt. The other captures pictures with Draw and compares them with
 * Differences to show that partial redrawing matches a full one.
 */
using System.Numerics;
using CardHall.Client.Framework.Effects;
using CardHall.Client.Hall;
using CardHall.Client.Shell;
using CardHall.Engine.Content;
using CardHall.Engine.Drawing;
using CardHall.Engine.Scenes;
using CardHall.Engine.Space;
using CardHall.Engine.Space.Shapes;
using CardHall.Engine.UI;

namespace CardHall.Client.Tests.Hall;

public sealed class HallRoomTests : HallTest
{
    private const string First = "HallCameraPoint";
    private const string Second = "HallCameraPoint1";

    public HallRoomTests() => Driver.ReachHall();

    private HallScene3DManager Room => Driver.Find<HallScene3DManager>("HallScene3D");

    private SceneObject Eye => Driver.Find("SceneCamera");

    [ClientFact]
    public void The_camera_alternates_until_a_game_is_chosen_and_then_stays_at_its_table()
    {
        Room.CancelChooseGame("12010000");
        Driver.Advance(1);
        Show("hall-viewpoint-0");
        Driver.FrameTime = 0.25;
        // Counting this test's own advances, 1 + 58.5 = 59.5 s leaves the camera on the first
        // point, and 0.75 s more, at 60.25 s, finds it on the second with the covering effect
        // still visible.
        Driver.Advance(58.5);
        AssertAt(First);
        Driver.Advance(0.75);
        AssertAt(Second);
        Assert.True(Driver.Find<Group>("CameraEffect").Alpha > 0);
        Driver.Advance(1);
        Assert.Equal(0, Driver.Find<Group>("CameraEffect").Alpha);
        Show("hall-viewpoint-1");

        foreach (var game in GameData._GameListInfoList!)
        {
            Driver.ListRooms(game.gameID);
            Driver.Advance(0.5);
            Show($"hall-rooms-{game.gameID}");
            Driver.Press("MaskBtn");
            Driver.Advance(1);
            AssertAt($"{game.gameID}_Point");
            Assert.Equal(game.description, Driver.Find<Text3D>($"{game.gameID}/gameDescription").Value);
            Show($"hall-table-{game.gameID}");
        }

        var atTable = Eye.Position;
        // Longer than the minute between two viewpoints, so an alternation still running would
        // have moved the camera.
        Driver.Advance(61);
        Assert.Equal(atTable, Eye.Position);

        // A game without a viewpoint cuts a glide short, and the alternation resumes.
        Room.ChooseGame(Joker);
        AssertAt(First, facing: false);
        Room.ChooseGame("99");
        Driver.Advance(1);
        // Which point the camera returns to is read from the control; what is checked is that a
        // minute later it stands at the other one.
        var onFirst = Room._sceneCameraControl._lookHallPoint;
        AssertAt(onFirst ? First : Second);
        Driver.Advance(60);
        AssertAt(onFirst ? Second : First);

        // No time is advanced between these calls and their checks, so each must move the camera
        // at once.
        HallUIManager._Init!._cancelChooseGameDele!(TeenPatti);
        AssertAt(Second);
        Room.ChooseGame(null);
        AssertAt(First);
    }

    [ClientFact]
    public void The_room_describes_its_games_takes_clicks_and_is_patched_without_a_trace()
    {
        GameData._GameListInfoList = [new() { gameID = "99" }, new() { gameID = Joker, description = "Wild&百搭" }];
        Room.InitGamedescription();
        // The list entry for 99 gives null, and the & in a description becomes a line break.
        Assert.Equal([null, "Wild\n百搭"], Room._gameNameArray.Select(text => text?.Value));

        Room.ChooseGame("");
        Driver.Advance(1);
        var (table, clicks) = (Room.Owner.Child(Joker).Add<Btn3DEvent>(), 0);
        var cloth = Eye.Require<Camera>().ToStage(table.Owner.Child("gameDescription").Position);
        table.AddTriggersListener(_ => clicks++);
        Driver.ClickAt(cloth);
        table.CloseTrigger();
        Driver.ClickAt(cloth);
        table.OpenTrigger();
        Driver.ClickAt(cloth);
        Assert.Equal(2, clicks);

        var frames = Assets.BuiltIn.Require<Sprite>("art/ui/sparkle").Frames;
        Driver.Find("Moon").Add(new Sprite2DAnimation { SpriteFrames = [.. frames], AutoPlay = true, Loop = true });
        Driver.Advance(0.3);
        Assert.Contains(Driver.World.DrawList.Space.Meshes.ToArray(), draw => draw.Texture == frames[0].Texture);

        // The ornaments are drawn into the kept picture; the result must be what drawing everything anew gives.
        Driver.Find("Hall").Require<Canvas>().Enabled = false;
        Driver.Frame();
        var before = Draw();
        Driver.Advance(0.5);
        var patched = Draw();
        // Drawing once at another size between the two resizes makes the last capture a full
        // redraw. The lower bound of 500 proves that the ornaments moved at all.
        Driver.World.Viewport.Resize(160, 90);
        Draw();
        Driver.World.Viewport.Resize(1600, 900);
        Assert.InRange(Differences(before, patched), 500, 50_000);
        Assert.InRange(Differences(patched, Draw()), 0, 200);
    }

    /// <summary>
    /// A difference of 12 is tolerated and 13 counts. Zip stops at the shorter sequence, so both
    /// captures must have the same size.
    /// </summary>
    private static int Differences(Pixels one, Pixels other) =>
        one.Rgba.Zip(other.Rgba).Count(pair => Math.Abs(pair.First - pair.Second) > 12);

    private Pixels Draw() => Driver.Display.Capture(Driver.World);

    private void AssertAt(string viewpoint, bool facing = true)
    {
        Assert.Equal(0, Vector3.Distance(Driver.Find($"{viewpoint}/MoveEnd").Position, Eye.Position), 0.001);
        // In the camera's own space a point it faces has x and y near 0; the depth is left out.
        if (facing)
            Assert.Equal(0, Eye.ToLocal(Driver.Find($"{viewpoint}/LookAt").Position).AsVector2().Length(), 0.01);
    }
}
