using System.Text;
using ICSharpCode.SharpZipLib.Zip;

namespace Palisade.Tests;

/// <summary>
/// A copy of the packed content whose table archive lacks something: the whole archive ("archive"), some entries
/// (their names, by spaces), or the rows of one entry ("rows of NAME"); or whose archive is damaged as a whole.
/// </summary>
public sealed class BrokenContent : IDisposable
{
    const string ArchiveName = "textzip";
    const string RowsOf = "rows of ";

    public BrokenContent(string takenAway)
    {
        var shipped = ShippedFolder;
        foreach (var entry in Directory.EnumerateFileSystemEntries(shipped))
        {
            if (Path.GetFileName(entry) != ArchiveName)
                File.CreateSymbolicLink(Path.Combine(Folder, Path.GetFileName(entry)), entry);
        }

        if (takenAway != "archive")
            WriteArchive(Archive(shipped), Archive(Folder), takenAway);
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
