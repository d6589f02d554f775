using System.IO.Compression;

namespace Palisade.Engine;

/// <summary>A packed file of named assets: a zip archive that holds sounds, or the manifest of all bundles.</summary>
public sealed class AssetBundle
{
    readonly ZipArchive archive;

    AssetBundle(ZipArchive archive) => this.archive = archive;

    /// <summary>
    /// Reads a bundle into memory, still compressed. Null when the file is missing or damaged, or when something else
    /// stands in its place, which is refused.
    /// </summary>
    public static AssetBundle? LoadFromFile(string path) =>
        RefusedContent.Read("asset bundle", path, DataFiles.Bundle) is { } bytes ? FromBytes(bytes) : null;

    /// <summary>Null when the bytes are not a bundle.</summary>
    public static AssetBundle? FromBytes(byte[] bytes)
    {
        try
        {
            var archive = new ZipArchive(new MemoryStream(bytes));
            return archive.Entries.Count > 0 ? new AssetBundle(archive) : null;
        }
        catch (InvalidDataException)
        {
            return null;
        }
    }

    /// <summary>An <see cref="AudioClip"/> or the manifest; null when it is absent or damaged.</summary>
    public object? LoadAsset(string name)
    {
        if (archive.GetEntry(name) is not { } entry)
            return null;
        try
        {
            var bytes = new byte[entry.Length];
            using var stream = entry.Open();
            stream.ReadExactly(bytes);
            return name == AssetBundleManifest.AssetName ? new AssetBundleManifest(bytes) : new AudioClip(name, bytes);
        }
        catch (Exception error) when (error is InvalidDataException or EndOfStreamException)
        {
            return null;
        }
    }

    /// <summary>Frees the bundle. Assets already taken from it stay usable.</summary>
    public void Unload() => archive.Dispose();
}
