using System.Diagnostics;

namespace Palisade.Dev;

/// <summary>What a run of frames cost, in milliseconds and in bytes allocated on all threads.</summary>
readonly record struct FrameTimes(double P50Ms, double P99Ms, long BytesPerFrame)
{
    public static FrameTimes Of(int frames, Action frame)
    {
        var times = new double[frames];
        var allocated = GC.GetTotalAllocatedBytes(precise: true);
        for (var i = 0; i < frames; i++)
        {
            var start = Stopwatch.GetTimestamp();
            frame();
            times[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
        allocated = GC.GetTotalAllocatedBytes(precise: true) - allocated;

        Array.Sort(times);
        return new(Math.Round(times[frames / 2], 3), Math.Round(times[frames * 99 / 100], 3), allocated / frames);
    }
}
