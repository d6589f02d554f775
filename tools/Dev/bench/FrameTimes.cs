using System.Diagnostics;

namespace Palisade.Dev;

/// <summary>
/// What a run of frames cost, in milliseconds and in bytes allocated on all threads. Frames in which some label was
/// given a new text are told apart, because building that text allocates; every other frame should allocate nothing.
/// </summary>
/// <param name="CpuMsPerFrame">
/// The processor time that the whole process spent, spread over the frames: steadier than the clock on a busy machine.
/// </param>
/// <param name="QuietFrames">The frames that changed no text.</param>
/// <param name="QuietBytes">All that those frames allocated together.</param>
readonly record struct FrameTimes(
    double P50Ms, double P99Ms, double CpuMsPerFrame, long BytesPerFrame, int QuietFrames, long QuietBytes)
{
    /// <param name="before">Untimed work ahead of each frame; <paramref name="after"/> likewise after it.</param>
    public static FrameTimes Of(int frames, Action frame, Action? before = null, Action? after = null)
    {
        var times = new double[frames];
        var (allocated, quietFrames, quietBytes) = (0L, 0, 0L);
        var cpu = Environment.CpuUsage.TotalTime;
        for (var i = 0; i < frames; i++)
        {
            before?.Invoke();
            var texts = UiCounters.TextChanges;
            var allocatedBefore = GC.GetTotalAllocatedBytes(precise: true);
            var start = Stopwatch.GetTimestamp();
            frame();
            times[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            var bytes = GC.GetTotalAllocatedBytes(precise: true) - allocatedBefore;
            after?.Invoke();
            allocated += bytes;
            if (UiCounters.TextChanges != texts)
                continue;
            quietFrames++;
            quietBytes += bytes;
        }

        cpu = Environment.CpuUsage.TotalTime - cpu;

        Array.Sort(times);
        return new(
            Math.Round(times[frames / 2], 3), Math.Round(times[frames * 99 / 100], 3),
            Math.Round(cpu.TotalMilliseconds / frames, 3), allocated / frames, quietFrames, quietBytes);
    }
}
