/*
 * Turns a tween's linear share of time into eased progress, once for each step that ValueTween
 * shows. The In curves, OutElastic and OutBounce have their own formulas, and the other Out and
 * InOut cases call At again with an In curve. The ends are cut off first, since InExpo's formula
 * alone would give about 0.001 at 0.
 */
namespace Palisade.Engine;

/// <summary>How a tween's progress is spread over its time.</summary>
public enum Ease
{
    Linear,
    InSine, OutSine, InOutSine,
    InQuad, OutQuad, InOutQuad,
    InCubic, OutCubic, InOutCubic,
    InExpo, OutExpo,
    InBack, OutBack,
    OutElastic, OutBounce,
}

/// <summary>The curves behind <see cref="Ease"/>.</summary>
public static class Easing
{
    /// <summary>
    /// Makes InBack dip to about -0.1 near t = 0.42, and OutBack pass 1 by as much.
    /// </summary>
    const float Overshoot = 1.70158f;

    /// <summary>Progress at time <paramref name="t"/>: exactly 0 at 0 and exactly 1 at 1.</summary>
    public static float At(this Ease ease, float t) => t <= 0 ? 0 : t >= 1 ? 1 : ease switch
    {
        Ease.InSine => 1 - MathF.Cos(t * MathF.PI / 2),
        Ease.InQuad => t * t,
        Ease.InCubic => t * t * t,
        Ease.InExpo => MathF.Pow(2, 10 * (t - 1)),
        Ease.InBack => t * t * ((Overshoot + 1) * t - Overshoot),
        Ease.OutSine => Mirrored(Ease.InSine, t),
        Ease.OutQuad => Mirrored(Ease.InQuad, t),
        Ease.OutCubic => Mirrored(Ease.InCubic, t),
        Ease.OutExpo => Mirrored(Ease.InExpo, t),
        Ease.OutBack => Mirrored(Ease.InBack, t),
        Ease.InOutSine => BothEnds(Ease.InSine, t),
        Ease.InOutQuad => BothEnds(Ease.InQuad, t),
        Ease.InOutCubic => BothEnds(Ease.InCubic, t),
        Ease.OutElastic => 1 + MathF.Pow(2, -10 * t) * MathF.Sin((10 * t - 0.75f) * MathF.Tau / 3),
        Ease.OutBounce => Bounce(t),
        _ => t,
    };

    /// <summary>
    /// OutQuad at 0.25 gives 1 - 0.75 * 0.75 = 0.4375.
    /// </summary>
    static float Mirrored(Ease ease, float t) => 1 - ease.At(1 - t);

    /// <summary>
    /// The halves meet at 0.5: InOutQuad gives 0.125 at 0.25 and 0.875 at 0.75.
    /// </summary>
    static float BothEnds(Ease ease, float t) => t < 0.5f ? ease.At(2 * t) / 2 : 1 - ease.At(2 - 2 * t) / 2;

    static float Bounce(float t)
    {
        var x = t * 2.75f;
        // Depth is the square of half a stretch's width, so neighbouring parabolas meet at 1: from
        // 1 to 2 it is 0.5 squared, 1/4.
        var (middle, depth) = x switch
        {
            < 1 => (0f, 1f),
            < 2 => (1.5f, 1 / 4f),
            < 2.5f => (2.25f, 1 / 16f),
            _ => (2.625f, 1 / 64f),
        };
        return 1 - depth + (x - middle) * (x - middle);
    }
}
