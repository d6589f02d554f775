using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Palisade.Engine;

/// <summary>What stands at a name: the name itself, a link not followed.</summary>
enum EntryKind
{
    None,
    File,
    Folder,
    Link,
    Pipe,
    Device,
    Socket,
    Other,
}

/// <summary>One look at a name or a handle. Size, device and inode are known on Linux only.</summary>
readonly record struct Entry(EntryKind Kind, long Size = 0, ulong Device = 0, ulong Inode = 0);

public static partial class SafeFile
{
    // statx(2): its record has the same layout on x64 and arm64, unlike that of fstat.
    const int CurrentFolder = -100;
    const int OfHandle = 0x1000;
    const int NotFollowed = 0x100;
    const uint AskedFields = 0x1 | 0x100 | 0x200;
    const int StatRecordBytes = 256;
    const int ModeAt = 28, InodeAt = 32, SizeAt = 40, DeviceMajorAt = 136, DeviceMinorAt = 140;
    const int TypeBits = 0xF000;

    const int NoEntry = 2, NoReader = 6, WouldBlock = 11, NotInFolder = 20;

    /// <summary>What stands at the name, without following a link there. A name under a file names nothing.</summary>
    static Entry Look(string path) => OperatingSystem.IsLinux() ? LookOnLinux(path, NotFollowed) : LookPortably(path);

    /// <summary>What a name leads to, a link followed to its end.</summary>
    static Entry LookThrough(string path) => OperatingSystem.IsLinux()
        ? LookOnLinux(path, 0)
        : LookPortably(File.ResolveLinkTarget(path, returnFinalTarget: true)?.FullName ?? path);

    static Entry LookOnLinux(string path, int flags)
    {
        Span<byte> record = stackalloc byte[StatRecordBytes];
        if (StatAt(CurrentFolder, path, flags, AskedFields, record) == 0)
            return EntryOf(record);
        var error = Marshal.GetLastPInvokeError();
        if (error is NoEntry or NotInFolder)
            return new Entry(EntryKind.None);
        throw new IOException($"'{path}' cannot be looked at: {Marshal.GetPInvokeErrorMessage(error)}.", error);
    }

    /// <summary>What an open handle holds. Linux only.</summary>
    static Entry LookAt(SafeHandle handle, string path)
    {
        Span<byte> record = stackalloc byte[StatRecordBytes];
        var added = false;
        try
        {
            handle.DangerousAddRef(ref added);
            if (StatAt((int)handle.DangerousGetHandle(), "", OfHandle, AskedFields, record) == 0)
                return EntryOf(record);
        }
        finally
        {
            if (added)
                handle.DangerousRelease();
        }

        var error = Marshal.GetLastPInvokeError();
        throw new IOException($"'{path}' cannot be looked at: {Marshal.GetPInvokeErrorMessage(error)}.", error);
    }

    static Entry EntryOf(ReadOnlySpan<byte> record)
    {
        var kind = (BitConverter.ToUInt16(record[ModeAt..]) & TypeBits) switch
        {
            0x8000 => EntryKind.File,
            0x4000 => EntryKind.Folder,
            0xA000 => EntryKind.Link,
            0x1000 => EntryKind.Pipe,
            0x2000 or 0x6000 => EntryKind.Device,
            0xC000 => EntryKind.Socket,
            _ => EntryKind.Other,
        };
        var device = (ulong)BitConverter.ToUInt32(record[DeviceMajorAt..]) << 32
            | BitConverter.ToUInt32(record[DeviceMinorAt..]);
        return new Entry(kind, (long)BitConverter.ToUInt64(record[SizeAt..]), device,
            BitConverter.ToUInt64(record[InodeAt..]));
    }

    /// <summary>Elsewhere the runtime tells no pipe or device from a file: those are taken as files.</summary>
    static Entry LookPortably(string path)
    {
        var file = new FileInfo(path);
        if (file.LinkTarget != null)
            return new Entry(EntryKind.Link);
        if (Directory.Exists(path))
            return new Entry(EntryKind.Folder);
        return file.Exists ? new Entry(EntryKind.File, file.Length) : new Entry(EntryKind.None);
    }

    static string NameOf(EntryKind kind) => kind switch
    {
        EntryKind.File => "a file",
        EntryKind.Folder => "a folder",
        EntryKind.Link => "a link",
        EntryKind.Pipe => "a pipe",
        EntryKind.Device => "a device",
        EntryKind.Socket => "a socket",
        _ => "no regular file",
    };

    /// <summary>Where a link leads in the end, whether or not anything stands there.</summary>
    static string FinalTarget(string link) =>
        File.ResolveLinkTarget(link, returnFinalTarget: true)?.FullName ?? link;

    /// <summary>The words for a name that the system would not open, naming what stands there where it can.</summary>
    static IOException Unopened(string path, int error)
    {
        if (error == NoEntry && Look(path).Kind == EntryKind.Link)
            return new IOException($"'{path}' is a link to '{FinalTarget(path)}', which does not exist.", error);
        if (error == NoReader && LookThrough(path).Kind is var kind and not EntryKind.None)
            return NotAFile(path, kind);
        return new IOException($"'{path}' cannot be opened: {Marshal.GetPInvokeErrorMessage(error)}.", error);
    }

    static IOException NotAFile(string path, EntryKind kind) => new($"'{path}' is {NameOf(kind)}, not a file.");

    static SafeFileHandle OpenOnLinux(string path, int flags, Func<string, int, IOException> failure)
    {
        var handle = new SafeFileHandle(OpenPath(path, flags, NewFileMode), ownsHandle: true);
        if (!handle.IsInvalid)
            return handle;
        var error = Marshal.GetLastPInvokeError();
        handle.Dispose();
        throw failure(path, error);
    }

    /// <summary>Read and write for all, less the process's mask: what a file made by the runtime gets.</summary>
    const int NewFileMode = 0x1B6;

    const int WriteOnly = 0x1, Create = 0x40, Exclusive = 0x80, NoTerminal = 0x100, AppendOnly = 0x400;
    const int NoBlocking = 0x800, CloseOnExec = 0x80000;

    static int NoFollowing =>
        RuntimeInformation.ProcessArchitecture is Architecture.Arm64 or Architecture.Arm ? 0x8000 : 0x20000;

    [LibraryImport("libc", EntryPoint = "open", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int OpenPath(string path, int flags, int mode);

    [LibraryImport("libc", EntryPoint = "statx", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int StatAt(int folder, string path, int flags, uint mask, Span<byte> record);

    [LibraryImport("libc", EntryPoint = "rename", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int RenamePath(string from, string to);

    [LibraryImport("libc", EntryPoint = "flock", SetLastError = true)]
    private static partial int LockHandle(SafeFileHandle handle, int operation);
}
