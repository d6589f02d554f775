namespace Palisade.Dev;

/// <summary>
/// Kills games that a monkey is playing in processes of their own, as a power cut would, with no chance to write
/// anything more. The next start must load, and have lost no more than the last second of the player's save and the
/// wave in progress.
/// </summary>
public sealed class KillTrial(int seed)
{
    const int KillsPerInstallation = 10;

    /// <summary>The machine is shared: more games at once would only wait for each other.</summary>
    const int GamesAtOnce = 4;

    readonly Random dice = new(seed);
    readonly Lock gate = new();
    int done;

    public List<string> Findings { get; } = [];

    /// <summary>How many kills were made and checked: fewer than asked when an installation could not go on.</summary>
    public int Kills => done;

    /// <summary>How many kills fell in a battle that had to be resumed.</summary>
    public int InBattle { get; private set; }

    /// <summary>How many kills cut a file short while it was being written.</summary>
    public int DuringWrite { get; private set; }

    public void Run(int kills)
    {
        var count = Math.Max((kills + KillsPerInstallation - 1) / KillsPerInstallation, Math.Min(GamesAtOnce, kills));
        var plans = Enumerable.Range(0, count)
            .Select(index => (Seed: dice.Next(), Kills: kills / count + (index < kills % count ? 1 : 0)))
            .ToList();

        // Made here, once, in this process: each game would otherwise play a whole career first.
        _ = SampleSave.File;
        var seen = new HashSet<string>();
        Parallel.For(0, count, new ParallelOptions { MaxDegreeOfParallelism = GamesAtOnce }, index =>
        {
            var (installationSeed, installationKills) = plans[index];
            var installation = new KilledInstallation(installationSeed, lateSave: index % 2 == 0, () => Tell(kills));
            installation.Run(installationKills);
            lock (gate)
            {
                Findings.AddRange(installation.Findings.Where(finding => seen.Add(MonkeyRecord.KindOf(finding))));
                InBattle += installation.InBattle;
                DuringWrite += installation.DuringWrite;
            }
        });
    }

    void Tell(int kills) => Console.Error.WriteLine($"{Interlocked.Increment(ref done)} of {kills} kills");
}
