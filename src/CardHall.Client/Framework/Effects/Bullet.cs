using CardHall.Engine.Animation;
using CardHall.Engine.Scenes;

namespace CardHall.Client.Framework.Effects;

/// <summary>Flies its armature in a straight line until it leaves the field; a parent's scale says how large that is.</summary>
public sealed class Bullet : Component
{
    private const string Idle = "idle";
    private const float Range = 7;

    public Armature? _armatureComponent;
    public Armature? _effectComponent;

    /// <summary>The displacement in each frame.</summary>
    public Vector3 _speed;

    // Whoever makes a bullet fires it at once, before it has started.
    private Armature Body => _armatureComponent ??= Owner.Require<Armature>();

    /// <param name="radian">The direction, clockwise from the right.</param>
    public void Init(string? effectArmatureName, float radian, float speed)
    {
        var degrees = float.RadiansToDegrees(radian);
        _speed = new Vector3(MathF.Cos(radian), -MathF.Sin(radian), 0) * speed * Body.TimeScale;
        Owner.LocalAngles = Owner.LocalAngles with { Z = -degrees };
        Body.Play(Idle);
        if (effectArmatureName is not null && (_effectComponent = Armature.Build(effectArmatureName, Owner.Parent)) is { } effect)
            Launch(effect, degrees);
    }

    protected override void OnStart() => _armatureComponent = Owner.Require<Armature>();

    protected override void OnFrame()
    {
        if (_armatureComponent is not { IsReleased: false })
            return;

        var position = Owner.LocalPosition += _speed;
        if (Math.Abs(position.X) > Range || Math.Abs(position.Y) > Range)
        {
            _armatureComponent.Release();
            _effectComponent?.Release();
        }
    }

    private static float Between(float low, float high) => float.Lerp(low, high, Random.Shared.NextSingle());

    private void Launch(Armature effect, float degrees)
    {
        var figure = effect.Owner;
        effect.TimeScale = Body.TimeScale;
        figure.LocalPosition = Owner.LocalPosition;
        // Half of the effects are mirrored, and still point the same way.
        figure.LocalAngles = Between(0, 1) < 0.5f
            ? figure.LocalAngles with { X = 180, Z = degrees }
            : figure.LocalAngles with { Z = -degrees };
        figure.LocalScale = figure.LocalScale with { X = Between(1, 2), Y = Between(1, 1.5f) };
        effect.Play(Idle);
    }
}
