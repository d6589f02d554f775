namespace Palisade.Engine;

/// <summary>
/// The one writer of the game's lines to the error stream, and of what was asked for (the help, the version) to the
/// output stream. A stream that is closed, at a full device or on a full disk takes nothing: the line is dropped, and
/// whatever wrote it goes on as if it had been written. No line is worth more than the work that wrote it.
/// </summary>
public static class Terminal
{
    /// <summary>Writes one line to the error stream, or drops it when the stream cannot take it.</summary>
    public static void Error(string line) => _ = Write(ErrorStream, line);

    /// <summary>
    /// Prints what was asked for to the output stream, and answers why it could not be printed, or null once it is.
    /// </summary>
    public static string? Print(string text) => Write(OutputStream, text);

    static TextWriter ErrorStream() => Console.Error;

    static TextWriter OutputStream() => Console.Out;

    /// <summary>Answers why the text could not be written, or null.</summary>
    static string? Write(Func<TextWriter> stream, string text)
    {
        try
        {
            // Inside the try: where the stream was closed before the game started, even opening it can fail.
            var writer = stream();
            writer.Write(text.EndsWith('\n') ? text : text + "\n");
            writer.Flush();
            return null;
        }
        catch (Exception exception) when (IsUnwritable(exception))
        {
            // A closed stream reports a path that may not be written, and names the cause within.
            return (exception.InnerException ?? exception).Message;
        }
        catch (ArgumentOutOfRangeException)
        {
            // What the runtime throws for a write past the size of file that the process may write (ulimit -f).
            return PastSizeLimit;
        }
    }

    const string PastSizeLimit = "its file has grown to the largest file that the game may write";

    static bool IsUnwritable(Exception exception) =>
        exception is IOException or UnauthorizedAccessException or ObjectDisposedException;
}
