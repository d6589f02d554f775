using System.Reflection;
using Palisade.Content;
using Palisade.Services;

namespace Palisade.Desktop;

/// <summary>Puts engine, game, content and services together. Every host starts the game through here.</summary>
public static class Wiring
{
    static readonly Assembly ContentAssembly = typeof(Screens).Assembly;

    /// <summary>
    /// Begins a run and loads the boot scene. From then on the host only calls <see cref="App.Step()"/>.
    /// </summary>
    /// <param name="host">Where the game runs.</param>
    /// <param name="beforeBoot">Runs before any game code: the place to listen to the log or swap an asset.</param>
    public static void Start(Host host, Action<LocalServices>? beforeBoot = null)
    {
        var services = Prepare(host);
        beforeBoot?.Invoke(services);
        Stage.LoadSceneNow(FirstStart.BootScene);
    }

    /// <summary>Begins a run with all content and services in place, but does not boot the game.</summary>
    public static LocalServices Prepare(Host host)
    {
        App.Start(host, typeof(G).Assembly, ContentAssembly, typeof(LocalServices).Assembly);
        Assets.RegisterAll(ContentAssembly);
        var services = new LocalServices(
            Path.Combine(host.DataFolder, "services"), new GameListing(AchievementIds, BoardTitle));
        services.Install();
        return services;
    }

    /// <summary>
    /// The orientation that the game will start in, so that the window can be shaped for it beforehand. It is read as
    /// the game reads it: a pipe in the file's place is refused without waiting on it, as anything else that is not a
    /// file is.
    /// </summary>
    public static Orientation StoredOrientation(string dataFolder) =>
        XPlat.StoredVertical(StorageFolder(dataFolder)) ? Orientation.Portrait : Orientation.Landscape;

    /// <summary>
    /// A first start in a window given a portrait shape starts the game in portrait; the choice stored by an earlier
    /// run, or later in the settings, is never overridden, nor anything that stands in its place.
    /// </summary>
    public static void ChooseFirstOrientation(string dataFolder, (int Width, int Height) windowSize)
    {
        var folder = StorageFolder(dataFolder);
        if (windowSize.Height <= windowSize.Width || LocalStorage.ContainsIn(folder, XPlat.OrientationKey))
            return;
        SafeFile.Write(
            Path.Combine(folder, XPlat.OrientationKey), DataFiles.Orientation, FileHelper.WrapText(XPlat.PortraitValue));
    }

    static string StorageFolder(string dataFolder) => Path.Combine(dataFolder, "localstorage");

    static IEnumerable<string> AchievementIds() =>
        AchievementDeploy.GetDeployList().Select(row => Sdk.getSDKAchievementName(row.id)).Where(id => id != "");

    static string BoardTitle(string id) =>
        G.R(id == Sdk.getRankName(ELeaderBoard.Endless) ? "无尽波数" : "击杀数量");
}
