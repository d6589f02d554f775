namespace Palisade.Engine;

/// <summary>
/// Writes files so that a crash or a full disk leaves either the old content or the new, never a part.
/// </summary>
public static class SafeFile
{
    /// <summary>Ends the name of a file that is still being written, or whose writing was cut short.</summary>
    public const string PartialSuffix = ".partial";

    const int UnixNoSpace = 28;
    const int WindowsDiskFull = unchecked((int)0x80070070);
    const int WindowsHandleDiskFull = unchecked((int)0x80070027);

    public static void Write(string path, ReadOnlySpan<byte> bytes)
    {
        var partial = path + PartialSuffix;
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        using (var stream = new FileStream(partial, FileMode.Create, FileAccess.Write))
        {
            stream.Write(bytes);
            stream.Flush(flushToDisk: true);
        }

        File.Move(partial, path, overwrite: true);
    }

    public static bool IsDiskFull(IOException exception) =>
        exception.HResult is UnixNoSpace or WindowsDiskFull or WindowsHandleDiskFull
        || exception.Message.Contains("Disk full", StringComparison.Ordinal);
}
