using System.CommandLine;

namespace Palisade.Dev;

/// <summary><c>./dev endure</c>: what happens to a game only after long use or bad luck.</summary>
public static class EndureCommand
{
    [DevCommand("endure")]
    static Command Kills() => Create("kills", "Cuts the power at random moments of play.", 200, (times, seed) =>
    {
        var trial = new KillTrial(seed);
        trial.Run(times);
        return Report(trial.Findings, new { kills = times, trial.InBattle, findings = trial.Findings.Count });
    });

    [DevCommand("endure")]
    static Command Damage() => Create("damage", "Starts on damaged copies of the stored files.", 1000, (times, seed) =>
    {
        var trial = new DamageTrial(seed);
        trial.Run(times);
        return Report(trial.Findings, new { copies = times, trial.Refused, findings = trial.Findings.Count });
    });

    [DevCommand("endure")]
    static Command Battles() => Create("battles", "Weighs the memory over battles in a row.", 50, (times, seed) =>
    {
        var trial = new BattlesTrial(seed);
        trial.Run(times);
        return Report(trial.Findings, new { battles = times, trial.WarmMb, trial.LastMb, findings = trial.Findings.Count });
    });

    static Command Create(string name, string description, int usualTimes, Func<int, int, int> run)
    {
        var times = new Option<int>("--times") { HelpName = "N", DefaultValueFactory = _ => usualTimes };
        var seed = new Option<int>("--seed") { HelpName = "N", DefaultValueFactory = _ => 1 };
        var command = new Command(name, description) { times.AboveZero(), seed };
        command.SetAction(given => run(given.GetValue(times), given.GetValue(seed)));
        return command;
    }

    static int Report(List<string> findings, object result)
    {
        findings.ForEach(Console.WriteLine);
        return DevCommand.Report(result, passed: findings.Count == 0);
    }
}
