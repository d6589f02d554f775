/*
 * Plays a whole career or a single battle on a headless game, depending on the mode, and turns the
 * result into progress lines, error lines and one summary. The options feed Run, which hands the
 * play to Career or BattlePlayer and gets progress back through the ShowStage and ShowWave
 * callbacks. Only errors decide whether the command passes, so a lost battle alone does not fail
 * it.
 */
using System.CommandLine;

namespace Palisade.Dev;

/// <summary><c>./dev autoplay</c>: a scripted player plays the real game on the headless host.</summary>
static class AutoplayCommand
{
    /// <summary>
    /// Limits the lines printed, not the count reported: 50 copies of one message print once but
    /// count as 50.
    /// </summary>
    const int ErrorsShown = 20;

    [DevCommand]
    static Command Create()
    {
        var mode = new Option<AutoplayMode>("--mode") { Description = "What to play.", Required = true };
        var seed = new Option<int>("--seed") { Description = "Fixes every draw.", DefaultValueFactory = _ => 1 };
        var workers = new Option<int>("--workers") { Description = "Threads for jobs.", DefaultValueFactory = _ => 1 };
        var idle = new Option<bool>("--no-upgrades") { Description = "In a career, claim and upgrade nothing." };
        var hardest = new Option<Difficult>("--through")
        {
            Description = "In a career, go on to play the stages again on Hard, or on Hard and then Evil.",
            DefaultValueFactory = _ => Difficult.Normal,
        };
        var command = new Command("autoplay", "Plays by taps and drags, and reports how it went.")
        {
            mode, seed, workers.AboveZero(), idle, hardest,
        };
        command.SetAction(given => Run(
            given.GetValue(mode),
            new GameSetup { Seed = given.GetValue(seed), Workers = given.GetValue(workers) },
            upgrades: !given.GetValue(idle),
            given.GetValue(hardest)));
        return command;
    }

    static int Run(AutoplayMode mode, GameSetup setup, bool upgrades, Difficult hardest)
    {
        using var game = Autoplay.Enter(mode, setup);
        // Built in every mode, since the reporting below reads its Battles and Findings, which
        // stay empty unless Play is called.
        var career = new Career(game, upgrades, hardest) { StageEnded = ShowStage, WaveBegan = ShowWave };
        List<BattleOutcome> battles = [];
        try
        {
            if (mode == AutoplayMode.Career)
                career.Play();
            else
                battles.Add(new BattlePlayer(game) { WaveBegan = ShowWave }.Play());
        }
        catch (InvalidOperationException stuck)
        {
            // Put first so that the reason play stopped is printed ahead of other errors. It also
            // makes the run fail.
            game.Errors.Insert(0, stuck.Message);
        }
        // Done after the catch, so battles finished before a career got stuck still count.
        battles.AddRange(career.Battles.Select(battle => battle.Outcome));

        // What a won career left in the bag counts as an error of its own.
        var errors = Autoplay.Faults(game).Concat(career.Findings).ToList();
        foreach (var error in errors.Distinct().Take(ErrorsShown))
            Console.WriteLine("error: " + error);
        var summary = new
        {
            won = battles is [.., { Won: true }],
            waves = battles.Sum(battle => battle.Waves),
            stage = StageSystem.getBestPassed()?.Idx ?? 0,
            kills = battles.Sum(battle => battle.Kills),
            frames = Clock.Frame,
            errors = errors.Count,
            hash = battles.LastOrDefault()?.Hash.ToString("x16"),
        };
        return DevCommand.Report(summary, passed: errors.Count == 0);
    }

    static void ShowStage(Difficult difficult, int stage, List<BattleOutcome> tries)
    {
        // Stage 1 comes once per difficulty, so each difficulty gets its own header.
        if (stage == 1)
            Console.WriteLine($"{difficult,-6} stage  tries  minutes  lowest wall  lost in waves");
        // For tries lost in waves 7 and 12 and then won, this gives "7 12" beside a count of 3.
        // Minutes and wall come from the last try alone.
        var losses = string.Join(' ', tries.Where(battle => !battle.Won).Select(battle => battle.Waves));
        Console.WriteLine(
            $"{stage,12}  {tries.Count,5}  {tries[^1].Minutes,7:F1}  {tries[^1].Wall * 100,10:F0}%  {losses}");
    }

    /// <summary>
    /// Goes to standard error, apart from the stage table on standard output.
    /// </summary>
    static void ShowWave(SceneFight fight) => Console.Error.WriteLine(
        $"wave {fight.waveId,3} at {Clock.RealTime,4:F0} s: wall {UITransfer.CurHp:F0}/{UITransfer.MaxHp:F0}, "
        + $"level {fight.level}, scrap {fight.material}, {fight.items.Count} items, "
        + $"guns {string.Join(' ', fight.gunList.Select(gun => $"{gun.id}:{gun.rarity}"))}");
}
