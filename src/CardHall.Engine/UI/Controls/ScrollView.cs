using CardHall.Engine.Scenes;
using CardHall.Engine.Services;
using CardHall.Engine.UI.Layout;

namespace CardHall.Engine.UI.Controls;

/// <summary>Moves content behind a viewport, by wheel, by drag and by its bar.</summary>
public sealed class ScrollView : Control, IArranger
{
    private const float WheelStep = 90;
    private const float GlideRate = 18;

    private float _glide;
    private float _dragFrom;
    private float _knownRange;

    /// <summary>What scrolls. It hangs from the top or the left of its parent, which is the viewport.</summary>
    public SceneObject Content { get; set; } = null!;

    public Axis Direction { get; set; } = Axis.Vertical;

    /// <summary>The bar, if there is one. It is hidden while everything fits.</summary>
    public ScrollBar? Bar { get; set; }

    /// <summary>Whether the view goes to the end whenever the content grows.</summary>
    public bool FollowEnd { get; set; }

    /// <summary>How far it can scroll.</summary>
    public float Range => Math.Max(0, Direction.Of(Content.Size - Viewport.Size));

    /// <summary>How far it has scrolled from the beginning.</summary>
    public float Offset
    {
        get => -Direction.Sign() * Direction.Of(Content.AnchoredPosition);
        set => Content.AnchoredPosition =
            Content.AnchoredPosition.WithElement((int)Direction, -Direction.Sign() * Math.Clamp(value, 0, Range));
    }

    protected internal override bool KeepsDrag => true;

    private SceneObject Viewport => Content.Parent!;

    /// <summary>Scrolls just far enough to show an object of the content.</summary>
    public void Reveal(SceneObject item)
    {
        var scale = Direction.Of(Viewport.WorldScale.AsVector2());
        var (view, wanted) = (Viewport.WorldRect, item.WorldRect);
        var start = Direction.DistanceIn(view, new Vector2(wanted.Min.X, wanted.Max.Y));
        var overhang = start + Direction.Of(wanted.Size - view.Size);
        _glide = 0;
        Offset += (start < 0 ? start : Math.Clamp(overhang, 0, start)) / scale;
    }

    void IArranger.Arrange()
    {
        Offset = FollowEnd && Range > _knownRange ? Range : Offset;
        _knownRange = Range;
        if (Bar is null)
            return;

        Bar.Owner.SetActive(Range > 0.5f);
        if (!Bar.Owner.IsActive)
            return;
        (Bar.Size, Bar.Value) = (Direction.Of(Viewport.Size / Content.Size), Offset / Range);
        Bar.Arrange();
    }

    internal void Wheel(float notches) =>
        _glide = Math.Clamp(_glide - (notches * WheelStep), -Offset, Math.Max(Range - Offset, -Offset));

    protected internal override void OnPress(Vector2 point, int clicks) => (_dragFrom, _glide) = (Offset + Distance(point), 0);

    protected internal override void OnDrag(Vector2 point) => Offset = _dragFrom - Distance(point);

    protected override void OnWake() => Bar?.Moved += value => (Offset, _glide) = (value * Range, 0);

    protected override void OnFrame()
    {
        if (_glide == 0)
            return;
        var step = Math.Abs(_glide) < 0.5f ? _glide : _glide * Math.Min(1, Clock.Delta * GlideRate);
        Offset += step;
        _glide -= step;
    }

    private float Distance(Vector2 point) => Direction.DistanceIn(Owner.Rect, ToLocal(point));
}
