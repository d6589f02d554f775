namespace Palisade.Desktop;

/// <summary>A reason why the game cannot start, worded as one line for the player.</summary>
public sealed class StartupException(string message) : Exception(message.ReplaceLineEndings(" "))
{
    /// <summary>
    /// Whether the player is also told in a window: a start from a desktop shows no error stream. Not for a start that
    /// failed for want of a display, nor for a mistyped option, which only a command line can make.
    /// </summary>
    public bool ShownInWindow { get; init; }
}
