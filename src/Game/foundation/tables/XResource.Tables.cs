using ICSharpCode.SharpZipLib.Zip;

public static partial class XResource
{
    const string TableArchive = "textzip";

    /// <summary>Every entry of the table archive, decompressed, by its flat name.</summary>
    public static readonly Dictionary<string, byte[]> ZipTextCache = [];

    /// <summary>Reads the whole table archive into memory. A damaged archive or a wrong password throws.</summary>
    public static void CacheTableZip()
    {
        var archive = Path.Combine(App.Host.ContentFolder, TableArchive);
        if (!File.Exists(archive))
        {
            Log.Error("Zip file not found in Resources.");
            return;
        }

        using var zip = new ZipFile(archive) { Password = App.Settings.TablePassword };
        foreach (ZipEntry entry in zip)
            ZipTextCache[entry.Name] = ReadEntry(zip, entry);
    }

    /// <summary>The text of a table file such as "Tables/Gun.tab"; empty when there is none.</summary>
    public static string LoadTableText(string path) =>
        // PENDING: (tables) FileHelper.DecodeText, XPath and loose files, once those have landed
        ZipTextCache.TryGetValue(path.Replace('/', '_'), out var bytes)
            ? System.Text.Encoding.UTF8.GetString(bytes).TrimStart('\uFEFF')
            : "";

    static byte[] ReadEntry(ZipFile zip, ZipEntry entry)
    {
        using var input = zip.GetInputStream(entry);
        using var bytes = new MemoryStream();
        input.CopyTo(bytes);
        return bytes.ToArray();
    }
}
