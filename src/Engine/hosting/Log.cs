namespace Palisade.Engine;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}

/// <summary>
/// The log. It may be written from any thread; listeners are called one line at a time. Writing a line never throws:
/// a listener that fails loses that line, and the others still get it.
/// </summary>
public static class Log
{
    static readonly Lock Gate = new();

    /// <summary>Replaced whole on each change, so that writing a line takes no copy of it.</summary>
    static Action<LogLevel, string>[] listeners = [];

    public static event Action<LogLevel, string>? Written
    {
        add
        {
            if (value is null)
                return;
            lock (Gate)
                listeners = [.. listeners, value];
        }
        remove
        {
            lock (Gate)
            {
                var index = Array.LastIndexOf(listeners, value);
                if (index >= 0)
                    listeners = [.. listeners.AsSpan(0, index), .. listeners.AsSpan(index + 1)];
            }
        }
    }

    public static void Info(string text) => Write(LogLevel.Info, text);

    public static void Warning(string text) => Write(LogLevel.Warning, text);

    public static void Error(string text) => Write(LogLevel.Error, text);

    /// <summary>Logs an exception whole but for its message, which is quoted: it may carry outside text.</summary>
    public static void Exception(Exception exception) => Write(LogLevel.Error, LogText.Exception(exception));

    static void Write(LogLevel level, string text)
    {
        lock (Gate)
        {
            foreach (var listener in listeners)
                Tell(listener, level, text);
        }
    }

    static void Tell(Action<LogLevel, string> listener, LogLevel level, string text)
    {
        try
        {
            listener(level, text);
        }
        catch (Exception)
        {
            // Whatever logged (a pause, a save) matters more than its line; a log that cannot take it has nowhere
            // to report that either.
        }
    }
}
