using CardHall.Engine.Scenes;

namespace CardHall.Client.Framework.Effects;

/// <summary>Initialises, replays or stops the hash-tween effects of its own object together.</summary>
public class HashTweenBaseController : Component
{
    public HashTweenAlpha? m_tweenAlphaComponent;
    public HashTweenMove? m_tweenMoveComponent;
    public HashTweenScale? m_tweenScaleComponent;
    public HashTweenRotate? m_tweenRotateComponent;

    public virtual void Initialization()
    {
        m_tweenAlphaComponent = Owner.Get<HashTweenAlpha>();
        m_tweenMoveComponent = Owner.Get<HashTweenMove>();
        m_tweenScaleComponent = Owner.Get<HashTweenScale>();
        m_tweenRotateComponent = Owner.Get<HashTweenRotate>();
        foreach (var effect in Effects())
            effect.Initialization();
    }

    /// <summary>Each effect stops its object before it plays, so of those that share an object only the last goes on.</summary>
    public virtual void RePlay()
    {
        foreach (var effect in Effects())
        {
            effect.StopHashTween();
            effect.PlayHashTween();
        }
    }

    public virtual void StopPlay()
    {
        foreach (var effect in Effects())
            effect.StopHashTween();
    }

    private IEnumerable<HashTweenBase> Effects() =>
        new HashTweenBase?[] { m_tweenAlphaComponent, m_tweenMoveComponent, m_tweenScaleComponent, m_tweenRotateComponent }
            .OfType<HashTweenBase>();
}
