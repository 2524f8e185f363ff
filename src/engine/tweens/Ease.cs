/*
 * Maps progress from 0 to 1 onto an eased value. Evaluate splits an Ease into family and variant
 * by arithmetic on the enum's order, so that only the in-curves need formulas, in In, and the
 * other variants mirror them. A new family must keep to the groups of three and needs its own arm
 * in In.
 */
namespace Veltrana.Engine;

/// <summary>The common easing functions. After the first, they come in threes: in, out, in-out.</summary>
public enum Ease
{
    Linear,
    InSine,
    OutSine,
    InOutSine,
    InQuad,
    OutQuad,
    InOutQuad,
    InCubic,
    OutCubic,
    InOutCubic,
    InQuart,
    OutQuart,
    InOutQuart,
    InQuint,
    OutQuint,
    InOutQuint,
    InExpo,
    OutExpo,
    InOutExpo,
    InCirc,
    OutCirc,
    InOutCirc,
    InElastic,
    OutElastic,
    InOutElastic,
    InBack,
    OutBack,
    InOutBack,
    InBounce,
    OutBounce,
    InOutBounce,
}

/// <summary>Evaluates an <see cref="Ease"/>.</summary>
public static class Easing
{
    public const float DefaultOvershoot = 1.70158f;

    public static float Evaluate(this Ease ease, float t, float overshoot = DefaultOvershoot)
    {
        // InExpo would give about 0.001 at 0, so the two ends are answered here.
        if (ease == Ease.Linear || t <= 0f || t >= 1f)
            return Maths.Clamp01(t);
        // OutCubic is 8: (8 - 1) % 3 gives variant 1, and 8 - 1 leads back to InCubic, 7.
        var variant = ((int)ease - 1) % 3;
        var family = ease - variant;
        // In-out halves the height of each curve. The default grows to about 2.59, whose dip of
        // 0.2 is then halved to the 0.1 that InBack has.
        if (ease == Ease.InOutBack)
            overshoot *= 1.525f;
        return variant switch
        {
            0 => In(family, t, overshoot),
            1 => 1f - In(family, 1f - t, overshoot),
            _ => t < 0.5f ? In(family, 2f * t, overshoot) / 2f : 1f - In(family, 2f - 2f * t, overshoot) / 2f,
        };
    }

    static float In(Ease family, float t, float overshoot) =>
        family switch
        {
            Ease.InSine => 1f - MathF.Cos(t * MathF.PI / 2f),
            Ease.InQuad => t * t,
            Ease.InCubic => t * t * t,
            Ease.InQuart => t * t * t * t,
            Ease.InQuint => t * t * t * t * t,
            Ease.InExpo => MathF.Pow(2f, 10f * (t - 1f)),
            Ease.InCirc => 1f - MathF.Sqrt(1f - t * t),
            Ease.InElastic => MathF.Pow(2f, 10f * (t - 1f)) * MathF.Cos((1f - t) * MathF.Tau / 0.3f),
            Ease.InBack => t * t * ((overshoot + 1f) * t - overshoot),
            _ => 1f - Bounce(1f - t),
        };

    /// <summary>
    /// Neighbouring arcs meet at height 1. For t = 0.5 the scaled time is 1.375, in the second arc,
    /// and 0.125 squared plus 0.75 gives about 0.766.
    /// </summary>
    static float Bounce(float t)
    {
        var (centre, floor) = (t * 2.75f) switch
        {
            < 1f => (0f, 0f),
            < 2f => (1.5f, 0.75f),
            < 2.5f => (2.25f, 0.9375f),
            _ => (2.625f, 0.984375f),
        };
        var offset = t * 2.75f - centre;
        return offset * offset + floor;
    }
}
