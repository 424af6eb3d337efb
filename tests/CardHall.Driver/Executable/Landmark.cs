using CardHall.Engine.Drawing;
using CardHall.Engine.Scenes;

namespace CardHall.Driver.Executable;

/// <summary>How the middle of an object looks, so that it can be recognised in a real window.</summary>
public sealed record Landmark(string Name, int Left, int Top, Pixels Look)
{
    /// <summary>The mean difference of a colour byte that still counts as the same look.</summary>
    private const int Tolerance = 4;

    public (int X, int Y) Middle => (Left + (Look.Width / 2), Top + (Look.Height / 2));

    /// <summary>Takes the look of an object from the driver's screen.</summary>
    public static Landmark Of(ClientDriver driver, SceneObject target)
    {
        var area = target.WorldRect.Bounds(driver.World.Viewport.ToPixels);
        var (corner, size) = (area.Min + (area.Size / 4), area.Size / 2);
        var look = driver.Display.Capture(driver.World).Crop((int)corner.X, (int)corner.Y, (int)size.X, (int)size.Y);
        return new Landmark(target.Name, (int)corner.X, (int)corner.Y, look);
    }

    public bool IsIn(Pixels screen)
    {
        var seen = screen.Crop(Left, Top, Look.Width, Look.Height).Rgba;
        var difference = seen.Zip(Look.Rgba, (a, b) => Math.Abs(a - b)).Where((_, index) => index % 4 != 3).Average();
        return difference < Tolerance;
    }
}
