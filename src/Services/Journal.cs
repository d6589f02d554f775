using System.Globalization;

namespace Palisade.Services;

/// <summary>
/// A text file of dated entries that never grows without bound: when full, it replaces its ".old" twin.
/// </summary>
public sealed class Journal(string path, int maxBytes = 256 << 10)
{
    readonly Lock gate = new();
    readonly Host host = App.Host;

    public string Path => path;

    /// <summary>Safe on any thread. An entry that cannot be written is lost, which must not disturb the game.</summary>
    public void Append(string entry)
    {
        var line = host.UtcNow.ToString("u", CultureInfo.InvariantCulture) + " " + entry;
        lock (gate)
        {
            try
            {
                Directory.CreateDirectory(System.IO.Path.GetDirectoryName(path)!);
                if (new FileInfo(path) is { Exists: true } file && file.Length > maxBytes)
                    file.MoveTo(path + ".old", overwrite: true);
                File.AppendAllText(path, line[..Math.Min(line.Length, maxBytes)] + "\n");
            }
            catch (Exception exception) when (LocalFiles.IsFileTrouble(exception))
            {
                Log.Warning($"Could not write {path}: {LogText.Message(exception)}");
            }
        }
    }
}
