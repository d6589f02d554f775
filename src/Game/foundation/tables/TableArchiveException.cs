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
            throw new TableArchiveException(
                $"The table archive '{archive}' is damaged ({LogText.Quote(failure.Message)}): installing the game "
                + "again puts it right.", wrongPassword: false, failure);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            throw new TableArchiveException(
                $"The table archive '{archive}' cannot be read: {LogText.Quote(failure.Message)}",
                wrongPassword: false, failure);
        }
    }

    /// <summary>Whether the zip reader refused an entry for its password.</summary>
    public static bool IsPasswordFailure(ZipException failure) =>
        Array.Exists(PasswordFailures, words => failure.Message.StartsWith(words, StringComparison.Ordinal));

    /// <summary>
    /// What a cut or garbled archive throws: the reader's own exceptions, a stream that ends early, or data that
    /// does not decompress or match its sum. Some garbled data makes the inflater index past its own code tables.
    /// </summary>
    static bool IsDamage(Exception failure) =>
        failure is SharpZipBaseException or EndOfStreamException or InvalidDataException or IndexOutOfRangeException;
}
