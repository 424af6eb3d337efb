/*
 * Follows a player from a game's tile to its table, by both ways of joining: a login over the
 * room's own socket, or a check over HTTP. A press on a tile asks for the room list, a press on a
 * room passes the tests of the room and the wallet, and a positive answer loads the table by way
 * of a loading scene. Web scripts the HTTP replies, and a ScriptedFrameServer plays the room, so
 * each step can be refused, delayed or broken off. A refusal must leave the player free to act in
 * the hall.
 */
using System.Text;
using CardHall.Client.Hall;
using CardHall.Client.Net.Room;
using CardHall.Client.Shell;
using CardHall.Client.Tests.Support;
using CardHall.Engine.Scenes;
using CardHall.Engine.UI;
using TServerBase.Protobuf;

namespace CardHall.Client.Tests.Hall;

public sealed class JoinTests : HallTest
{
    private const string Rooms = "api/bootlimitconf/getlist";
    private const string CheckGame = "checkGameAction";
    /// <summary>
    /// These are positions in the local back end's Joker list, counted from 0 as PressRoom takes
    /// them.
    /// </summary>
    private const int ClosedRoom = 3;
    private const int DearRoom = 4;

    private IReadOnlyList<SceneObject> Tiles => Driver.Find("GameList").Children;

    [ClientFact]
    public void Rooms_are_listed_and_gated_and_one_is_joined_over_its_socket()
    {
        Driver.ReachHall();
        // Listing the rooms moves this panel; closing the list must bring it back to exactly this
        // place.
        var rest = Driver.Find("GamePanel").AnchoredPosition;
        Driver.ListRooms(Joker);
        // The chosen game's tile stays opaque while its neighbours are dimmed. The comparer allows
        // for rounding in the fade.
        Assert.Equal([0.1f, 1, 0.1f], Tiles.Select(tile => tile.Require<Group>().Alpha), (a, b) => Math.Abs(a - b) < 0.001);
        Show("hall-rooms");

        Driver.PressRoom(ClosedRoom);
        ExpectWarning("GameNotStart");
        Driver.PressRoom(DearRoom);
        ExpectWarning("You must have at least 25000 Coin to enter the room");
        // Just below the entry of 100, then two balances that are not numbers, which count as too
        // little. Exactly 100 is let in further down.
        foreach (var coins in new[] { "99.9", "many", "" })
        {
            PlayerData.SignedIn.coin = coins;
            Driver.PressRoom(0);
            ExpectWarning("You must have at least 100 Coin to enter the room");
        }

        Driver.Press("RoomListPanel/Frame/CloseBtn");
        Driver.WaitForHidden("RoomListPanel");
        Assert.Equal(rest, Driver.Find("GamePanel").AnchoredPosition);
        Assert.All(Tiles, tile => Assert.Equal(1, tile.Require<Group>().Alpha));
        Assert.True(Driver.CanPress("BankBtn") && Driver.CanPress("Vip_Btn") && Driver.CanPress("SendTalk"));

        PlayerData.SignedIn.coin = "100";
        Driver.ListRooms(TeenPatti);
        Driver.PressRoom(0);
        Driver.WaitForScene(SceneNames.Loading);
        // Read during the loading scene, when the choice of game and room has been stored but the
        // table is not yet open.
        Assert.Equal((TeenPatti, "101"), (GameData._nextSceneName, RoomInfo._instance._roomId));
        Assert.False(MessageUI.Instance.IsShowing);
        Driver.WaitForScene(TeenPatti);
    }

    [ClientFact]
    public void A_failing_room_list_or_room_leaves_the_player_in_the_hall()
    {
        Driver.ReachHall();
        (string Reply, string Warning)[] failures =
        [
            ("", "receiveHttpResponse_Err"),
            ("<html>", "receiveHttpResponse_Err"),
            ("""{"code":"1000"}""", "receiveHttpResponse_Err"),
            ("""{"code":"2000"}""", "receiveHttpResponse_Err"),
            ("""{"code":"2000","data":[]}""", "GameNotStart"),
        ];
        foreach (var (reply, warning) in failures)
        {
            Web.Reply(Rooms, reply);
            Driver.Press(Joker);
            ExpectWarning(warning);
        }

        // One game's rooms arrive after the player has given up on them and chosen another game.
        Web.Reply(Rooms, RoomsAt("1", "2", "3"));
        var release = Web.Hold(Rooms);
        Driver.Press(TeenPatti);
        Driver.WaitForNoMessage();
        using var room = new ScriptedFrameServer();
        Web.Reply(Rooms, RoomsAt("none", $"{room.Port}"));
        Driver.ListRooms(Joker);
        release();
        Driver.Advance(1);
        // Joker's list has two rooms and the one given up has three, so the number of rows tells
        // whose list is shown.
        Assert.Equal(2, Driver.Find("RoomListPanel/ScrollView/Viewport/Content").Children.Count);

        // This room's port is the word none, so no connection can be made; the room after it leads
        // to the scripted server.
        Driver.PressRoom(0);
        ExpectWarning("GameNotStart");
        // A room can turn the player away with a negative answer or by dropping the link, and both
        // must end in the same warning.
        foreach (var refuse in new[] { () => room.Respond(RoomCmd.CMD_USER_CONNECT_RESP, isOk: false), room.Drop })
        {
            AskToJoin(room);
            refuse();
            ExpectWarning("GameNotStart");

            // No link is kept to a room that will not seat the player.
            Assert.Equal(room.LinksAccepted, room.LinksEnded);
        }

        // Above 2^32 and with a fraction: a balance this large must still pass the wallet's test.
        PlayerData.SignedIn.coin = "4294967296.5";
        AskToJoin(room);
        room.Respond(RoomCmd.CMD_USER_CONNECT_RESP);
        Driver.WaitForScene(SceneNames.LoadingHF);
        Assert.Equal(Joker, GameData._nextSceneName);
    }

    [ClientFact]
    public void A_game_without_a_room_socket_is_joined_after_the_wallet_check_and_an_HTTP_check()
    {
        Driver.Log.Allow("_GameIcon");
        Web.Reply("getGameListAction", $$"""
            [{"id":"x","gameID":"4"}, {"id":"10","gameID":"3","gameName":"Other","description":"Without an icon"},
             {"id":"9","gameID":"{{TeenPatti}}","freeJoin":"0","screenOrientation":"1"}, {"id":"9","gameID":"{{Joker}}"}]
            """);
        Web.Reply(Rooms, RoomsAt("1"));
        Driver.ReachHall();
        // The order follows id as a number, 9, 9, 10, with the unreadable x last; compared as
        // text, 10 would come before 9. Equal ids keep the order of the reply.
        Assert.Equal([TeenPatti, Joker, "3", "4"], Tiles.Select(tile => tile.Name));

        Driver.ListRooms(TeenPatti);
        (PlayerData.SignedIn.coin, PlayerData.SignedIn.score) = ("0", "0.9");
        Driver.PressRoom(0);
        ExpectWarning("NoMoreCoinScore");
        // With no coins and a score of 0.9 the join ends at the wallet, before a request is sent.
        // A score of 1.2 passes next, as do 0.5 coins without any score at the end.
        Assert.Empty(Web.Sent(CheckGame));

        PlayerData.SignedIn.score = "1.2";
        Web.Reply(CheckGame, "0");
        Driver.PressRoom(0);
        ExpectWarning("GameNotStart");

        Driver.Press("MaskBtn");
        HallUIManager._Init!.ShowCheckStartGame();
        // Shown twice on purpose: one press of the join button must still send one check, which
        // with the earlier one makes two.
        HallUIManager._Init.ShowCheckStartGame();
        Web.Reply(CheckGame, "");
        Driver.Press("JoinGameBtn");
        Driver.WaitForNoMessage();
        Assert.Equal(2, Web.Sent(CheckGame).Count);
        Show("hall-confirm");
        Driver.Press("CheckGameBtnItem/CancelBtn");

        (PlayerData.SignedIn.coin, PlayerData.SignedIn.score) = ("0.5", "0");
        Web.Restore(CheckGame);
        Driver.ListRooms(TeenPatti);
        Driver.PressRoom(0);
        Driver.WaitForScene(SceneNames.Loading);
        Driver.WaitForScene(TeenPatti);
        Driver.Advance(2);
    }

    private void AskToJoin(ScriptedFrameServer room)
    {
        // Earlier joins have left their requests in the list, so a new one is recognised by the
        // count growing.
        var before = room.RoomRequests.Count;
        Driver.PressRoom(1);
        Driver.WaitUntil(() => room.RoomRequests.Count > before);
        // The login's body is the player's id as UTF-8 text.
        Assert.Equal(PlayerData.SignedIn.id, Encoding.UTF8.GetString(room.RoomRequests[^1].data!));
    }
}
