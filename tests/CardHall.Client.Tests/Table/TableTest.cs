using CardHall.Client.Tests.Support;
using CardHall.Engine.Scenes;
using CardHall.Engine.UI;
using CardHall.LocalServer;
using CardHall.LocalServer.Rooms.Computers;
using CardHall.TestPeers;
using TeenPattiBase_50000100;

namespace CardHall.Client.Tests.Table;

/// <summary>
/// The real client in a room with a boot of 10, among opponents whom the test plays. Seats are taken in order of arrival, and
/// the first to arrive has the first turn.
/// </summary>
public abstract class TableTest : ClientTest
{
    protected const string Classic = "50000100";
    protected const string Joker = "50000110";
    protected const string AK47 = "50000120";
    protected const string Backs = "back back back";

    /// <summary>The own place on the screen. The next player has place 1.</summary>
    protected const int Own = 5;

    private string _game = Classic;
    private ScriptedWebServer? _web;
    private LinkFront? _front;

    protected static GameDataControl Data => TeenPattiRootManager._init._gameData;

    protected StackedDecks Decks { get; } = new();

    protected List<TablePeer> Peers { get; } = [];

    protected LocalBackEnd BackEnd => Driver.BackEnd!;

    protected List<string> Sounds => Driver.Machine.Sounds;

    protected string Pot => Driver.TextOf("TotalBet");

    protected List<ChipObject> Chips => Driver.Find<ChipManager>("ChipManager")._chipObjects;

    private ScriptedWebServer Front(Tampering room)
    {
        _web = new ScriptedWebServer(BackEnd.BaseUrl);
        _front = new LinkFront(_web);
        _front.Route(ScriptedWebServer.RoomList, () => room);
        return _web;
    }

    private int RoomId => _game switch { Joker => 202, AK47 => 302, _ => 102 };

    public override void Dispose()
    {
        Peers.ForEach(peer => peer.Dispose());
        _front?.Dispose();
        _web?.Dispose();
        base.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <param name="room">What a front of the rooms sends the client in place of each frame; without one, it meets them.</param>
    private protected void ReachHall(string game = Classic, ComputerPolicy? computers = null, Tampering? room = null)
    {
        _game = game;
        Driver.StartBackEnd(options => options with { Decks = Decks, Computers = computers ?? ComputerPolicy.None });
        if (room is not null)
            Driver.Launch(Front(room).BaseUrl);
        Driver.SignInAsGuest();
        Driver.SettleInHall();
    }

    protected void SitDown() => Driver.SitAtTable(_game, row: 1);

    protected void SitAlone(string game = Classic)
    {
        ReachHall(game);
        SitDown();
    }

    protected TablePeer Seat(string name)
    {
        Peers.Add(Task.Run(() => BackEnd.SeatPlayerAsync(name, RoomId)).GetAwaiter().GetResult());
        return Peers[^1];
    }

    protected void WaitForOwnTurn() => Driver.WaitForShown("UserBtnPanel");

    protected void OnTurn(TablePeer peer, Action<TablePeer> move)
    {
        Driver.WaitUntil(() => peer.IsOnTurn);
        move(peer);
    }

    /// <summary>Has the own player and the given ones look at their cards, once they are dealt.</summary>
    protected void AllSee(params TablePeer[] peers)
    {
        Driver.Press("SeeBtn");
        Array.ForEach(peers, peer => peer.See());
        Driver.WaitUntil(() => Data.isSeen && peers.All(peer => peer.HasSeen));
    }

    /// <summary>The ids that the three cards of a place show, such as "615 back back".</summary>
    protected string Faces(int place) => Faces($"Sit_{place}/bg1");

    protected string Faces(string holder) => string.Join(' ', Enumerable.Range(1, 3).Select(number =>
        PictureOf($"{holder}/CardItem/Card_{number}")?.Replace("pk_", "").Replace(TableArt.BackName, "back") ?? "none"));

    protected void WaitForFaces(int place, string faces, double seconds = 5)
    {
        Driver.TryWaitUntil(() => Faces(place) == faces, seconds);
        Assert.Equal(faces, Faces(place));
    }

    /// <summary>The name of the picture that an object shows; null while it is hidden.</summary>
    protected string? PictureOf(string path) =>
        Driver.Find(path) is { IsShown: true } shown ? shown.Require<Image>().Sprite?.Name : null;

    protected string? StateOf(int place) => PictureOf($"Sit_{place}/bg1/CardItem/State");

    protected string? TypeOf(int place) => PictureOf($"Sit_{place}/bg1/CardItem/CardType/Content");

    protected void WaitForPop(int place, string picture) => Driver.WaitUntil(
        () => PictureOf($"Sit_{place}/bg1/Action/Pop/Content") == picture
            && Driver.Find<Group>($"Sit_{place}/bg1/Action").Alpha == 1,
        what: $"{picture} at place {place}");

    protected bool IsGrey(string path) => Driver.Find<Image>(path).Material is { Grey: true };

    /// <summary>Lets what has just appeared come to rest before its screenshot.</summary>
    protected void ShowAfter(double seconds, string name)
    {
        Driver.Advance(seconds);
        Show(name);
    }

    protected SceneObject Place(int place) => Driver.Find($"Sit_{place}");

    /// <summary>How many hands the table could not show so far.</summary>
    protected int UnreadableCount() =>
        Driver.Log.Lines.Count(line => line.Contains("could not be read and are shown as backs", StringComparison.Ordinal));

    /// <summary>How many messages of the room the table has found unreadable so far.</summary>
    protected int DroppedCount() =>
        Driver.Log.Lines.Count(line => line.Contains("A message of the room was dropped", StringComparison.Ordinal));
}
