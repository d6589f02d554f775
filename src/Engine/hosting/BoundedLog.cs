using System.Globalization;
using System.Text;

namespace Palisade.Engine;

/// <summary>
/// Decides which lines of the log reach its file. An entry that comes again and again, as an error in every frame
/// does, is written once and then counted, and the count is written when a different entry comes or the log closes.
/// Past the file's bound one line says that later entries are dropped, and nothing follows it. Only the last entry is
/// held, so a flood costs no memory.
/// </summary>
/// <param name="maxBytes">The most that the file holds, in bytes of UTF-8, the line that says so included.</param>
/// <param name="format">Makes the line of an entry, without its line break.</param>
public sealed class BoundedLog(long maxBytes, Func<LogLevel, string, string> format)
{
    /// <summary>The line break that the file puts after each line.</summary>
    const int BreakBytes = 1;

    readonly string dropped = string.Create(CultureInfo.InvariantCulture,
        $"The log has reached its bound of {maxBytes:N0} bytes: later entries are dropped.");

    long written;
    long? droppedBytes;
    bool full;
    LogLevel lastLevel;
    string? lastText;
    long repeats;

    /// <summary>The lines made, in order. Whoever writes them takes them out once they are written.</summary>
    public Queue<string> Lines { get; } = new();

    /// <summary>Makes the lines of an entry: none while it repeats the last.</summary>
    public void Add(LogLevel level, string text)
    {
        if (full)
            return;
        if (level == lastLevel && string.Equals(text, lastText, StringComparison.Ordinal))
        {
            repeats++;
            return;
        }

        Flush();
        (lastLevel, lastText) = (level, text);
        Pass(level, text);
    }

    /// <summary>Makes the line that tells how many more times the last entry came, if it came again.</summary>
    public void Flush()
    {
        if (full || repeats == 0)
            return;
        var count = repeats == 1
            ? "The entry above was repeated once more."
            : string.Create(CultureInfo.InvariantCulture, $"The entry above was repeated {repeats:N0} more times.");
        repeats = 0;
        Pass(lastLevel, count);
    }

    void Pass(LogLevel level, string text)
    {
        var line = format(level, text);
        // Room is kept for the line that says the log is full.
        droppedBytes ??= Bytes(format(LogLevel.Warning, dropped));
        if (written + Bytes(line) + droppedBytes <= maxBytes)
        {
            written += Bytes(line);
            Lines.Enqueue(line);
            return;
        }

        full = true;
        Lines.Enqueue(format(LogLevel.Warning, dropped));
    }

    static long Bytes(string line) => Encoding.UTF8.GetByteCount(line) + BreakBytes;
}
