/*
 * Measures how long the game takes to start, then the frame time, draw calls and memory of the
 * small battle as it is drawn. Run has StartWatch launch the game in a process of its own, then
 * plays one StagedBattle through undrawn, warm-up and timed frames. Its local functions gather
 * drawCalls and mainThreadMs as they play. If passes are asked for, the same battle plays on in
 * TimePasses, whose times are reported but not judged.
 */
using System.CommandLine;
using System.Diagnostics;

namespace Palisade.Dev;

/// <summary>Times the small staged battle, played and drawn in a window.</summary>
static class DrawBench
{
    const int UndrawnFrames = 900, WarmUpFrames = 120, TimedFrames = 400;
    const double AllowedP50Ms = 16.7, AllowedDrawCalls = 100, AllowedStartMs = 3000, AllowedPeakMb = 500;

    [DevCommand("bench")]
    static Command Draw()
    {
        var picture = new Option<string>("--picture") { Description = "A PNG file for the last frame." };
        var passes = new Option<bool>("--passes")
        {
            Description = "Also times each pass of the drawing, in frames that wait for every pass to finish.",
        };
        var command = new Command("draw", "Times the small battle in a 1280x720 window.") { picture, passes };
        command.SetAction(given => Run(given.GetValue(picture), given.GetValue(passes)));
        return command;
    }

    static int Run(string? picture, bool passes)
    {
        var (startMs, startPeakMb) = StartWatch.Measure();
        using var studio = new Studio();

        using var battle =
            new StagedBattle(StagedBattle.SmallMonsters, StagedBattle.SmallBullets, Environment.ProcessorCount);
        // Brings the battle to its full numbers before anything is drawn, as Step tops up monsters
        // and bullets.
        FrameTimes.Of(UndrawnFrames, battle.Step);
        var drawCalls = 0;
        FrameTimes.Of(WarmUpFrames, Frame);
        // Sized in advance, since growing the list inside TimedFrame would count towards
        // BytesPerFrame.
        var mainThreadMs = new List<double>(TimedFrames);
        var times = FrameTimes.Of(TimedFrames, TimedFrame);
        if (picture != null)
            studio.Snap(picture);

        // The hungrier process counts: 300 MB in the started game and 420 here give 420.
        var peakMb = Math.Max(startPeakMb, Process.GetCurrentProcess().PeakWorkingSet64 >> 20);
        mainThreadMs.Sort();
        var ownMs = mainThreadMs[TimedFrames / 2];
        // Without a usable thread time the report holds null, and the verdict does not depend on
        // it.
        double? mainThreadP50Ms = double.IsNaN(ownMs) ? null : Math.Round(ownMs, 3);
        // Comes after the timings and the peak are taken, because frames that wait for each pass
        // would distort them.
        var (passesMs, handOverMs) = passes ? TimePasses(studio, battle) : (null, null);
        var result = new
        {
            times.P50Ms, times.P99Ms, drawCalls, startMs, peakMb, times.BytesPerFrame, mainThreadP50Ms, passesMs,
            handOverMs,
        };
        return DevCommand.Report(result, times.P50Ms <= AllowedP50Ms && drawCalls <= AllowedDrawCalls
            && startMs <= AllowedStartMs && peakMb <= AllowedPeakMb && battle.Errors.Count == 0);

        void Frame()
        {
            battle.Step();
            studio.Present();
            // Keeps the highest count of any drawn frame, warm-up included, so one frame above the
            // limit fails the bench.
            drawCalls = Math.Max(drawCalls, studio.Renderer.DrawCalls);
        }

        void TimedFrame()
        {
            var began = ThreadClock.Ms;
            Frame();
            mainThreadMs.Add(ThreadClock.Ms - began);
        }
    }

    /// <summary>
    /// The average of each pass, and of the battle's own step on the processor; then the part of each pass spent
    /// handing it to the driver, before waiting for its pixels.
    /// </summary>
    static (IReadOnlyDictionary<string, double>, IReadOnlyDictionary<string, double>) TimePasses(
        Studio studio, StagedBattle battle)
    {
        var clock = studio.Renderer.Passes;
        double stepMs = 0;
        for (var i = 0; i < TimedFrames; i++)
        {
            var began = Stopwatch.GetTimestamp();
            battle.Step();
            stepMs += Stopwatch.GetElapsedTime(began).TotalMilliseconds;
            // On only around Present, so the battle's step stays outside the pass times.
            clock.On = true;
            studio.Present();
            clock.On = false;
        }
        var step = Math.Round(stepMs / TimedFrames, 3);
        // Adds the step to a copy, leaving the clock's own averages alone; 800 ms over 400 frames
        // reads as 2.
        return (new Dictionary<string, double>(clock.Averages) { ["Step"] = step }, clock.HandOverAverages);
    }
}
