using System.Runtime.InteropServices;

namespace Palisade.Desktop;

/// <summary>
/// A limit on the size of the files that the process may write (ulimit -f) ends it by SIGXFSZ at the first write
/// past the limit, in the middle of a save or a log line. Ignored, the signal leaves the write to fail as it does on a
/// full disk, which the game survives: it keeps the old save, tells the player and tries again.
/// </summary>
static partial class FileSizeLimit
{
    /// <summary>The same on Linux, on every processor, and on macOS.</summary>
    const int FileSizeSignal = 25;

    const nint Ignored = 1;

    /// <summary>Called first thing: the runtime has already started, and the game has written nothing yet.</summary>
    public static void FailWritesPastIt()
    {
        if (OperatingSystem.IsWindows())
            return;
        _ = SetDisposition(FileSizeSignal, Ignored);
    }

    [LibraryImport("libc", EntryPoint = "signal")]
    private static partial nint SetDisposition(int signal, nint handler);
}
