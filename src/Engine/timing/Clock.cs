namespace Palisade.Engine;

/// <summary>Frame time and the wall clock, both from the host. Times are seconds.</summary>
public static class Clock
{
    /// <summary>A longer frame counts as this long, so that a stall does not throw things through walls.</summary>
    public const float MaxStep = 0.1f;

    static double scaledTotal;
    static double realTotal;

    public static float TimeScale { get; set; } = 1;
    public static int Frame { get; private set; }

    /// <summary>The length of this frame on the scaled clock.</summary>
    public static float Delta { get; private set; }

    public static float RealDelta { get; private set; }

    /// <summary>The scaled time since the start.</summary>
    public static float Time => (float)scaledTotal;

    /// <summary>The unscaled time since the start. Unlike <see cref="RealDelta"/> it counts stalls in full.</summary>
    public static float RealTime => (float)realTotal;

    public static DateTime UtcNow => App.Host.UtcNow;
    public static TimeZoneInfo TimeZone => App.Host.TimeZone;
    public static DateTime LocalNow => TimeZoneInfo.ConvertTimeFromUtc(UtcNow, TimeZone);

    internal static double Total(bool real) => real ? realTotal : scaledTotal;

    internal static void Advance(double seconds)
    {
        Frame++;
        RealDelta = Math.Min((float)seconds, MaxStep);
        Delta = RealDelta * TimeScale;
        scaledTotal += Delta;
        realTotal += seconds;
    }
}
