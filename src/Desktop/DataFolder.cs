using System.Globalization;
using System.Text;

namespace Palisade.Desktop;

/// <summary>The folder of saves and logs, owned by this process until it is disposed.</summary>
public sealed class DataFolder : IDisposable
{
    /// <summary>Lines kept while the disk is full, to be written when it has room again. The oldest go first.</summary>
    const int MaxWaitingLines = 2000;

    readonly IDisposable ownership;
    readonly FileStream log;
    readonly Queue<string> waiting = new();
    readonly Lock gate = new();

    /// <summary>The new log is written beside the old one until its first line is safely on the disk.</summary>
    bool logPromoted;

    /// <summary>Whether the error stream has been told that the log cannot be written.</summary>
    bool toldUnwritable;

    public DataFolder(string? path)
    {
        try
        {
            Path = System.IO.Path.GetFullPath(path ?? DefaultPath);
            MakeFolder(Path);
            ownership = FolderClaim.Take(Path);
            try
            {
                MakeFolder(Inside("logs"));
                log = OpenLog();
            }
            catch
            {
                ownership.Dispose();
                throw;
            }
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

    string LatestLog => Inside("logs/latest.log");

    string NewLog => LatestLog + SafeFile.PartialSuffix;

    /// <summary>
    /// Writes one entry. Text from outside (a server's reply, a file's name) is escaped, so that each entry stays
    /// one line of valid text. While the disk is full, entries wait, and go out in order once it has room again.
    /// </summary>
    public void WriteLog(LogLevel level, string text)
    {
        var line = string.Create(
            CultureInfo.InvariantCulture, $"{DateTime.Now:HH:mm:ss.fff} {"IWE"[(int)level]} {LogText.Escape(text)}");
        lock (gate)
        {
            waiting.Enqueue(line);
            if (waiting.Count > MaxWaitingLines)
                waiting.Dequeue();
            try
            {
                while (waiting.TryPeek(out var next))
                {
                    // A write that fails leaves the file's position where it was, so the retry replaces any part.
                    log.Write(Encoding.UTF8.GetBytes(next + "\n"));
                    waiting.Dequeue();
                }

                PromoteLog();
            }
            catch (IOException exception)
            {
                // A full disk must not stop the game: the lines wait for room.
                TellUnwritable(exception);
            }
            catch (ObjectDisposedException)
            {
                // A line after the game has let go of its folder has nowhere to go.
            }
        }
    }

    public void Dispose()
    {
        lock (gate)
        {
            log.Dispose();
            // A log that never got a line onto the disk leaves the last one as it was.
            if (!logPromoted)
                SafeFile.DeleteQuietly(NewLog);
        }

        ownership.Dispose();
    }

    string Inside(string name) => System.IO.Path.Combine(Path, name);

    /// <summary>
    /// Makes the folder unless it is there. Of a link to a folder that does not exist, the system would only say that
    /// a file of that name exists. The missing folder is not made: it may lie outside the data folder.
    /// </summary>
    static void MakeFolder(string folder)
    {
        var info = new DirectoryInfo(folder);
        if (info.LinkTarget != null && info.ResolveLinkTarget(returnFinalTarget: true) is { } target
            && !System.IO.Path.Exists(target.FullName))
        {
            throw new IOException($"'{folder}' is a link to a folder that does not exist ('{target.FullName}').");
        }
        Directory.CreateDirectory(folder);
    }

    /// <summary>
    /// Says once on the error stream what the log cannot: a player who finds no log has been told why.
    /// </summary>
    void TellUnwritable(IOException exception)
    {
        if (toldUnwritable)
            return;
        toldUnwritable = true;
        string reason = SafeFile.IsDiskFull(exception) ? "the disk is full." : exception.Message;
        Console.Error.WriteLine($"The log cannot be written to '{LatestLog}': {reason}");
    }

    /// <summary>
    /// Opens the new log beside the old one: on a full disk the old log is worth more than an empty new one.
    /// </summary>
    FileStream OpenLog() =>
        // Others may read the log while it is written, and on Windows it must be free to be renamed.
        new(NewLog, FileMode.Create, FileAccess.Write, FileShare.Read | FileShare.Delete, bufferSize: 0);

    /// <summary>Once the new log holds a line, it becomes latest.log and the old one previous.log.</summary>
    void PromoteLog()
    {
        if (logPromoted)
            return;
        if (File.Exists(LatestLog))
            File.Move(LatestLog, Inside("logs/previous.log"), overwrite: true);
        File.Move(NewLog, LatestLog, overwrite: true);
        logPromoted = true;
    }
}
