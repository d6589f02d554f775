using ICSharpCode.SharpZipLib.Checksum;
using ICSharpCode.SharpZipLib.Zip;

public static partial class XResource
{
    const string TableArchive = "textzip";

    /// <summary>
    /// The most that the archive's entries may unpack to together: some eighty times what the game's tables take
    /// unpacked today (under a megabyte). A small archive that would unpack to more is a damaged one, not held in
    /// memory.
    /// </summary>
    const int MaxUnpackedBytes = 64 << 20;

    /// <summary>The most that one entry may unpack to: some twenty-five times the largest table (600 KB).</summary>
    const int MaxEntryBytes = 16 << 20;

    const int UnpackChunkBytes = 81920;

    /// <summary>Every entry of the table archive, decompressed, by its flat name.</summary>
    public static readonly Dictionary<string, byte[]> ZipTextCache = [];

    /// <summary>Whether the table archive was found and read.</summary>
    public static bool TableZipRead { get; private set; }

    /// <summary>
    /// Reads the whole table archive into memory. A damaged archive, a wrong password, or anything but a regular file
    /// within its bound in its place throws a <see cref="TableArchiveException"/> that says which it is; the cache is
    /// then left as it was.
    /// </summary>
    public static void CacheTableZip()
    {
        if (XPlat.IsWindowsBuildDebug)
            return;

        var archive = TableArchivePath;
        // Read as every file of the game is: a pipe or a folder in its place is refused unread, never waited on.
        var packed = TableArchiveException.Reading(archive, () => SafeFile.Read(archive, DataFiles.TableArchive));
        if (packed == null)
        {
            Dbg.LogError("Zip file not found in Resources.");
            return;
        }

        var entries = TableArchiveException.Reading(archive, () => ReadArchive(packed, App.Settings.TablePassword));
        foreach (var (name, bytes) in entries)
            ZipTextCache[name] = bytes;
        TableZipRead = true;
    }

    /// <summary>Where the game looks for its table archive.</summary>
    public static string TableArchivePath => Path.Combine(App.Host.ContentFolder, TableArchive);

    /// <summary>Every entry, in index order, each checked against its sum.</summary>
    static List<(string Name, byte[] Bytes)> ReadArchive(byte[] packed, string password)
    {
        // The reader takes an empty stream for a new archive, still to be written.
        if (packed.Length == 0)
            throw new InvalidDataException("The file is empty.");
        using var zip = new ZipFile(new MemoryStream(packed, writable: false)) { Password = password };
        CheckPassword(zip);
        var entries = new List<(string, byte[])>();
        var left = MaxUnpackedBytes;
        foreach (ZipEntry entry in zip)
        {
            var limit = Math.Min(MaxEntryBytes, left);
            var bytes = ReadEntry(zip, entry, limit) ?? throw new InvalidDataException(limit < MaxEntryBytes
                ? $"The entry {entry.Name} takes the archive past the {MaxUnpackedBytes} bytes that it may unpack to."
                : $"The entry {entry.Name} unpacks to more than {MaxEntryBytes} bytes, the most that one may.");
            left -= bytes.Length;
            if (entry.HasCrc && (uint)entry.Crc != Crc32Of(bytes))
                throw new InvalidDataException($"The entry {entry.Name} does not match its checksum.");
            entries.Add((entry.Name, bytes));
        }
        return entries;
    }

    /// <summary>
    /// Tries the password on every entry before any is read. Each entry's one-byte check lets a wrong password through
    /// once in 256 times, so a wrong password fails nearly all of them, and damage only the entries that it touched.
    /// </summary>
    /// <exception cref="ZipException">The reader's own refusal, when the password fails most entries.</exception>
    /// <exception cref="InvalidDataException">Only some entries fail: they are damaged.</exception>
    static void CheckPassword(ZipFile zip)
    {
        ZipException? refusal = null;
        string? refused = null;
        int entries = 0, refusals = 0;
        foreach (ZipEntry entry in zip)
        {
            entries++;
            try
            {
                zip.GetInputStream(entry).Dispose();
            }
            catch (ZipException failure) when (TableArchiveException.IsPasswordFailure(failure))
            {
                (refusal, refused) = (refusal ?? failure, refused ?? entry.Name);
                refusals++;
            }
        }
        if (refusal == null)
            return;
        if (2 * refusals > entries)
            throw refusal;
        throw new InvalidDataException($"The entry {refused} fails the password that the other entries pass.", refusal);
    }

    static uint Crc32Of(byte[] bytes)
    {
        var sum = new Crc32();
        sum.Update(bytes);
        return (uint)sum.Value;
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
            if (zip.GetEntry(name) is not { } entry)
            {
                Dbg.LogError("GetFileInZip Error zipEntity is null, fileName:" + name);
                return null;
            }

            var bytes = ReadEntry(zip, entry, MaxEntryBytes);
            if (bytes == null)
                Dbg.LogError($"GetFileInZip Error, {name} unpacks to more than {MaxEntryBytes} bytes");
            return bytes;
        }
    }

    static byte[]? FindCached(string path, string errorPrefix)
    {
        var name = XPath.GetUniqueNameByFullpath(path);
        if (!ZipTextCache.TryGetValue(name, out var bytes))
            Dbg.LogError(errorPrefix + path + " filename:" + name);
        return bytes;
    }

    /// <summary>
    /// Unpacks an entry, stopping as soon as it would unpack to more than the limit, whatever its header says: null
    /// when it does.
    /// </summary>
    static byte[]? ReadEntry(ZipFile zip, ZipEntry entry, int limit)
    {
        using var input = zip.GetInputStream(entry);
        using var bytes = new MemoryStream();
        var chunk = new byte[UnpackChunkBytes];
        int read;
        while ((read = input.Read(chunk, 0, (int)Math.Min(chunk.Length, limit + 1L - bytes.Length))) > 0)
        {
            bytes.Write(chunk, 0, read);
            if (bytes.Length > limit)
                return null;
        }
        return bytes.ToArray();
    }
}
