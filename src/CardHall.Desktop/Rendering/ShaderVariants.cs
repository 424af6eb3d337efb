using CardHall.Engine.Content;
using CardHall.Engine.Drawing;

namespace CardHall.Desktop.Rendering;

/// <summary>
/// A software driver compiles a shader anew for each kind of texture: with or without levels, and with sides that are powers
/// of two or not. That takes several frames' time, which is better spent at the start than in the middle of a hand.
/// </summary>
internal static class ShaderVariants
{
    private static readonly bool[] Either = [false, true];
    private static readonly int[] Sides = [3, 4];

    /// <summary>A paint of every kind. None leaves a trace.</summary>
    public static IEnumerable<Paint> All() =>
        from grey in Either
        from isTransient in Either
        from width in Sides
        from height in Sides
        let pixels = new Pixels(width, height, new byte[width * height * 4])
        let blank = new Texture(width, height, () => pixels) { IsTransient = isTransient }
        select new Paint(blank, Level: 0, Clip: new(0, 0, 1, 1), grey, Lighten: 0, Opaque: false);
}
