using System.Text.RegularExpressions;

namespace Palisade.Dev;

/// <summary>
/// Ends a game that a monkey is playing as a power cut would. The next start must load, and have lost no more than
/// the last second of the player's save and the wave in progress.
/// </summary>
public sealed partial class KillTrial(int seed)
{
    const int KillsPerInstallation = 10, MostFramesBetweenKills = 3000, FramesInASecond = 60;

    readonly Random dice = new(seed);
    readonly MonkeyRecord record = new();
    readonly Queue<string> lastSecond = [];

    public List<string> Findings { get; } = [];

    /// <summary>How many kills fell in a battle that had to be resumed.</summary>
    public int InBattle { get; private set; }

    /// <summary>Two clocks that by design go to disk only with the next change: the play time and the stamina's.</summary>
    [GeneratedRegex(@"(""playTime""|""power"":\{""lastTime""):\d+")]
    private static partial Regex IdleClocks { get; }

    public void Run(int kills)
    {
        for (var done = 0; done < kills; done += KillsPerInstallation)
        {
            using var game = Monkey.Install(record, dice, lateSave: done / KillsPerInstallation % 2 == 0);
            game.Setup = game.Setup with { BeforeBoot = _ => App.Simulate += RememberSave };
            App.Simulate += RememberSave;
            var monkey = new Monkey(game, record, dice);
            for (var kill = done; kill < Math.Min(kills, done + KillsPerInstallation); kill++)
            {
                monkey.Play(dice.Next(1, MostFramesBetweenKills));
                Kill(game, monkey);
            }
            Console.Error.WriteLine($"{Math.Min(kills, done + KillsPerInstallation)} of {kills} kills");
        }
        Findings.AddRange(record.Findings);
    }

    /// <summary>Shows the place where two texts part.</summary>
    static string Difference(string stored, string played)
    {
        const int Context = 60;
        var from = Math.Max(0, stored.AsSpan().CommonPrefixLength(played) - Context);
        return $"stored {Part(stored)}, played {Part(played)}";

        string Part(string text) => text[from..Math.Min(text.Length, from + 2 * Context)];
    }

    void RememberSave(float deltaTime)
    {
        if (!LoginSystem.m_inited)
        {
            lastSecond.Clear();
            return;
        }
        lastSecond.Enqueue(IdleClocks.Replace(Json.Write(Player.data), ""));
        if (lastSecond.Count > FramesInASecond)
            lastSecond.Dequeue();
    }

    void Kill(HeadlessGame game, Monkey monkey)
    {
        var stored = IdleClocks.Replace(LocalStorage.Read(G.SAVE_PLAYER) ?? "", "");
        if (lastSecond.Count == FramesInASecond && !lastSecond.Contains(stored))
            Findings.Add("more than a second of the save is lost: " + Difference(stored, lastSecond.Peek()));
        var wave = SceneManager.getFightScene() is { mode: not EFightMode.WeaponTest } fight
            && Fight.data is { canResume: true } ? fight.waveId : 0;

        monkey.Restart(crash: true);
        if (!game.TryRunUntil(() => !FirstStart.IsShowing || game.Panel<UICloudSaveChoose>() != null))
            Findings.Add("the game does not load: " + string.Join('\n', game.Errors));
        if (wave == 0 || FirstStart.IsShowing)
            return;
        InBattle++;
        if (SceneManager.getFightScene()?.waveId is var resumed && resumed != wave)
            Findings.Add($"a battle cut short in wave {wave} came back in wave {resumed}");
    }
}
