using System.CommandLine;

namespace Palisade.Dev;

/// <summary>Times whole headless frames of a busy battle, and of one ten times as large.</summary>
static class BattleBench
{
    const int LargeFactor = 10;
    const int SmallFrames = 3600, LargeFrames = 900;
    const double AllowedP50Ms = 1.5, AllowedP99Ms = 4, AllowedBytes = 1024, AllowedGrowth = 12;

    /// <param name="Monsters">The mean number alive at the end of a frame; <paramref name="Bullets"/> likewise.</param>
    sealed record Result(int Monsters, int Bullets, double P50Ms, double P99Ms, long BytesPerFrame, int Errors);

    [DevCommand("bench")]
    static Command Battle()
    {
        var command = new Command("battle", "Times frames with 150 monsters and 500 bullets, then ten times both.");
        command.SetAction(_ => Run());
        return command;
    }

    static int Run()
    {
        var (small, large) = (Measure(1, SmallFrames), Measure(LargeFactor, LargeFrames));
        var passed = small is { P50Ms: <= AllowedP50Ms, P99Ms: <= AllowedP99Ms } && small.BytesPerFrame < AllowedBytes
            && large.P50Ms <= small.P50Ms * AllowedGrowth && small.Errors + large.Errors == 0;
        return DevCommand.Report(new { small, large }, passed);
    }

    /// <param name="frames">How many are timed, after as many in which the crowd arrives and the pools fill.</param>
    static Result Measure(int factor, int frames)
    {
        var (monsters, bullets) = (StagedBattle.SmallMonsters * factor, StagedBattle.SmallBullets * factor);
        Console.Error.WriteLine($"{monsters} monsters, {bullets} bullets");
        using var battle = new StagedBattle(monsters, bullets, Environment.ProcessorCount);
        FrameTimes.Of(frames, battle.Step);

        var (alive, flying) = (0, 0);
        var times = FrameTimes.Of(frames, () =>
        {
            battle.Step();
            alive += battle.LivingMonsters;
            flying += battle.FlyingBullets;
        });
        battle.Errors.Distinct().ToList().ForEach(error => Console.WriteLine("error: " + error));
        return new(
            alive / frames, flying / frames, times.P50Ms, times.P99Ms, times.BytesPerFrame,
            battle.Errors.Count);
    }
}
