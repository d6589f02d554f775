/*
 * Runs the launcher's part of the start as one routine, begun when the component awakes. The
 * routine waits for FirstStart.Init, caches a font for each language branch, sets Inited and then
 * calls TSManager.StartRun. FirstStart.Init does its work once, so the wait is short when the boot
 * screen has already run it. GetFontByLanguage reads the cache and gives DefaultFont for whatever
 * it lacks, which is itself null until the fonts are cached.
 */
using System.Collections;

/// <summary>The launcher: finishes the start and hands over to the game layer.</summary>
public sealed class GameInit : Component
{
    public const string DefaultFontPath = "Fonts/TiltWarp";

    static Dictionary<string, Font?>? CacheFont;

    public static Font? DefaultFont { get; private set; }

    /// <summary>The fonts are cached and the game layer is about to start.</summary>
    public static bool Inited { get; private set; }

    public static Font? GetFontByLanguage(string? branch)
    {
        if (string.IsNullOrEmpty(branch) || CacheFont == null || !CacheFont.TryGetValue(branch, out var font))
            return DefaultFont;
        // Only a known branch whose font failed to load gets here, since its null is kept in the
        // cache; an unknown branch took the default above without a log.
        if (font == null)
            Dbg.LogError("get language font is null, branch:" + branch);
        return font ?? DefaultFont;
    }

    protected override void OnAwake()
    {
        ObjectHelper.DontDestroyOnSceneChanged(Node);
        App.FocusChanged += OnFocusChanged;
        StartRoutine(Launch());
    }

    protected override void OnDestroy() => App.FocusChanged -= OnFocusChanged;

    static void OnFocusChanged(bool focused) => LevelPlayAdSdk.OnApplicationPause(!focused);

    static void CacheFonts()
    {
        DefaultFont ??= XResource.LoadResource<Font>(DefaultFontPath);
        // Several languages may share a branch, and ToDictionary throws on a repeated key, so the
        // first row of each branch decides its font.
        CacheFont ??= LanguageTypeDp.GetDeployList()
            .DistinctBy(language => language.branch)
            .ToDictionary(language => language.branch, language => XResource.LoadResource<Font>(language.font ?? ""));
    }

    IEnumerator Launch()
    {
        // Set before the wait, so that routines started through GlobalCoroutine during the start
        // already run on this component.
        GlobalCoroutine.StartCoroutine = StartRoutine;
        yield return FirstStart.Init(fromLauncher: true);
        CacheFonts();
        ObjectHelper.AddComponentIfNotExists<DebugGUI>(Node);
        Inited = true;
        Log.Info("The tracking-transparency query is skipped on this platform.");
        TSManager.StartRun();
    }
}
