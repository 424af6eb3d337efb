using CardHall.Engine.Space.Geometry;

namespace CardHall.Engine.Space.Shapes;

/// <summary>A profile turned about the vertical axis. The picture is wrapped around it, or laid on top if it is flat.</summary>
public sealed class Lathe : Solid
{
    /// <summary>Radius and height, from the foot upwards.</summary>
    public Outline Profile { get; init; } = new("M 0 0 L 1 0 1 1 0 1");

    /// <summary>Up to eight are flat facets; more are shaded as one round surface.</summary>
    public int Sides { get; init; } = 16;

    private protected override object Recipe => (Profile.Text, Sides);

    private protected override Mesh Generate() => Solids.Lathe(Profile.Points, Math.Clamp(Sides, 3, 256));
}
