using System.Runtime.InteropServices;

namespace Palisade.Engine;

/// <summary>
/// Writes files so that a crash or a full disk leaves either the old content or the new, never a part.
/// </summary>
public static partial class SafeFile
{
    /// <summary>Ends the name of a file that is still being written, or whose writing was cut short.</summary>
    public const string PartialSuffix = ".partial";

    const int UnixNoSpace = 28;
    const int UnixFileTooLarge = 27;
    const int WindowsDiskFull = unchecked((int)0x80070070);
    const int WindowsHandleDiskFull = unchecked((int)0x80070027);

    /// <summary>Deletes a file if it can. One that stays is written over the next time its name is used.</summary>
    public static void DeleteQuietly(string file)
    {
        try
        {
            // A folder that came to stand at the claimed one's path is another's, stumps and all.
            Guard(file);
            File.Delete(file);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // Left for the next write of the same name, which starts it afresh.
        }
    }

    /// <summary>
    /// A rename lives in the folder, not the file: until the folder itself reaches the disk, a power cut can bring
    /// back the old name. Windows has no such step. Best effort: a folder that cannot be opened is left as it is.
    /// </summary>
    static void SyncFolder(string folder)
    {
        if (!OperatingSystem.IsLinux())
            return;
        int handle = OpenFolder(folder, FolderFlags);
        if (handle < 0)
            return;
        _ = SyncHandle(handle);
        _ = CloseHandle(handle);
    }

    /// <summary>
    /// The flags of open(2) that open a folder to read, and keep it from a process that the game starts. They differ
    /// between systems and, on Linux, between processors.
    /// </summary>
    public static int FolderFlags => OperatingSystem.IsMacOS()
        ? MacFolder | MacCloseOnExec
        : (RuntimeInformation.ProcessArchitecture is Architecture.Arm64 or Architecture.Arm ? ArmFolder : LinuxFolder)
            | LinuxCloseOnExec;

    const int LinuxFolder = 0x10000, ArmFolder = 0x4000, MacFolder = 0x100000;
    const int LinuxCloseOnExec = 0x80000, MacCloseOnExec = 0x1000000;

    [LibraryImport("libc", EntryPoint = "open", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int OpenFolder(string path, int flags);

    [LibraryImport("libc", EntryPoint = "fsync")]
    private static partial int SyncHandle(int handle);

    [LibraryImport("libc", EntryPoint = "close")]
    private static partial int CloseHandle(int handle);

    /// <summary>
    /// Whether a write failed for want of room: on a full disk, or past the size of file that the system lets this
    /// process write (ulimit -f), which the game meets as it meets a full disk.
    /// </summary>
    public static bool IsDiskFull(IOException exception) =>
        exception.HResult is UnixNoSpace or WindowsDiskFull or WindowsHandleDiskFull || IsPastSizeLimit(exception)
        || exception.Message.Contains("Disk full", StringComparison.Ordinal);

    /// <summary>Whether a write went past the size of file that the system lets this process write.</summary>
    public static bool IsPastSizeLimit(IOException exception) =>
        !OperatingSystem.IsWindows() && exception.HResult == UnixFileTooLarge;
}
