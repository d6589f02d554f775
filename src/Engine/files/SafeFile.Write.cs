using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Palisade.Engine;

public static partial class SafeFile
{
    /// <summary>
    /// Writes the bytes beside what the path leads to, then puts them in its place. Only a regular file is replaced,
    /// or one made where nothing stands: a link is followed to its end, which must be a file or nothing in a folder
    /// that exists. The temporary file is made anew, never opened through whatever stood at its name.
    /// </summary>
    static void Store(string path, DataFile file, ReadOnlySpan<byte> bytes)
    {
        if (file.MaxBytes > 0 && bytes.Length > file.MaxBytes)
        {
            throw new IOException(
                $"'{path}' is not written: {bytes.Length} bytes are more than the {file.MaxBytes} that it may hold.");
        }
        Guard(path);
        var target = TargetOf(path);
        var partial = target + PartialSuffix;
        var made = false;
        try
        {
            using (var stream = MakeAnew(partial, FileShare.Read))
            {
                made = true;
                WriteAll(stream, bytes, partial);
                stream.Flush(flushToDisk: true);
            }

            Guard(path);
            if (Look(target).Kind is not (EntryKind.None or EntryKind.File) and var kind)
                throw new IOException($"'{target}' became {NameOf(kind)} while it was written, and is not replaced.");
            Rename(partial, target);
        }
        catch
        {
            // Whatever refused the write, a full disk or a target that may not be replaced, no stump stays behind;
            // deleting takes no space.
            if (made)
                DeleteQuietly(partial);
            throw;
        }

        SyncFolder(Path.GetDirectoryName(Path.GetFullPath(target))!);
    }

    /// <summary>The regular file, or the free name, that a write to the path replaces.</summary>
    static string TargetOf(string path)
    {
        var kind = Look(path).Kind;
        if (kind is EntryKind.None or EntryKind.File)
            return path;
        if (kind != EntryKind.Link)
            throw new IOException($"'{path}' is {NameOf(kind)}, not a file, and is not replaced.");

        var target = FinalTarget(path);
        var there = Look(target).Kind;
        if (there == EntryKind.File)
            return target;
        if (there != EntryKind.None)
            throw new IOException($"'{path}' is a link to '{target}', which is {NameOf(there)}, not a file.");
        // Nothing is built outside the data folder on the word of a link that leads nowhere.
        if (LookThrough(Path.GetDirectoryName(target)!).Kind != EntryKind.Folder)
            throw new DirectoryNotFoundException($"'{path}' is a link to '{target}', in a folder that does not exist.");
        return target;
    }

    /// <summary>
    /// Makes a file where a temporary one goes. What stands there is stale: a file or a link is removed as a name,
    /// never followed, and so is an empty folder; a folder that holds anything is refused.
    /// </summary>
    static FileStream MakeAnew(string path, FileShare share)
    {
        Clear(path);
        if (!OperatingSystem.IsLinux())
            return new FileStream(path, FileMode.CreateNew, FileAccess.Write, share, bufferSize: 0);
        var handle = OpenOnLinux(path, WriteOnly | Create | Exclusive | NoFollowing | CloseOnExec, Unmade);
        return new FileStream(handle, FileAccess.Write, bufferSize: 0);
    }

    static void Clear(string path)
    {
        var kind = Look(path).Kind;
        if (kind == EntryKind.None)
            return;
        if (kind != EntryKind.Folder)
        {
            RemoveName(path);
            return;
        }

        try
        {
            Directory.Delete(path);
        }
        catch (IOException error)
        {
            throw new IOException($"'{path}' is a folder that holds files, where a file is to be made.", error);
        }
    }

    /// <summary>Removes a name: a link goes, what it leads to stays.</summary>
    static void RemoveName(string path)
    {
        if (OperatingSystem.IsWindows() && Directory.Exists(path))
            Directory.Delete(path);
        else
            File.Delete(path);
    }

    static IOException Unmade(string path, int error) =>
        new($"'{path}' cannot be made: {Marshal.GetPInvokeErrorMessage(error)}.", error);

    static void Rename(string from, string to)
    {
        if (!OperatingSystem.IsLinux())
        {
            File.Move(from, to, overwrite: true);
            return;
        }
        if (RenamePath(from, to) == 0)
            return;
        var error = Marshal.GetLastPInvokeError();
        throw new IOException($"'{from}' cannot become '{to}': {Marshal.GetPInvokeErrorMessage(error)}.", error);
    }

    /// <summary>Adds bytes at the end of a regular file, or of one made where nothing stands.</summary>
    static void AppendTo(string path, ReadOnlySpan<byte> bytes)
    {
        Guard(path);
        if (!OperatingSystem.IsLinux())
        {
            if (LookThrough(path).Kind is not (EntryKind.None or EntryKind.File) and var kind)
                throw NotAFile(path, kind);
            using var portable = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
            WriteAll(portable, bytes, path);
            return;
        }

        // Not waiting: a pipe that nothing reads is refused when it is opened, one that something reads just after.
        using var handle = OpenOnLinux(
            path, WriteOnly | AppendOnly | Create | NoBlocking | CloseOnExec | NoTerminal, Unopened);
        var entry = LookAt(handle, path);
        if (entry.Kind != EntryKind.File)
            throw NotAFile(path, entry.Kind);
        using var stream = new FileStream(handle, FileAccess.Write, bufferSize: 0);
        WriteAll(stream, bytes, path);
    }

    /// <summary>
    /// Writes bytes to a file's stream. The runtime throws a write past the size of file that the system lets the
    /// process write (ulimit -f) as an argument out of range, of the file's length; it is an IOException, as the same
    /// write on a full disk is, and reads as one to <see cref="IsDiskFull"/>.
    /// </summary>
    /// <param name="path">The file's path, for the message.</param>
    public static void WriteAll(FileStream stream, ReadOnlySpan<byte> bytes, string path)
    {
        try
        {
            stream.Write(bytes);
        }
        catch (ArgumentOutOfRangeException exception)
        {
            throw new IOException($"'{path}' has grown to the largest file that the game may write.", exception)
            {
                HResult = UnixFileTooLarge,
            };
        }
    }

    /// <summary>Renames a file onto a name where nothing stands, a file, or a link, which goes as a name.</summary>
    static void MoveOnto(string from, string to)
    {
        Guard(from);
        Guard(to);
        // A link is replaced as a name, never followed; but only one that a write would follow, so that a link to a
        // device, a pipe or a folder stays as it is, whatever the rename.
        _ = TargetOf(to);
        Rename(from, to);
    }

    /// <summary>Makes a folder and those leading to it, refusing a file or a broken link in its place.</summary>
    static void MakeFolders(string path)
    {
        Guard(path);
        var kind = Look(path).Kind;
        if (kind == EntryKind.Folder)
            return;
        if (kind == EntryKind.Link)
        {
            var target = FinalTarget(path);
            var there = LookThrough(path).Kind;
            if (there == EntryKind.Folder)
                return;
            // The missing folder is not made: it may lie outside the data folder.
            throw there == EntryKind.None
                ? new IOException($"'{path}' is a link to a folder that does not exist ('{target}').")
                : new IOException($"'{path}' is a link to '{target}', which is {NameOf(there)}, not a folder.");
        }
        if (kind != EntryKind.None)
            throw new IOException($"'{path}' is {NameOf(kind)}, not a folder.");

        if (Path.GetDirectoryName(Path.TrimEndingDirectorySeparator(Path.GetFullPath(path))) is { } parent)
            MakeFolders(parent);
        Directory.CreateDirectory(path);
    }

    /// <summary>Removes the file or link at a name, never what a link leads to; false if nothing stood there.</summary>
    static bool DeleteName(string path)
    {
        Guard(path);
        var kind = Look(path).Kind;
        if (kind == EntryKind.None)
            return false;
        if (kind == EntryKind.Folder)
            throw new IOException($"'{path}' is a folder, not a file, and is not removed.");
        RemoveName(path);
        return true;
    }
}
