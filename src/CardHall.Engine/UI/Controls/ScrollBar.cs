using CardHall.Engine.Scenes;
using CardHall.Engine.UI.Layout;

namespace CardHall.Engine.UI.Controls;

/// <summary>A handle in a track. With <see cref="Value"/> at 0 and a growing <see cref="Size"/> it is a progress bar.</summary>
public sealed class ScrollBar : Control, IArranger
{
    private float _grip;

    /// <summary>Raised when the user moves the handle.</summary>
    public event Action<float>? Moved;

    /// <summary>The handle; its parent is the track.</summary>
    public SceneObject Handle { get; set; } = null!;

    public Axis Direction { get; set; } = Axis.Vertical;

    /// <summary>Where the handle stands: 0 at the top or left, 1 at the other end.</summary>
    public float Value { get; set => field = Math.Clamp(value, 0, 1); }

    /// <summary>The handle's share of the track.</summary>
    public float Size { get; set => field = Math.Clamp(value, 0, 1); }

    public float ShortestHandle { get; set; }

    protected internal override bool KeepsDrag => true;

    private float TrackLength => Direction.Of(Handle.Parent!.Size);

    private float HandleLength => Math.Max(Size * TrackLength, ShortestHandle);

    private float Travel => TrackLength - HandleLength;

    public void Arrange()
    {
        Handle.SetLength((int)Direction, HandleLength);
        Direction.Place(Handle, Value * Travel);
    }

    protected internal override void OnPress(Vector2 point, int clicks)
    {
        // Taken by the handle, it keeps its grip; a press beside it brings its middle there.
        var onHandle = Distance(point) - (Value * Travel);
        _grip = onHandle >= 0 && onHandle <= HandleLength ? onHandle : HandleLength / 2;
        OnDrag(point);
    }

    protected internal override void OnDrag(Vector2 point)
    {
        if (Travel <= 0)
            return;
        Value = (Distance(point) - _grip) / Travel;
        Moved?.Invoke(Value);
    }

    private float Distance(Vector2 point)
    {
        var track = Handle.Parent!;
        return Direction.DistanceIn(track.Rect, track.ToLocal(new Vector3(point, 0)).AsVector2());
    }
}
