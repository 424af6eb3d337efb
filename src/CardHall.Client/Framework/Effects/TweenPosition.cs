using CardHall.Engine.Scenes;
using CardHall.Engine.Tweening;

namespace CardHall.Client.Framework.Effects;

/// <summary>Moves its own object to <see cref="To"/> or, if <see cref="Rtran"/> is set, that object by as much.</summary>
public sealed class TweenPosition : UITweener
{
    public SceneObject? Rtran;
    public Vector3 Form;
    public Vector3 To;
    public bool speed;

    public override void CreatTween() =>
        tween = Rtran?.TweenLocalPosition(To, DuraTime).Relative() ?? Owner.TweenLocalPosition(To, DuraTime);

    public override void ResetToBeginning() => Owner.LocalPosition = Form;
}
