using System.Collections;
using System.Text.RegularExpressions;

/// <summary>Loads bundles on demand, with their dependencies, and hands out the assets in them.</summary>
public static partial class XAssetBundle
{
    const string ManifestBundle = "StreamingAssets";

    /// <summary>An underscore and 32 hexadecimal digits.</summary>
    const int HashLength = 33;

    static readonly Dictionary<string, LoadedAssetBundle> LoadedAssetBundles = [];
    static readonly List<string> LoadingAssetBundles = [];
    static readonly Dictionary<string, float> LoadingAssetBundlesTime = [];
    static readonly Dictionary<string, string[]> Dependencies = [];
    static readonly Dictionary<string, string> AbNameDict = [];
    static bool _inited;
    static AssetBundleManifest? _manifest;

    static bool InEditor => XPlat.Platform == EPlatform.Editor;

    /// <summary>Whether the manifest has been read, so that bundles can be asked for.</summary>
    public static bool IsReady => _inited;

    /// <summary>Loads the manifest. Start-up waits for this before anything asks for an asset.</summary>
    public static IEnumerator Initialize()
    {
        _inited |= InEditor;
        if (_inited)
            yield break;
        LoadedAssetBundles.Clear();
        yield return RequestAssetBundle(ManifestBundle, ReadManifest);
    }

    /// <param name="resourcePath">A content path.</param>
    /// <param name="onSuccess">Not called when the asset cannot be had; the reason is logged.</param>
    /// <param name="forceWait1">Wait a frame first, so that the answer never comes inside this call.</param>
    public static IEnumerator LoadAssetBundleObject(string resourcePath, Action<object> onSuccess, bool forceWait1)
    {
        if (forceWait1)
            yield return null;
        if (InEditor)
            yield break;

        var bundle = GetHashName(XPath.GetAbName(resourcePath));
        yield return LoadAssetBundle(bundle);

        // Loading skips the dependencies that another routine is busy with.
        while (Dependencies.GetValueOrDefault(bundle, []).Any(IsStillLoading))
            yield return null;

        var assetName = XPath.GetAssetNamePath(resourcePath);
        if (GetLoadedAssetBundle(bundle)?.AssetBundle is not { } loaded)
            Dbg.LogError("LoadAssetBundle Error bundle = null:" + bundle);
        else if (loaded.LoadAsset(assetName) is not { } asset)
            Dbg.LogError($"LoadAssetBundle Error async.Object = null:{bundle}  {resourcePath}  {assetName}");
        else
            onSuccess(asset);
    }

    public static IEnumerator LoadAssetBundle(string name)
    {
        if (_manifest == null)
            Dbg.LogError("AssetBundle未初始化，Manifest == null 是否未调用 AssetBundleManager.Initialize()");
        else
            yield return LoadCounted(name);
    }

    /// <summary>Reads a bundle's file and answers on the next frame, with null when the file is unreadable.</summary>
    public static IEnumerator RequestAssetBundle(string name, Action<AssetBundle?> onSuccess)
    {
        var path = XPath.GetAbPath(name);
        Log.Info($"RequestAssetBundle:{path} plat:{XPlat.GetPlatform()}");
        var bundle = AssetBundle.LoadFromFile(path);
        yield return null;
        onSuccess(bundle);
    }

    /// <summary>The bundle, if it and all it depends on are loaded.</summary>
    public static LoadedAssetBundle? GetLoadedAssetBundle(string name)
    {
        if (LoadedAssetBundles.GetValueOrDefault(name) is not { AssetBundle: not null } record)
        {
            // Forgetting a failed read lets the next request try the file again.
            LoadedAssetBundles.Remove(name);
            return null;
        }

        var missing = Array.Find(Dependencies.GetValueOrDefault(name, []), d => !LoadedAssetBundles.ContainsKey(d));
        if (missing == null)
            return record;
        Dbg.LogError("Get LoadedAssetBundles Dependencies Error, dependency is null:" + missing);
        return null;
    }

    public static string GetHashName(string name)
    {
        if (InEditor)
            return name;
        if (AbNameDict.TryGetValue(name, out var fullName))
            return fullName;
        Dbg.LogError("cant find ab name dict url:" + name);
        return name;
    }

    /// <summary>Gives back one reference to a bundle and to each of its dependencies.</summary>
    public static void UnloadAssetBundle(string name)
    {
        if (Dependencies.Remove(name, out var dependencies))
            Array.ForEach(dependencies, Release);
        Release(name);
    }

    [GeneratedRegex("_[0-9a-f]{32}")]
    private static partial Regex Hash();

    static void ReadManifest(AssetBundle? bundle)
    {
        _manifest = bundle?.LoadAsset(AssetBundleManifest.AssetName) as AssetBundleManifest;
        if (_manifest == null)
        {
            Dbg.LogError("The bundle manifest is missing or damaged: " + XPath.GetAbPath(ManifestBundle));
            return;
        }

        foreach (var name in _manifest.Bundles)
            AbNameDict.Add(Hash().IsMatch(name) ? name[..^HashLength] : name, name);
        _inited = true;
    }

    static bool IsStillLoading(string name) =>
        LoadingAssetBundles.Contains(name) && !LoadedAssetBundles.ContainsKey(name);

    static IEnumerator LoadCounted(string name)
    {
        while (IsStillLoading(name))
            yield return null;
        if (!LoadingAssetBundles.Contains(name))
        {
            LoadingAssetBundles.Add(name);
            LoadingAssetBundlesTime[name] = Clock.Time;
        }

        if (!Dependencies.ContainsKey(name))
            yield return LoadDependencies(name);
        if (!LoadedAssetBundles.ContainsKey(name))
            yield return RequestAssetBundle(name, bundle => LoadedAssetBundles[name] = new LoadedAssetBundle(bundle));

        LoadedAssetBundles[name].ReferencedCount++;
        LoadingAssetBundles.Remove(name);
        LoadingAssetBundlesTime.Remove(name);
    }

    static IEnumerator LoadDependencies(string name)
    {
        if (_manifest == null)
            Dbg.LogError("Please initialize AssetBundleManifest by calling AssetBundleManager.Initialize()");
        if (_manifest?.GetAllDependencies(name) is not { Length: > 0 } dependencies)
            yield break;

        Dependencies[name] = dependencies;
        foreach (var dependency in dependencies)
        {
            if (!LoadingAssetBundles.Contains(dependency))
                yield return LoadCounted(dependency);
        }
    }

    static void Release(string name)
    {
        if (GetLoadedAssetBundle(name) is not { } record || --record.ReferencedCount != 0)
            return;
        record.AssetBundle!.Unload();
        LoadedAssetBundles.Remove(name);
    }

    /// <summary>A bundle in memory, or a failed read of one, and how many loads hold it.</summary>
    public sealed class LoadedAssetBundle(AssetBundle? bundle)
    {
        public AssetBundle? AssetBundle => bundle;
        public int ReferencedCount { get; set; }
    }
}
