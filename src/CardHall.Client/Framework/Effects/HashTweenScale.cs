/*
 * Sets the start scale once, during Initialization, and tweens to the goal on play; a replay
 * therefore starts from the scale the object has by then.
 */
using CardHall.Engine.Tweening;

namespace CardHall.Client.Framework.Effects;

/// <summary>Takes an object from one scale to another.</summary>
public sealed class HashTweenScale : HashTweenBase
{
    public float m_scaleEndTime;
    public Vector3 m_scaleStartScale;
    public Vector3 m_scaleToScale;

    public override void PlayHashTween() => HashTweens.Scale(Target, Table(m_scaleToScale, m_scaleEndTime));

    protected override void ApplyStartValue() => Target.LocalScale = m_scaleStartScale;
}
