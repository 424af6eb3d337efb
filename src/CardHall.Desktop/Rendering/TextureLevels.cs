using CardHall.Engine.Drawing;
using CardHall.Engine.Services;
using Silk.NET.OpenGL;
using SkiaSharp;
using Texture = CardHall.Engine.Content.Texture;

namespace CardHall.Desktop.Rendering;

/// <summary>
/// A texture's pixels on their way to the graphics device, with their smaller levels. Any thread may make them. The driver
/// could make the levels too, but a software one stalls for a tenth of a second to compile the code for it.
/// </summary>
internal sealed class TextureLevels : IDisposable
{
    private const int SmallestLevel = 4;

    // Larger pictures are shown at about their own size and need no smaller levels.
    private const int MostPixelsWithLevels = 1_500_000;

    private static readonly Pixels Blank = new(1, 1, new byte[4]);

    private readonly List<SKBitmap> _levels;
    private readonly bool _areNeeded;

    /// <param name="isHalved">Whether the full size is left out.</param>
    public TextureLevels(Texture texture, bool isHalved)
    {
        (_levels, _areNeeded) = ([Read(texture)], AreNeeded(texture));
        while (_areNeeded && _levels.Count <= SmallestLevel && _levels[^1] is not { Width: 1, Height: 1 })
            _levels.Add(SkiaImages.Halve(_levels[^1]));
        if (isHalved && _levels.Count > 1)
        {
            _levels[0].Dispose();
            _levels.RemoveAt(0);
        }
    }

    public static bool AreNeeded(Texture texture) =>
        !texture.IsTransient && texture.Width * texture.Height <= MostPixelsWithLevels;

    /// <summary>Fills the bound texture.</summary>
    public void Upload(GL gl)
    {
        const TextureTarget target = TextureTarget.Texture2D;
        var filter = _areNeeded ? TextureMinFilter.LinearMipmapNearest : TextureMinFilter.Linear;
        gl.TexParameter(target, TextureParameterName.TextureWrapS, (int)TextureWrapMode.ClampToEdge);
        gl.TexParameter(target, TextureParameterName.TextureWrapT, (int)TextureWrapMode.ClampToEdge);
        gl.TexParameter(target, TextureParameterName.TextureMinFilter, (int)filter);
        gl.TexParameter(target, TextureParameterName.TextureMaxLevel, _levels.Count - 1);
        // The bias picks the level that is at least as large as the picture on screen, so nothing is magnified.
        gl.TexParameter(target, TextureParameterName.TextureLodBias, _areNeeded ? -0.45f : 0);
        foreach (var (level, bitmap) in _levels.Index())
        {
            gl.TexImage2D<byte>(
                target, level, InternalFormat.Rgba8, (uint)bitmap.Width, (uint)bitmap.Height, 0,
                PixelFormat.Rgba, PixelType.UnsignedByte, bitmap.GetPixelSpan());
        }
    }

    public void Dispose() => _levels.ForEach(level => level.Dispose());

    private static SKBitmap Read(Texture texture)
    {
        try
        {
            if (texture.File is not { } file)
                return SkiaImages.ToBitmap(texture.ReadPixels() ?? Blank);
            using var encoded = file.Open();
            return SkiaImages.DecodeBitmap(encoded) ?? throw new InvalidDataException("It is damaged.");
        }
        catch (Exception error) when (error is IOException or InvalidDataException or ObjectDisposedException)
        {
            Log.Error($"The picture \"{texture.Name}\" cannot be shown: {error.Message}");
            return SkiaImages.ToBitmap(Blank);
        }
    }
}
