using CardHall.Engine.Scenes;
using CardHall.Engine.Services;
using CardHall.Engine.UI;

namespace CardHall.Client.Shell;

/// <summary>
/// Fades its <see cref="Group"/> in after a moment, so that a wait of a few frames does not make the screen flash. It uses no
/// tween: a table kills them all when the player leaves, which would leave a blocking note invisible.
/// </summary>
public sealed class LateReveal : Component
{
    private const double DelaySeconds = 0.1;
    private const double FadeSeconds = 0.15;

    private double _shownAt;

    protected override void OnEnable()
    {
        _shownAt = Clock.Now;
        OnFrame();
    }

    protected override void OnFrame() =>
        Owner.Require<Group>().Alpha = (float)Math.Clamp((Clock.Now - _shownAt - DelaySeconds) / FadeSeconds, 0, 1);
}
