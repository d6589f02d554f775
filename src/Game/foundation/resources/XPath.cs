/// <summary>The installation's folders, and the rules that turn a content path into a bundle or entry name.</summary>
public static class XPath
{
    public const string FullContentURL = "Client/Assets/Content/";
    public const string ContentURL = "Assets/Content/";
    public const string ContentName = "Content";
    public const string TablesPath = "Tables/";
    public const string TableExtension = ".tab";

    /// <summary>Content-path prefix to bundle name. The first match wins.</summary>
    static readonly List<(string Prefix, string Bundle)> _assetbundlePath = [];

    static Folders? folders;

    public static string AssetsPath => Known.Assets;
    public static string AssetBundlePath => Known.Bundles;
    public static string SandBoxPath => Known.SandBox;
    public static string ContentPath => AssetsPath + ContentName + "/";
    public static string ProjectPath => Known.Project;
    public static string RootPath => Known.Root;
    public static string StoragePath => SandBoxPath + "/localstorage";

    /// <summary>
    /// The folders are worked out at the first use of a path property, so App.Host must be in place
    /// by then.
    /// </summary>
    static Folders Known => folders ?? FindFolders();

    public static void InitAssetBundlePath()
    {
        // Clearing first keeps a repeated call from doubling the list.
        _assetbundlePath.Clear();
        _assetbundlePath.AddRange(
            ("Audio/explosion", "audio_explosion"),
            ("Audio/hit", "audio_hit"),
            ("Audio/monster", "audio_monster"),
            ("Audio/reload", "audio_reload"),
            ("Audio/ui", "audio_ui"),
            ("Audio/voice", "audio_voice"),
            ("Audio/weapon", "audio_weapon"),
            ("Audio/weapon_bomb", "audio_weapon_bomb"));
    }

    /// <summary>The name, without its hash, of the bundle that holds a content path.</summary>
    public static string GetAbName(string path)
    {
        path = FormatPath(path);
        var type = QrvResourcesUtility.GetResourceTypeByPath(path);
        // These return early with a bundle per file, whose name keeps the extension:
        // "Audio/Bgm/Main.mp3" gives "audio_bgm_main_mp3asset".
        if (type is ResourceType.scene or ResourceType.video || path.Contains("Bgm/"))
            return GetUniquePath(path);

        if (_assetbundlePath.Count == 0)
            InitAssetBundlePath();
        foreach (var (prefix, bundle) in _assetbundlePath)
        {
            // Matches plain text, not whole folder names, and minds case: "Audio/hit_metal.wav"
            // also goes to audio_hit.
            if (path.StartsWith(prefix, StringComparison.Ordinal))
                return bundle;
        }

        // Files near the top have a bundle each; deeper ones share their folder's.
        path = path.Replace(ContentURL, "");
        var parts = path.Split('/');
        // "UI/Main.png" has two parts and gives "ui_mainasset", without its extension.
        if (parts.Length < 3)
            return GetUniquePath(path.Contains('.') ? path[..path.LastIndexOf('.')] : path);
        // "UI/Icons/a.png" becomes "UI/Icons/" and gives "ui_icons_asset"; the underscore before
        // "asset" is the folder's slash. A path that already ends in a slash has an empty last
        // part, which Replace would reject with an exception.
        return GetUniquePath(parts[^1] == "" ? path : path.Replace(parts[^1], ""));
    }

    public static string GetUniquePath(string path) =>
        FormatPath(path).Replace('/', '_').Replace('.', '_').ToLowerInvariant() + "asset";

    /// <summary>The flat name under which the table archive holds a content path.</summary>
    public static string GetUniqueNameByFullpath(string path)
    {
        // With the root at "/games/", "/games/Client/Assets/Content/Tables/x.tab" loses its middle
        // here, then its root, and ends as "Tables_x.tab". Case and dots stay, unlike in
        // GetUniquePath.
        path = FormatPath(path).Replace(FullContentURL, "");

        // Installed just under the file system's root, removing the root would remove every separator.
        if (RootPath != "/")
            path = path.Replace(RootPath, "");
        return path.Replace('/', '_');
    }

    /// <summary>
    /// The manifest is asked for by its bare name; other assets are named by their path from the
    /// project folder.
    /// </summary>
    public static string GetAssetNamePath(string name) =>
        name == AssetBundleManifest.AssetName ? name : ContentURL + name;

    public static string GetAbPath(string name) => Combine(AssetBundlePath, name);

    /// <summary>
    /// Path.Combine drops the first part when the second is rooted.
    /// </summary>
    public static string Combine(string a, string b) => FormatPath(Path.Combine(a, b));

    public static string FormatPath(string path) => path.Replace('\\', '/');

    /// <summary>The parent folder, with a trailing slash.</summary>
    public static string GetParentPath(string path)
    {
        // Both "a/b" and "a/b/" give "a/". Only forward slashes count, and a path with none left
        // is logged and returned without a trailing slash.
        path = path.TrimEnd('/');
        if (path.Contains('/'))
            return path[..(path.LastIndexOf('/') + 1)];
        Dbg.LogError("GetParentPath Error, last '/' not found, path:" + path);
        return path;
    }

    /// <summary>
    /// A path outside the project comes back whole, with only its backslashes turned.
    /// </summary>
    public static string FullPathToProjectPath(string full) => FormatPath(full).Replace(ProjectPath, "");

    public static string FullPathToResourcePath(string full) => FormatPath(full).Replace(ContentPath, "");

    public static string ProjectPathToFullPath(string path) => Combine(ProjectPath, path);

    static Folders FindFolders()
    {
        var assets = AsFolder(AppContext.BaseDirectory);
        // Each step goes one folder up: assets in "/games/Client/Assets/" make the project
        // "/games/Client/" and the root "/games/".
        var project = AsFolder(Path.GetFullPath("..", assets));
        var root = AsFolder(Path.GetFullPath("..", project));
        // Unlike the other folders this one has no trailing slash, so StoragePath supplies its
        // own.
        var sandBox = FormatPath(App.Host.DataFolder).TrimEnd('/');
        // Must be assigned before the logging below, whose properties read Known and would
        // otherwise call this method again without end.
        folders = new Folders(assets, AsFolder(App.Host.ContentFolder), sandBox, project, root);

        Log.Info("------------- Init Path --------------");
        Log.Info("AssetsPath:" + AssetsPath);
        Log.Info("SandBoxPath:" + SandBoxPath);
        Log.Info("AssetBundlePath:" + AssetBundlePath);
        Log.Info("ContentPath:" + ContentPath);
        Log.Info("ProjectPath:" + ProjectPath);
        Log.Info("RootPath:" + RootPath);
        Log.Info("------------- Init Path End --------------");
        return folders;
    }

    /// <summary>
    /// Leaves exactly one trailing slash, so names can be appended directly; "/" stays "/", which
    /// GetUniqueNameByFullpath tests for.
    /// </summary>
    static string AsFolder(string path) => FormatPath(path).TrimEnd('/') + "/";

    sealed record Folders(string Assets, string Bundles, string SandBox, string Project, string Root);
}
