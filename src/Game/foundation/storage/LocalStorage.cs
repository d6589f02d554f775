using System.Text;

/// <summary>Texts that outlive the process: one file for each key, in the game's file container.</summary>
public static class LocalStorage
{
    const float DiskFullTipSeconds = 2;

    /// <summary>The keys that hold progress. Their files carry a checksum, so that damage is noticed.</summary>
    static readonly string[] CheckedKeys = [G.SAVE_PLAYER, G.SAVE_FIGHT];

    static string? storagePath;

    /// <summary>Raised with the key just before its file is written or removed, on the thread that does it.</summary>
    public static event Action<string>? Writing;

    /// <summary>The folder of the files, created on first use.</summary>
    public static string StoragePath => storagePath ??= CreateFolder(XPath.StoragePath);

    /// <summary>The stored text: null when the file is missing or unreadable, "" when it is damaged.</summary>
    public static string? Read(string key) => ReadIn(StoragePath, key);

    /// <summary>
    /// What <see cref="Read"/> gives for a key of the storage folder given: for a host that must know a stored text
    /// before the game has started.
    /// </summary>
    public static string? ReadIn(string folder, string key)
    {
        try
        {
            return ReadOrThrow(folder, key);
        }
        catch (Exception exception)
        {
            Dbg.Report(exception, "LocalStorage Read Error:");
            return null;
        }
    }

    /// <summary>
    /// The stored text: null when nothing is stored, "" when the file is damaged. Throws when something stands in the
    /// key's place that cannot be read: only a regular file is opened, so a folder, a pipe, a device or a broken link
    /// is refused, and so is a file larger than its key's bound.
    /// </summary>
    public static string? ReadOrThrow(string key) => ReadOrThrow(StoragePath, key);

    static string? ReadOrThrow(string folder, string key) => SafeFile.Read(PathIn(folder, key), DataFiles.OfKey(key))
        is { } bytes ? FileHelper.DecodeUTF8CopyTo(bytes) : null;

    /// <summary>
    /// Stores a text, or deletes the key for an empty one. On a full disk it tells the player and returns false;
    /// other failures are thrown. A write that fails leaves the earlier text in place.
    /// </summary>
    public static bool Write(string key, string? value) => string.IsNullOrEmpty(value)
        ? Stored(key, () => Remove(key))
        : WriteUtf8(key, Encoding.UTF8.GetBytes(value));

    /// <summary><see cref="Write"/> for a text already in UTF-8, as the saves are serialized.</summary>
    public static bool WriteUtf8(string key, byte[] utf8) => utf8.Length == 0
        ? Stored(key, () => Remove(key))
        : Stored(key, () =>
            SafeFile.Write(PathOf(key), DataFiles.OfKey(key), FileHelper.WrapUtf8(utf8, VersionOf(key))));

    static bool Stored(string key, Action store)
    {
        Writing?.Invoke(key);
        try
        {
            store();
            return true;
        }
        catch (IOException exception)
        {
            Dbg.LogException(exception);
            if (!SafeFile.IsDiskFull(exception))
                throw;
            ShowDiskFullTip();
            Log.Info(LogText.Message(exception));
            return false;
        }
    }

    /// <summary>
    /// <see cref="Write"/> for a key whose text the game can do without: a write that is refused is logged, and the
    /// game goes on with the text that it holds, where a thrown failure would stop whatever wanted it stored.
    /// </summary>
    public static bool TryWrite(string key, string? value)
    {
        try
        {
            return Write(key, value);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Dbg.LogError($"Could not write the \"{key}\" key: {LogText.Message(exception)}");
            return false;
        }
    }

    /// <summary>
    /// Whether anything lies where the key's file goes: a file, or what stands in its place. A link that leads nowhere
    /// counts as a file.
    /// </summary>
    public static bool Contains(string key) => ContainsIn(StoragePath, key);

    /// <summary>What <see cref="Contains"/> answers for a key of the storage folder given.</summary>
    public static bool ContainsIn(string folder, string key) =>
        File.Exists(PathIn(folder, key)) || Directory.Exists(PathIn(folder, key));

    /// <summary>The length in bytes of the file of a key that exists.</summary>
    public static long SizeOf(string key) => new FileInfo(PathOf(key)).Length;

    /// <summary>Deletes a key and tells whether it existed. A link is deleted itself, never what it leads to.</summary>
    public static bool Remove(string key) => SafeFile.Delete(PathOf(key));

    public static void Clear() => ClearByKey("");

    /// <summary>Deletes every file and subfolder whose name contains the key.</summary>
    public static void ClearByKey(string key)
    {
        var folder = new DirectoryInfo(StoragePath);
        if (!folder.Exists)
            return;

        // By name, not by full path: a data folder under "/home/player" must not make "player" match everything.
        foreach (var entry in folder.GetFileSystemInfos().Where(e => e.Name.Contains(key, StringComparison.Ordinal)))
        {
            if (entry is DirectoryInfo subfolder && subfolder.LinkTarget == null)
                subfolder.Delete(recursive: true);
            else
                SafeFile.Delete(entry.FullName);
        }
    }

    /// <summary>Where the file of a key lies.</summary>
    public static string PathOf(string key) => PathIn(StoragePath, key);

    static string PathIn(string folder, string key) => folder + "/" + DataFiles.RequireKey(key);

    static byte VersionOf(string key) =>
        CheckedKeys.Contains(key) ? FileHelper.ChecksumVersion : FileHelper.StoredVersion;

    static string CreateFolder(string path)
    {
        try
        {
            SafeFile.MakeFolder(path);
        }
        catch (Exception exception)
        {
            Dbg.LogException(exception);
        }

        return path;
    }

    static void ShowDiskFullTip()
    {
        if (G.UIManager != null)
            UITips.show("Failed to save data, disk space is full!", ETipsType.Error, 0, DiskFullTipSeconds);
    }
}
