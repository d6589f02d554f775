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
        FrameTimes.Of(UndrawnFrames, battle.Step);
        var drawCalls = 0;
        FrameTimes.Of(WarmUpFrames, Frame);
        var times = FrameTimes.Of(TimedFrames, Frame);
        if (picture != null)
            studio.Snap(picture);

        var peakMb = Math.Max(startPeakMb, Process.GetCurrentProcess().PeakWorkingSet64 >> 20);
        var passesMs = passes ? TimePasses(studio, battle) : null;
        var result = new { times.P50Ms, times.P99Ms, drawCalls, startMs, peakMb, times.BytesPerFrame, passesMs };
        return DevCommand.Report(result, times.P50Ms <= AllowedP50Ms && drawCalls <= AllowedDrawCalls
            && startMs <= AllowedStartMs && peakMb <= AllowedPeakMb && battle.Errors.Count == 0);

        void Frame()
        {
            battle.Step();
            studio.Present();
            drawCalls = Math.Max(drawCalls, studio.Renderer.DrawCalls);
        }
    }

    /// <summary>The average of each pass, and of the battle's own step on the processor.</summary>
    static IReadOnlyDictionary<string, double> TimePasses(Studio studio, StagedBattle battle)
    {
        var clock = studio.Renderer.Passes;
        double stepMs = 0;
        for (var i = 0; i < TimedFrames; i++)
        {
            var began = Stopwatch.GetTimestamp();
            battle.Step();
            stepMs += Stopwatch.GetElapsedTime(began).TotalMilliseconds;
            clock.On = true;
            studio.Present();
            clock.On = false;
        }
        return new Dictionary<string, double>(clock.Averages) { ["Step"] = Math.Round(stepMs / TimedFrames, 3) };
    }
}
