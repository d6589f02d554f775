using System.Text;
using ICSharpCode.SharpZipLib.Zip;

namespace Palisade.Tests;

/// <summary>
/// A copy of the packed content whose table archive lacks something: the whole archive ("archive"), some entries
/// (their names, by spaces), or the rows of one entry ("rows of NAME"); nothing (""); or whose archive is damaged as
/// a whole.
/// </summary>
public sealed class BrokenContent : IDisposable
{
    const string ArchiveName = "textzip";
    const string RowsOf = "rows of ";

    public BrokenContent(string takenAway)
    {
        var shipped = ShippedFolder;
        LinkEach(shipped, Folder, takenAway == "" ? null : ArchiveName);
        if (takenAway is not ("archive" or ""))
            WriteArchive(Archive(shipped), Archive(Folder), takenAway);
    }

    /// <summary>
    /// Links every file of a folder from another, but makes its folders anew, so that a test can put something in the
    /// place of any file without touching the shipped one.
    /// </summary>
    static void LinkEach(string from, string to, string? except)
    {
        foreach (var entry in Directory.EnumerateFileSystemEntries(from))
        {
            var name = Path.GetFileName(entry);
            if (Directory.Exists(entry))
                LinkEach(entry, Directory.CreateDirectory(Path.Combine(to, name)).FullName, except: null);
            else if (name != except)
                File.CreateSymbolicLink(Path.Combine(to, name), entry);
        }
    }

    /// <summary>The shipped archive, its bytes changed by the damage.</summary>
    public BrokenContent(Func<byte[], byte[]> damage)
        : this("archive") =>
        File.WriteAllBytes(Archive(Folder), damage(File.ReadAllBytes(Archive(ShippedFolder))));

    static string ShippedFolder => Path.Combine(AppContext.BaseDirectory, "content");

    public static string Archive(string folder) => Path.Combine(folder, ArchiveName);

    public string Folder { get; } = Directory.CreateTempSubdirectory("palisade-content-").FullName;

    public void Dispose() => Directory.Delete(Folder, recursive: true);

    static void WriteArchive(string from, string to, string takenAway)
    {
        var password = AppSettings.Read().TablePassword;
        var emptied = takenAway.StartsWith(RowsOf, StringComparison.Ordinal) ? takenAway[RowsOf.Length..] : null;
        var dropped = emptied == null ? takenAway.Split(' ') : [];

        using var source = new ZipFile(from) { Password = password };
        using var output = new ZipOutputStream(File.Create(to)) { Password = password, UseZip64 = UseZip64.Off };
        foreach (ZipEntry entry in source)
        {
            if (dropped.Contains(entry.Name))
                continue;
            using var input = source.GetInputStream(entry);
            using var bytes = new MemoryStream();
            input.CopyTo(bytes);
            output.PutNextEntry(new ZipEntry(entry.Name));
            output.Write(entry.Name == emptied ? HeaderOnly(bytes.ToArray()) : bytes.ToArray());
        }
    }

    /// <summary>The comments and the header of a table, without its rows.</summary>
    static byte[] HeaderOnly(byte[] table)
    {
        var lines = Encoding.UTF8.GetString(table).Split("\r\n");
        var header = Array.FindIndex(lines, line => !line.TrimStart('\uFEFF').StartsWith('#'));
        return Encoding.UTF8.GetBytes(string.Join("\r\n", lines[..(header + 1)]) + "\r\n");
    }
}
