namespace Palisade.Desktop;

/// <summary>A reason why the game cannot start, worded as one line for the player.</summary>
public sealed class StartupException(string message, Exception? cause = null)
    : Exception(message.ReplaceLineEndings(" "), cause)
{
    /// <summary>
    /// Whether the player is also told in a window: a start from a desktop shows no error stream. Not for a start that
    /// failed for want of a display, nor for a mistyped option, which only a command line can make.
    /// </summary>
    public bool ShownInWindow { get; init; }

    /// <summary>
    /// A failure that no step of the start foresaw, in one line: its kind and its message, which may carry outside
    /// text and is quoted. The stack is for the log, never for the player's error stream.
    /// </summary>
    /// <param name="log">The log that holds the whole of it, or null when none was open.</param>
    public static StartupException Unforeseen(Exception failure, string? log)
    {
        var said = $"Palisade cannot start: {failure.GetType().Name}: {LogText.Quote(failure.Message)}";
        return new(log == null ? said : $"{said} (the whole of it is in '{log}')", failure);
    }
}
