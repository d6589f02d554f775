using System.Collections.Concurrent;
using System.Diagnostics;

namespace Palisade.Dev;

/// <summary>
/// Tries every field of the domain description with the values that break code: the least and greatest whole numbers,
/// -1, 0, NaN, the infinities and 1e308 where a number goes, a time past the server window, a million entries in a
/// list, a text of a million characters, and an id that no table holds. After each the game must start, open the hub,
/// win a battle by autoplay, and write back a save that it reads again as it stands. The cases come from the
/// description alone, and run on the headless game in processes of their own; a sample runs on the real game too.
/// </summary>
public sealed partial class ValuesTrial(int workers, string? only, int seed)
{
    /// <summary>Real time, far more than the heaviest case needs on a loaded machine.</summary>
    static readonly TimeSpan CasePatience = TimeSpan.FromMinutes(3);

    const int ProgressEvery = 100;

    readonly Lock gate = new();
    readonly ConcurrentQueue<int> waiting = [];
    readonly Dictionary<(string Field, string Problem), List<string>> found = [];
    readonly Dictionary<int, long> peaks = [];
    List<ValueCase> cases = [];
    int done;

    public List<string> Findings { get; } = [];

    public int Fields { get; private set; }

    public int Cases => cases.Count;

    /// <summary>Cases after whose start the battle from the hub was won.</summary>
    public int Won { get; private set; }

    /// <summary>Starts that refused a stored file holding what JSON cannot, with the card that names the file.</summary>
    public int Refused { get; private set; }

    /// <summary>Starts that logged a repair of the record that the value went into.</summary>
    public int Repaired { get; private set; }

    public int Hangs { get; private set; }

    public int Crashes { get; private set; }

    /// <summary>The most memory that the process of a case held, the tool's own part included.</summary>
    public long PeakMb { get; private set; }

    /// <summary>The heaviest case, by its peak.</summary>
    public string? Heaviest { get; private set; }

    public void Run()
    {
        Console.Error.WriteLine("making the sound files and the cases");
        var files = SoundFiles.Make();
        HeadlessBattle.StartShipped();
        var now = new DateTimeOffset(new HeadlessHost().WallClock).ToUnixTimeSeconds();
        foreach (var root in Domain.Roots.Where(root => ValueCarrier.Of(root.Name) is null))
            Findings.Add($"{root.Name}: no file or reply of the game carries this record, so its fields were not tried");
        var carried = Domain.Roots.Where(root => ValueCarrier.Of(root.Name) is not null).ToList();
        Fields = carried.Sum(root => Domain.Fields(root.Record)
            .Count(field => only == null || $"{root.Name}:{field.Path}".Contains(only, StringComparison.Ordinal)));
        // First the start on the files as they stand, which each case is judged beside.
        var sound = carried.DistinctBy(root => ValueRun.InBattle(root.Name)).Select(root => ValueCase.Sound(root.Name));
        cases =
        [
            .. sound, .. ValueCases.For(carried, now, only), .. AtBoundCases(carried, only), .. GrownCases(only),
            .. FullBagCases(only),
            .. PastBoundsCases(only),
            .. EntriesCases(only),
            .. GrantsCases(only),
        ];
        Console.Error.WriteLine($"{cases.Count} cases of {Fields} fields, on {workers} workers");

        var folder = Directory.CreateTempSubdirectory("palisade-values-").FullName;
        try
        {
            ValueWorker.Prepare(folder, files, cases);
            // The heaviest first, so that no worker is left with one at the end.
            foreach (var index in Enumerable.Range(0, cases.Count).OrderBy(index => IsHeavy(cases[index]) ? 0 : 1))
                waiting.Enqueue(index);
            var clock = Stopwatch.StartNew();
            var threads = Enumerable.Range(0, Math.Min(workers, Math.Max(1, cases.Count)))
                .Select(_ => new Thread(() => Serve(folder, clock)) { Name = "values worker" })
                .ToList();
            threads.ForEach(thread => thread.Start());
            threads.ForEach(thread => thread.Join());
            RunReal(files);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
            App.Abort();
        }

        foreach (var ((field, problem), values) in found.OrderBy(entry => entry.Key.Field, StringComparer.Ordinal))
            Findings.Add($"{field} = {string.Join(", ", values)}: {problem}");
    }

    static bool IsHeavy(ValueCase planted) =>
        planted.Kind is ValueKind.Million or ValueKind.MillionCharacters or ValueKind.Grown or ValueKind.FullBag
            or ValueKind.Entries or ValueKind.Grants;

    /// <summary>Hands cases to one worker process after another, and starts a new one after it hung or died.</summary>
    void Serve(string folder, Stopwatch clock)
    {
        var worker = new ValueWorker(folder);
        try
        {
            while (waiting.TryDequeue(out var index))
            {
                var outcome = worker.Play(index, CasePatience);
                if (outcome == null)
                {
                    Lost(index, worker);
                    worker.Dispose();
                    worker = new ValueWorker(folder);
                    continue;
                }

                Take(outcome, clock);
            }
        }
        finally
        {
            worker.Dispose();
        }
    }

    void Lost(int index, ValueWorker worker)
    {
        var hung = !worker.Process.HasExited;
        if (hung)
            worker.Process.Kill(entireProcessTree: true);
        worker.Process.WaitForExit();
        var problem = hung
            ? $"the case had not ended after {CasePatience.TotalMinutes:0} minutes of real time"
            : $"the process ended with {worker.Process.ExitCode}: {worker.LastErrors}";
        lock (gate)
        {
            Hangs += hung ? 1 : 0;
            Crashes += hung ? 0 : 1;
            Found(cases[index], problem);
            done++;
        }
    }

    void Take(ValueOutcome outcome, Stopwatch clock)
    {
        var planted = cases[outcome.Index];
        lock (gate)
        {
            done++;
            peaks[outcome.Index] = outcome.PeakMb;
            Won += outcome.Won == true ? 1 : 0;
            Refused += outcome.Refused ? 1 : 0;
            Repaired += outcome.Repaired ? 1 : 0;
            Hangs += outcome.Problems.Count(problem => problem.Contains("hangs", StringComparison.Ordinal));
            if (outcome.PeakMb > PeakMb)
                (PeakMb, Heaviest) = (outcome.PeakMb, planted.ToString());
            foreach (var problem in outcome.Problems)
                Found(planted, problem);
            if (done % ProgressEvery == 0 || done == cases.Count)
            {
                Console.Error.WriteLine(
                    $"{done} of {cases.Count} cases, {found.Count} findings, {clock.Elapsed.TotalSeconds:0} s");
            }
        }
    }

    /// <summary>Notes a problem; the values of a field that met the same problem make one finding.</summary>
    void Found(ValueCase planted, string problem)
    {
        var key = ($"{planted.Root}:{planted.Path}", problem);
        if (!found.TryGetValue(key, out var values))
            found[key] = values = [];
        values.Add(planted.Name.Length > 40 ? planted.Name[..40] + "..." : planted.Name);
    }
}
