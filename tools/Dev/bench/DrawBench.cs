using System.CommandLine;
using System.Diagnostics;

namespace Palisade.Dev;

/// <summary>Times the small staged battle, played and drawn in a window.</summary>
static class DrawBench
{
    const int UndrawnFrames = 900, WarmUpFrames = 120, TimedFrames = 400;
    const double AllowedP50Ms = 25, AllowedDrawCalls = 100;

    [DevCommand("bench")]
    static Command Draw()
    {
        var picture = new Option<string>("--picture") { Description = "A PNG file for the last frame." };
        var command = new Command("draw", "Times the small battle in a 1280x720 window.") { picture };
        command.SetAction(given => Run(given.GetValue(picture)));
        return command;
    }

    static int Run(string? picture)
    {
        using var studio = new Studio();
        var startMs = TimeToFirstBattle(studio);

        using var battle =
            new StagedBattle(StagedBattle.SmallMonsters, StagedBattle.SmallBullets, Environment.ProcessorCount);
        FrameTimes.Of(UndrawnFrames, battle.Step);
        var drawCalls = 0;
        FrameTimes.Of(WarmUpFrames, Frame);
        var times = FrameTimes.Of(TimedFrames, Frame);
        if (picture != null)
            studio.Snap(picture);

        var peakMb = Process.GetCurrentProcess().PeakWorkingSet64 >> 20;
        var result = new { times.P50Ms, times.P99Ms, drawCalls, startMs, peakMb, times.BytesPerFrame };
        return DevCommand.Report(
            result, times.P50Ms <= AllowedP50Ms && drawCalls <= AllowedDrawCalls && battle.Errors.Count == 0);

        void Frame()
        {
            battle.Step();
            studio.Present();
            drawCalls = Math.Max(drawCalls, studio.Renderer.DrawCalls);
        }
    }

    /// <summary>From the start of this process to the first picture after the boot screen, with no wait paced.</summary>
    static int TimeToFirstBattle(Studio studio)
    {
        using var game = HeadlessGame.Boot();
        studio.Present();
        return (int)(DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds;
    }
}
