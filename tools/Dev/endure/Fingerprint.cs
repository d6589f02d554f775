using System.Diagnostics;
using System.Runtime.InteropServices;
using System.Security.Cryptography;

namespace Palisade.Dev;

/// <summary>
/// What stands at a path, told without following a link and without opening a pipe or a device: its type, its
/// identity on the disk, and what it holds. Two fingerprints differ if anything replaced it, wrote into it, or made,
/// changed or removed something inside it.
/// </summary>
public static class Fingerprint
{
    /// <summary>Larger files are told by their size and the time of their last write, which a write changes.</summary>
    const int HashedBytes = 1 << 20;

    const int CurrentFolder = -100;
    const int NoFollow = 0x100;
    const uint BasicStats = 0x7ff;
    const int RecordBytes = 256;
    const int ModeAt = 28, IdentityAt = 32, SizeAt = 40, WrittenAt = 112, DeviceAt = 128;
    const int TypeBits = 0xF000;
    const int Pipe = 0x1000, CharacterDevice = 0x2000, Folder = 0x4000, BlockDevice = 0x6000, Regular = 0x8000;
    const int Link = 0xA000;

    /// <summary>"nothing" where nothing stands.</summary>
    public static string Of(string path)
    {
        var record = new byte[RecordBytes];
        if (statx(CurrentFolder, path, NoFollow, BasicStats, record) != 0)
            return "nothing";
        var type = BitConverter.ToUInt16(record, ModeAt) & TypeBits;
        var identity = $"#{BitConverter.ToUInt64(record, IdentityAt)}";
        return type switch
        {
            Link => $"a link {identity} to {new FileInfo(path).LinkTarget}",
            Pipe => $"a pipe {identity}",
            CharacterDevice or BlockDevice =>
                $"a device {BitConverter.ToUInt32(record, DeviceAt)},{BitConverter.ToUInt32(record, DeviceAt + 4)}"
                + $" {identity}",
            Folder => $"a folder {identity} of [{string.Join(", ", Tree(path).Select(entry => $"{entry.Key}: {entry.Value}"))}]",
            Regular => FileOf(path, record, identity),
            _ => $"a thing of type {type:x} {identity}",
        };
    }

    /// <summary>Everything inside a folder, however deep, by its path from the folder.</summary>
    public static SortedDictionary<string, string> Tree(string folder)
    {
        var tree = new SortedDictionary<string, string>(StringComparer.Ordinal);
        Walk(folder, "", tree);
        return tree;
    }

    /// <summary>Says what differs between two trees, or null.</summary>
    public static string? Difference(SortedDictionary<string, string> before, SortedDictionary<string, string> after)
    {
        foreach (var (name, was) in before)
        {
            var now = after.GetValueOrDefault(name, "nothing");
            if (now != was)
                return $"{name} was {was} and is {now}";
        }

        return after.Keys.Except(before.Keys).Select(name => $"{name} was made: {after[name]}").FirstOrDefault();
    }

    /// <summary>Makes a character device node, as mknod does; only a privileged user may.</summary>
    public static bool MakeDevice(string path, int major, int minor)
    {
        using var made = Process.Start(new ProcessStartInfo("mknod", [path, "c", $"{major}", $"{minor}"])
        {
            RedirectStandardError = true,
        })!;
        made.StandardError.ReadToEnd();
        made.WaitForExit();
        return made.ExitCode == 0;
    }

    public static void MakePipe(string path)
    {
        using var made = Process.Start("mkfifo", [path]);
        made.WaitForExit();
    }

    static void Walk(string folder, string prefix, SortedDictionary<string, string> tree)
    {
        foreach (var path in Directory.GetFileSystemEntries(folder))
        {
            var name = prefix + Path.GetFileName(path);
            var print = Of(path);
            if (print.StartsWith("a folder", StringComparison.Ordinal))
            {
                tree[name] = print[..print.IndexOf(" of [", StringComparison.Ordinal)];
                Walk(path, name + "/", tree);
            }
            else
            {
                tree[name] = print;
            }
        }
    }

    static string FileOf(string path, byte[] record, string identity)
    {
        var size = BitConverter.ToInt64(record, SizeAt);
        var written = $"{BitConverter.ToInt64(record, WrittenAt)}.{BitConverter.ToUInt32(record, WrittenAt + 8):D9}";
        if (size > HashedBytes)
            return $"a file {identity} of {size} bytes written at {written}";
        try
        {
            return $"a file {identity} of {size} bytes {Convert.ToHexString(SHA256.HashData(File.ReadAllBytes(path)))}";
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return $"a file {identity} of {size} bytes that cannot be read, written at {written}";
        }
    }

    [DllImport("libc", SetLastError = true)]
    static extern int statx(int folder, string path, int flags, uint mask, byte[] record);
}
