using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Palisade.Engine;

public static partial class SafeFile
{
    const int UnixReadOnly = 0;
    const int UnixNoBlocking = 0x800;
    const int UnixCloseOnExec = 0x80000;

    /// <summary>
    /// Fails with an <see cref="IOException"/> unless the path leads to a regular file, or a link to one. Opening a
    /// named pipe to read it would wait until something writes into it, so the pipe is looked at without waiting.
    /// </summary>
    public static void EnsureRegular(string path)
    {
        if (Directory.Exists(path))
            throw new IOException($"{path} is a folder, not a file.");
        if (!OperatingSystem.IsLinux())
            return;

        var handle = OpenFile(path, UnixReadOnly | UnixNoBlocking | UnixCloseOnExec);
        if (handle < 0)
        {
            var error = Marshal.GetLastPInvokeError();
            throw new IOException($"{path} cannot be opened: {Marshal.GetPInvokeErrorMessage(error)}.", error);
        }

        using var probe = new FileStream(new SafeFileHandle(handle, ownsHandle: true), FileAccess.Read);
        if (!probe.CanSeek)
            throw new IOException($"{path} is a pipe or a socket, not a file.");
    }

    /// <summary>Whether <see cref="EnsureRegular"/> would let the path be read.</summary>
    public static bool IsRegular(string path)
    {
        try
        {
            EnsureRegular(path);
            return true;
        }
        catch (IOException)
        {
            return false;
        }
    }

    [LibraryImport("libc", EntryPoint = "open", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int OpenFile(string path, int flags);
}
