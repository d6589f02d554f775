namespace Palisade.Engine;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}

/// <summary>The log. It may be written from any thread; listeners are called one line at a time.</summary>
public static class Log
{
    static readonly Lock Gate = new();

    public static event Action<LogLevel, string>? Written;

    public static void Info(string text) => Write(LogLevel.Info, text);

    public static void Warning(string text) => Write(LogLevel.Warning, text);

    public static void Error(string text) => Write(LogLevel.Error, text);

    /// <summary>Logs an exception whole but for its message, which is quoted: it may carry outside text.</summary>
    public static void Exception(Exception exception) => Write(LogLevel.Error, LogText.Exception(exception));

    static void Write(LogLevel level, string text)
    {
        lock (Gate)
            Written?.Invoke(level, text);
    }
}
