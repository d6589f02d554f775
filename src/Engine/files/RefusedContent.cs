namespace Palisade.Engine;

/// <summary>
/// What stands in the place of a file of the game's content when it is no regular file within its bound: a pipe, a
/// folder, a broken link or a file far too large. The installation is then broken, and the run cannot go on as it
/// should. Each such file is told once, in one line that names it and what stands there, in the log and on the error
/// stream, and the run ends as failed; the game also shows the line to the player.
/// </summary>
public static class RefusedContent
{
    /// <summary>The files told so far: one asked for again is refused again, but not told again.</summary>
    static readonly HashSet<string> Told = [];

    static Action<string>? show;

    /// <summary>The first line told before anyone could show it.</summary>
    static string? unshown;

    /// <summary>
    /// The bytes of a content file, read as every file of the game is; null when nothing stands at the path, or
    /// when what stands there is refused.
    /// </summary>
    /// <param name="what">What the file is to the player, such as "sprite atlas".</param>
    public static byte[]? Read(string what, string path, DataFile file)
    {
        try
        {
            return SafeFile.Read(path, file);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Refuse(path, Line(what, path, error.Message));
            return null;
        }
    }

    /// <summary>
    /// The line for a content file that was not read: what stands in its place or why it could not be opened. The
    /// game's reader of files names the file first, which the line then names once.
    /// </summary>
    public static string Line(string what, string path, string reason)
    {
        var named = $"'{path}' ";
        var said = reason.StartsWith(named, StringComparison.Ordinal)
            ? reason[named.Length..].TrimEnd('.')
            : "cannot be read (" + LogText.Quote(reason) + ")";
        return $"The {what} '{path}' {said}: installing the game again puts it right.";
    }

    /// <summary>Has the player shown each refusal from now on, and the first one that came before at once.</summary>
    public static void ShowWith(Action<string> shower)
    {
        show = shower;
        if (unshown is not { } line)
            return;
        unshown = null;
        shower(line);
    }

    static void Refuse(string path, string line)
    {
        if (!Told.Add(path))
            return;
        Log.Error(line);
        App.Fail(line);
        if (show is { } shower)
            shower(line);
        else
            unshown ??= line;
    }
}
