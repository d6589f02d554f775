/*
 * Checks that asset bundles load with their dependencies, are shared by count and can be read
 * again after a failure. The constructor writes a manifest and small zip bundles to a temporary
 * folder, starts a headless app on it and runs the loader's initialization. Tests then start
 * loading routines, move them on with App.Step and look at the arrivals and the logged errors.
 */
using System.IO.Compression;
using System.Text;

namespace Palisade.Tests;

public sealed class XAssetBundleTests : IDisposable
{
    /// <summary>
    /// The bundle carries a suffix of 32 hex digits that the path Audio/ui/click lacks, so loading
    /// by path has to find the suffixed name, while unloading and lookup are given it whole.
    /// </summary>
    const string Ui = "audio_ui_0123456789abcdef0123456789abcdef";

    /// <summary>A mono clip of one silent frame.</summary>
    static readonly byte[] Clip = [1, 1, 0, 0, 0, 0, 0];

    readonly string folder = Directory.CreateTempSubdirectory().FullName;
    readonly List<string> errors = [];
    int arrived;

    public XAssetBundleTests()
    {
        // Each line names a bundle and then the bundles it depends on, so the click needs
        // audio_hit, which needs three more. The bundle audio_voice is listed but gets no file.
        var manifest = $"{Ui} audio_hit\naudio_hit first second third\nfirst\nsecond\nthird\naudio_voice audio_hit";
        Write("StreamingAssets", AssetBundleManifest.AssetName, Encoding.UTF8.GetBytes(manifest));
        foreach (var bundle in new[] { Ui, "audio_hit", "first", "second", "third" })
            Write(bundle, "Assets/Content/Audio/ui/click", Clip);

        App.Start(new HeadlessHost { ContentFolder = folder }, typeof(XPath).Assembly);
        XPlat.Init();
        Log.Written += (level, text) => errors.AddRange(level == LogLevel.Error ? [text] : []);
        // The files must be there before this, as the routine reads the manifest, and it needs the
        // step below to run.
        Routines.Start(XAssetBundle.Initialize());
        App.Step();
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// Create mode refuses a file that already exists, so a bundle can be written once per test.
    /// </summary>
    void Write(string bundle, string asset, byte[] bytes)
    {
        using var archive = ZipFile.Open(Path.Combine(folder, bundle), ZipArchiveMode.Create);
        using var entry = archive.CreateEntry(asset).Open();
        entry.Write(bytes);
    }

    void Load(string path) => Routines.Start(XAssetBundle.LoadAssetBundleObject(path, _ => arrived++, false));

    /// <summary>
    /// Names come out in lower case, a backslash separates like a slash, the Assets/Content prefix
    /// is dropped, and weapon_bomb is cut at its underscore.
    /// </summary>
    [Theory]
    [InlineData("Audio/weapon_bomb/a", "audio_weapon")]
    [InlineData("Bgm\\Camp.ogg", "bgm_camp_oggasset")]
    [InlineData("UI/Panel.png", "ui_panelasset")]
    [InlineData("Assets/Content/UI/Shop/Panel.png", "ui_shop_asset")]
    public void A_path_names_its_bundle(string path, string bundle) => Assert.Equal(bundle, XPath.GetAbName(path));

    [Fact]
    public void Overlapping_loads_share_the_bundle_until_each_has_released_it()
    {
        // Both loads start before any step, so the second one meets the first still under way.
        Load("Audio/ui/click");
        Load("Audio/ui/click");
        App.Step(10);
        Assert.Equal(2, arrived);

        XAssetBundle.UnloadAssetBundle(Ui);
        Assert.Equal(1, XAssetBundle.GetLoadedAssetBundle(Ui)?.ReferencedCount);
        XAssetBundle.UnloadAssetBundle(Ui);
        Assert.Null(XAssetBundle.GetLoadedAssetBundle(Ui));
        Assert.Empty(errors);
    }

    [Fact]
    public void An_asset_waits_for_a_dependency_that_another_routine_is_loading()
    {
        // These put audio_hit and two of its dependencies in flight before the click asks for
        // them.
        Routines.Start(XAssetBundle.LoadAssetBundle("audio_hit"));
        Routines.Start(XAssetBundle.LoadAssetBundle("second"));
        Routines.Start(XAssetBundle.LoadAssetBundle("third"));
        Load("Audio/ui/click");
        App.Step(10);
        Assert.Empty(errors);
        Assert.Equal(1, arrived);
    }

    [Fact]
    public void An_unreadable_bundle_is_reported_and_read_again_next_time()
    {
        Load("Audio/voice/hello");
        App.Step(10);
        Assert.Equal(["LoadAssetBundle Error bundle = null:audio_voice"], errors);

        Write("audio_voice", "Assets/Content/Audio/voice/hello", Clip);
        Load("Audio/voice/hello");
        App.Step(10);
        // One arrival after two loads shows that the failed one did not call back and that its
        // failure was not remembered.
        Assert.Equal(1, arrived);
    }
}
