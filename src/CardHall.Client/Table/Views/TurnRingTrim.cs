using System.Numerics;
using CardHall.Engine.Scenes;
using CardHall.Engine.UI;

namespace TeenPattiBase_50000100;

/// <summary>Keeps the decoration of a turn ring in step with the ring, which is its object's image.</summary>
public sealed class TurnRingTrim : Component
{
    /// <summary>What lies beneath the ring and the avatar, and is shown only while the ring is.</summary>
    public SceneObject backing = null!;

    /// <summary>Takes the ring's colour.</summary>
    public Image glow = null!;

    /// <summary>Is filled as far as the ring.</summary>
    public Image shine = null!;

    /// <summary>Is turned to the ring's end.</summary>
    public SceneObject head = null!;

    protected override void OnEnable()
    {
        backing.SetActive(true);
        OnFrame();
    }

    protected override void OnDisable() => backing.SetActive(false);

    protected override void OnFrame()
    {
        var ring = Owner.Require<Image>();
        glow.Color = ring.Color with { A = glow.Alpha };
        shine.FillAmount = ring.FillAmount;
        head.LocalAngles = new Vector3(0, 0, -360 * ring.FillAmount);
    }
}
