using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Palisade.Engine;

public static partial class SafeFile
{
    const int UnixReadOnly = 0;
    const int UnixNoBlocking = 0x800;
    const int UnixCloseOnExec = 0x80000;

    // statx asked of an open handle. Its record has the same layout on x64 and arm64, unlike that of fstat.
    const int StatOfHandle = 0x1000;
    const uint StatType = 0x1;
    const int StatRecordBytes = 256;
    const int StatModeAt = 28;
    const int TypeBits = 0xF000;
    const int PipeType = 0x1000;
    const int CharacterDeviceType = 0x2000;
    const int BlockDeviceType = 0x6000;
    const int RegularType = 0x8000;

    const int ReadChunkBytes = 81920;

    /// <summary>
    /// Fails with an <see cref="IOException"/> unless the path leads to a regular file, or a link to one. Opening a
    /// named pipe to read it would wait until something writes into it, so the pipe is looked at without waiting. A
    /// device is refused as well, though it can seek: one such as /dev/zero can be read for ever.
    /// </summary>
    public static void EnsureRegular(string path)
    {
        if (Directory.Exists(path))
            throw new IOException($"{path} is a folder, not a file.");
        if (!OperatingSystem.IsLinux())
            return;

        using var handle = new SafeFileHandle(OpenFile(path, UnixReadOnly | UnixNoBlocking | UnixCloseOnExec), true);
        if (handle.IsInvalid)
        {
            var error = Marshal.GetLastPInvokeError();
            throw new IOException($"{path} cannot be opened: {Marshal.GetPInvokeErrorMessage(error)}.", error);
        }

        var type = TypeOf(handle, path);
        if (type != RegularType)
            throw new IOException($"{path} is {NameOf(type)}, not a file.");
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

    /// <summary>
    /// The bytes of a regular file, as <see cref="EnsureRegular"/> asks, which may hold at most the limit. A larger
    /// file, or one that grows past the limit while it is read, fails with an <see cref="IOException"/> before more
    /// than the limit is kept.
    /// </summary>
    public static byte[] ReadRegular(string path, int limit)
    {
        EnsureRegular(path);
        // Shared as the game's other reads are, so that a file that someone holds against all sharing is refused alike.
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        if (stream.Length > limit)
            throw TooLarge(path, limit);

        using var kept = new MemoryStream((int)stream.Length);
        var chunk = new byte[ReadChunkBytes];
        int read;
        while ((read = stream.Read(chunk, 0, (int)Math.Min(chunk.Length, limit + 1L - kept.Length))) > 0)
        {
            kept.Write(chunk, 0, read);
            if (kept.Length > limit)
                throw TooLarge(path, limit);
        }

        return kept.ToArray();
    }

    static IOException TooLarge(string path, int limit) =>
        new($"{path} holds more than {limit} bytes, the most that it may.");

    static int TypeOf(SafeFileHandle handle, string path)
    {
        Span<byte> record = stackalloc byte[StatRecordBytes];
        if (Stat(handle, "", StatOfHandle, StatType, record) != 0)
        {
            var error = Marshal.GetLastPInvokeError();
            throw new IOException($"{path} cannot be looked at: {Marshal.GetPInvokeErrorMessage(error)}.", error);
        }

        return BitConverter.ToUInt16(record[StatModeAt..]) & TypeBits;
    }

    static string NameOf(int type) => type switch
    {
        PipeType => "a pipe",
        CharacterDeviceType or BlockDeviceType => "a device",
        _ => "no regular file",
    };

    [LibraryImport("libc", EntryPoint = "open", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int OpenFile(string path, int flags);

    [LibraryImport("libc", EntryPoint = "statx", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Stat(SafeFileHandle handle, string path, int flags, uint mask, Span<byte> record);
}
