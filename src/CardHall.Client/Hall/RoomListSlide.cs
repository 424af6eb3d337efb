using System.Numerics;
using CardHall.Engine.Scenes;
using CardHall.Engine.Tweening;
using CardHall.Engine.UI;
using CardHall.Engine.UI.Controls;

namespace CardHall.Client.Hall;

/// <summary>Moves the hall's bars out of the way and the room list up, and back again.</summary>
internal sealed class RoomListSlide(SceneObject screen, SceneObject gamePanel, SceneObject gameList)
{
    private const float BarSeconds = 0.1f;
    private const float ListSeconds = 0.2f;
    private const float GameLift = 100;
    private const float FadedAlpha = 0.1f;

    private readonly SceneObject _titlePanel = screen.Child("TitlePanel");
    private readonly SceneObject _bottomPanel = screen.Child("BottomPanel");
    private readonly SceneObject _talkPanel = screen.Child("TalkPanel");
    private readonly SceneObject _roomListPanel = screen.Child("RoomListPanel");
    private readonly Vector2 _gamePanelRest = gamePanel.AnchoredPosition;
    private readonly GameTilePlaces _tilePlaces = new(gameList);
    private Sequence? _playing;

    /// <summary>Covers the hall behind the list. It takes presses only while the list is at rest.</summary>
    public Button _maskBtn { get; } = screen.Child<Button>("MaskBtn");

    public Sequence Show(string chosenGameID)
    {
        var slide = Begin();
        var places = _tilePlaces.Around(chosenGameID);
        SetShown(true);
        MoveBars(slide, away: true);
        slide.Append(Move(gamePanel, _gamePanelRest.Y + GameLift, ListSeconds)).Join(Move(_roomListPanel, 0, ListSeconds))
            .Join(Slide(gamePanel, gamePanel.AnchoredPosition.X + ShiftToMiddle(chosenGameID, places)));
        MoveTiles(slide, places);
        Spotlight(slide, chosenGameID);
        return slide.Then(() => _maskBtn.Interactable = true);
    }

    public void Hide()
    {
        var slide = Begin();
        slide.Append(Move(gamePanel, _gamePanelRest.Y, ListSeconds)).Join(Slide(gamePanel, _gamePanelRest.X))
            .Join(Move(_roomListPanel, -_roomListPanel.Size.Y, ListSeconds));
        MoveTiles(slide, _tilePlaces.Rest);
        Spotlight(slide, null);
        MoveBars(slide, away: false);
        slide.Then(() =>
        {
            SetShown(false);
            _tilePlaces.Release();
        });
    }

    private static Tween Move(SceneObject panel, float y, float seconds) =>
        panel.TweenAnchoredY(y, seconds).WithEase(Ease.Linear);

    private static Tween Slide(SceneObject panel, float x) =>
        panel.TweenAnchoredX(x, ListSeconds).WithEase(Ease.Linear);

    private static Tween Fade(SceneObject target, float alpha) =>
        target.Require<Group>().TweenAlpha(alpha, ListSeconds).WithEase(Ease.Linear);

    private Sequence Begin()
    {
        _maskBtn.Interactable = false;
        _playing?.Kill();
        return _playing = new Sequence(screen);
    }

    /// <summary>
    /// How far the row must move sideways for the chosen tile, in its new place, to stand in the middle above the list. A
    /// long row scrolls, so its middle place need not be the screen's.
    /// </summary>
    private float ShiftToMiddle(string gameID, IReadOnlyList<(SceneObject Tile, float X)> places) =>
        places.FirstOrDefault(place => place.Tile.Name == gameID) is ({ } tile, var x)
            ? ((screen.WorldRect.Center.X - tile.WorldRect.Center.X) / screen.WorldScale.X) - (x - tile.AnchoredPosition.X)
            : 0;

    private static void MoveTiles(Sequence slide, IEnumerable<(SceneObject Tile, float X)> places)
    {
        foreach (var (tile, x) in places)
            slide.Join(Slide(tile, x));
    }

    private void SetShown(bool shown)
    {
        _maskBtn.Owner.SetActive(shown);
        _roomListPanel.SetActive(shown);
    }

    private void MoveBars(Sequence slide, bool away) => slide
        .Append(Move(_titlePanel, away ? _titlePanel.Size.Y : 0, BarSeconds))
        .Join(Move(_bottomPanel, away ? -_bottomPanel.Size.Y : 0, BarSeconds))
        .Join(Move(_talkPanel, away ? -_talkPanel.Size.Y : 0, BarSeconds));

    /// <summary>Lights one tile and fades the others; without a game, all return to normal.</summary>
    private void Spotlight(Sequence slide, string? gameID)
    {
        foreach (var tile in gameList.Children)
        {
            var chosen = tile.Name == gameID;
            slide.Join(Fade(tile, chosen || gameID is null ? 1 : FadedAlpha)).Join(Fade(tile.Child("Glow"), chosen ? 1 : 0));
        }
    }
}
