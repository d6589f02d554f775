using System.Text.Json;

namespace deploys;

/// <summary>
/// Reads and writes records in local storage, so that a failing disk does not stop the game, and so that a save
/// that cannot be taken for what it was is refused rather than replaced.
/// </summary>
static class SaveFile
{
    /// <summary>Seconds to wait before a failed write is tried again.</summary>
    public const float RetryPause = 5;

    const string UnsavedNotice = "当前进度无法保存.";

    /// <summary>Keys of progress whose last write failed. The player is told when the first of them fails.</summary>
    static readonly HashSet<string> Unsaved = [];

    /// <summary>What the player is told of the save refused last; null while none was.</summary>
    public static string? Refused { get; private set; }

    public static bool TryWrite(string key, object? record)
    {
        try
        {
            var written = LocalStorage.WriteUtf8(key, Json.WriteUtf8(record));
            if (written)
                Unsaved.Remove(key);
            return written;
        }
        catch (Exception error)
        {
            Dbg.LogException(error);
            Dbg.LogError($"Could not write the \"{key}\" save: {LogText.Message(error)}");
            TellUnsaved(key);
            return false;
        }
    }

    /// <summary>
    /// Tells the player once that progress is not being kept, for the log is all that a failed write leaves else.
    /// The next time is after every key of progress has been written again.
    /// </summary>
    static void TellUnsaved(string key)
    {
        // A write at teardown has no screen left to tell it on.
        if (key is not (G.SAVE_PLAYER or G.SAVE_FIGHT) || G.UIManager == null)
            return;
        var first = Unsaved.Count == 0;
        Unsaved.Add(key);
        if (first)
            UITips.show(G.R(UnsavedNotice));
    }

    /// <summary>
    /// The text stored under a key; null or "" when nothing is. Throws when the key's place holds something that
    /// cannot be read, or a file whose container is damaged.
    /// </summary>
    public static string? ReadStored(string key)
    {
        var text = LocalStorage.ReadOrThrow(key);
        if (text == "" && LocalStorage.SizeOf(key) > 0)
            throw new InvalidDataException("The file is damaged.");
        return text;
    }

    /// <summary>
    /// Fails unless the text is a JSON object holding each of the parts, as an object or a list. A record that lacks
    /// a part that every such record holds is another thing that happens to parse. The text is read through once and
    /// built into nothing: a save of a million entries would otherwise hold a document of them beside the record.
    /// </summary>
    public static void RequireParts(string text, params string[] parts)
    {
        // Where a part is given twice the last one counts, as it does when the record is read.
        var kinds = new JsonTokenType[parts.Length];
        var reader = new Utf8JsonReader(System.Text.Encoding.UTF8.GetBytes(text));
        reader.Read();
        var isObject = reader.TokenType == JsonTokenType.StartObject;
        while (reader.Read())
        {
            if (reader.CurrentDepth != 1 || reader.TokenType != JsonTokenType.PropertyName)
                continue;
            var part = 0;
            while (part < parts.Length && !reader.ValueTextEquals(parts[part]))
                part++;
            reader.Read();
            if (part < parts.Length)
                kinds[part] = reader.TokenType;
            reader.Skip();
        }

        for (var i = 0; i < parts.Length; i++)
        {
            if (!isObject || kinds[i] is not (JsonTokenType.StartObject or JsonTokenType.StartArray))
                throw new JsonException($"The text holds no \"{parts[i]}\" part, so it is no save.");
        }
    }

    /// <summary>Remembers why the save of a key was refused, in words for the player.</summary>
    public static void Refuse(string key, Exception error) => Refused = error is IOException
        or UnauthorizedAccessException ? error.Message : $"{LocalStorage.PathOf(key)} is damaged, or holds no save.";

    /// <summary>A new login starts with no save refused, and tells anew of progress that cannot be kept.</summary>
    public static void ForgetRefusal()
    {
        Refused = null;
        Unsaved.Clear();
    }
}
