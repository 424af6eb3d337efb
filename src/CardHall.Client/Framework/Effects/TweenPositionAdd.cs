using CardHall.Engine.Tweening;

namespace CardHall.Client.Framework.Effects;

public enum AddType
{
    x = 0,
    y = 1,
    z = 2,
}

/// <summary>Moves its object along one axis from wherever it is, and in reverse as far the other way.</summary>
public sealed class TweenPositionAdd : UITweener
{
    public AddType addDic;
    public float AddDelta;
    public Vector3 localPosition;

    public override void CreatTween() => CreatTween(AddDelta);

    public void CreatTween(float delta)
    {
        tween?.Kill();
        tween = Owner.TweenLocalAxis((int)addDic, delta, DuraTime).Relative();
    }

    public override void PlayReverse()
    {
        CreatTween(-AddDelta);
        SetTween();
    }

    public override void ResetToBeginning() => Owner.LocalPosition = localPosition;

    protected override void OnStart() => localPosition = Owner.LocalPosition;
}
