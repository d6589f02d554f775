/// <summary>Texts that outlive the process: one file for each key, in the game's file container.</summary>
public static class LocalStorage
{
    const float DiskFullTipSeconds = 2;

    static string? storagePath;

    /// <summary>Raised with the key just before its file is written or removed, on the thread that does it.</summary>
    public static event Action<string>? Writing;

    /// <summary>The folder of the files, created on first use.</summary>
    public static string StoragePath => storagePath ??= CreateFolder(XPath.StoragePath);

    /// <summary>The stored text: null when the file is missing or unreadable, "" when it is damaged.</summary>
    public static string? Read(string key)
    {
        if (!Contains(key))
            return null;
        try
        {
            return FileHelper.DecodeUTF8CopyTo(FileHelper.ReadAllBytes(PathOf(key)));
        }
        catch (Exception exception)
        {
            Dbg.Report(exception, "LocalStorage Read Error:");
            return null;
        }
    }

    /// <summary>
    /// Stores a text, or deletes the key for an empty one. On a full disk it tells the player and returns false;
    /// other failures are thrown. A write that fails leaves the earlier text in place.
    /// </summary>
    public static bool Write(string key, string? value)
    {
        Writing?.Invoke(key);
        try
        {
            if (string.IsNullOrEmpty(value))
                Remove(key);
            else
                SafeFile.Write(PathOf(key), FileHelper.WrapText(value));
            return true;
        }
        catch (IOException exception)
        {
            Dbg.LogException(exception);
            if (!SafeFile.IsDiskFull(exception))
                throw;
            ShowDiskFullTip();
            Log.Info(exception.Message);
            return false;
        }
    }

    public static bool Contains(string key) => File.Exists(PathOf(key));

    /// <summary>The length in bytes of the file of a key that exists.</summary>
    public static long SizeOf(string key) => new FileInfo(PathOf(key)).Length;

    /// <summary>Deletes a key and tells whether it existed.</summary>
    public static bool Remove(string key)
    {
        if (!Contains(key))
            return false;
        File.Delete(PathOf(key));
        return true;
    }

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
            if (entry is DirectoryInfo subfolder)
                subfolder.Delete(recursive: true);
            else
                entry.Delete();
        }
    }

    static string PathOf(string key) => StoragePath + "/" + key;

    static string CreateFolder(string path)
    {
        try
        {
            Directory.CreateDirectory(path);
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
