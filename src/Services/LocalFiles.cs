using System.Text.Json;

namespace Palisade.Services;

/// <summary>The small JSON files in which the stand-ins keep state that they can do without.</summary>
static class LocalFiles
{
    static readonly JsonSerializerOptions Readable = new() { WriteIndented = true };

    /// <summary>
    /// What a file holds; empty when nothing stands there, and also when it cannot be used (what stands there is no
    /// file, holds too much or is no JSON of its kind), which is then logged and left as it is.
    /// </summary>
    public static T ReadOrEmpty<T>(string path, DataFile file) where T : new()
    {
        try
        {
            return Read<T>(path, file);
        }
        catch (Exception exception) when (IsFileTrouble(exception))
        {
            Log.Warning($"{Why(path, exception)} It counts as empty and is left as it is.");
            return new T();
        }
    }

    /// <summary>
    /// Reads a file, changes what it holds and writes it back. A file that cannot be read fails before anything is
    /// written, so that whatever stands there is never replaced by the change alone.
    /// </summary>
    public static T Update<T>(string path, DataFile file, Action<T> change) where T : new()
    {
        var contents = Read<T>(path, file);
        change(contents);
        SafeFile.Write(path, file, JsonSerializer.SerializeToUtf8Bytes(contents, Readable));
        return contents;
    }

    public static bool IsFileTrouble(Exception exception) =>
        exception is IOException or UnauthorizedAccessException or JsonException;

    /// <summary>Why a file could not be used, in words that name it once.</summary>
    public static string Why(string path, Exception exception)
    {
        var message = LogText.Message(exception);
        return message.Contains(path, StringComparison.Ordinal) ? message : $"{path}: {message}";
    }

    static T Read<T>(string path, DataFile file) where T : new()
    {
        if (SafeFile.Read(path, file) is not { } bytes)
            return new T();
        try
        {
            return JsonSerializer.Deserialize<T>(bytes) ?? new T();
        }
        catch (JsonException exception)
        {
            // So that whoever logs it can tell which file it was.
            throw new IOException($"{path} holds no JSON of its kind: {LogText.Message(exception)}", exception);
        }
    }
}
