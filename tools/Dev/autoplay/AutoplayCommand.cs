using System.CommandLine;

namespace Palisade.Dev;

/// <summary><c>./dev autoplay</c>: a scripted player plays the real game on the headless host.</summary>
static class AutoplayCommand
{
    const int ErrorsShown = 20;

    [DevCommand]
    static Command Create()
    {
        var mode = new Option<AutoplayMode>("--mode") { Description = "What to play.", Required = true };
        var seed = new Option<int>("--seed") { Description = "Fixes every draw.", DefaultValueFactory = _ => 1 };
        var workers = new Option<int>("--workers") { Description = "Threads for jobs.", DefaultValueFactory = _ => 1 };
        workers.Validators.Add(given =>
        {
            if (given.Tokens is [var token] && int.TryParse(token.Value, out var count) && count < 1)
                given.AddError("--workers must be at least 1.");
        });
        var command = new Command("autoplay", "Plays by taps and drags, and reports how it went.")
        {
            mode, seed, workers,
        };
        command.SetAction(given => Run(
            given.GetValue(mode), new GameSetup { Seed = given.GetValue(seed), Workers = given.GetValue(workers) }));
        return command;
    }

    static int Run(AutoplayMode mode, GameSetup setup)
    {
        using var game = Autoplay.Enter(mode, setup);
        var outcome = new BattleOutcome(Won: false, 0, 0, 0, 0, 0);
        try
        {
            outcome = new BattlePlayer(game) { WaveBegan = ShowProgress }.Play();
        }
        catch (InvalidOperationException stuck)
        {
            game.Errors.Insert(0, stuck.ToString());
        }

        foreach (var error in game.Errors.Distinct().Take(ErrorsShown))
            Console.WriteLine("error: " + error);
        var summary = new
        {
            won = outcome.Won,
            waves = outcome.Waves,
            stage = StageSystem.getBestPassed()?.Idx ?? 0,
            kills = outcome.Kills,
            frames = Clock.Frame,
            errors = game.Errors.Count,
            hash = outcome.Hash.ToString("x16"),
        };
        return DevCommand.Report(summary, passed: game.Errors.Count == 0);
    }

    static void ShowProgress(SceneFight fight) => Console.Error.WriteLine(
        $"wave {fight.waveId,3} at {Clock.RealTime,4:F0} s: wall {UITransfer.CurHp:F0}/{UITransfer.MaxHp:F0}, "
        + $"level {fight.level}, scrap {fight.material}, {fight.items.Count} items, "
        + $"guns {string.Join(' ', fight.gunList.Select(gun => $"{gun.id}:{gun.rarity}"))}");
}
