namespace deploys;

/// <summary>Writes records to local storage without letting a failing disk stop the game.</summary>
static class SaveFile
{
    /// <summary>Seconds to wait before a failed write is tried again.</summary>
    public const float RetryPause = 5;

    public static bool TryWrite(string key, object? record)
    {
        try
        {
            return LocalStorage.Write(key, Json.Write(record));
        }
        catch (Exception error)
        {
            Dbg.LogException(error);
            Dbg.LogError($"Could not write the \"{key}\" save: {error.Message}");
            return false;
        }
    }
}
