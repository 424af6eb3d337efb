using CardHall.Engine.Scenes;
using CardHall.Engine.Tweening;

namespace CardHall.Client.Framework.Effects;

/// <summary>Slides an element to a local position when it is shown and, if asked, back and out of sight after a while.</summary>
public sealed class UITweenMoveAnima : Component
{
    private const float Seconds = 0.15f;

    public bool _AutoHide;
    public float _waiteHideDelay;
    public Vector3 _MoveToPoint;
    public Vector3 _cachePosition;

    public void AutoHide() => Slide(_cachePosition).Then(() => Owner.SetActive(false));

    protected override void OnEnable()
    {
        _cachePosition = Owner.LocalPosition;
        Slide(_MoveToPoint).Then(() =>
        {
            if (_AutoHide)
                CallAfter(_waiteHideDelay, AutoHide);
        });
    }

    private Tween Slide(Vector3 to) => Owner.TweenLocalPosition(to, Seconds).WithEase(Ease.Linear);
}
