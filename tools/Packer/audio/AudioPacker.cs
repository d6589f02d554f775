/*
 * Renders each .song and .sfx file below content/audio into a zip bundle, with the .parts files as
 * instruments common to all. Pack works on the recipes in parallel and takes unchanged bundles
 * from the cache. A bundle's file name ends in a hash of its bytes, and once all are done the
 * names go into the manifest, one to a line. PackSong makes a bundle with one asset, PackSounds
 * one with an asset per sound.
 */
using System.IO.Compression;
using System.Security.Cryptography;
using System.Text;
using Palisade.Engine;

namespace Palisade.Packer;

/// <summary>Synthesises content/audio into bundles, one for each recipe file, and lists them in a manifest.</summary>
public static class AudioPacker
{
    const string ManifestBundle = "StreamingAssets";
    const string ManifestAsset = "AssetBundleManifest";
    const string AssetRoot = "Assets/Content/";

    /// <summary>Every entry carries this date, so that the same sounds always give the same bytes.</summary>
    static readonly DateTime EntryDate = new(2000, 1, 1);

    public static void Pack(Packing packing)
    {
        string[] partFiles = packing.Sources("audio", "*.parts");
        // This text is part of every bundle's cache key, so an edit to any .parts file renders all
        // songs and sounds again.
        string partText = string.Concat(partFiles.Select(File.ReadAllText));
        var parts = partFiles.SelectMany(RecipeBlock.Read).ToList();
        string[] files = [.. packing.Sources("audio", "*.song"), .. packing.Sources("audio", "*.sfx")];
        // Each parallel turn fills only its own slot, which needs no lock and keeps the manifest
        // in the order of files.
        var bundles = new string[files.Length];
        Parallel.For(0, files.Length, i =>
        {
            string file = files[i];
            string name = Path.GetFileNameWithoutExtension(file);
            bool isSong = Path.GetExtension(file) == ".song";
            // The file name belongs in the key because the asset paths inside the bundle are made
            // from it.
            byte[] bundle = packing.Cached(
                Path.GetFileName(file) + partText + File.ReadAllText(file),
                () => isSong ? PackSong(file, name, parts) : PackSounds(file, name, parts));

            // The game works out the same names from a sound's path, in XPath.GetAbName.
            string baseName = isSong ? $"bgm_{name}asset" : $"audio_{name}";
            // For example, ui.sfx gives audio_ui_ and 32 hex digits, and boss.song gives
            // bgm_bossasset_ and its digits. A changed bundle gets a new name, and RemoveLeftovers
            // later deletes the old one.
            bundles[i] = $"{baseName}_{Convert.ToHexStringLower(MD5.HashData(bundle))}";
            packing.Write(bundles[i], bundle);
        });
        // This has to follow the loop, since the names depend on the finished bytes.
        packing.Write(ManifestBundle, Zip([(ManifestAsset, Encoding.UTF8.GetBytes(string.Join('\n', bundles)))]));
    }

    static byte[] PackSong(string file, string name, List<RecipeBlock> parts)
    {
        float[] samples = new Song(file, new Synthesiser(parts)).Render();
        return Zip([($"{AssetRoot}Bgm/{name}", AudioCodec.Encode(samples, channels: 2))]);
    }

    static byte[] PackSounds(string file, string folder, List<RecipeBlock> parts)
    {
        var blocks = RecipeBlock.Read(file);
        // The file's own blocks join the shared parts, so all of them reach the synthesiser, but
        // only those headed "sound" become assets.
        var synthesiser = new Synthesiser(parts.Concat(blocks));
        return Zip(blocks.Where(block => block.Heading.Kind == "sound").Select(sound => (
            $"{AssetRoot}Audio/{folder}/{sound.Heading.Name}",
            AudioCodec.Encode(synthesiser.RenderSound(sound), channels: 1))));
    }

    /// <summary>
    /// The assets are enumerated lazily, so each sound is rendered just before its entry is
    /// written.
    /// </summary>
    static byte[] Zip(IEnumerable<(string Name, byte[] Bytes)> assets)
    {
        using var bundle = new MemoryStream();
        // Disposing the archive writes the zip directory, so ToArray has to come after this block.
        using (var archive = new ZipArchive(bundle, ZipArchiveMode.Create))
        {
            foreach (var (name, bytes) in assets)
            {
                var entry = archive.CreateEntry(name);
                // The time has to be set before Open, as an entry being created refuses changes
                // afterwards.
                entry.LastWriteTime = EntryDate;
                // An archive in Create mode allows one open entry at a time; this stream closes at
                // the end of each turn.
                using var stream = entry.Open();
                stream.Write(bytes);
            }
        }
        return bundle.ToArray();
    }
}
