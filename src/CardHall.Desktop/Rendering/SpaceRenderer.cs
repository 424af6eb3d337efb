using CardHall.Engine.Drawing;
using CardHall.Engine.Scenes;
using CardHall.Engine.Space;
using Silk.NET.OpenGL;

namespace CardHall.Desktop.Rendering;

/// <summary>
/// Shows the camera's view. Without a graphics card, drawing all of it takes several frames' time, so the picture is kept
/// and only the areas that have changed are drawn again: at twice their size, a tile at a time, which smooths the edges.
/// A new view, as in every frame of a glide, is drawn into one tile and stretched, and is refined over the frames that follow.
/// </summary>
internal sealed class SpaceRenderer(GL gl, TextureCache textures) : IDisposable
{
    private const int Fineness = 2;
    private const int PartsAcross = 4;

    private static readonly Vector2 TileSize = new(400, 225);

    private readonly MeshPainter _painter = new(gl, textures);
    private readonly RenderTarget _tile = new(gl, TileSize * Fineness, hasDepth: true);
    private readonly List<Rect> _changes = [];
    private readonly Queue<Rect> _roughParts = [];
    private RenderTarget? _picture;
    private SpaceList _kept = new();

    /// <summary>Whether drawing the same view again would improve the picture.</summary>
    public bool IsRough => _roughParts.Count > 0;

    public void Draw(SpaceList list, Viewport viewport)
    {
        // The window's rows count from the bottom.
        var (min, max) = viewport.Area;
        var inWindow = new Rect(min.X, viewport.Height - min.Y, max.X, viewport.Height - max.Y);
        Update(list, viewport.Area.Size).CopyTo(0, viewport.Area.Size, inWindow);
    }

    /// <summary>Gives up the picture. The shader and the meshes stay, which makes the next visit quick.</summary>
    public void Rest()
    {
        _picture?.Dispose();
        _picture = null;
        _roughParts.Clear();
    }

    public void Dispose()
    {
        _picture?.Dispose();
        _tile.Dispose();
        _painter.Dispose();
    }

    private RenderTarget Update(SpaceList list, Vector2 size)
    {
        if (_picture?.Size != size)
        {
            _picture?.Dispose();
            (_picture, _kept) = (new RenderTarget(gl, size, hasDepth: false), new SpaceList());
        }

        list.FindChanges(_kept, _changes);
        _kept.CopyFrom(list);
        if (_changes.Contains(View.Whole))
            BeginView(list, _picture);
        else
            Patch(list, _picture);
        return _picture;
    }

    private void BeginView(SpaceList list, RenderTarget picture)
    {
        _painter.Begin(list);
        PaintTile(list, View.Whole, _tile.Size);
        _tile.CopyTo(picture.Handle, _tile.Size, new Rect(Vector2.Zero, picture.Size));

        _roughParts.Clear();
        var size = View.Whole.Size / PartsAcross;
        for (var part = 0; part < PartsAcross * PartsAcross; part++)
        {
            var corner = View.Whole.Min + (size * new Vector2(part % PartsAcross, part / PartsAcross));
            _roughParts.Enqueue(new Rect(corner, corner + size));
        }
    }

    private void Patch(SpaceList list, RenderTarget picture)
    {
        if (_roughParts.TryDequeue(out var part))
            _changes.Add(part);
        if (_changes.Count > 0)
            _painter.Begin(list);
        foreach (var change in _changes)
            Redraw(list, change, picture);
    }

    private void Redraw(SpaceList list, Rect change, RenderTarget picture)
    {
        var half = picture.Size / 2;
        var toPixels = Matrix3x2.CreateScale(half.X, -half.Y) * Matrix3x2.CreateTranslation(half);
        Matrix3x2.Invert(toPixels, out var fromPixels);
        var (min, max) = change.Bounds(toPixels);
        max = Vector2.Round(max, MidpointRounding.ToPositiveInfinity);
        var pixels = new Rect(Vector2.Truncate(min), Vector2.Min(max, picture.Size));
        for (var y = pixels.Min.Y; y < pixels.Max.Y; y += TileSize.Y)
        {
            for (var x = pixels.Min.X; x < pixels.Max.X; x += TileSize.X)
            {
                var tile = new Rect(x, y, x + TileSize.X, y + TileSize.Y).Intersect(pixels);
                PaintTile(list, tile.Bounds(fromPixels), tile.Size * Fineness);
                _tile.CopyTo(picture.Handle, tile.Size * Fineness, tile);
            }
        }
    }

    private void PaintTile(SpaceList list, Rect area, Vector2 pixels)
    {
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, _tile.Handle);
        _painter.Paint(list, area, pixels);
    }
}
