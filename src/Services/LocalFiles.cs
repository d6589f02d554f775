using System.Text.Json;

namespace Palisade.Services;

/// <summary>The small JSON files in which the stand-ins keep their state.</summary>
static class LocalFiles
{
    static readonly JsonSerializerOptions Readable = new() { WriteIndented = true };

    public static T Read<T>(string path) where T : new() =>
        File.Exists(path) ? JsonSerializer.Deserialize<T>(File.ReadAllBytes(path)) ?? new T() : new T();

    /// <summary>Reads a file, changes what it holds and writes it back.</summary>
    public static T Update<T>(string path, Action<T> change) where T : new()
    {
        var contents = Read<T>(path);
        change(contents);
        SafeFile.Write(path, JsonSerializer.SerializeToUtf8Bytes(contents, Readable));
        return contents;
    }

    public static bool IsFileTrouble(Exception exception) =>
        exception is IOException or UnauthorizedAccessException or JsonException;
}
