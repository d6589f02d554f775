using Palisade.Desktop;
using System.Text.Json;

namespace Palisade.Dev;

/// <summary>
/// The game that the kill trial ends: a monkey plays it in a process of its own on an installation's folder, and it
/// tells on standard output, frame by frame and before each write, what a kill would have to keep. It never ends by itself in time.
/// </summary>
/// <remarks>
/// Each line begins with its kind. A frame is "- wave clock" before the login, "= wave clock" with the save of the
/// frame before, or "s wave clock save" with a save that changed. The clock is the device's, in ticks.
/// </remarks>
public sealed class KilledGame
{
    public const char BeforeLogin = '-', SameSave = '=', NewSave = 's';

    /// <summary>"start outcome wave scene log", once, when the boot has ended one way or another.</summary>
    public const string Started = "start";

    /// <summary>"! text" for a finding of the monkey, the text as a JSON string.</summary>
    public const string Found = "!";

    public const string Loaded = "loaded", Choosing = "choosing", Refused = "refused", Hung = "hung";

    /// <summary>Far more than the trial lets it play, so that a game whose trial has gone stops one day.</summary>
    const int MostFrames = 100_000;

    const int FramesBetweenFindings = 200;

    readonly HeadlessGame game;
    readonly MonkeyRecord record = new();
    readonly Random dice;
    readonly HashSet<string> told = [];
    readonly int gameThread = Environment.CurrentManagedThreadId;
    string? lastSave;

    KilledGame(string dataFolder, int installation, int seed, DateTime? clock)
    {
        dice = new Random(seed);
        var installed = Monkey.SetupFor(new Random(installation));
        var orientationFile = HeadlessGame.StoredFile(dataFolder, XPlat.OrientationKey);
        game = Monkey.Install(record, installed with
        {
            Seed = dice.Next(),
            DataFolder = dataFolder,
            WallClock = clock,
            Orientation = File.Exists(orientationFile) ? Wiring.StoredOrientation(dataFolder) : installed.Orientation,
            BeforeBoot = _ =>
            {
                App.Simulate += TellFrame;
                LocalStorage.Writing += TellWrite;
            },
        }, lateSave: false);
    }

    /// <summary>Plays on the installation in the folder until the process is killed.</summary>
    /// <param name="installation">The seed of the installation, which decides its platform and orientation.</param>
    /// <param name="clock">Where the last run left the device's clock.</param>
    public static int Play(string dataFolder, int installation, int seed, DateTime? clock)
    {
        var killed = new KilledGame(dataFolder, installation, seed, clock);
        using (killed.game)
            killed.Play();
        return 0;
    }

    void Play()
    {
        var outcome = Start();
        var scene = G.SceneManager?.currentScene?.GetType().Name ?? "none";
        Tell(string.Join(' ', Started, outcome, SceneManager.getFightScene()?.waveId ?? 0, scene, Quoted(game.LogLines)));
        var monkey = new Monkey(game, record, dice);
        while (record.Frames < MostFrames)
        {
            monkey.Play(FramesBetweenFindings);
            foreach (var finding in record.Findings.Where(told.Add))
                Tell(Found + " " + Quoted(finding));
        }
    }

    /// <summary>Boots as the trial that ran in one process did, and says how that went.</summary>
    string Start()
    {
        var ended = game.TryRunUntil(
            () => !FirstStart.IsShowing || game.Panel<UICloudSaveChoose>() != null || GameDriver.ShowsLoadError);
        return GameDriver.ShowsLoadError ? Refused : !ended ? Hung : FirstStart.IsShowing ? Choosing : Loaded;
    }

    void TellFrame(float deltaTime)
    {
        var wave = SceneManager.getFightScene() is { mode: not EFightMode.WeaponTest } fight
            && Fight.data is { canResume: true } ? fight.waveId : 0;
        var head = $"{wave} {game.Host.WallClock.Ticks}";
        if (!LoginSystem.m_inited)
        {
            lastSave = null;
            Tell($"{BeforeLogin} {head}");
            return;
        }

        var save = LastSecond.Comparable(deploys.Json.Write(Player.data));
        Tell(save == lastSave ? $"{SameSave} {head}" : $"{NewSave} {head} {save}");
        lastSave = save;
    }

    /// <summary>
    /// A write may store what the frame has not told yet, such as the end of a battle, and a kill may come before the
    /// frame's line. Telling the frame once more first keeps what is written among what was told.
    /// </summary>
    void TellWrite(string key)
    {
        // The boot writes before the game has been handed over, and before the first frame.
        if (Environment.CurrentManagedThreadId == gameThread && game is not null)
            TellFrame(0);
    }

    static string Quoted(object value) => JsonSerializer.Serialize(value);

    /// <summary>Standard output writes through at once, so what was told before a kill reaches the trial.</summary>
    static void Tell(string line) => Console.Out.WriteLine(line);
}
