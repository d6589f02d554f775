using System.Diagnostics;

namespace Dots;

/// <summary>The time that each system of a battle has taken since this began to count, for profiling.</summary>
public sealed class SystemTimes(BattleSystem[] systems)
{
    readonly long[] ticks = new long[systems.Length];

    public void Add(int system, long started) => ticks[system] += Stopwatch.GetTimestamp() - started;

    /// <summary>The costliest systems first, in microseconds a frame. A system that runs twice is listed twice.</summary>
    public IEnumerable<(string System, double Microseconds)> PerFrame(int frames) => ticks
        .Select((elapsed, index) => (systems[index].GetType().Name, elapsed * 1e6 / Stopwatch.Frequency / frames))
        .OrderByDescending(entry => entry.Item2);
}
