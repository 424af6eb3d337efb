namespace CardHall.Engine.Tweening;

/// <summary>How a tween gathers and loses speed. After <see cref="Linear"/> every curve comes as in, out and in-out.</summary>
public enum Ease
{
    Linear,
    InSine, OutSine, InOutSine,
    InQuad, OutQuad, InOutQuad,
    InCubic, OutCubic, InOutCubic,
    InQuart, OutQuart, InOutQuart,
    InQuint, OutQuint, InOutQuint,
    InExpo, OutExpo, InOutExpo,
    InCirc, OutCirc, InOutCirc,
    InBack, OutBack, InOutBack,
    InElastic, OutElastic, InOutElastic,
    InBounce, OutBounce, InOutBounce,
}

public static class Easing
{
    // Makes the back curves overshoot by a tenth.
    private const float Overshoot = 1.70158f;

    /// <summary>The share of the way that is covered after a share of the time; exactly 0 and 1 at the ends.</summary>
    public static float At(this Ease ease, float time)
    {
        if (ease == Ease.Linear || time is <= 0 or >= 1)
            return Math.Clamp(time, 0, 1);

        var form = (ease - Ease.InSine) % 3;
        var curve = ease - form;
        return form switch
        {
            0 => In(curve, time),
            1 => 1 - In(curve, 1 - time),
            _ => time < 0.5f ? In(curve, 2 * time) / 2 : 1 - (In(curve, 2 - (2 * time)) / 2),
        };
    }

    private static float In(Ease curve, float t) => curve switch
    {
        Ease.InSine => 1 - float.CosPi(t / 2),
        Ease.InQuad => t * t,
        Ease.InCubic => t * t * t,
        Ease.InQuart => MathF.Pow(t, 4),
        Ease.InQuint => MathF.Pow(t, 5),
        Ease.InExpo => float.Exp2(10 * (t - 1)),
        Ease.InCirc => 1 - MathF.Sqrt(1 - (t * t)),
        Ease.InBack => t * t * (((Overshoot + 1) * t) - Overshoot),
        Ease.InElastic => In(Ease.InExpo, t) * float.CosPi((1 - t) / 0.15f),
        _ => Bounce(1 - t),
    };

    /// <summary>The height of a dropped ball that loses half of its speed at each of three bounces.</summary>
    private static float Bounce(float t)
    {
        var fall = t * 2.75f;
        var (apex, reach) = fall switch
        {
            < 1 => (0f, 1f),
            < 2 => (1.5f, 0.5f),
            < 2.5f => (2.25f, 0.25f),
            _ => (2.625f, 0.125f),
        };
        return (reach * reach) - ((fall - apex) * (fall - apex));
    }
}
