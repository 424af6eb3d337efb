using System.Numerics;
using CardHall.Client.Framework;
using CardHall.Engine.Scenes;
using CardHall.Engine.Tweening;
using CardHall.Engine.UI;
using CardHall.Engine.UI.Controls;

namespace TeenPattiBase_50000100;

/// <summary>One of the five places of the table, and the player who has it.</summary>
public sealed partial class SitObject : Component
{
    private const float SlideSeconds = 1;

    public Image _headIcon = null!;
    public Text _idText = null!;
    public SceneObject _bankerIcon = null!;
    public Button _personalBtn = null!;

    /// <summary>The head and the name, which fade when the player is out of the hand.</summary>
    public Group _sit = null!;

    /// <summary>All that belongs to a hand: cards, stake and pop-up.</summary>
    public SceneObject _bg1 = null!;

    /// <summary>Where the personal panel opens.</summary>
    public Vector3 _infoPosition;

    /// <summary>The seat's place when it is not sliding.</summary>
    public Vector2 _pos;

    public bool _isPlayerSelf;
    public PlayerInfo? _player;

    private Tween? _slide;

    /// <summary>The first two seats are on the left, and each seat slides over the edge on its own side.</summary>
    private float OffScreenX => _pos.X + (Owner.Name.AsSpan().ContainsAny('1', '2') ? -1000 : 1000);

    public void Initialization(bool isPlayer, PlayerInfo player)
    {
        // A room list may put somebody on a seat that still shows another player, or that has slid away.
        if (_player?._playerID != player._playerID)
        {
            Clear();
            _slide?.Kill();
            Owner.AnchoredPosition = _pos;
        }

        (_isPlayerSelf, _player) = (isPlayer, player);
        Owner.SetActive(true);
    }

    public void Participant() => _bg1.SetActive(true);

    public void Spectator() => _bg1.SetActive(false);

    public void ShowID(string id) => _idText.Value = id;

    /// <summary>A seat has no label for coins: the personal panel and the control bar show them.</summary>
    public void ShowCoin(double coin)
    {
    }

    public void ShowIcon(int iconIndex) => _headIcon.Sprite = TableArt.Head(iconIndex) ?? TableArt.Head(0);

    public void BankerIcon(bool isShow) => _bankerIcon.SetActive(isShow);

    public void SitDown()
    {
        Owner.AnchoredPosition = _pos with { X = OffScreenX };
        SlideTo(_pos.X);
    }

    public void SitUp()
    {
        Clear();
        SlideTo(OffScreenX).Then(Vacate);
    }

    /// <summary>Empties and hides the seat at once.</summary>
    public void Vacate()
    {
        Clear();
        Owner.SetActive(false);
    }

    public void Clear()
    {
        (_isPlayerSelf, _player) = (false, null);
        ClearForNewGame();
    }

    public void ClearForNewGame()
    {
        HideCDMask();
        BankerIcon(false);
        ShowID(_player?._nickName ?? "");
        _sit.Alpha = 1;
        ClearHand();
    }

    protected override void OnWake()
    {
        Find_Child();
        AddBtnListener();
        _pos = Owner.AnchoredPosition;
    }

    private void Find_Child()
    {
        _sit = Owner.Child<Group>("Bg");
        _headIcon = Owner.Child<Image>("Bg/Head/headIcon");
        _cdMask = Owner.Child<Image>("Bg/CDMask");
        _idText = Owner.Child<Text>("Bg/ID");
        _bankerIcon = Owner.Child("Bg/Zhuang");
        _personalBtn = Owner.Child<Button>("Bg/PersonalBtn");
        _bg1 = Owner.Child("bg1");
        FindHand();
        _infoPosition = _bg1.Child("InfoPosition").Position;
    }

    private void AddBtnListener() => _personalBtn.OnMenuPress(() =>
    {
        if (_player is not null)
            Events.Brocast(EventID.SHOWPANEL_PERSONAL, _player, _infoPosition);
    });

    private Tween SlideTo(float x)
    {
        _slide?.Kill();
        return _slide = Owner.TweenAnchoredX(x, SlideSeconds).WithEase(Ease.InSine);
    }
}
