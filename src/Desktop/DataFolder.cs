using System.Globalization;
using System.Text;
using Microsoft.Win32.SafeHandles;

namespace Palisade.Desktop;

/// <summary>The folder of saves and logs, owned by this process until it is disposed.</summary>
public sealed class DataFolder : IDisposable
{
    /// <summary>Lines kept while the disk is full, to be written when it has room again. The oldest go first.</summary>
    const int MaxWaitingLines = 2000;

    readonly SafeFileHandle claim;
    readonly IDisposable? confinement;
    readonly FileStream log;
    readonly BoundedLog entries = new(DataFiles.Log.MaxBytes, Line);
    readonly Lock gate = new();

    /// <summary>The new log is written beside the old one until its first line is safely on the disk.</summary>
    bool logPromoted;

    /// <summary>Whether the error stream has been told that the log cannot be written.</summary>
    bool toldUnwritable;

    /// <summary>
    /// Claims the folder and makes the folders that the game keeps its files in. Anything that stops it is told in
    /// one line, and in the log once that is open.
    /// </summary>
    /// <exception cref="StartupException">
    /// The folder is another process's, cannot be written, or cannot be found from what names it.
    /// </exception>
    public DataFolder(string? path)
    {
        var given = path ?? DefaultPath;
        try
        {
            Path = FullPathOf(given, fromOptions: path != null);
            SafeFile.MakeFolder(Path);
            claim = FolderClaim.Take(Path);
        }
        catch (Exception exception) when (IsRefusal(exception))
        {
            throw Unwritable(given, exception);
        }

        try
        {
            // From here on nothing is written into another folder that comes to stand at the same path.
            if (FolderClaim.HoldsFolder)
                confinement = SafeFile.Confine(Path, claim);
            SafeFile.MakeFolder(Inside(DataFiles.Logs.Name));
            log = OpenLog();
        }
        catch (Exception exception)
        {
            confinement?.Dispose();
            claim.Dispose();
            if (!IsRefusal(exception))
                throw;
            throw Unwritable(given, exception);
        }

        try
        {
            SafeFile.MakeFolder(Inside(DataFiles.Storage.Name));
            SafeFile.MakeFolder(Inside(DataFiles.Services.Name));
        }
        catch (Exception exception)
        {
            var refusal = Refuse(IsRefusal(exception) ? Unwritable(given, exception) : exception);
            Dispose();
            throw refusal;
        }
    }

    public string Path { get; }

    static string DefaultPath => System.IO.Path.Combine(
        Environment.GetFolderPath(
            Environment.SpecialFolder.ApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        "Palisade");

    string LatestLog => Inside(DataFiles.Log.Name);

    string NewLog => LatestLog + SafeFile.PartialSuffix;

    Queue<string> Waiting => entries.Lines;

    /// <summary>
    /// Writes one entry. Text from outside (a server's reply, a file's name) is escaped, so that each entry stays
    /// one line of valid text. While the disk is full, entries wait, and go out in order once it has room again.
    /// An entry that repeats the last is counted, not written; past the log's bound, nothing is written.
    /// </summary>
    public void WriteLog(LogLevel level, string text)
    {
        lock (gate)
        {
            entries.Add(level, text);
            WriteWaiting();
        }
    }

    static string Line(LogLevel level, string text) => string.Create(
        CultureInfo.InvariantCulture, $"{DateTime.Now:HH:mm:ss.fff} {"IWE"[(int)level]} {LogText.Escape(text)}");

    /// <summary>Writes the lines that wait, oldest first, keeping the last few thousand while the disk is full.</summary>
    void WriteWaiting()
    {
        while (Waiting.Count > MaxWaitingLines)
            Waiting.Dequeue();
        try
        {
            while (Waiting.TryPeek(out var next))
            {
                // A write that fails leaves the file's position where it was, so the retry replaces any part.
                SafeFile.WriteAll(log, Encoding.UTF8.GetBytes(next + "\n"), logPromoted ? LatestLog : NewLog);
                Waiting.Dequeue();
            }

            PromoteLog();
        }
        catch (IOException exception)
        {
            // A full disk must not stop the game: the lines wait for room.
            TellUnwritable(exception);
            CutPartLine();
        }
        catch (ObjectDisposedException)
        {
            // A line after the game has let go of its folder has nowhere to go.
        }
    }

    /// <summary>
    /// A write cut short leaves the part that found room; the log ends at its last whole line instead, which matters
    /// where the retry never gets the room (at the size of file that the process may write).
    /// </summary>
    void CutPartLine()
    {
        try
        {
            log.SetLength(log.Position);
        }
        catch (IOException)
        {
            // The part stays, and the next write that finds room replaces it.
        }
    }

    /// <summary>
    /// Lets another process claim the folder, as one started in this one's place will. The log stays open until
    /// disposed, for what is left to say; nothing else is written from here on.
    /// </summary>
    public void LetGo()
    {
        confinement?.Dispose();
        claim.Dispose();
    }

    public void Dispose()
    {
        lock (gate)
        {
            entries.Flush();
            WriteWaiting();
            log.Dispose();
            // A log that never got a line onto the disk leaves the last one as it was.
            if (!logPromoted)
                SafeFile.DeleteQuietly(NewLog);
        }

        confinement?.Dispose();
        claim.Dispose();
    }

    /// <summary>
    /// Writes into the log why the game cannot start, the whole exception with its stack, and answers the one line that
    /// tells the player.
    /// </summary>
    public StartupException Refuse(Exception failure)
    {
        WriteLog(LogLevel.Error, LogText.Exception(failure));
        return failure as StartupException ?? StartupException.Unforeseen(failure, LatestLog);
    }

    /// <summary>
    /// Where the folder lies. Nothing of it depends on the working folder once it is named from the root, and nothing
    /// is made where a name read from bytes that are not UTF-8 leads: to another folder than the one meant.
    /// </summary>
    static string FullPathOf(string given, bool fromOptions)
    {
        // The runtime builds the default folder on HOME as it stands, so a relative HOME would put it wherever the
        // game happens to be started.
        if (!fromOptions && !System.IO.Path.IsPathRooted(given))
        {
            var home = Environment.GetEnvironmentVariable("HOME");
            throw new StartupException($"The data folder '{given}' would lie in the working folder, for HOME '{home}' "
                + "is not named from the root: --data-dir can name one.");
        }
        if (!System.IO.Path.IsPathRooted(given) && GivenText.WorkingFolder() == null)
        {
            throw new StartupException($"The data folder '{given}' lies in the working folder, which no longer exists: "
                + "name it from the root.");
        }
        if (GivenText.NotAsGiven(given) is not { } source)
            return System.IO.Path.GetFullPath(given);
        var other = fromOptions ? "" : " --data-dir can name another.";
        throw new StartupException(
            $"The data folder cannot be found from {source}: it is not UTF-8, and reads as another name." + other);
    }

    static bool IsRefusal(Exception exception) =>
        exception is IOException or UnauthorizedAccessException or ArgumentException;

    static StartupException Unwritable(string given, Exception exception) =>
        new($"Cannot write to the data folder '{given}': {exception.Message}", exception);

    string Inside(string name) => System.IO.Path.Combine(Path, name);

    /// <summary>
    /// Says once on the error stream what the log cannot: a player who finds no log has been told why.
    /// </summary>
    void TellUnwritable(IOException exception)
    {
        if (toldUnwritable)
            return;
        toldUnwritable = true;
        string reason = SafeFile.IsPastSizeLimit(exception)
            ? "it has grown to the largest file that the game may write."
            : SafeFile.IsDiskFull(exception) ? "the disk is full." : exception.Message;
        Terminal.Error($"The log cannot be written to '{LatestLog}': {reason}");
    }

    /// <summary>
    /// Opens the new log beside the old one: on a full disk the old log is worth more than an empty new one.
    /// </summary>
    FileStream OpenLog() => SafeFile.CreateNew(NewLog);

    /// <summary>Once the new log holds a line, it becomes latest.log and the old one previous.log.</summary>
    void PromoteLog()
    {
        if (logPromoted)
            return;
        if (File.Exists(LatestLog))
            KeepLastLog();
        SafeFile.Move(NewLog, LatestLog);
        logPromoted = true;
    }

    /// <summary>
    /// The last log becomes previous.log. Where something stands there that may not be replaced, it is left as it is,
    /// and the last log goes instead: the new one matters more.
    /// </summary>
    void KeepLastLog()
    {
        try
        {
            SafeFile.Move(LatestLog, Inside(DataFiles.PreviousLog.Name));
        }
        catch (IOException exception) when (!SafeFile.IsDiskFull(exception))
        {
            Terminal.Error($"The last log is not kept: {exception.Message}");
        }
    }
}
