/// <summary>Loads sprite atlases when they are first needed, and keeps them.</summary>
public sealed class AtlasHelper : Component
{
    // A failed load is remembered too, so that it is logged only once.
    static readonly Dictionary<string, SpriteAtlas?> SpriteCache = [];
    static bool _bInit;

    public static void Init()
    {
        if (_bInit)
            return;
        _bInit = true;
        ObjectHelper.CreateLasting<AtlasHelper>("AtlasMgr");
    }

    /// <summary>Hands over the atlas of that name, or null, before it returns.</summary>
    public static void LoadSprite(string path, Action<SpriteAtlas?>? action)
    {
        if (!SpriteCache.TryGetValue(path, out var atlas))
            SpriteCache[path] = atlas = XResource.LoadResource<SpriteAtlas>(SpriteAtlas.Folder + path);
        action?.Invoke(atlas);
    }

    protected override void OnAwake() => SpriteAtlas.Requested += LoadSprite;

    protected override void OnDestroy() => SpriteAtlas.Requested -= LoadSprite;
}
