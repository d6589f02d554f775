/*
 * Runs random play until a frame budget is spent, then turns what was recorded into a verdict. One
 * record and one generator serve all the installations, so frames, panels and findings add up
 * across them, and the same seed hands out the same installation seeds. Progress goes to standard
 * error, findings to standard output.
 */
using System.CommandLine;

namespace Palisade.Dev;

/// <summary><c>./dev monkey</c>: plays at random, and reports what broke.</summary>
public static class MonkeyCommand
{
    /// <summary>A long run is cut into installations of this many frames, on new and late saves in turn.</summary>
    const int FramesPerInstallation = 50_000;

    [DevCommand]
    public static Command Create()
    {
        var frames = new Option<int>("--frames") { Description = "How long to play.", HelpName = "N", Required = true };
        var seed = new Option<int>("--seed")
        {
            Description = "Seeds the game and the monkey.", HelpName = "N", DefaultValueFactory = _ => 1,
        };
        var command = new Command("monkey", "Plays with random taps, drags, restarts and clock jumps.")
        {
            frames.AboveZero(), seed,
        };
        command.SetAction(given => Run(given.GetValue(frames), given.GetValue(seed)));
        return command;
    }

    static int Run(int frames, int seed)
    {
        var record = new MonkeyRecord();
        var dice = new Random(seed);
        // Playing is what raises the record's frames. An installation finishes its last move and
        // may overshoot, which shortens what is left: after 50,010 of 60,000 frames, the next gets
        // 9,990.
        for (var turn = seed; record.Frames < frames; turn++)
        {
            var length = Math.Min(FramesPerInstallation, frames - record.Frames);
            // Parity alternates the saves: seed 1 begins on a new save, then a late one; seed 2
            // the other way round.
            Monkey.Play(record, length, dice.Next(), lateSave: turn % 2 == 0);
            Console.Error.WriteLine($"{record.Frames} of {frames} frames, {record.Opened.Count} panels");
        }

        foreach (var finding in record.Findings)
            Console.WriteLine(finding);
        var result = new
        {
            record.Taps,
            panels = record.Opened.Count,
            errors = record.Errors.Count,
            exceptions = record.Exceptions,
            stuck = record.Stuck.Count,
            record.Frames,
            record.Restarts,
            record.Opened,
            record.Unopened,
            outOfReach = MonkeyRecord.OutOfReach,
        };
        return DevCommand.Report(result, passed: !record.Findings.Any());
    }
}
