using System.Runtime.InteropServices;

namespace Palisade.Dev;

/// <summary>
/// The processor time of the calling thread alone. On a busy machine a frame's length also holds the waits for the
/// graphics driver's threads and for a free core; this tells the main thread's own work apart from them.
/// </summary>
static class ThreadClock
{
    const int ThreadCpuClock = 3;

    /// <summary>Milliseconds so far, or NaN where the system has no such clock.</summary>
    public static double Ms
    {
        get
        {
            if (!OperatingSystem.IsLinux() || clock_gettime(ThreadCpuClock, out var time) != 0)
                return double.NaN;
            return time.Seconds * 1e3 + time.Nanoseconds / 1e6;
        }
    }

    [StructLayout(LayoutKind.Sequential)]
    struct TimeSpec
    {
        public long Seconds, Nanoseconds;
    }

    [DllImport("libc")]
    static extern int clock_gettime(int clock, out TimeSpec time);
}
