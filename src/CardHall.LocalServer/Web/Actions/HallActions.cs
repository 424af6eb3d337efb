using System.Text.Json.Nodes;
using CardHall.LocalServer.Catalogue;
using static CardHall.LocalServer.Web.Reply;

namespace CardHall.LocalServer.Web.Actions;

/// <summary>What is the same for every player: base data, games, rooms, the notice and the support number.</summary>
internal sealed class HallActions(SocketPorts ports)
{
    private const string RoomSocketServer = "2";
    private const string Landscape = "1";

    public void AddTo(ActionTable table)
    {
        table.Add(Paths.BaseData, BaseData);
        table.Add(Paths.Games, "getGameListAction", _ => List(Games.All.Select(Describe)), Codes.None);
        table.Add(Paths.Games, "checkGameAction", CheckGame, Codes.Failed);
        table.Add(Paths.Rooms, Rooms);
        table.Add(Paths.Notices, Notice);
        table.Add(Paths.Support, Support);
    }

    private static JsonObject Describe(GameDefinition game, int index) => Record(
        ("id", index + 1), ("gameID", game.Id), ("gameName", game.Name), ("serverType", RoomSocketServer), ("serverURL", ""),
        ("freeJoin", false), ("gameActive", true), ("isNetRes", game.IsDownloaded), ("screenOrientation", Landscape),
        ("description", game.Description));

    private static Reply CheckGame(ActionRequest request) => Games.All.Any(game => game.Id == request.Number("gameID"));

    private static Reply Notice(ActionRequest request) => Envelope(Record(
        ("title", Announcements.NoticeTitle), ("content", Announcements.Notice),
        ("version", request.Text("version")), ("channel_id", request.Text("channel_name"))));

    private static Reply Support(ActionRequest request) => Envelope(Record(
        ("name", Announcements.SupportName), ("number", Announcements.SupportNumber), ("notes", Announcements.SupportNotes)));

    private Reply BaseData(ActionRequest request) => Envelope(Record(
        ("_need_updateClient", false), ("_update_clientPath", ""),
        ("_auth_serverPath", request.BaseUrl), ("_main_serverPath", request.BaseUrl),
        ("_center_serverPath", request.Host), ("_center_serverPort", ports.Lobby),
        ("_asset_updatePath", request.BaseUrl + Paths.Updates)));

    private Reply Rooms(ActionRequest request)
    {
        var gameId = request.Number("gameid");
        return Envelope(RoomDefinition.All.Where(room => room.GameId == gameId).Select(room => Record(
            ("house", room.Id), ("bootamount", room.Boot), ("limit", room.EntryLimit), ("maxblinds", room.MaxBlinds),
            ("chaallimit", room.ChaalLimit), ("potlimit", room.PotLimit), ("game_id", room.GameId),
            ("enter", !room.IsClosed && ports.Rooms.ContainsKey(room.Id)),
            ("ip", request.Host), ("port", ports.Rooms.GetValueOrDefault(room.Id)))));
    }
}
