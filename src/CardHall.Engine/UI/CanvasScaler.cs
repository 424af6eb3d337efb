using CardHall.Engine.Scenes;

namespace CardHall.Engine.UI;

/// <summary>Scales a canvas so that a layout made for the reference resolution fits the stage.</summary>
public sealed class CanvasScaler : Component
{
    public Vector2 ReferenceResolution
    {
        get;
        set
        {
            field = value;
            Fit();
        }
    } = Stage.Size;

    protected override void OnWake() => Fit();

    private void Fit()
    {
        var ratio = Stage.Size / ReferenceResolution;
        var scale = Math.Min(ratio.X, ratio.Y);
        Owner.LocalScale = new Vector3(scale);
        Owner.SizeDelta = Stage.Size / scale;
    }
}
