using CardHall.Engine.Scenes;
using CardHall.Engine.Services;

namespace CardHall.Client.Framework.Effects;

/// <summary>Spins its object about the vertical axis.</summary>
public sealed class Rotate : Component
{
    private const float DegreesPerSecond = 100;

    public Vector3 angle;

    protected override void OnStart() => angle = Owner.WorldAngles;

    protected override void OnFrame()
    {
        // Kept within one turn: after hours in the hall a growing float would be too coarse for a frame's step.
        angle.Y = (angle.Y + (DegreesPerSecond * Clock.Delta)) % 360;
        Owner.WorldAngles = angle;
    }
}
