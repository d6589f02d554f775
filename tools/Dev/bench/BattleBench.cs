using System.CommandLine;

namespace Palisade.Dev;

/// <summary>Times whole headless frames of a busy battle, and of one ten times as large.</summary>
static class BattleBench
{
    const int LargeFactor = 10;
    const int SmallFrames = 3600, LargeFrames = 900;
    const double AllowedP50Ms = 1, AllowedP99Ms = 3, AllowedGrowth = 12;

    /// <summary>What the small battle may allocate in all its frames that change no text together.</summary>
    const long AllowedQuietBytes = 0;

    /// <param name="Monsters">The mean number alive at the end of a frame; <paramref name="Bullets"/> likewise.</param>
    /// <param name="QuietFrames">The frames that changed no text, which <paramref name="QuietBytes"/> covers.</param>
    sealed record Result(
        int Monsters, int Bullets, double P50Ms, double P99Ms, double CpuMsPerFrame, long BytesPerFrame,
        int QuietFrames, long QuietBytes, int Errors);

    /// <summary>How many of the costliest systems <c>--systems</c> lists.</summary>
    const int SystemsListed = 15;

    [DevCommand("bench")]
    static Command Battle()
    {
        var systems = new Option<bool>("--systems") { Description = "Also lists the costliest systems of each size." };
        var command = new Command("battle", "Times frames with 150 monsters and 500 bullets, then ten times both.")
        {
            systems,
        };
        command.SetAction(parsed => Run(parsed.GetValue(systems)));
        return command;
    }

    static int Run(bool listSystems)
    {
        var (small, large) = (Measure(1, SmallFrames, listSystems), Measure(LargeFactor, LargeFrames, listSystems));
        var growth = Math.Round(large.P50Ms / small.P50Ms, 2);
        var passed = small is { P50Ms: <= AllowedP50Ms, P99Ms: <= AllowedP99Ms, QuietBytes: <= AllowedQuietBytes }
            && growth <= AllowedGrowth && small.Errors + large.Errors == 0;
        return DevCommand.Report(new { small, large, growth }, passed);
    }

    /// <param name="frames">How many are timed, after as many in which the crowd arrives and the pools fill.</param>
    /// <remarks>
    /// Only the game's frame is timed. Replacing the fallen and the landed before it, and counting them after it, stand
    /// in for the waves and are the bench's own work.
    /// </remarks>
    static Result Measure(int factor, int frames, bool listSystems)
    {
        var (monsters, bullets) = (StagedBattle.SmallMonsters * factor, StagedBattle.SmallBullets * factor);
        Console.Error.WriteLine($"{monsters} monsters, {bullets} bullets");
        using var battle = new StagedBattle(monsters, bullets, Environment.ProcessorCount);
        FrameTimes.Of(frames, battle.Step);

        var systems = listSystems ? BattleWorld.Current!.TimeSystems() : null;
        var (alive, flying) = (0, 0);
        var times = FrameTimes.Of(frames, battle.Frame, before: battle.Stage, after: () =>
        {
            alive += battle.LivingMonsters;
            flying += battle.FlyingBullets;
        });
        foreach (var (system, microseconds) in systems?.PerFrame(frames).Take(SystemsListed) ?? [])
            Console.Error.WriteLine($"  {system,-36} {microseconds,8:F1} us");
        battle.Errors.Distinct().ToList().ForEach(error => Console.WriteLine("error: " + error));
        return new(
            alive / frames, flying / frames, times.P50Ms, times.P99Ms, times.CpuMsPerFrame, times.BytesPerFrame,
            times.QuietFrames, times.QuietBytes, battle.Errors.Count);
    }
}
