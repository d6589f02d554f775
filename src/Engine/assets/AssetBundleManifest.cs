using System.Text;

namespace Palisade.Engine;

/// <summary>Lists every bundle. Stored as one line each: its name, then those it needs, separated by blanks.</summary>
public sealed class AssetBundleManifest
{
    public const string AssetName = "AssetBundleManifest";

    readonly OrderedDictionary<string, string[]> directDependencies = [];

    public AssetBundleManifest(byte[] text)
    {
        foreach (string line in Encoding.UTF8.GetString(text).Split('\n', StringSplitOptions.RemoveEmptyEntries))
        {
            string[] names = line.Split(' ');
            directDependencies[names[0]] = names[1..];
        }
    }

    public IEnumerable<string> Bundles => directDependencies.Keys;

    /// <summary>Every bundle that the given one needs, directly or through another.</summary>
    public string[] GetAllDependencies(string bundle)
    {
        List<string> found = [bundle];
        for (int i = 0; i < found.Count; i++)
            found.AddRange([.. directDependencies.GetValueOrDefault(found[i], []).Except(found)]);
        return [.. found.Skip(1)];
    }
}
