using System.Buffers;
using System.Globalization;
using System.Runtime.InteropServices;
using System.Text;
using System.Text.Unicode;

namespace Palisade.Engine;

/// <summary>
/// What the system hands a process as bytes: its arguments, its environment and its working folder. The runtime
/// decodes them as UTF-8 and puts U+FFFD for each byte that is not, so a path read from bytes that are not UTF-8 names
/// another file than the one given, and one that may not exist. Only the bytes themselves tell the two apart.
/// </summary>
public static partial class GivenText
{
    const char Replacement = '\uFFFD';
    const int NoEntry = 2, OutOfRange = 34;
    const int FirstPathBytes = 256;

    /// <summary>
    /// The given text that a path was read from, when that text is not UTF-8 and the path so names another file: its
    /// source and its bytes, shown with \x escapes, as in "HOME '/home/j\xE9r\xF4me'". Null for a path that stands
    /// for the bytes it came from, or whose source cannot be seen: Windows hands over UTF-16, which the runtime reads
    /// whole, and only Linux shows the arguments and the environment as they were given.
    /// </summary>
    /// <param name="path">The path as given: an argument's value, or one made from a variable.</param>
    public static string? NotAsGiven(string path)
    {
        if (OperatingSystem.IsWindows())
            return null;
        if (!Path.IsPathRooted(path) && WorkingFolder() is { } folder && !Utf8.IsValid(folder))
            return $"the working folder '{Shown(folder)}'";
        if (!path.Contains(Replacement) || !OperatingSystem.IsLinux())
            return null;
        // An argument is the path, or ends with it after an option's name and "="; a variable begins it.
        foreach (var argument in Entries("/proc/self/cmdline"))
        {
            if (!Utf8.IsValid(argument) && Encoding.UTF8.GetString(argument).EndsWith(path, StringComparison.Ordinal))
                return $"the argument '{Shown(argument)}'";
        }
        foreach (var variable in Entries("/proc/self/environ"))
        {
            var equals = Array.IndexOf(variable, (byte)'=');
            var value = variable.AsSpan(equals + 1);
            if (equals <= 0 || Utf8.IsValid(value))
                continue;
            if (path.StartsWith(Encoding.UTF8.GetString(value), StringComparison.Ordinal))
                return $"{Encoding.UTF8.GetString(variable, 0, equals)} '{Shown(value)}'";
        }
        return null;
    }

    /// <summary>
    /// The working folder as the system holds it, or null when it no longer exists: a shell may stand in a folder that
    /// has been deleted. On Windows, the folder as the runtime knows it.
    /// </summary>
    public static byte[]? WorkingFolder()
    {
        if (OperatingSystem.IsWindows())
            return WorkingFolderPortably();
        for (var size = FirstPathBytes; ; size *= 2)
        {
            var buffer = new byte[size];
            if (GetWorkingFolder(buffer, size) != 0)
                return buffer[..Array.IndexOf(buffer, (byte)0)];
            var error = Marshal.GetLastPInvokeError();
            if (error == NoEntry)
                return null;
            if (error != OutOfRange)
                return WorkingFolderPortably();
        }
    }

    /// <summary>Bytes as text: UTF-8 where they are, and \xNN for each byte that is not.</summary>
    public static string Shown(ReadOnlySpan<byte> bytes)
    {
        var shown = new StringBuilder(bytes.Length);
        while (!bytes.IsEmpty)
        {
            if (Rune.DecodeFromUtf8(bytes, out var rune, out var length) == OperationStatus.Done)
            {
                shown.Append(rune.ToString());
            }
            else
            {
                shown.Append(CultureInfo.InvariantCulture, $"\\x{bytes[0]:X2}");
                length = 1;
            }
            bytes = bytes[length..];
        }
        return shown.ToString();
    }

    /// <summary>The texts of a file of the system that holds them in a row, each ended by a zero byte.</summary>
    static IEnumerable<byte[]> Entries(string file)
    {
        byte[] all;
        try
        {
            all = File.ReadAllBytes(file);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            yield break;
        }
        for (var start = 0; start < all.Length;)
        {
            var end = Array.IndexOf(all, (byte)0, start);
            if (end < 0)
                end = all.Length;
            yield return all[start..end];
            start = end + 1;
        }
    }

    static byte[]? WorkingFolderPortably()
    {
        try
        {
            return Encoding.UTF8.GetBytes(Directory.GetCurrentDirectory());
        }
        catch (IOException)
        {
            return null;
        }
    }

    [LibraryImport("libc", EntryPoint = "getcwd", SetLastError = true)]
    private static partial nint GetWorkingFolder(byte[] buffer, nint size);
}
