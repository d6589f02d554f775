/*
 * Builds the subcommands of endure and turns what a trial found into the value the command
 * returns. A method marked with DevCommand only declares a command and its options; the trial is
 * made and run later, when the command's action is invoked. The visible commands run a trial in
 * this process and pass its findings and figures to Report. The hidden ones are entry points for
 * child processes: they hand their arguments straight to the game or worker code and bypass
 * Report. Their names are public constants, so that the code that starts a child and the command
 * line that parses it agree.
 */
using System.CommandLine;

namespace Palisade.Dev;

/// <summary><c>./dev endure</c>: what happens to a game only after long use or bad luck.</summary>
public static class EndureCommand
{
    /// <summary>
    /// Here times counts kills, 200 unless --times says otherwise. The result carries only the
    /// number of findings, because Report prints their texts.
    /// </summary>
    [DevCommand("endure")]
    static Command Kills() => Create("kills", "Cuts the power at random moments of play.", 200, (times, seed) =>
    {
        var trial = new KillTrial(seed);
        trial.Run(times);
        var result = new { trial.Kills, trial.InBattle, trial.DuringWrite, findings = trial.Findings.Count };
        return Report(trial.Findings, result);
    });

    /// <summary>The game that <c>endure kills</c> starts in a process of its own, and kills.</summary>
    public const string KilledGameName = "killed-game";

    /// <summary>
    /// Hidden from the help but still parsed like any other command. Both required options are
    /// checked before the action runs, which is why their values are taken as not null below.
    /// </summary>
    [DevCommand("endure")]
    static Command Killed()
    {
        var folder = new Option<string>("--data-dir") { HelpName = "DIR", Required = true };
        var installation = new Option<int>("--installation") { HelpName = "N", Required = true };
        var seed = new Option<int>("--seed") { HelpName = "N", DefaultValueFactory = _ => 1 };
        // Nullable, so that a clock left out differs from one set to 0: the first gives Play null,
        // the second a UTC time at tick zero.
        var clock = new Option<long?>("--clock") { HelpName = "TICKS" };
        var command = new Command(KilledGameName, "Plays until it is killed.") { folder, installation, seed, clock };
        command.Hidden = true;
        command.SetAction(given => KilledGame.Play(
            given.GetValue(folder)!,
            given.GetValue(installation),
            given.GetValue(seed),
            given.GetValue(clock) is { } ticks ? new DateTime(ticks, DateTimeKind.Utc) : null));
        return command;
    }

    [DevCommand("endure")]
    static Command Damage() => Create("damage", "Starts on damaged copies of the stored files.", 200, (times, seed) =>
    {
        // The four passes share one trial, so its counters add up over them. A finding already
        // reported for a key is not listed again by a later pass.
        var trial = new DamageTrial(seed);
        // First, while the process holds little else: the peak of its memory is then that of the starts on backups.
        trial.RunBackupPlants();
        trial.RunListed();
        // Of the four passes, only this one is given --times. Its damage is drawn from the seed,
        // so the same seed and count choose the same damage as long as the stored files are the
        // same.
        trial.Run(times);
        // The length of this pass does not depend on --times. Flipped bits alone give up to 2048 x
        // 8 = 16384 plants for a key, so up to 49152 for the three keys; plants that read the same
        // share one start.
        trial.RunPlants();
        // Cases exceeds copies, since planted files are counted too, and Starts can be lower than
        // Cases where an outcome was recalled.
        return Report(trial.Findings, new
        {
            copies = times, trial.Cases, trial.Starts, trial.Refused,
            trial.Overwritten, trial.Silent, trial.Hangs, trial.Crashes, trial.BackupPeakMb, trial.BackupAllocatedMb,
            trial.ListCases, trial.RealStarts, trial.PeakMb, trial.BesideChanged, trial.ListHangs, trial.ListCrashes,
            findings = trial.Findings.Count,
        });
    });

    /// <summary>
    /// One of the times is a round here, and the usual 12 is far below that of the other counted
    /// commands.
    /// </summary>
    [DevCommand("endure")]
    static Command Claim() => Create("claim", "Touches a running game's files and starts a second game on them.", 12,
        (times, seed) =>
        {
            var trial = new ClaimTrial(seed);
            trial.Run(times);
            return Report(trial.Findings, new
            {
                rounds = times, trial.Refused, trial.Beside, trial.Overwritten, trial.Hangs, trial.Crashes,
                trial.SlowestStopMs, findings = trial.Findings.Count,
            });
        });

    /// <summary>
    /// Here times is the length of a single run, the battles fought in a row, and not a number of
    /// separate trials.
    /// </summary>
    [DevCommand("endure")]
    static Command Battles() => Create("battles", "Weighs the memory over battles in a row.", 50, (times, seed) =>
    {
        var trial = new BattlesTrial(seed);
        trial.Run(times);
        return Report(trial.Findings, new { battles = times, trial.WarmMb, trial.LastMb, findings = trial.Findings.Count });
    });

    /// <summary>
    /// Measured in minutes, which may be a fraction such as 0.5, so Create with its whole count of
    /// times does not fit.
    /// </summary>
    [DevCommand("endure")]
    static Command Windows()
    {
        var minutes = new Option<double>("--minutes") { HelpName = "N", DefaultValueFactory = _ => 10 };
        var seed = new Option<int>("--seed") { HelpName = "N", DefaultValueFactory = _ => 1 };
        var command = new Command("window", $"Plays {WindowTrial.Games} games at once in windows that are resized.")
        {
            minutes, seed,
        };
        command.SetAction(given =>
        {
            var trial = new WindowTrial(given.GetValue(seed));
            trial.Run(given.GetValue(minutes));
            var result = new
            {
                games = WindowTrial.Games, minutes = given.GetValue(minutes), trial.Crashes, trial.Errors, trial.Waves,
            };
            // Crashes and Errors are figures only; the command fails through an entry in Findings.
            return Report(trial.Findings, result);
        });
        return command;
    }

    /// <summary>The game that <c>endure window</c> starts in a process of its own, with a window.</summary>
    public const string WindowedGameName = "windowed-game";

    /// <summary>
    /// The minutes are required here although the visible window command defaults to 10: a child
    /// must be told how long to play.
    /// </summary>
    [DevCommand("endure")]
    static Command Windowed()
    {
        var folder = new Option<string>("--data-dir") { HelpName = "DIR", Required = true };
        var seed = new Option<int>("--seed") { HelpName = "N", DefaultValueFactory = _ => 1 };
        var minutes = new Option<double>("--minutes") { HelpName = "N", Required = true };
        var command = new Command(WindowedGameName, "Fights in a window for that many minutes.")
        {
            folder, seed, minutes,
        };
        command.Hidden = true;
        command.SetAction(given =>
            WindowTrial.Play(given.GetValue(folder)!, given.GetValue(seed), given.GetValue(minutes)));
        return command;
    }

    /// <summary>
    /// Takes neither a count nor a seed, so the parse result is ignored.
    /// </summary>
    [DevCommand("endure")]
    static Command Surroundings()
    {
        var command = new Command("surroundings", "Starts the real game in odd surroundings, from names to streams.");
        command.SetAction(_ =>
        {
            var trial = new SurroundingsTrial();
            trial.Run();
            return Report(trial.Findings, new
            {
                trial.Cases, trial.Refused, trial.Played, trial.Restarts, findings = trial.Findings.Count,
            });
        });
        return command;
    }

    [DevCommand("endure")]
    static Command Values()
    {
        // Half the processors, but at least one: 8 give 4, while a single one gives 1 / 2 = 0 in
        // whole numbers and is raised to 1.
        var workers = new Option<int>("--workers")
        {
            HelpName = "N", Description = "Games played side by side, each in a process of its own.",
            DefaultValueFactory = _ => Math.Max(1, Environment.ProcessorCount / 2),
        };
        var only = new Option<string?>("--only") { HelpName = "TEXT", Description = "Only fields whose path holds it." };
        var seed = new Option<int>("--seed") { HelpName = "N", DefaultValueFactory = _ => 1 };
        var command = new Command("values", "Tries every described field with the values that break code.")
        {
            workers.AboveZero(), only, seed,
        };
        command.SetAction(given =>
        {
            // Started before the trial is built, so the reported seconds include its setup. The
            // cast drops the fraction: 59.9 becomes 59.
            var clock = System.Diagnostics.Stopwatch.StartNew();
            var trial = new ValuesTrial(given.GetValue(workers), given.GetValue(only), given.GetValue(seed));
            trial.Run();
            return Report(trial.Findings, new
            {
                trial.Fields, trial.Cases, findings = trial.Findings.Count, seconds = (int)clock.Elapsed.TotalSeconds,
                trial.PeakMb, trial.Heaviest, trial.Won, trial.Refused, trial.Repaired, trial.Hangs, trial.Crashes,
                trial.RealStarts, trial.RealPeakMb, trial.GrownBytes, trial.RealHubPeakMb,
            });
        });
        return command;
    }

    /// <summary>The process of <c>endure values</c> that plays the cases that it is given.</summary>
    public const string ValueWorkerName = "value-worker";

    /// <summary>
    /// The folder is a positional argument, not an option as in the other child commands, so a
    /// caller passes it without a name before it.
    /// </summary>
    [DevCommand("endure")]
    static Command ValueWorkerCommand()
    {
        var folder = new Argument<string>("folder");
        var command = new Command(ValueWorkerName, "Plays the cases whose numbers it reads.") { folder };
        command.Hidden = true;
        command.SetAction(given => ValueWorker.Serve(given.GetValue(folder)!));
        return command;
    }

    /// <summary>
    /// Without --shots the trial is given null rather than a default folder.
    /// </summary>
    [DevCommand("endure")]
    static Command Bag()
    {
        var shots = new Option<string?>("--shots") { HelpName = "DIR", Description = "Pictures of the lists go here." };
        var command = new Command("bag", "Opens the screens that list the bag, full and as the sample has it.")
        {
            shots,
        };
        command.SetAction(given =>
        {
            var trial = new BagTrial();
            trial.Run(given.GetValue(shots));
            return Report(trial.Findings, new
            {
                trial.PeakMb, trial.EmptyPeakMb, trial.InBag, findings = trial.Findings.Count,
            });
        });
        return command;
    }

    /// <summary>The game that <c>endure bag</c> starts in a process of its own, with a window.</summary>
    public const string BagGameName = "bag-game";

    /// <summary>
    /// Here --shots is declared as a path, whereas the visible bag command takes a folder under the
    /// same name.
    /// </summary>
    [DevCommand("endure")]
    static Command BagGame()
    {
        var folder = new Option<string>("--data-dir") { HelpName = "DIR", Required = true };
        var shots = new Option<string?>("--shots") { HelpName = "PATH" };
        var command = new Command(BagGameName, "Opens the screens that list the bag in a window.") { folder, shots };
        command.Hidden = true;
        command.SetAction(given => BagTrial.Play(given.GetValue(folder)!, given.GetValue(shots)));
        return command;
    }

    /// <summary>
    /// Shared by the commands that need only a count and a seed. Both reach run as plain ints, the
    /// count first, so a lambda that swaps them still compiles. For example, endure kills --times 5
    /// calls run(5, 1), and without options run(200, 1). What run returns becomes the exit code.
    /// </summary>
    static Command Create(string name, string description, int usualTimes, Func<int, int, int> run)
    {
        var times = new Option<int>("--times") { HelpName = "N", DefaultValueFactory = _ => usualTimes };
        var seed = new Option<int>("--seed") { HelpName = "N", DefaultValueFactory = _ => 1 };
        var command = new Command(name, description) { times.AboveZero(), seed };
        command.SetAction(given => run(given.GetValue(times), given.GetValue(seed)));
        return command;
    }

    /// <summary>
    /// Prints the findings one to a line before the result. Passing depends on the list alone: a
    /// figure in the result cannot fail a command unless its trial also adds a finding.
    /// </summary>
    static int Report(List<string> findings, object result)
    {
        findings.ForEach(Console.WriteLine);
        return DevCommand.Report(result, passed: findings.Count == 0);
    }
}
