using Microsoft.Win32.SafeHandles;

namespace Palisade.Engine;

public static partial class SafeFile
{
    const int ReadChunkBytes = 81920;
    const int SharedLock = 1, NoWaitingForLock = 4;

    /// <summary>
    /// The bytes of a regular file of at most the limit; null when nothing at all stands at the path. On Linux the
    /// file is opened once, without waiting on a pipe, and what is read is what was looked at: a folder, a pipe, a
    /// device, a socket or a broken link fails with an <see cref="IOException"/> unread, and so does a file larger
    /// than the limit or one that grows past it while it is read.
    /// </summary>
    static byte[]? ReadBounded(string path, int limit)
    {
        if (!OperatingSystem.IsLinux())
            return ReadPortably(path, limit);

        SafeFileHandle handle;
        try
        {
            handle = OpenOnLinux(path, ReadFlags, Unopened);
        }
        catch (IOException error) when (error.HResult == NoEntry && Look(path).Kind != EntryKind.Link)
        {
            // What was made since the open was not there to be read.
            return null;
        }

        using (handle)
        {
            var entry = LookAt(handle, path);
            if (entry.Kind != EntryKind.File)
                throw NotAFile(path, entry.Kind);
            if (entry.Size > limit)
                throw TooLarge(path, limit);
            TakeShared(handle, path);
            using var stream = new FileStream(handle, FileAccess.Read, bufferSize: 0);
            return ReadUpTo(stream, path, limit, entry.Size);
        }
    }

    /// <summary>A device such as a terminal is never made the process's own by being looked at.</summary>
    static int ReadFlags => NoBlocking | CloseOnExec | NoTerminal;

    /// <summary>
    /// Asks for the lock that the runtime's own reads take, so that a file that someone holds against all sharing is
    /// refused as it is elsewhere in the game.
    /// </summary>
    static void TakeShared(SafeFileHandle handle, string path)
    {
        if (LockHandle(handle, SharedLock | NoWaitingForLock) == 0)
            return;
        if (System.Runtime.InteropServices.Marshal.GetLastPInvokeError() == WouldBlock)
            throw new IOException($"'{path}' is held by another process, which lets no one read it.");
        // A file system that cannot lock at all has no one to keep out.
    }

    static byte[]? ReadPortably(string path, int limit)
    {
        var entry = LookThrough(path);
        if (entry.Kind == EntryKind.None)
            return Look(path).Kind == EntryKind.None ? null : throw Unopened(path, NoEntry);
        if (entry.Kind != EntryKind.File)
            throw NotAFile(path, entry.Kind);
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite, bufferSize: 0);
        if (stream.Length > limit)
            throw TooLarge(path, limit);
        return ReadUpTo(stream, path, limit, stream.Length);
    }

    /// <summary>Reads to the end, keeping no more than the limit: a file may hold more than its size says.</summary>
    static byte[] ReadUpTo(FileStream stream, string path, int limit, long size)
    {
        using var kept = new MemoryStream((int)Math.Min(size, limit));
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
        new($"'{path}' holds more than {limit} bytes, the most that it may.");

    /// <summary>Fails with an <see cref="IOException"/> unless the path leads to a regular file.</summary>
    static void EnsureRegular(string path)
    {
        if (!OperatingSystem.IsLinux())
        {
            if (LookThrough(path).Kind is var kind and not EntryKind.File)
                throw kind == EntryKind.None ? Unopened(path, NoEntry) : NotAFile(path, kind);
            return;
        }

        using var handle = OpenOnLinux(path, ReadFlags, Unopened);
        var entry = LookAt(handle, path);
        if (entry.Kind != EntryKind.File)
            throw NotAFile(path, entry.Kind);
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
}
