/*
 * Holds the settings of one effect and schedules its course. Initialization settles the target,
 * applies the start value and sets up to three independent timers: play, stop and hide. Subclasses
 * override ApplyStartValue and PlayHashTween, and build their arguments with Table.
 */
using CardHall.Engine.Scenes;
using CardHall.Engine.Tweening;

namespace CardHall.Client.Framework.Effects;

/// <summary>What the hash-tween effects share. An effect does nothing until it is initialised. Times are seconds.</summary>
public class HashTweenBase : Component
{
    public bool m_tweenSelfFlag;
    public SceneObject? m_tweenObject;
    public SceneObject? m_tweenObjectTransform;
    public bool m_autoPlayTweenFlag;
    public float m_delayTime;
    public bool m_stopTweenFlag;
    public float m_stopTweenIntervalTime;
    public bool m_autoHideTweenFlag;
    public float m_autoHideTweenIntervalTime;
    public Ease m_playEaseType = Ease.Linear;
    public HashLoop m_playLoopType;

    /// <summary>The wait of the tween itself, after <see cref="m_delayTime"/>.</summary>
    public float m_loopDelayTime;

    protected SceneObject Target =>
        m_tweenObject ?? throw new InvalidOperationException($"{GetType().Name} at {Owner.Path} has no object to tween.");

    public virtual void Initialization()
    {
        // The flag wins over an object that was assigned before.
        if (m_tweenSelfFlag)
            m_tweenObject = Owner;
        // Target throws when no object is set, so a bad setup fails here, before a timer is set.
        m_tweenObjectTransform = Target;
        ApplyStartValue();
        if (m_autoPlayTweenFlag)
            CallAfter(m_delayTime, PlayHashTween);
        // Counted from initialisation, not from the start of play: with a delay of 1 and a stop
        // time of 3, the tween gets 2 seconds.
        if (m_stopTweenFlag)
            CallAfter(m_stopTweenIntervalTime, StopHashTween);
        if (m_autoHideTweenFlag)
            CallAfter(m_autoHideTweenIntervalTime, HideHashTweenObject);
    }

    public virtual void PlayHashTween()
    {
    }

    /// <summary>Stops every hash-driven tween of the object, whichever effect started it.</summary>
    public virtual void StopHashTween()
    {
        // Checks the field instead of using Target, which would throw when an effect is disabled
        // before it has an object.
        if (m_tweenObject is not null)
            HashTweens.Stop(m_tweenObject);
    }

    public virtual void HideHashTweenObject() => Target.SetActive(false);

    protected override void OnDisable() => StopHashTween();

    protected virtual void ApplyStartValue()
    {
    }

    /// <summary>
    /// Builds a new dictionary on each call, so a subclass may add its own keys, as HashTweenMove
    /// does.
    /// </summary>
    protected Dictionary<string, object> Table(object goal, float seconds) => new()
    {
        [HashKey.To] = goal,
        [HashKey.Time] = seconds,
        [HashKey.Ease] = m_playEaseType,
        [HashKey.Loop] = m_playLoopType,
        [HashKey.Delay] = m_loopDelayTime,
    };
}
