using CardHall.Client.Net.Room;
using CardHall.Client.Net.Web;
using CardHall.Client.Resources;
using CardHall.Client.Shell;
using CardHall.Engine.Scenes;
using CardHall.Engine.Services;
using CardHall.Engine.UI;
using CardHall.Engine.UI.Controls;
using HttpServer;

namespace CardHall.Client.Hall;

// The room list of the chosen game.
public sealed partial class HallUIManager
{
    private const float RoomListPatience = 10;

    private SceneObject _roomListContent = null!;
    private RoomListSlide _roomListSlide = null!;
    private WaitingNote? _roomListNote;

    public void Get_RoomList(object gameID)
    {
        var turn = PlayerTurn.Now;
        var note = _roomListNote = WaitingNote.ShowForTurn(this, "receiveHttpResponse_RoomList", RoomListPatience);
        this.Request(() => HttpServerModule.Do_GetRoomListAction($"{gameID}"), data =>
        {
            Log.Info($"Room list of {gameID}: {data}");

            // The note may time out before the reply comes, and by then the player may have turned to something else, such
            // as another game or a window: the rooms of a game he has left do not slide in over it. Its wait ended then.
            if (turn.IsOver)
                note.Close();
            else
                GetRoomListResult(data);
        });
    }

    public void GetRoomListResult(string data)
    {
        switch (JsonReply.Read<HttpResponse<RoomInfoData>>(data))
        {
            case { code: EnvelopeCode.Success, data: { Count: > 0 } rooms }:
                ShowRoomListPanel(rooms);
                break;
            case { code: EnvelopeCode.Success, data: [] }:
                GiveUpRoomList("GameNotStart");
                break;
            case null or { code: EnvelopeCode.Success or EnvelopeCode.Failure }:
                GiveUpRoomList("receiveHttpResponse_Err");
                break;
        }
    }

    /// <summary>The rooms will not come: the wait ends with the warning, so that it does not come back after it.</summary>
    private void GiveUpRoomList(string warningKey)
    {
        _roomListNote?.Close();
        Notes.Warn(warningKey);
    }

    public void ShowRoomListPanel(List<RoomInfoData> roomListInfo)
    {
        _gameList.AnchoredPosition = _gameList.AnchoredPosition with { X = 0 };
        InitRoomList(roomListInfo);
        OnShowRoomList();
    }

    public void InitRoomList(List<RoomInfoData> roomListInfo)
    {
        _roomListContent.DestroyChildren();
        _roomListContent.GetAbove<ScrollView>()?.Offset = 0;
        foreach (var (index, room) in roomListInfo.Index())
            AddRoomRow(room, index);
    }

    public void OnShowRoomList() => _roomListSlide.Show(_choosedGameID).Then(() => _roomListNote?.Close());

    public void HideRoomListPanel() => OnHideRoomList();

    public void OnHideRoomList() => _roomListSlide.Hide();

    private void FindRoomListChildren()
    {
        _roomListContent = Owner.Child("HallUI/RoomListPanel/ScrollView/Viewport/Content");
        _roomListSlide = new RoomListSlide(Owner.Child("HallUI"), _gamePanel, _gameList);
        _roomListSlide._maskBtn.Clicked += OnHideRoomList;
    }

    private void AddRoomRow(RoomInfoData room, int index)
    {
        if (ResourcesManager.Instance.GetIniTemplateResourceByName("RoomListItem", _roomListContent) is not { } row)
            return;
        row.Child<Text>("BootText").Value = room.bootamount;
        row.Child<Text>("LimitText").Value = room.limit;
        row.Child<Button>("Btn").Clicked += () => ChooseRoom(room);
        row.Require<RoomRowLook>().Show(room);

        var chips = row.Child("Chips").Children;
        chips[Math.Min(index, chips.Count - 1)].SetActive(true);
    }
}
