/*
 * Builds the commands that play trial battles and judge the outcome. Each method carries the
 * DevCommand attribute and returns a Command whose action does nothing until it is invoked. An
 * action creates its own trial objects, runs them, prints what they found to standard output, and
 * returns the result of DevCommand.Report, given a summary and usually a pass flag. The trial must
 * run before its rows, findings or counts are read, and the commands share no state with each
 * other.
 */
using System.CommandLine;

namespace Palisade.Dev;

/// <summary><c>./dev trial</c>: plays the shipped content to see that each row does what it says.</summary>
static class TrialCommand
{
    /// <summary>
    /// Passes when no tried row is left unseen. A row also counts as unseen when its skill has no
    /// action or an error was logged in its battle, even if every expected sight showed. If the
    /// filter matches no row, nothing is tried and the report passes with zero rows.
    /// </summary>
    [DevCommand("trial")]
    static Command Skills()
    {
        var only = new Option<string?>("--only")
        {
            HelpName = "TEXT", Description = "Tries only the rows whose name holds this text.",
        };
        var command = new Command("skills", "Sees every item, hero skill and monster skill take effect in a battle.")
        {
            only,
        };
        command.SetAction(given =>
        {
            var text = given.GetValue(only);
            var trial = new SkillTrial();
            // A null filter tries everything. Otherwise the text is sought in the whole row name,
            // such as "hero 3 skill 12 (...)", so it can match the kind, an id or the skill's
            // name. Run asks the filter before playing, so rows left out cost no battle.
            trial.Run(text == null ? null : name => name.Contains(text, StringComparison.OrdinalIgnoreCase));
            var unseen = trial.Rows.Where(row => !row.Seen).ToList();
            unseen.ForEach(Console.WriteLine);
            return DevCommand.Report(
                new { rows = trial.Rows.Count, seen = trial.Rows.Count - unseen.Count, notSeen = unseen.Count },
                passed: unseen.Count == 0);
        });
        return command;
    }

    [DevCommand("trial")]
    static Command Guns()
    {
        var command = new Command("guns", "Fires each gun at one test wave, and compares it with its rarity's median.");
        command.SetAction(_ =>
        {
            var trial = new GunTrial();
            trial.Run();
            trial.Findings.ForEach(Console.WriteLine);
            // The least and most figures are ratios to the rarity's median: with a median of 200,
            // damages from 150 to 260 give 0.75 and 1.3. Min and Max throw on an empty set, so
            // each rarity needs at least one gun.
            var rarities = trial.Damage.ToDictionary(pair => pair.Key.ToString(), pair => new
            {
                median = Math.Round(trial.Median(pair.Key)),
                least = Math.Round(pair.Value.Values.Min() / trial.Median(pair.Key), 2),
                most = Math.Round(pair.Value.Values.Max() / trial.Median(pair.Key), 2),
            });
            // The gun count is read from the entry under key 1, which must therefore exist.
            return DevCommand.Report(new { guns = trial.Damage[1].Count, rarities, findings = trial.Findings.Count },
                passed: trial.Findings.Count == 0);
        });
        return command;
    }

    [DevCommand("trial")]
    static Command Wall()
    {
        var store = new Option<string?>("--store")
        {
            HelpName = "DIR", Description = "Stores a battle at the wall in this data folder instead, for ./play.",
        };
        var guns = new Option<int>("--guns") { Description = "How many guns the stored battle has.",
            DefaultValueFactory = _ => 6 }.AboveZero();
        var portrait = new Option<bool>("--portrait") { Description = "Stores the battle on a portrait screen." };
        var restOnly = new Option<bool>("--rest-only") { Description = "Plays only the waves with the camera at rest." };
        var command = new Command("wall",
            "Plays the boss wave on each battlefield with one to six guns, and counts the frames in which a gun or the"
            + " HUD hides a monster at the wall, and the muzzles that have no clear line over the stakes. Then plays the"
            + " first waves of the first mission and of a stage on each battlefield with the camera at rest, and counts"
            + " the frames in which a monster at the wall is not whole in the window, clear of the guns and the HUD.")
        {
            store, guns, portrait, restOnly,
        };
        command.SetAction(given =>
        {
            // Storing replaces the trials: this branch returns before any is created, so
            // --rest-only has no effect with --store. In turn, --guns and --portrait are read only
            // here.
            if (given.GetValue(store) is { } folder)
            {
                var screen = given.GetValue(portrait) ? Orientation.Portrait : Orientation.Landscape;
                WallTrial.StoreBattle(folder, screen, given.GetValue(guns));
                return DevCommand.Report(new { stored = folder, guns = given.GetValue(guns) });
            }
            var trial = new WallTrial();
            // The wall trial is created even when it is not played, because the notes, findings
            // and summary below read from it either way.
            if (!given.GetValue(restOnly))
            {
                trial.Run(Orientation.Landscape);
                trial.Run(Orientation.Portrait);
            }
            var rest = new RestTrial();
            rest.Run(Orientation.Landscape);
            rest.Run(Orientation.Portrait);
            trial.Notes.ForEach(Console.Error.WriteLine);
            trial.Findings.ForEach(Console.WriteLine);
            rest.Findings.ForEach(Console.WriteLine);
            var summary = new
            {
                battlefields = WallTrial.Stages.Length,
                battles = trial.Battles,
                frames = trial.Frames,
                monstersAtWall = trial.AtWall,
                behindStakes = trial.BehindStakes,
                hidden = trial.Hidden,
                worstShare = Math.Round(trial.Worst, 2),
                linesOfFire = trial.LinesOfFire,
                blockedLines = trial.Blocked,
                shots = trial.Shots,
                shotsThroughStakes = trial.Struck,
                restBattles = rest.Battles,
                restFrames = rest.Frames,
                restHidden = rest.Hidden,
                findings = trial.Findings.Count + rest.Findings.Count,
            };
            // Only the findings of both trials decide the result: two from one and one from the
            // other make three, and the command fails. Notes and the other counts are just
            // reported.
            return DevCommand.Report(summary, passed: summary.findings == 0);
        });
        return command;
    }
}
