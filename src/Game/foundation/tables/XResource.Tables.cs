using ICSharpCode.SharpZipLib.Zip;

public static partial class XResource
{
    const string TableArchive = "textzip";

    /// <summary>Every entry of the table archive, decompressed, by its flat name.</summary>
    public static readonly Dictionary<string, byte[]> ZipTextCache = [];

    /// <summary>Whether the table archive was found and read.</summary>
    public static bool TableZipRead { get; private set; }

    /// <summary>Reads the whole table archive into memory. A damaged archive or a wrong password throws.</summary>
    public static void CacheTableZip()
    {
        if (XPlat.IsWindowsBuildDebug)
            return;

        var archive = Path.Combine(App.Host.ContentFolder, TableArchive);
        if (!File.Exists(archive))
        {
            Dbg.LogError("Zip file not found in Resources.");
            return;
        }

        using var zip = new ZipFile(archive) { Password = App.Settings.TablePassword };
        foreach (ZipEntry entry in zip)
            ZipTextCache[entry.Name] = ReadEntry(zip, entry);
        TableZipRead = true;
    }

    /// <summary>The text of a table file such as "Tables/Gun.tab"; empty when there is none.</summary>
    public static string LoadTableText(string path)
    {
        if (XPlat.IsWindowsBuildDebug)
            return FileHelper.GetTableTextFromFile(XPath.RootPath + path);

        return FindCached(path, "读取配置表缓存失败:") is { } bytes ? FileHelper.DecodeText(bytes) ?? "" : ""; // log text
    }

    /// <summary>The UTF-8 text of an archive entry or a loose file; empty when there is none.</summary>
    public static string LoadUTF8Txt(string path, bool fromBuild = false)
    {
        var isRooted = path.StartsWith(XPath.RootPath, StringComparison.Ordinal);
        var bytes = fromBuild || XPlat.IsWindowsBuildDebug
            ? FileHelper.GetBytesFromFile(isRooted ? path : XPath.RootPath + path)
            : FindCached(path, "读取文件失败, 要UTF8编码:"); // log text
        return bytes == null ? "" : FileHelper.DecodeUTF8CopyTo(bytes) ?? "";
    }

    /// <summary>Reads one entry and closes the archive.</summary>
    public static byte[]? GetFileInZip(ZipFile? zip, string path)
    {
        if (zip == null)
        {
            Dbg.LogError("GetFileInZip error zip is null");
            return null;
        }

        using (zip)
        {
            var name = XPath.GetUniqueNameByFullpath(path);
            if (zip.GetEntry(name) is { } entry)
                return ReadEntry(zip, entry);

            Dbg.LogError("GetFileInZip Error zipEntity is null, fileName:" + name);
            return null;
        }
    }

    static byte[]? FindCached(string path, string errorPrefix)
    {
        var name = XPath.GetUniqueNameByFullpath(path);
        if (!ZipTextCache.TryGetValue(name, out var bytes))
            Dbg.LogError(errorPrefix + path + " filename:" + name);
        return bytes;
    }

    static byte[] ReadEntry(ZipFile zip, ZipEntry entry)
    {
        using var input = zip.GetInputStream(entry);
        using var bytes = new MemoryStream();
        input.CopyTo(bytes);
        return bytes.ToArray();
    }
}
