using CardHall.Engine.Tweening;

namespace CardHall.Client.Framework.Effects;

/// <summary>Turns its object to <see cref="To"/>, whole turns included.</summary>
public sealed class TweenRotation : UITweener
{
    public Vector3 Form;
    public Vector3 To;

    public override void CreatTween() => tween = Owner.TweenLocalAngles(To, DuraTime);

    public override void ResetToBeginning() => Owner.LocalAngles = Form;
}
