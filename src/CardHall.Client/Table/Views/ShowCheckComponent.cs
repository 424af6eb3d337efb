using System.Numerics;
using CardHall.Engine.Drawing;
using CardHall.Engine.Scenes;
using CardHall.Engine.Tweening;
using CardHall.Engine.UI;

namespace TeenPattiBase_50000100;

/// <summary>The panel of an accepted side show: the two hands clash, are marked, and return to their seats.</summary>
public sealed class ShowCheckComponent : Component
{
    private CompareHalf _left = null!;
    private CompareHalf _right = null!;
    private SceneObject _light = null!;
    private Image _boom = null!;
    private Sequence? _steps;
    private PlayerInfo[] _contenders = [];

    /// <summary>Plays the compare, which lasts 4.2 seconds. A hand without ids stays closed.</summary>
    public void Initialization(long starterId, long receiverId, long winnerId, int[]? starterCardId, int[]? receiverCardId)
    {
        if (PlayerUtil.FindPlayerByID(starterId) is not { } starter || PlayerUtil.FindPlayerByID(receiverId) is not { } receiver)
            return;
        TakeDown();
        Owner.SetActive(true);
        ReStart();
        _contenders = [starter, receiver];
        _left.Show(starter, starterCardId);
        _right.Show(receiver, receiverCardId);

        var starterWins = starterId == winnerId;
        var steps = _steps = new Sequence(Owner);
        Clash(steps);
        Mark(steps, winner: starterWins ? _left : _right, loser: starterWins ? _right : _left);
        steps.Append(_left.CardItem.TweenPosition(starter._sitObject._cardItem.Position, 0.2f))
            .Join(_right.CardItem.TweenPosition(receiver._sitObject._cardItem.Position, 0.2f))
            .Then(() => Finish(starterWins ? starter : receiver, starterWins ? receiver : starter));
    }

    /// <summary>
    /// Ends a compare that is still playing, without marking its winner: the end or the next hand has come. The hands go back
    /// to their seats.
    /// </summary>
    public void TakeDown()
    {
        if (!Owner.IsActive)
            return;
        _steps?.Kill();
        Array.ForEach(_contenders, player => player._sitObject.CardsAlpha = 1);
        ReStart();
        Owner.SetActive(false);
    }

    /// <summary>Puts the panel into its start pose.</summary>
    public void ReStart()
    {
        Normal();
        _left.ReStart();
        _right.ReStart();
        _light.SetActive(false);
        _boom.Owner.SetActive(false);
        _boom.Owner.LocalScale = Vector3.One;
        _boom.Color = Color.White;
    }

    public void Normal()
    {
        CompareHalf.SetMaterial(_left.Root, null);
        CompareHalf.SetMaterial(_right.Root, null);
    }

    public void Gray(SceneObject rect) => CompareHalf.SetMaterial(rect, TableArt.Gray);

    protected override void OnWake() => FindChild();

    private void FindChild()
    {
        _left = new CompareHalf(Owner.Child("Left"), inward: 1);
        _right = new CompareHalf(Owner.Child("Right"), inward: -1);
        _light = Owner.Child("Light");
        _boom = Owner.Child<Image>("Boom");
    }

    private void Clash(Sequence steps) => steps
        .Append(_left.Advance(50, 0.5f, Ease.InSine))
        .Join(_right.Advance(50, 0.5f, Ease.InSine))
        .Call(() =>
        {
            _light.SetActive(true);
            _boom.Owner.SetActive(true);
            TeenPattiAudioManager._instance.Play1(ClipName.BP);
        })
        .Append(_boom.Owner.TweenScale(2, 1))
        .Join(_boom.TweenAlpha(0, 1))
        .Join(_left.Advance(30, 0.2f, Ease.OutBack))
        .Join(_right.Advance(30, 0.2f, Ease.OutBack))
        .Wait(0.5f);

    private void Mark(Sequence steps, CompareHalf winner, CompareHalf loser) => steps
        .Call(() =>
        {
            Gray(loser.Root);
            // The crack marks the beaten hand, so its red edge stands out against the grey.
            loser.Split.Require<Image>().Material = null;
            winner.Win.SetActive(true);
            loser.Split.SetActive(true);
        })
        .Append(winner.Win.TweenScale(1, 0.5f).WithEase(Ease.Linear))
        .Join(loser.Shade.TweenAlpha(1, 0.5f).WithEase(Ease.Linear))
        .Call(() => loser.Banner.SetActive(true))
        .Append(loser.DropBanner(0.5f))
        .Wait(1);

    private void Finish(PlayerInfo winner, PlayerInfo loser)
    {
        winner._sitObject.CardsAlpha = loser._sitObject.CardsAlpha = 1;
        if (winner.IsSeated)
            winner.PKWin();
        ReStart();
        Owner.SetActive(false);
    }
}
