using CardHall.Engine.Tweening;

namespace CardHall.Client.Framework.Effects;

/// <summary>Turns an object from one rotation in the world to another.</summary>
public sealed class HashTweenRotate : HashTweenBase
{
    public float m_rotateEndTime;
    public Vector3 m_rotateStartAngles;
    public Vector3 m_rotateToAngles;

    public override void PlayHashTween() => HashTweens.Rotate(Target, Table(m_rotateToAngles, m_rotateEndTime));

    protected override void ApplyStartValue() => Target.WorldAngles = m_rotateStartAngles;
}
