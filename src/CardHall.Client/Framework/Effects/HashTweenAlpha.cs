using CardHall.Engine.Content;
using CardHall.Engine.Drawing;
using CardHall.Engine.Services;
using CardHall.Engine.Tweening;

namespace CardHall.Client.Framework.Effects;

/// <summary>Fades an object's material.</summary>
public sealed class HashTweenAlpha : HashTweenBase
{
    public ISurface? m_tweenObjectRenderer;
    public Color m_colorStartValue;

    /// <summary>The material's property that takes the start colour: its only one, "Color", or empty for the same.</summary>
    public string m_colorRendervalue = "";
    public float m_alphaEndValue;
    public float m_alphaEndTime;

    public override void PlayHashTween() => HashTweens.Fade(Target, Table(m_alphaEndValue, m_alphaEndTime));

    protected override void ApplyStartValue()
    {
        m_tweenObjectRenderer = Target.Require<ISurface>();
        if (m_colorRendervalue is "" or nameof(Material.Color))
            m_tweenObjectRenderer.OwnMaterial().Color = m_colorStartValue;
        else
            Log.Warning($"The material at {Target.Path} has no colour \"{m_colorRendervalue}\".");
    }
}
