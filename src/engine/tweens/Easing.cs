namespace Glimmerfall.Engine;

/// <summary>The formulas behind <see cref="Ease"/>. Each family is written once, easing in; its other two forms are mirror images.</summary>
public static class Easing
{
    public const Ease Default = Ease.OutQuad;

    /// <summary>Makes the back eases overshoot by a tenth.</summary>
    private const float Overshoot = 1.70158f;
    private const float ElasticPeriod = 0.3f;
    private const int FlashPasses = 3;

    /// <summary>The share of the change made after the share <paramref name="t"/> of the time: exactly 0 up to 0, and 1 from 1 on.</summary>
    public static float At(this Ease ease, float t) => t >= 1 ? 1 : !(t > 0) ? 0 : ease switch
    {
        Ease.Linear => t,
        >= Ease.InSine and <= Ease.InOutBounce => OfFamily(ease, t),
        >= Ease.Flash and <= Ease.InOutFlash => Flash(ease, t),
        Ease.Step => 0,
        _ => OfFamily(Default, t),
    };

    private static float OfFamily(Ease ease, float t)
    {
        var form = (ease - Ease.InSine) % 3;
        var family = ease - form;
        return form switch
        {
            0 => In(family, t),
            1 => 1 - In(family, 1 - t),
            _ => t < 0.5f ? In(family, 2 * t) / 2 : 1 - In(family, 2 - 2 * t) / 2,
        };
    }

    private static float In(Ease family, float t) => family switch
    {
        Ease.InSine => 1 - MathF.Cos(t * MathF.PI / 2),
        Ease.InQuad => t * t,
        Ease.InCubic => t * t * t,
        Ease.InQuart => t * t * t * t,
        Ease.InQuint => t * t * t * t * t,
        Ease.InExpo => float.Exp2(10 * (t - 1)),
        Ease.InCirc => 1 - MathF.Sqrt(1 - t * t),
        Ease.InElastic => float.Exp2(10 * (t - 1)) * MathF.Cos((t - 1) * MathF.Tau / ElasticPeriod),
        Ease.InBack => t * t * ((Overshoot + 1) * t - Overshoot),
        _ => 1 - Bounce(1 - t),
    };

    /// <summary>A fall and three rebounds, each a quarter as high as the one before.</summary>
    private static float Bounce(float t)
    {
        var x = t * 2.75f;
        var (middle, depth) = x switch
        {
            < 1 => (0f, 1f),
            < 2 => (1.5f, 1 / 4f),
            < 2.5f => (2.25f, 1 / 16f),
            _ => (2.625f, 1 / 64f),
        };
        return (x - middle) * (x - middle) + 1 - depth;
    }

    private static float Flash(Ease ease, float t)
    {
        var within = 1 - MathF.Abs(t * FlashPasses % 2 - 1);
        return ease == Ease.Flash ? within : OfFamily(Ease.InQuad + (ease - Ease.InFlash), within);
    }
}
