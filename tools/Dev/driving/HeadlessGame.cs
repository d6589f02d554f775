using Palisade.Desktop;
using Palisade.Services;

namespace Palisade.Dev;

/// <summary>What a headless game is started with.</summary>
public sealed record GameSetup
{
    public AppSettings Settings { get; init; } = AppSettings.Read();
    public DeviceFacts Device { get; init; } = new() { UniqueId = "headless" };
    public int Seed { get; init; } = 1;
    public int Workers { get; init; } = 1;

    /// <summary>The orientation of the first start. After that the stored one counts.</summary>
    public Orientation Orientation { get; init; }

    /// <summary>Runs at every start before any game code: to store files, swap assets or break a service.</summary>
    public Action<HeadlessGame>? BeforeBoot { get; init; }

    /// <summary>The folder of an installation to play on, which outlives the game; by default a passing one.</summary>
    public string? DataFolder { get; init; }

    /// <summary>The device's clock at the first start, if not the host's own.</summary>
    public DateTime? WallClock { get; init; }

    /// <summary>The folder of packed content, if not the one beside the executable: to try broken content.</summary>
    public string? ContentFolder { get; init; }
}

/// <summary>
/// The real game on the headless host, in a temporary data folder that goes when this is disposed, or in the one given.
/// </summary>
public sealed class HeadlessGame : GameDriver, IDisposable
{
    static readonly ScreenFacts Landscape = new(1280, 720);
    static readonly ScreenFacts Portrait = new(720, 1280);

    readonly bool ownsFolder;

    HeadlessGame(GameSetup? setup)
    {
        Setup = setup ?? new GameSetup();
        ownsFolder = Setup.DataFolder is null;
        DataFolder = Setup.DataFolder ?? Directory.CreateTempSubdirectory("palisade-").FullName;
    }

    /// <summary>A change takes effect at the next restart.</summary>
    public GameSetup Setup { get; set; }

    public string DataFolder { get; }
    public HeadlessHost Host { get; private set; } = null!;
    public LocalServices Services { get; private set; } = null!;

    /// <summary>Starts a fresh installation and plays until the boot screen has gone.</summary>
    public static HeadlessGame Boot(GameSetup? setup = null) => Start(setup).FinishBooting();

    /// <summary>Boots a fresh installation, walks out of the first battle and comes back to the hub.</summary>
    public static HeadlessGame BootToHub(GameSetup? setup = null)
    {
        var game = Boot(setup);
        if (G.SceneManager.currentScene is SceneMainCity)
            return game;
        Fight.data = null;
        G.SceneManager.enterMainCity(EFightMode.City);
        game.RunUntil(() => G.SceneManager.currentScene is SceneMainCity);
        return game;
    }

    /// <summary>Starts a fresh installation without playing a frame.</summary>
    public static HeadlessGame Start(GameSetup? setup = null)
    {
        var game = new HeadlessGame(setup);
        game.Launch(game.Setup.Orientation, game.Setup.WallClock);
        return game;
    }

    public HeadlessGame FinishBooting()
    {
        RunUntil(() => !FirstStart.IsShowing);
        return this;
    }

    /// <summary>
    /// Closes the game and starts it again on the same folder. Follow with <see cref="FinishBooting"/>.
    /// </summary>
    /// <param name="crash">Ends it as a power cut would, with nothing more written.</param>
    /// <param name="whileClosed">Runs between the two, to tamper with the files or the clock.</param>
    public HeadlessGame Restart(bool crash = false, Action? whileClosed = null)
    {
        if (crash)
            App.Abort();
        else
            App.Stop();
        whileClosed?.Invoke();
        Launch(Wiring.StoredOrientation(DataFolder), Host.WallClock);
        return this;
    }

    /// <summary>Sets the device's clock forward or back, and plays until the game has caught up with it.</summary>
    public void MoveClock(TimeSpan by)
    {
        Host.WallClock += by;
        Step();
        TryRunUntil(() => TimeUtils.HAS_SERVER_SYNC, seconds: HttpTools.DefaultTimeout + 1);
    }

    /// <summary>The file that holds a key of the local storage.</summary>
    public string StoredFile(string key) => StoredFile(DataFolder, key);

    public static string StoredFile(string dataFolder, string key) => Path.Combine(dataFolder, "localstorage", key);

    public void Dispose()
    {
        App.Abort();
        if (ownsFolder)
            Directory.Delete(DataFolder, recursive: true);
    }

    void Launch(Orientation orientation, DateTime? wallClock)
    {
        Host = new HeadlessHost
        {
            ContentFolder = Setup.ContentFolder ?? Path.Combine(AppContext.BaseDirectory, "content"),
            Settings = Setup.Settings,
            DataFolder = DataFolder,
            Device = Setup.Device,
            Seed = Setup.Seed,
            Workers = Setup.Workers,
            Screen = orientation.Pick(Landscape, Portrait),
        };
        Host.WallClock = wallClock ?? Host.WallClock;

        Wiring.Start(Host, services =>
        {
            Services = services;
            Listen();
            if (orientation == Orientation.Portrait)
                XPlat.SetIsVertical(true);
            Setup.BeforeBoot?.Invoke(this);
        });
    }
}
