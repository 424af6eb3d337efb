using CardHall.Engine.Tweening;
using CardHall.Engine.UI;

namespace CardHall.Client.Framework.Effects;

/// <summary>Fades its object's <see cref="Group"/> to <see cref="To"/>.</summary>
public sealed class TweenAlpha : UITweener
{
    public float To;

    public override void CreatTween() => tween = Owner.Require<Group>().TweenAlpha(To, DuraTime);
}
