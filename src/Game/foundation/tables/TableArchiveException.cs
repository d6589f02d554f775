using ICSharpCode.SharpZipLib;
using ICSharpCode.SharpZipLib.Zip;

/// <summary>
/// Why the table archive could not be read, in one line for the player that names the file and says what to do: a
/// wrong password is a matter of settings.json, a damaged archive one of the installation.
/// </summary>
public sealed class TableArchiveException(string message, bool wrongPassword, Exception cause)
    : Exception(message, cause)
{
    /// <summary>
    /// The zip reader's own words for an entry whose check does not hold, or that is encrypted while no password is
    /// set. It has no exception of its own for them.
    /// </summary>
    static readonly string[] PasswordFailures = ["Invalid password", "No password available"];

    /// <summary>Whether the password failed, rather than the archive.</summary>
    public bool WrongPassword { get; } = wrongPassword;

    /// <summary>Runs a read of the archive, and turns what stops it into one that says why.</summary>
    public static T Reading<T>(string archive, Func<T> read)
    {
        try
        {
            return read();
        }
        catch (ZipException failure) when (IsPasswordFailure(failure))
        {
            throw new TableArchiveException(
                $"The table archive '{archive}' does not open with the TablePassword of settings.json.",
                wrongPassword: true, failure);
        }
        catch (Exception failure) when (IsDamage(failure))
        {
            throw new TableArchiveException(Damaged(archive, LogText.Quote(failure.Message)), wrongPassword: false,
                failure);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            throw new TableArchiveException(RefusedContent.Line("table archive", archive, failure.Message),
                wrongPassword: false, failure);
        }
    }

    /// <summary>The line for an archive that is damaged, for the reason given.</summary>
    public static string Damaged(string archive, string reason) =>
        $"The table archive '{archive}' is damaged ({reason}): installing the game again puts it right.";

    /// <summary>Whether the zip reader refused an entry for its password.</summary>
    public static bool IsPasswordFailure(ZipException failure) =>
        Array.Exists(PasswordFailures, words => failure.Message.StartsWith(words, StringComparison.Ordinal));

    /// <summary>
    /// What a cut or garbled archive throws: the reader's own exceptions, a stream that ends early, or data that
    /// does not decompress or match its sum. On some garbled streams the inflater's own tables are indexed past
    /// their end before it notices; the archive is read from memory by then, so nothing else can throw that.
    /// </summary>
    static bool IsDamage(Exception failure) =>
        failure is SharpZipBaseException or EndOfStreamException or InvalidDataException or IndexOutOfRangeException;
}
