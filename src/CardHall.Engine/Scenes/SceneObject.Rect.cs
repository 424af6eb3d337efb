namespace CardHall.Engine.Scenes;

// Anchors and pivots are fractions of a rectangle: (0, 0) is its lower left corner and (1, 1) its upper right.
public sealed partial class SceneObject
{
    private Vector2 _anchorMin = new(0.5f);
    private Vector2 _anchorMax = new(0.5f);
    private Vector2 _pivot = new(0.5f);
    private Vector2 _anchoredPosition;
    private Vector2 _sizeDelta;
    private Rect _rect;

    public Vector2 AnchorMin
    {
        get => _anchorMin;
        set => Change(ref _anchorMin, value);
    }

    public Vector2 AnchorMax
    {
        get => _anchorMax;
        set => Change(ref _anchorMax, value);
    }

    public Vector2 Pivot
    {
        get => _pivot;
        set => Change(ref _pivot, value);
    }

    /// <summary>Where the pivot lies, measured from the anchor.</summary>
    public Vector2 AnchoredPosition
    {
        get => _anchoredPosition;
        set => Change(ref _anchoredPosition, value);
    }

    /// <summary>How much larger the object is than the span between its anchors.</summary>
    public Vector2 SizeDelta
    {
        get => _sizeDelta;
        set => Change(ref _sizeDelta, value);
    }

    public Vector2 Size
    {
        get => Rect.Size;
        set => SizeDelta = value - (ParentRect.Size * (_anchorMax - _anchorMin));
    }

    /// <summary>The object's rectangle in its own space, whose origin is the pivot.</summary>
    public Rect Rect
    {
        get
        {
            Refresh();
            return _rect;
        }
    }

    public Rect WorldRect => Rect.Bounds(ToWorldFlat);

    private Rect ParentRect => Parent?.Rect ?? default;

    private Vector2 AnchorPoint => ParentRect.Min + (ParentRect.Size * Vector2.Lerp(_anchorMin, _anchorMax, _pivot));

    /// <summary>Makes the object cover its parent exactly.</summary>
    public void Stretch()
    {
        (AnchorMin, AnchorMax) = (Vector2.Zero, Vector2.One);
        AnchoredPosition = SizeDelta = Vector2.Zero;
        Change(ref _depth, 0);
    }

    /// <summary>Sets the length along one axis (0 is x, 1 is y) and leaves the other as it is.</summary>
    public void SetLength(int axis, float length) =>
        SizeDelta = _sizeDelta.WithElement(axis, length - (ParentRect.Size[axis] * (_anchorMax[axis] - _anchorMin[axis])));
}
