/*
 * Builds one encrypted zip from all tables and writes it through Packing. Pack reads the password,
 * loads the .tab files, and appends a language table that LanguageTable joins from the .tsv texts.
 * Each table becomes one entry with a flattened name and CRLF line ends. Zip runs only when the
 * password, an entry name or a text differs from what the cache remembers.
 */
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using ICSharpCode.SharpZipLib.Zip;

namespace Palisade.Packer;

/// <summary>Packs content/tables, and the language table made from content/text, into the table archive.</summary>
public static class TablePacker
{
    const string Archive = "textzip";

    public static void Pack(Packing packing, string settingsFile)
    {
        var password = ReadPassword(settingsFile);
        var root = packing.ContentPath("tables");
        var sources = packing.Sources("tables", "*.tab")
            .Select(file => (Name: Path.GetRelativePath(root, file), Lines: SourceText.ReadLines(file)))
            .ToList();
        // Find gives a default tuple with null Lines when there is no such table, hence the empty
        // list. Only a file directly in content/tables matches, as Name is the path relative to
        // it.
        var languages = sources.Find(table => table.Name == "LanguageType.tab").Lines ?? [];
        var tables = sources
            .Append((Name: "Language.tab", Lines: LanguageTable.Join(packing.Sources("text", "*.tsv"), languages)))
            .Select(table => (Entry: EntryName(table.Name), Text: string.Join("\r\n", table.Lines) + "\r\n"))
            .ToList();

        // With no clash, FirstOrDefault gives a default pair whose Key is null, so the pattern
        // fails. A source table named Language.tab would clash with the generated one.
        if (tables.CountBy(table => table.Entry).FirstOrDefault(uses => uses.Value > 1).Key is { } clash)
            throw new SourceException(root, $"Two tables would be packed as {clash}.");

        // Encryption salts each entry at random, so an unchanged archive has to be remembered to stay the same.
        packing.Write(Archive, packing.Cached(password + string.Concat(tables), () => Zip(tables, password)));
    }

    /// <summary>
    /// Flattening can make two paths equal: ui/Text.tab and ui_Text.tab both become
    /// Tables_ui_Text.tab, which Pack rejects.
    /// </summary>
    static string EntryName(string relativePath) => "Tables_" + relativePath.Replace('\\', '_').Replace('/', '_');

    static string ReadPassword(string settingsFile)
    {
        try
        {
            // A missing, null or empty setting ends in the exception below, which the catch does
            // not intercept because its filter names other types.
            return JsonNode.Parse(File.ReadAllText(settingsFile))?["TablePassword"]?.ToString() is { Length: > 0 } text
                ? text
                : throw new SourceException(settingsFile, "The setting TablePassword is missing.");
        }
        catch (Exception e) when (e is JsonException or IOException)
        {
            throw new SourceException(settingsFile, e.Message);
        }
    }

    static byte[] Zip(List<(string Entry, string Text)> tables, string password)
    {
        using var archive = new MemoryStream();
        // The inner using has to end before ToArray, because closing the zip stream writes the
        // directory at the archive's end. ToArray still works on the closed MemoryStream.
        using (var zip = new ZipOutputStream(archive) { Password = password, UseZip64 = UseZip64.Off })
        {
            foreach (var (entry, text) in tables)
            {
                // PutNextEntry also finishes the entry before it, so the loop needs no closing
                // call.
                zip.PutNextEntry(new ZipEntry(entry));

                // Without a byte-order mark the game would take the text for GBK.
                zip.Write(Encoding.UTF8.Preamble);
                zip.Write(Encoding.UTF8.GetBytes(text));
            }
        }

        return archive.ToArray();
    }
}
