/*
 * Extends the shared argument table with the coordinate space and a completion callback, then
 * hands it to HashTweens.Move.
 */
using CardHall.Engine.Tweening;

namespace CardHall.Client.Framework.Effects;

/// <summary>Moves an object from wherever it is.</summary>
public sealed class HashTweenMove : HashTweenBase
{
    public float m_moveEndTime;
    public bool m_local;
    public Vector3 m_moveStartPosition;
    public Vector3 m_moveToPosition;
    public Action? TweenOverCallBackDelegateFunction;

    public override void PlayHashTween()
    {
        var table = Table(m_moveToPosition, m_moveEndTime);
        table[HashKey.Local] = m_local;
        // Passes the method, not the delegate field, so a callback assigned after play has begun
        // is still the one called.
        table[HashKey.Completion] = (Action)TweenOverCallBack;
        HashTweens.Move(Target, table);
    }

    public void TweenOverCallBack() => TweenOverCallBackDelegateFunction?.Invoke();

    protected override void OnDisable()
    {
        base.OnDisable();
        // A callback lasts until the next disable and must be assigned again after it.
        TweenOverCallBackDelegateFunction = null;
    }
}
