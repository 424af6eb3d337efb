using CardHall.Engine.Scenes;

namespace CardHall.Engine.UI;

/// <summary>The root of a tree of interface objects. It covers the stage. Canvases are not nested.</summary>
public sealed class Canvas : Component
{
    /// <summary>A canvas of higher order lies on top. It is read when the canvas is enabled.</summary>
    public int Order { get; set; }

    protected override void OnWake()
    {
        if (Owner.Get<CanvasScaler>() is null)
            Owner.SizeDelta = Stage.Size;
    }

    protected override void OnEnable() => World.Current.Canvases.Add(this);

    protected override void OnDisable() => World.Current.Canvases.Remove(this);
}
