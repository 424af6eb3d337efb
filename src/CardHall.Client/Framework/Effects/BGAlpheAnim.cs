/*
 * Collects the pictures and animators below its object at the start, then has a repeating call
 * pick one pair at random every _invokeTime seconds.
 */
using CardHall.Engine.Animation;
using CardHall.Engine.Drawing;
using CardHall.Engine.Scenes;
using CardHall.Engine.UI;

namespace CardHall.Client.Framework.Effects;

/// <summary>Makes a background twinkle: again and again one of its pictures is tinted and plays its animation.</summary>
public sealed class BGAlpheAnim : Component
{
    public List<RawImage> bgImages = [];
    public List<Animator> bgAnims = [];
    public float _invokeTime = 0.2f;

    public void RandomImage()
    {
        if (bgImages.Count == 0)
            return;

        // One index serves both lists, so a picture and its animator must stand at the same place
        // in them.
        var index = Random.Shared.Next(bgImages.Count);
        bgImages[index].Color = new Color(float.Lerp(0.5f, 1, Random.Shared.NextSingle()), 0, 1);
        bgAnims[index].Play("playA");
    }

    protected override void OnStart()
    {
        (bgImages, bgAnims) = (Owner.GetAllBelow<RawImage>(), Owner.GetAllBelow<Animator>());
        // Surplus animators do no harm, but with fewer than pictures the shared index could run
        // past their list.
        if (bgAnims.Count < bgImages.Count)
            throw new InvalidOperationException("Every picture needs an animator.");
        CallRepeating(0, _invokeTime, RandomImage);
    }
}
