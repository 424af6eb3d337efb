using System.Numerics;
using CardHall.Client.Shell;
using CardHall.Engine.Scenes;
using CardHall.Engine.Space;
using CardHall.Engine.UI;
using CardHall.Engine.UI.Controls;

namespace CardHall.Client.Tests.Hall;

public sealed class RoomListLookTests : HallTest
{
    private const int ClosedRoom = 3;
    private const int DearRoom = 4;
    private const float GlideSeconds = 0.5f;

    public RoomListLookTests() => Driver.ReachHall();

    private SceneObject Rows => Driver.Find("RoomListPanel/ScrollView/Viewport/Content");

    [ClientFact]
    public void Each_game_stands_above_its_rooms_with_the_others_beside_it_and_no_lettering_cut_off()
    {
        foreach (var game in GameData._GameListInfoList!.Select(game => game.gameID))
        {
            Driver.ListRooms(game);
            Driver.Advance(GlideSeconds);
            var chosen = Driver.Find($"GameList/{game}").WorldRect;
            Assert.Equal(Driver.Find("RoomListPanel").WorldRect.Center.X, chosen.Center.X, tolerance: 3);
            Assert.All(Others(game), other => Assert.True(other.Max.X <= chosen.Min.X || other.Min.X >= chosen.Max.X));
            Assert.All(GameData._GameListInfoList!, table => AssertWhollyInOrOut($"{table.gameID}/gameDescription"));

            ShowInEveryLanguage($"rooms-{game}");

            // The screen without a display is no larger than the stage; a larger one is seen in a real window.
            Driver.World.Viewport.Resize(1280, 720);
            Show($"rooms-{game}-1280");
            Driver.World.Viewport.Resize(1600, 900);
            Driver.Press("MaskBtn");
            Driver.WaitForHidden("RoomListPanel");
            Assert.Equal(0, Driver.Find("GamePanel").AnchoredPosition.X);
        }
    }

    [ClientFact]
    public void A_closed_room_and_one_the_player_cannot_afford_say_so_and_still_answer_a_press()
    {
        Driver.ListRooms(TeenPatti);
        var (open, closed, dear) = (Rows.Children[0], Rows.Children[ClosedRoom], Rows.Children[DearRoom]);
        Assert.Equal([false, true, true], new[] { open, closed, dear }.Select(IsLocked));
        Assert.Equal(["Play", "Closed", "Need 15000 more"], new[] { open, closed, dear }.Select(Caption));
        Assert.NotEqual(open.Child<Text>("LimitText").Color, dear.Child<Text>("LimitText").Color);
        ShowInEveryLanguage("rooms-locked", () => Relist(DearRoom));

        Driver.PressRoom(ClosedRoom);
        ExpectWarning("GameNotStart");
        Driver.PressRoom(DearRoom);
        ExpectWarning("You must have at least 25000 Coin to enter the room");

        // A part of a coin still lacks a whole one, and a minimum that is no number lets nobody in.
        PlayerData.SignedIn.coin = "99.9";
        Web.Reply("api/bootlimitconf/getlist", """
            {"code":"2000","data":[{"bootamount":"1","limit":"100","enter":"1"},
             {"bootamount":"2","limit":"many","enter":"1"}, {"bootamount":"3","limit":"200","enter":"0"}]}
            """);
        Relist(0);
        Assert.Equal(["Need 1 more", "Closed", "Need 101 more"], Rows.Children.Select(Caption));
    }

    private static bool IsLocked(SceneObject row) => row.Child<Button>("Btn").Normal?.Name.Contains("primary") == false;

    /// <summary>What the row's button says.</summary>
    private static string Caption(SceneObject row) =>
        row.Child("Btn").GetAllBelow<Text>().Single(label => label.Owner.IsShown && label.Value.Length > 0).Value;

    private void Relist(int shownRow)
    {
        Driver.Press("MaskBtn");
        Driver.WaitForHidden("RoomListPanel");
        Driver.ListRooms(TeenPatti);
        Driver.Advance(GlideSeconds);
        Rows.GetAbove<ScrollView>()!.Reveal(Rows.Children[shownRow]);
    }

    private IEnumerable<Rect> Others(string chosen) =>
        Driver.Find("GameList").Children.Where(tile => tile.Name != chosen).Select(tile => tile.WorldRect);

    /// <summary>
    /// Lettering that the screen's edge or the room list's frame cuts in two reads as a fault; wholly in view or out of it
    /// is fine.
    /// </summary>
    private void AssertWhollyInOrOut(string lettering)
    {
        var (print, camera) = (Driver.Find(lettering), Driver.Find<Camera>("SceneCamera"));
        var (half, frame) = (print.Size / 2, Driver.Find("RoomListPanel/Frame").WorldRect);
        var seen = new[] { new Vector2(-1, -1), new(1, -1), new(1, 1), new(-1, 1) }
            .Select(corner => camera.ToStage(Vector3.Transform(new Vector3(corner * half, 0), print.ToWorld)))
            .Select(point => Math.Abs(point.X) <= Stage.Size.X / 2 && Math.Abs(point.Y) <= Stage.Size.Y / 2
                && !frame.Contains(point))
            .ToList();
        Assert.True(seen.All(inside => inside) || !seen.Any(inside => inside), $"{lettering} is cut at an edge");
    }
}
