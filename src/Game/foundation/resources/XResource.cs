using System.Collections;

/// <summary>Whether a scene replaces those before it or joins them.</summary>
public enum LoadSceneMode
{
    Single,
    Additive,
}

/// <summary>The one door to content: assets and templates by path, objects from bundles, and scenes.</summary>
public static partial class XResource
{
    public const string TemplateExtension = ".prefab";
    public const string SceneExtension = ".scene";

    static Loader? _inst;

    public static void Init() => _inst ??= ObjectHelper.CreateLasting<Loader>("XResource");

    /// <summary>The asset at a path, or null after logging that there is none.</summary>
    public static T? LoadResource<T>(string path) where T : class
    {
        if (path.EndsWith(TemplateExtension, StringComparison.Ordinal))
            path = path.Replace(TemplateExtension, "");
        var asset = Assets.Load<T>(path);
        if (asset == null)
            Dbg.LogError("LoadResource error, resource is null, :" + path);
        return asset;
    }

    /// <summary>A new instance of the template at a path, on stage, or null.</summary>
    public static Node? LoadResourceGameObject(string path) => ObjectHelper.InstantiateGo(LoadResource<Template>(path));

    /// <summary>Loads an asset from its bundle. When that fails it is logged, and the callback is not called.</summary>
    public static void LoadABObject(string? path, Action<object?> callback, bool forceFrame = false)
    {
        if (string.IsNullOrEmpty(path))
        {
            Dbg.LogError("LoadObject error, resource is null");
            callback(null);
            return;
        }

        Routines.Start(XAssetBundle.LoadAssetBundleObject(path, callback, forceFrame), _inst);
    }

    public static void LoadABGameObject(string? path, Action<Node?> callback, bool forceFrame = false) =>
        LoadABObject(path, asset => callback(ObjectHelper.InstantiateGo(asset)), forceFrame);

    /// <summary>Loads a scene, then calls back with its full name, or with null when it could not be loaded.</summary>
    public static void LoadScene(
        string levelName, LoadSceneMode mode, Action<string?>? onFinished = null, bool isFight = false) =>
        Routines.Start(LoadSceneAsync(levelName, mode, onFinished, isFight), _inst);

    public static IEnumerator LoadSceneAsync(
        string levelName, LoadSceneMode mode, Action<string?>? onFinished, bool isFight)
    {
        var load = Stage.LoadScene(SceneTemplatePath(levelName), additive: mode == LoadSceneMode.Additive);
        yield return load;
        onFinished?.Invoke(load.GetAwaiter().GetResult() ? XPath.GetAssetNamePath(levelName) : null);
    }

    public static void UnloadScene(string levelName) => Stage.UnloadScene(SceneTemplatePath(levelName));

    /// <summary>Where a scene's template is registered: under its name, without the extension.</summary>
    public static string SceneTemplatePath(string levelName) => levelName.Replace(SceneExtension, "");

    /// <summary>Raw project assets do not ship with the game, so this only logs.</summary>
    public static object? LoadEditorAsset(string path)
    {
        Dbg.LogError("LoadEditorAsset Error, 当前不是Editor:" + XPlat.Platform);
        return null;
    }

    /// <summary>Owns the routines of loading, so that a scene change does not stop them.</summary>
    sealed class Loader : Component;
}
