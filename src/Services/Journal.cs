using System.Globalization;
using System.Text;

namespace Palisade.Services;

/// <summary>
/// A text file of dated entries that never grows without bound: past its entry's bound, it replaces its ".old" twin.
/// </summary>
public sealed class Journal(string path, DataFile file)
{
    public const string OldSuffix = ".old";

    readonly Lock gate = new();
    readonly Host host = App.Host;

    /// <summary>Whether the trouble has been logged since the last entry that was written.</summary>
    bool failing;

    public string Path => path;

    /// <summary>
    /// Safe on any thread. An entry that cannot be written is lost, which must not disturb the game; the log says so
    /// once, not for every entry, until an entry is written again.
    /// </summary>
    public void Append(string entry)
    {
        var line = host.UtcNow.ToString("u", CultureInfo.InvariantCulture) + " " + entry;
        var bytes = Encoding.UTF8.GetBytes(line[..Math.Min(line.Length, file.MaxBytes)] + "\n");
        lock (gate)
        {
            try
            {
                SafeFile.MakeFolder(System.IO.Path.GetDirectoryName(path)!);
                if (IsFull())
                    SafeFile.Move(path, path + OldSuffix);
                SafeFile.Append(path, file, bytes);
                failing = false;
            }
            catch (Exception exception) when (LocalFiles.IsFileTrouble(exception))
            {
                if (!failing)
                    Log.Warning($"Entries are lost until it can be written: {LocalFiles.Why(path, exception)}");
                failing = true;
            }
        }
    }

    /// <summary>
    /// Only the size is looked at, which never opens the file: whatever stands there that is no file reads as empty,
    /// and is left for the append to refuse.
    /// </summary>
    bool IsFull() => new FileInfo(path) is { Exists: true } existing && existing.Length > file.MaxBytes;
}
