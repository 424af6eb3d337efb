using CardHall.Engine.Scenes;
using CardHall.Engine.Tweening;
using CardHall.Engine.UI;

namespace CardHall.Client.Framework.Effects;

/// <summary>Fades a panel in whenever it is shown. Give its <see cref="Group"/> an alpha of 0 for the first time.</summary>
public sealed class UITweenFadeAnima : Component
{
    private const float Seconds = 1;

    private Tween? _fade;

    protected override void OnEnable() => _fade = Owner.Require<Group>().TweenAlpha(1, Seconds);

    protected override void OnDisable()
    {
        _fade?.Kill();
        Owner.Get<Group>()?.Alpha = 0;
    }
}
