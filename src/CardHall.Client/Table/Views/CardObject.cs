using System.Numerics;
using CardHall.Engine.Content;
using CardHall.Engine.Scenes;
using CardHall.Engine.Tweening;
using CardHall.Engine.UI;

namespace TeenPattiBase_50000100;

/// <summary>One card of a seat. It keeps no id: its picture is all its state.</summary>
public sealed class CardObject : Component
{
    private const float HalfFlip = 0.2f;

    public Image _cardIcon = null!;

    private readonly List<Sequence> _flips = [];

    /// <summary>The card's angles when it lies flat. The layout fans a hand, and a flip keeps that tilt.</summary>
    private Vector3 Flat => new(0, 0, Owner.LocalAngles.Z);

    public void Initialization()
    {
        Find_Child();
        LayFlat();
    }

    public void ShowBG() => ShowAtOnce(TableArt.Back);

    /// <summary>Turns the card up, if it shows its back.</summary>
    public void Show(int cardId)
    {
        LayFlat();
        if (_cardIcon.Sprite?.Name == TableArt.BackName)
            FlipTo(TableArt.Face(cardId));
    }

    public void Hide() => Owner.SetActive(false);

    public void Gray() => _cardIcon.Material = TableArt.Gray;

    public void Normal() => _cardIcon.Material = null;

    public void LayFlat() => Owner.LocalAngles = Flat;

    public void ShowAtOnce(Sprite? picture)
    {
        // A flip left over from the last hand would open a card of the new one.
        _flips.ForEach(flip => flip.Kill());
        _flips.Clear();
        LayFlat();
        _cardIcon.Sprite = picture;
        Owner.SetActive(true);
    }

    public void FlipTo(Sprite? face) => _flips.Add(new Sequence(Owner)
        .Append(Owner.TweenLocalAngles(Flat with { Y = 90 }, HalfFlip).WithEase(Ease.Linear))
        .Call(() => _cardIcon.Sprite = face)
        .Append(Owner.TweenLocalAngles(Flat, HalfFlip).WithEase(Ease.Linear)));

    private void Find_Child() => _cardIcon = Owner.Require<Image>();
}
