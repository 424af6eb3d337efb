/*
 * Opens the hall's room list for one game after another and checks what the player then sees:
 * where the game tiles stand, what each room's button says, and whether lettering is cut. Every
 * test starts in the hall, reached by the constructor, and from there scripts web replies or the
 * player's coins before it opens the list. Tile positions are read before the list opens and
 * compared again once it has closed, so a tile left out of place fails the test. Helpers at the
 * end reopen the list and do the measuring.
 */
using System.Numerics;
using System.Text.Json.Nodes;
using CardHall.Client.Shell;
using CardHall.Engine.Scenes;
using CardHall.Engine.Space;
using CardHall.Engine.UI;
using CardHall.Engine.UI.Controls;

namespace CardHall.Client.Tests.Hall;

public sealed class RoomListLookTests : HallTest
{
    /// <summary>
    /// Both constants are zero-based and serve as an index into the rows as well as the argument of
    /// PressRoom, so they depend on the order of the rooms in the default reply.
    /// </summary>
    private const int ClosedRoom = 3;
    private const int DearRoom = 4;
    private const float GlideSeconds = 0.5f;

    public RoomListLookTests() => Driver.ReachHall();

    /// <summary>
    /// Looked up afresh on each read, so it gives the current rows after Relist has closed and
    /// reopened the list.
    /// </summary>
    private SceneObject Rows => Driver.Find("RoomListPanel/ScrollView/Viewport/Content");

    private SceneObject Tiles => Driver.Find("GameList");

    [ClientFact]
    public void Each_game_stands_above_its_rooms_with_the_others_beside_it_and_no_lettering_cut_off()
    {
        var row = TilePlaces();
        foreach (var game in GameData._GameListInfoList!.Select(game => game.gameID))
        {
            Driver.ListRooms(game);
            Driver.Advance(GlideSeconds);
            AssertAmidTheOthers(game);
            // The descriptions of all games are checked, not only the chosen one's, because the
            // tiles beside it are the ones pushed towards the edges.
            Assert.All(GameData._GameListInfoList!, table => AssertWhollyInOrOut($"{table.gameID}/gameDescription"));

            ShowInEveryLanguage($"rooms-{game}");

            // The screen without a display is no larger than the stage; a larger one is seen in a real window.
            Driver.World.Viewport.Resize(1280, 720);
            Show($"rooms-{game}-1280");
            // The checks on closing and the next game's pass run at this size, not at 1280 by 720.
            Driver.World.Viewport.Resize(1600, 900);
            Driver.Press("MaskBtn");
            Driver.WaitForHidden("RoomListPanel");
            Assert.Equal(0, Driver.Find("GamePanel").AnchoredPosition.X);
            Assert.Equal(row, TilePlaces());
            Show($"rooms-{game}-closed");
        }
    }

    [ClientFact]
    public void A_row_too_long_for_the_screen_still_puts_the_chosen_game_in_the_middle_of_the_others()
    {
        Driver.Log.Allow("_GameIcon"); // the made-up games have no icons of their own
        Web.Edit("getGameListAction", WithMoreGames);
        Web.Reply("api/bootlimitconf/getlist", """{"code":"2000","data":[{"bootamount":"1","limit":"100","enter":"1"}]}""");
        // The edited game list counts only once the hall is entered again, as the constructor had
        // already loaded it.
        ComeBack();
        Driver.WaitUntil(() => Tiles.Children.Count == 7, what: "the long row");
        var row = TilePlaces();

        // The first tile glides three places along, to the middle one, while the list slides up.
        var (first, from, to) = (Tiles.Children[0], Tiles.Children[0].AnchoredPosition.X, Tiles.Children[3].AnchoredPosition.X);
        // Both ends of the glide were read before this press, because the fourth tile, at index 3
        // of 0 to 6, has to make way for the first.
        Driver.Press(first);
        Driver.WaitUntil(() => Driver.IsShown("RoomListPanel"), what: "the room list");
        Driver.Advance(0.2);
        // The margin of one unit at either end proves that the tile is under way: it has neither
        // stayed put nor jumped to its place.
        Assert.InRange(first.AnchoredPosition.X, from + 1, to - 1);
        Driver.WaitUntil(() => Driver.CanPress("MaskBtn"), what: "the room list at rest");
        Assert.Equal(to, first.AnchoredPosition.X);
        AssertAmidTheOthers(first.Name);
        Show("rooms-long-row");
        Driver.Press("MaskBtn");
        Driver.WaitForHidden("RoomListPanel");
        Assert.Equal(row, TilePlaces());
    }

    [ClientFact]
    public void A_closed_room_and_one_the_player_cannot_afford_say_so_and_still_answer_a_press()
    {
        Driver.ListRooms(TeenPatti);
        var (open, closed, dear) = (Rows.Children[0], Rows.Children[ClosedRoom], Rows.Children[DearRoom]);
        Assert.Equal([false, true, true], new[] { open, closed, dear }.Select(IsLocked));
        // The shortfall is the room's minimum less the player's coins: 25000 - 10000 = 15000.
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
        // Shortfalls round up: 100 - 99.9 = 0.1 gives 1, and 200 - 99.9 = 100.1 gives 101.
        Assert.Equal(["Need 1 more", "Closed", "Need 101 more"], Rows.Children.Select(Caption));
    }

    [ClientFact]
    public void The_largest_shortfall_is_told_whole_and_readable_in_every_language()
    {
        PlayerData.SignedIn.coin = "0";
        Web.Reply("api/bootlimitconf/getlist", """{"code":"2000","data":[{"bootamount":"1","limit":"999999999","enter":"1"}]}""");
        // The list must be open before the callback runs, since Relist begins by closing it.
        Driver.ListRooms(TeenPatti);
        ShowInEveryLanguage("rooms-short", () =>
        {
            Relist(0);
            var caption = Rows.Children[0].Child<Text>("Btn/Short/Caption");
            // Looks for the nine digits in one run, so a caption with group separators would fail.
            Assert.Contains("999999999", caption.Value, StringComparison.Ordinal);
            Assert.False(caption.IsCut, caption.Value);
            Assert.InRange(caption.ShownSize, 20, float.MaxValue);
        });
    }

    /// <summary>
    /// A button without a normal image counts as not locked, because null == false is false.
    /// </summary>
    private static bool IsLocked(SceneObject row) => row.Child<Button>("Btn").Normal?.Name.Contains("primary") == false;

    /// <summary>What the row's button says.</summary>
    private static string Caption(SceneObject row) =>
        row.Child("Btn").GetAllBelow<Text>().Single(label => label.Owner.IsShown && label.Value.Length > 0).Value;

    /// <summary>
    /// Needs the TeenPatti list to be open or another one to close; it reopens TeenPatti so that
    /// the rows reflect the present coins and reply, then scrolls the given row into view.
    /// </summary>
    private void Relist(int shownRow)
    {
        Driver.Press("MaskBtn");
        Driver.WaitForHidden("RoomListPanel");
        Driver.ListRooms(TeenPatti);
        Driver.Advance(GlideSeconds);
        Rows.GetAbove<ScrollView>()!.Reveal(Rows.Children[shownRow]);
    }

    /// <summary>Four more games, made from the first one.</summary>
    private static string WithMoreGames(string reply)
    {
        var games = JsonNode.Parse(reply)!.AsArray();
        foreach (var number in Enumerable.Range(1, 4))
        {
            // A JSON node can have only one parent, so adding the first game itself again would
            // throw.
            var game = games[0]!.DeepClone();
            // Gives 50000201 to 50000204; the ids must differ because tiles are found by them.
            game["gameID"] = $"5000020{number}";
            games.Add(game);
        }

        return games.ToJsonString();
    }

    /// <summary>The chosen tile stands in the middle above the list, and the others stand clear of it on both sides.</summary>
    private void AssertAmidTheOthers(string game)
    {
        var chosen = Driver.Find($"GameList/{game}").WorldRect;
        Assert.Equal(Driver.Find("RoomListPanel").WorldRect.Center.X, chosen.Center.X, tolerance: 3);
        var others = Tiles.Children.Where(tile => tile.Name != game).Select(tile => tile.WorldRect).ToList();
        // Edges may touch but not overlap. This check alone would accept all the others on one
        // side, hence the two that follow.
        Assert.All(others, other => Assert.True(other.Max.X <= chosen.Min.X || other.Min.X >= chosen.Max.X));
        Assert.Contains(others, other => other.Max.X <= chosen.Min.X);
        Assert.Contains(others, other => other.Min.X >= chosen.Max.X);
    }

    /// <summary>The tiles' names from left to right, with their left edges: the row as the hall shows it.</summary>
    private List<(string, float)> TilePlaces() =>
        [.. Tiles.Children.Select(tile => (tile.Name, MathF.Round(tile.WorldRect.Min.X))).OrderBy(place => place.Item2)];

    /// <summary>
    /// Lettering that the screen's edge or the room list's frame cuts in two reads as a fault; wholly in view or out of it
    /// is fine.
    /// </summary>
    private void AssertWhollyInOrOut(string lettering)
    {
        var (print, camera) = (Driver.Find(lettering), Driver.Find<Camera>("SceneCamera"));
        var (half, frame) = (print.Size / 2, Driver.Find("RoomListPanel/Frame").WorldRect);
        // Takes the four corners of the print through world space to the stage, whose origin is
        // its centre: a stage 1600 wide runs from -800 to 800. A corner behind the list's frame
        // counts as out of view.
        var seen = new[] { new Vector2(-1, -1), new(1, -1), new(1, 1), new(-1, 1) }
            .Select(corner => camera.ToStage(Vector3.Transform(new Vector3(corner * half, 0), print.ToWorld)))
            .Select(point => Math.Abs(point.X) <= Stage.Size.X / 2 && Math.Abs(point.Y) <= Stage.Size.Y / 2
                && !frame.Contains(point))
            .ToList();
        // Four corners in view or none passes; one to three means that an edge runs through the
        // lettering.
        Assert.True(seen.All(inside => inside) || !seen.Any(inside => inside), $"{lettering} is cut at an edge");
    }
}
