using CardHall.Engine.Drawing;
using CardHall.Engine.Scenes;

namespace CardHall.Engine.Space;

/// <summary>Shows the shapes behind every canvas, looking along its object's z axis. The one enabled last is in use.</summary>
public sealed class Camera : Component
{
    private const float Near = 0.3f;
    private const float Far = 300;

    /// <summary>From the top of the stage to its bottom, in degrees.</summary>
    public float FieldOfView { get; set; } = 60;

    /// <summary>Where the line of sight meets the stage, from 0 at its top to 1. Unlike a tilt, it leans no upright.</summary>
    public float Horizon { get; set; } = 0.5f;

    /// <summary>The light that reaches every surface.</summary>
    public Color Ambient { get; set; } = Color.White;

    /// <summary>How much the picture darkens towards its corners, from 0 to 1.</summary>
    public float Vignette { get; set; }

    internal View View
    {
        get
        {
            Matrix4x4.Invert(Owner.ToWorld, out var toCamera);
            var lens = Lens;
            var projection = new Matrix4x4(
                lens.X, 0, 0, 0,
                0, lens.Y, 0, 0,
                0, Shift, (Far + Near) / (Far - Near), 1,
                0, 0, -2 * Far * Near / (Far - Near), 0);
            return new View(toCamera * projection, Owner.Position, Ambient, Vignette);
        }
    }

    private Vector2 Lens => new Vector2(Stage.Size.Y / Stage.Size.X, 1) / MathF.Tan(float.DegreesToRadians(FieldOfView / 2));

    private float Shift => 1 - (2 * Horizon);

    /// <summary>The point of the stage at which a point in front of the camera appears.</summary>
    public Vector2 ToStage(Vector3 point)
    {
        var clip = Vector4.Transform(point, View.ToClip);
        return clip.AsVector2() / clip.W * Stage.Size / 2;
    }

    /// <summary>The direction in which the camera sees a point of the stage.</summary>
    public Vector3 DirectionTo(Vector2 point) =>
        Vector3.TransformNormal(new Vector3(((point * 2 / Stage.Size) - new Vector2(0, Shift)) / Lens, 1), Owner.ToWorld);

    protected override void OnEnable() => World.Current.Space.Cameras.Add(this);

    protected override void OnDisable() => World.Current.Space.Cameras.Remove(this);
}
