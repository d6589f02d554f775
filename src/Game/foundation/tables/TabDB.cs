/*
 * Caches parsed tables by name. Load returns the cached table, or reads the text through
 * LoadTableString, parses it with LoadFromString and stores the result in HashTables, which the
 * unload methods empty. What the reading or parsing throws is logged and ends as null.
 * RemoveComment works apart from the cache, from text to text.
 */
using System.Collections.Concurrent;
using System.Reflection;
using System.Security.Cryptography;
using System.Text;

/// <summary>Loads the tab-separated config tables on first use and keeps them by name.</summary>
public static partial class TabDB
{
    public const char FieldDelimiter = '\t';
    public const BindingFlags FieldFlags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    /// <summary>The index of the key column.</summary>
    public const int MainKey = 0;

    const string LineEnd = "\r\n";

    public static ConcurrentDictionary<string, Tab> HashTables { get; private set; } = new();

    public static TableT<T>? Load<T>(string tableName) where T : class
    {
        if (Load(typeof(T), tableName) is { } tab)
            return tab.As<T>();

        Dbg.LogError("配置表不存在:" + tableName);
        return null;
    }

    /// <summary>The cached or freshly parsed table. A failure is not cached, so the next call tries again.</summary>
    public static Tab? Load(Type type, string tableName)
    {
        // The name alone is the key: a cached table keeps the row type of its first load, whatever
        // type is asked for later.
        if (HashTables.TryGetValue(tableName, out var tab))
            return tab;

        try
        {
            // Empty text has no header, so it parses to null and is not cached.
            tab = LoadFromString(type, LoadTableString(tableName), tableName);
            if (tab != null)
                HashTables[tableName] = tab;
            return tab;
        }
        catch (Exception e)
        {
            Dbg.LogException(e);
            Dbg.LogError("GetTextResource Exception failed: " + tableName + " error: " + e);
            return null;
        }
    }

    public static string LoadTableString(string tableName)
    {
        var path = "Tables/" + tableName + ".tab";
        var text = XResource.LoadTableText(path);
        if (text.Length == 0)
            Dbg.LogError("GetTextResource failed:" + path);
        return text;
    }

    /// <summary>
    /// A Tab that a caller still holds is not affected; the next Load builds another.
    /// </summary>
    public static void UnLoad(string tableName) => HashTables.TryRemove(tableName, out _);

    public static void UnLoadAll() => HashTables.Clear();

    public static void ClearCache() => UnLoadAll();

    public static string CalcMD5CRC(string text) => Convert.ToHexString(MD5.HashData(Encoding.UTF8.GetBytes(text)));

    /// <summary>Rewrites a table without its comments and unnamed columns.</summary>
    /// <param name="flag">Also drops the columns whose name ends in "__s" or "s__".</param>
    public static string RemoveComment(string text, bool flag)
    {
        var result = new StringBuilder();
        string[]? columns = null;
        // A byte-order mark left in front would hide the "#" of a comment on the first line.
        foreach (var line in text.TrimStart('\uFEFF').Split(LineEnd))
        {
            if (line.Length == 0 || line[0] == CommentMark)
                continue;

            var cells = line.Split(FieldDelimiter);
            // The first line kept is the header, and it passes through the same filter as the
            // rows.
            columns ??= cells;
            if (cells.Length != columns.Length)
                Dbg.LogError($"wrong line:{LogText.Quote(line)} {cells.Length}!={columns.Length}");

            for (var i = 0; i < columns.Length; i++)
            {
                // A short row gives empty cells, and surplus cells are dropped. A tab follows each
                // cell kept, even the last: with the flag set, columns id, name__s and hp turn the
                // row 1, x, 9 into 1, tab, 9, tab.
                if (columns[i].Length > 0 && !(flag && IsOptionalColumn(columns[i])))
                    result.Append(cells.ElementAtOrDefault(i)).Append(FieldDelimiter);
            }

            result.Append(LineEnd);
        }

        return result.ToString();
    }

    /// <summary>
    /// LoadFromString still fills a "__s" column, since it strips that suffix to find the field.
    /// </summary>
    static bool IsOptionalColumn(string name) =>
        name.EndsWith(OptionalSuffix, StringComparison.Ordinal) || name.EndsWith("s__", StringComparison.Ordinal);
}
