namespace CardHall.Engine.Scenes;

// The world's origin is the middle of the screen and y points up. For the interface one unit is one reference pixel.
public sealed partial class SceneObject
{
    private Vector3 _angles;
    private Vector3 _scale = Vector3.One;
    private float _depth;
    private Matrix4x4 _toWorld;
    private bool _stale = true;

    /// <summary>Where the pivot lies, measured from the parent's pivot.</summary>
    public Vector3 LocalPosition
    {
        get => new(AnchorPoint + _anchoredPosition, _depth);
        set
        {
            AnchoredPosition = new Vector2(value.X, value.Y) - AnchorPoint;
            Change(ref _depth, value.Z);
        }
    }

    /// <summary>The local rotation in degrees, kept as written: 720 stays 720.</summary>
    public Vector3 LocalAngles
    {
        get => _angles;
        set => Change(ref _angles, value);
    }

    public Vector3 LocalScale
    {
        get => _scale;
        set => Change(ref _scale, value);
    }

    public Vector3 Position
    {
        get => ToWorld.Translation;
        set => LocalPosition = Parent?.ToLocal(value) ?? value;
    }

    public Quaternion Rotation
    {
        get => (Parent?.Rotation ?? Quaternion.Identity) * Angles.ToRotation(_angles);
        set => LocalAngles = Angles.FromRotation(Quaternion.Inverse(Parent?.Rotation ?? Quaternion.Identity) * value);
    }

    public Vector3 WorldAngles
    {
        get => Angles.FromRotation(Rotation);
        set => Rotation = Angles.ToRotation(value);
    }

    /// <summary>
    /// The product of the scales from the root down; exact unless an ancestor is both turned and unevenly scaled.
    /// </summary>
    public Vector3 WorldScale
    {
        get => _scale * (Parent?.WorldScale ?? Vector3.One);
        private set => LocalScale = value / NonZero(Parent?.WorldScale ?? Vector3.One);
    }

    public Matrix4x4 ToWorld
    {
        get
        {
            Refresh();
            return _toWorld;
        }
    }

    /// <summary>
    /// The transform to the world as the flat interface sees it: a turn about the vertical axis narrows the object.
    /// </summary>
    public Matrix3x2 ToWorldFlat
    {
        get
        {
            Refresh();
            return new Matrix3x2(_toWorld.M11, _toWorld.M12, _toWorld.M21, _toWorld.M22, _toWorld.M41, _toWorld.M42);
        }
    }

    /// <summary>A world point in this object's own space.</summary>
    public Vector3 ToLocal(Vector3 worldPoint)
    {
        var inParent = Parent?.ToLocal(worldPoint) ?? worldPoint;
        return Vector3.Transform(inParent - LocalPosition, Quaternion.Inverse(Angles.ToRotation(_angles))) / NonZero(_scale);
    }

    /// <summary>Turns the object, upright, so that its z axis points at a world point.</summary>
    public void LookAt(Vector3 target) => WorldAngles = Angles.Facing(target - Position);

    // Flat things are often given a depth scale of 0, which must not poison the other axes.
    private static Vector3 NonZero(Vector3 scale) =>
        new(scale.X == 0 ? 1 : scale.X, scale.Y == 0 ? 1 : scale.Y, scale.Z == 0 ? 1 : scale.Z);

    private void Change<T>(ref T field, T value)
        where T : IEquatable<T>
    {
        if (field.Equals(value))
            return;
        field = value;
        Invalidate();
    }

    private void Invalidate()
    {
        // Everything below a stale object is stale already.
        if (_stale)
            return;
        _stale = true;
        foreach (var child in _children)
            child.Invalidate();
    }

    private void Refresh()
    {
        if (!_stale)
            return;

        var size = (ParentRect.Size * (_anchorMax - _anchorMin)) + _sizeDelta;
        _rect = new Rect(-size * _pivot, size * (Vector2.One - _pivot));
        var local = Matrix4x4.CreateScale(_scale);
        if (_angles != Vector3.Zero)
            local *= Matrix4x4.CreateFromQuaternion(Angles.ToRotation(_angles));
        local.Translation = LocalPosition;
        _toWorld = Parent is null ? local : local * Parent.ToWorld;
        _stale = false;
    }
}
