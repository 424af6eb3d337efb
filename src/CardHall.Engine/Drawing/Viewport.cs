using CardHall.Engine.Scenes;

namespace CardHall.Engine.Drawing;

/// <summary>
/// Fits the stage into the window, centred and undistorted. This one transform serves drawing, pointing and clipping.
/// Pixels count from the window's top left corner.
/// </summary>
public sealed class Viewport
{
    public Viewport() => Resize((int)Stage.Size.X, (int)Stage.Size.Y);

    public int Width { get; private set; }

    public int Height { get; private set; }

    /// <summary>Pixels per reference pixel.</summary>
    public float Scale { get; private set; }

    /// <summary>The part of the window that the stage covers.</summary>
    public Rect Area { get; private set; }

    public Matrix3x2 ToPixels { get; private set; }

    public void Resize(int width, int height)
    {
        (Width, Height) = (Math.Max(width, 16), Math.Max(height, 16));
        var window = new Vector2(Width, Height);
        Scale = Math.Min(Width / Stage.Size.X, Height / Stage.Size.Y);
        var size = Vector2.Round(Stage.Size * Scale);
        var corner = Vector2.Truncate((window - size) / 2);
        Area = new Rect(corner, corner + size);
        ToPixels = Matrix3x2.CreateScale(Scale, -Scale) * Matrix3x2.CreateTranslation(Area.Center);
    }

    public Vector2 ToWorld(Vector2 pixel) => (pixel - Area.Center) / new Vector2(Scale, -Scale);
}
