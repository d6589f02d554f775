namespace Palisade.Desktop;

/// <summary>
/// Decides whether a machine without a graphics card can afford smooth edges, which nearly double the cost of a quiet
/// picture. The two limits lie far enough apart that the answer does not flicker.
/// </summary>
public sealed class SmoothingBudget
{
    const double TooSlowMs = 13.5;
    const double TimeToSpareMs = 6.5;

    /// <summary>A stall, such as a shader being compiled, counts as no more than this.</summary>
    const double LongestMs = 25;

    /// <summary>The weight of the newest frame in the running average.</summary>
    const double Weight = 0.05;

    double averageMs;

    public bool Affordable { get; private set; } = true;

    /// <summary>Takes note of how long a frame took to draw and show.</summary>
    public void Record(double milliseconds)
    {
        averageMs += (Math.Min(milliseconds, LongestMs) - averageMs) * Weight;
        Affordable = averageMs < (Affordable ? TooSlowMs : TimeToSpareMs);
    }
}
