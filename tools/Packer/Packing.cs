using System.Collections.Concurrent;
using System.Security.Cryptography;
using System.Text;

namespace Palisade.Packer;

/// <summary>One run of the Packer: finds the sources, remembers slow results, and writes what changed.</summary>
public sealed class Packing(string contentFolder, string outputFolder, string cacheFolder)
{
    /// <summary>Changes with the Packer's own code, which makes every remembered result stale.</summary>
    static readonly byte[] CodeVersion = typeof(Packing).Module.ModuleVersionId.ToByteArray();

    readonly ConcurrentDictionary<string, bool> filesInUse = new();

    public string ContentPath(string relativePath) => Path.Combine(contentFolder, relativePath);

    /// <summary>The matching files anywhere below a folder of content/, in the same order on every system.</summary>
    public string[] Sources(string folder, string pattern) =>
        Directory.Exists(ContentPath(folder))
            ? [.. Directory.GetFiles(ContentPath(folder), pattern, SearchOption.AllDirectories)
                .Order(StringComparer.Ordinal)]
            : [];

    /// <summary>What <paramref name="make"/> gave for this source text on an earlier run, or gives now.</summary>
    public byte[] Cached(string source, Func<byte[]> make)
    {
        var hash = SHA256.HashData([.. CodeVersion, .. Encoding.UTF8.GetBytes(source)]);
        var path = Path.GetFullPath(Path.Combine(cacheFolder, Convert.ToHexString(hash)));
        filesInUse[path] = true;
        if (File.Exists(path))
            return File.ReadAllBytes(path);

        var result = make();
        Replace(path, result);
        return result;
    }

    /// <summary>Writes an output file. An unchanged one keeps its time, so no build copies it anew.</summary>
    public void Write(string relativePath, byte[] bytes)
    {
        var path = Path.GetFullPath(Path.Combine(outputFolder, relativePath));
        filesInUse[path] = true;
        if (!File.Exists(path) || !File.ReadAllBytes(path).AsSpan().SequenceEqual(bytes))
            Replace(path, bytes);
    }

    /// <summary>Deletes the outputs and remembered results that this run had no use for.</summary>
    public void RemoveLeftovers()
    {
        var files = new[] { outputFolder, cacheFolder }
            .Where(Directory.Exists)
            .SelectMany(folder => Directory.GetFiles(Path.GetFullPath(folder), "*", SearchOption.AllDirectories));
        foreach (var file in files.Where(file => !filesInUse.ContainsKey(file)))
            File.Delete(file);
    }

    /// <summary>An interrupted run must not leave half a file that the next one would trust.</summary>
    static void Replace(string path, byte[] bytes)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        var draft = $"{path}.{Environment.CurrentManagedThreadId}.tmp";
        File.WriteAllBytes(draft, bytes);
        File.Move(draft, path, overwrite: true);
    }
}
