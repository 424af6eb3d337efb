using System.Numerics;
using CardHall.Engine.Scenes;
using CardHall.Engine.Tweening;

namespace TeenPattiBase_50000100;

/// <summary>Flies a hand's cards one by one from the deck to where the layout has them.</summary>
public sealed class DealAnimation : Component
{
    // The pace of the three swishes in the deal's sound.
    private const float Interval = 0.17f;
    private const float Flight = 0.3f;

    /// <summary>Where the cards start, and how large they are there.</summary>
    public SceneObject deck = null!;

    private readonly Dictionary<SceneObject, Vector2> _places = [];
    private Sequence? _deal;

    public void Play(IEnumerable<SceneObject> cards)
    {
        _deal?.Kill();
        _deal = new Sequence(Owner);
        foreach (var (order, card) in cards.Index())
        {
            _places.TryAdd(card, card.AnchoredPosition);
            card.Position = deck.Position;
            card.LocalScale = new Vector3(deck.Size.X / card.Size.X);
            _deal.Join(card.TweenAnchoredPosition(_places[card], Flight).WithDelay(order * Interval))
                .Join(card.TweenScale(1, Flight).WithDelay(order * Interval));
        }
    }
}
