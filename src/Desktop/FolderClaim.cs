using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Palisade.Desktop;

/// <summary>
/// Makes one process at a time the owner of a data folder. The system lets go of the claim when the process ends,
/// however it ends, so no claim goes stale.
/// </summary>
static partial class FolderClaim
{
    const int ExclusiveLock = 2, NoWaiting = 4;
    const int LinuxWouldBlock = 11, MacWouldBlock = 35;
    const int WindowsSharingViolation = unchecked((int)0x80070020);

    /// <summary>
    /// Answers the claim, which lasts until it is disposed or the process ends: on Linux and macOS a handle of the
    /// folder itself, on Windows one of the file "lock" in it.
    /// </summary>
    /// <exception cref="StartupException">Another process owns the folder.</exception>
    /// <exception cref="IOException">The folder cannot be opened.</exception>
    public static SafeFileHandle Take(string folder) =>
        OperatingSystem.IsWindows() ? TakeFile(folder) : TakeFolder(folder);

    /// <summary>
    /// Whether the claim holds the folder itself open, so that writes can be kept to it for as long as the claim lasts.
    /// Windows lets no one rename or delete a folder while a file in it is held open, so there the path names the
    /// claimed folder for as long as the claim lasts.
    /// </summary>
    public static bool HoldsFolder => !OperatingSystem.IsWindows();

    /// <summary>
    /// Held on the folder itself, not on a file in it: a file can be deleted while it is held, and a second start
    /// would then claim the new file of the same name.
    /// </summary>
    static SafeFileHandle TakeFolder(string folder)
    {
        int handle = Open(folder, SafeFile.FolderFlags);
        if (handle < 0)
        {
            int error = Marshal.GetLastPInvokeError();
            throw new IOException($"'{folder}' cannot be opened: {Marshal.GetPInvokeErrorMessage(error)}.", error);
        }

        var claim = new SafeFileHandle(handle, ownsHandle: true);
        if (Lock(handle, ExclusiveLock | NoWaiting) == 0)
            return claim;
        int refusal = Marshal.GetLastPInvokeError();
        if (refusal is not (LinuxWouldBlock or MacWouldBlock))
        {
            // A file system that cannot lock at all (some network shares) never kept a second start out; the game
            // plays on there as it always has.
            return claim;
        }
        claim.Dispose();
        throw AlreadyRunning(folder);
    }

    /// <summary>Windows lets no one delete a file that is held open without leave to delete it.</summary>
    static SafeFileHandle TakeFile(string folder)
    {
        try
        {
            return File.OpenHandle(
                Path.Combine(folder, "lock"), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (IOException exception) when (exception.HResult == WindowsSharingViolation)
        {
            throw AlreadyRunning(folder);
        }
    }

    static StartupException AlreadyRunning(string folder) =>
        new($"Palisade is already running with the data folder '{folder}'.") { ShownInWindow = true };

    [LibraryImport("libc", EntryPoint = "open", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Open(string path, int flags);

    [LibraryImport("libc", EntryPoint = "flock", SetLastError = true)]
    private static partial int Lock(int handle, int operation);
}
