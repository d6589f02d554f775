using System.Globalization;

namespace Palisade.Desktop;

/// <summary>The folder of saves and logs, owned by this process until it is disposed.</summary>
public sealed class DataFolder : IDisposable
{
    readonly FileStream ownership;
    readonly StreamWriter log;

    public DataFolder(string? path)
    {
        try
        {
            Path = System.IO.Path.GetFullPath(path ?? DefaultPath);
            Directory.CreateDirectory(Inside("logs"));
            ownership = Claim();
            log = OpenLog();
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or ArgumentException)
        {
            throw new StartupException($"Cannot write to the data folder '{path ?? DefaultPath}': {exception.Message}");
        }
    }

    public string Path { get; }

    static string DefaultPath => System.IO.Path.Combine(
        Environment.GetFolderPath(
            Environment.SpecialFolder.ApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        "Palisade");

    public void WriteLog(LogLevel level, string text)
    {
        try
        {
            log.WriteLine(
                string.Create(CultureInfo.InvariantCulture, $"{DateTime.Now:HH:mm:ss.fff} {"IWE"[(int)level]} {text}"));
        }
        catch (Exception exception) when (exception is IOException or ObjectDisposedException)
        {
            // A full disk must not stop the game, and there is nowhere left to report it.
        }
    }

    public void Dispose()
    {
        log.BaseStream.Dispose();
        ownership.Dispose();
    }

    string Inside(string name) => System.IO.Path.Combine(Path, name);

    /// <summary>
    /// The system lets go of the file when the process ends, however it ends, so no claim goes stale.
    /// </summary>
    FileStream Claim()
    {
        string file = Inside("lock");
        try
        {
            return new FileStream(file, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (IOException exception) when (IsSharingViolation(exception))
        {
            throw new StartupException($"Palisade is already running with the data folder '{Path}'.");
        }
    }

    /// <summary>The codes are Linux's, macOS's and Windows's.</summary>
    static bool IsSharingViolation(IOException exception) =>
        exception.HResult is 11 or 35 or unchecked((int)0x80070020);

    StreamWriter OpenLog()
    {
        string latest = Inside("logs/latest.log");
        if (File.Exists(latest))
            File.Move(latest, Inside("logs/previous.log"), overwrite: true);
        var file = new FileStream(latest, FileMode.Create, FileAccess.Write, FileShare.Read, bufferSize: 0);
        return new StreamWriter(file) { AutoFlush = true };
    }
}
