namespace Dots;

/// <summary>
/// Sizes a damage number by how it compares with the biggest hits of late, so that the hits worth seeing stand out of
/// a busy wave and the chip damage under them stays small.
/// </summary>
public sealed class DamageNumberSizing
{
    /// <summary>The size of a hit next to nothing, as a share of the style's own size.</summary>
    const float SmallestShare = 0.55f;

    /// <summary>How much of the remembered peak is kept with each new number, so a peak from long ago fades.</summary>
    const float PeakKept = 0.995f;

    float peak;

    /// <summary>From <see cref="SmallestShare"/> for the smallest hits to 1 for one at the peak or above it.</summary>
    public float ShareFor(float value)
    {
        if (!(value > 0))
            return 1;
        peak = Math.Max(value, peak * PeakKept);
        // The root lets middling hits keep most of their size: a tenth of the peak still reads at two thirds.
        return SmallestShare + (1 - SmallestShare) * MathF.Sqrt(value / peak);
    }
}

public sealed partial class BattleWorld
{
    public DamageNumberSizing NumberSizing { get; } = new();
}
