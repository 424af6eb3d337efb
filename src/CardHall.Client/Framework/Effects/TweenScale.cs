/*
 * Supplies UITweener with a scale tween that starts from the current scale; Form matters only to
 * ResetToBeginning.
 */
using CardHall.Engine.Tweening;

namespace CardHall.Client.Framework.Effects;

/// <summary>Scales its object to <see cref="To"/>.</summary>
public sealed class TweenScale : UITweener
{
    public Vector3 Form;
    public Vector3 To;

    public override void CreatTween() => tween = Owner.TweenScale(To, DuraTime);

    public override void ResetToBeginning() => Owner.LocalScale = Form;
}
