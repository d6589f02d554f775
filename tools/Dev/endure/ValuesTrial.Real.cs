using System.Globalization;
using System.Text.RegularExpressions;

namespace Palisade.Dev;

// A sample of the cases on the game's own executable: its memory, its stop by SIGTERM, and its log as a player has it.
public sealed partial class ValuesTrial
{
    /// <summary>The machine is shared: more games at once would only wait for each other.</summary>
    const int RealGamesAtOnce = 3;

    /// <summary>Real time for a start to log in and make its backup, far more than the heaviest save needs.</summary>
    static readonly TimeSpan LoginPatience = TimeSpan.FromSeconds(60);

    /// <summary>How long the game plays on after its login, before it is asked to stop.</summary>
    static readonly TimeSpan RealPlay = TimeSpan.FromSeconds(3);

    /// <summary>A warning or an error logged this often in one short start is logged over and over.</summary>
    const int RepeatedLines = 30;

    /// <summary>How many of the cases that held the most memory in process run on the real game too.</summary>
    const int HeaviestOnTheRealGame = 12;

    /// <summary>A line of the game's log: its time, its level, its text.</summary>
    [GeneratedRegex(@"^\d\d:\d\d:\d\d\.\d{3} (?<level>[IWE]) (?<text>.*)$")]
    private static partial Regex LogLine { get; }

    /// <summary>What the log writes in the place of an entry that came again at once, and how often it did.</summary>
    [GeneratedRegex(@"^The entry above was repeated (once more|(?<times>[\d,]+) more times)\.$")]
    private static partial Regex Repeats { get; }

    public int RealStarts { get; private set; }

    public long RealPeakMb { get; private set; }

    /// <summary>
    /// One case of each kind of value, chosen by the seed, the cases that held the most memory in process, and every
    /// list grown by play. The web API's replies are tried in process only: the real game would need a server to carry
    /// them.
    /// </summary>
    List<ValueCase> RealSample()
    {
        var stored = Enumerable.Range(0, cases.Count)
            .Where(index => ValueCarrier.Of(cases[index].Root) is StoredCarrier)
            .ToList();
        var dice = new Random(seed);
        var sample = stored.GroupBy(index => cases[index].Kind)
            .Select(kind => kind.ElementAt(dice.Next(kind.Count())))
            .ToList();
        sample.AddRange(stored.Except(sample)
            .OrderByDescending(index => peaks.GetValueOrDefault(index))
            .Take(HeaviestOnTheRealGame));
        sample.AddRange(stored.Except(sample).Where(index => cases[index].Kind == ValueKind.Grown));
        return [.. sample.Select(index => cases[index])];
    }

    void RunReal(SoundFiles sound)
    {
        var sample = RealSample();
        if (sample.Count == 0)
            return;
        GrowForTheRealGame(sample, sound);
        VirtualScreen.Enter();
        var started = 0;
        Parallel.ForEach(sample, new ParallelOptions { MaxDegreeOfParallelism = RealGamesAtOnce }, planted =>
        {
            var (problems, peakMb) = StartReal(planted, sound);
            lock (gate)
            {
                RealStarts++;
                RealPeakMb = Math.Max(RealPeakMb, peakMb);
                Hangs += problems.Count(problem => problem.Contains("did not stop", StringComparison.Ordinal)
                    || problem.Contains("no backup", StringComparison.Ordinal));
                problems.ForEach(problem => Found(planted, "on the real game, " + problem));
                Console.Error.WriteLine(
                    $"{++started} of {sample.Count} starts of the real game: {planted}, {peakMb} MB");
            }
        });
        StartRealHubs(sample, sound);
    }

    (List<string> Problems, long PeakMb) StartReal(ValueCase planted, SoundFiles sound)
    {
        var (files, _) = ValueRun.Installed(planted, sound);
        var inData = files.ToDictionary(file => $"{DataFiles.Storage.Name}/{file.Key}", file => file.Value);
        using var installation = new ListedInstallation(inData);
        installation.NoteBeside();
        var problems = new List<string>();
        long peakMb;
        using (var game = new RealGame(installation.Data))
        {
            var loggedIn = SpinWait.SpinUntil(
                () => game.Process.HasExited || RealGame.HasBackup(installation.Data), LoginPatience);
            // A stored file that is no JSON is refused at the boot screen, which makes no backup.
            if (!loggedIn && !planted.OutsideJson)
                problems.Add($"the game made no backup within {LoginPatience.TotalSeconds:0} s");
            if (!game.Process.HasExited)
                Thread.Sleep(RealPlay);
            problems.AddRange(game.StopJudged(out var byItself, out _));
            if (byItself && !planted.OutsideJson)
                problems.Add("the start stopped by itself: " + game.Errors.Split('\n')[0]);
            peakMb = game.PeakMb;
        }

        if (peakMb > ValueRun.PeakBoundMb)
            problems.Add($"the game held {peakMb} MB");
        if (installation.BesideChange() is { } beside)
            problems.Add("the folder beside the data folder changed: " + beside);
        problems.AddRange(LogProblems(Path.Combine(installation.Data, DataFiles.Log.Name)));
        foreach (var root in Domain.Roots)
        {
            if (ValueCarrier.Of(root.Name) is not StoredCarrier stored)
                continue;
            var path = Path.Combine(installation.Data, stored.File.Name);
            if (!File.Exists(path) || (files.TryGetValue(stored.Key, out var before)
                && before.AsSpan().SequenceEqual(File.ReadAllBytes(path))))
                continue;
            // The repair that judges the file logs, and reads the tables, as the one game of this process.
            lock (gate)
            {
                if (ValueRun.StoredProblem(root, stored, File.ReadAllBytes(path)) is { } problem)
                    problems.Add($"the {root.Name} file written back {problem}");
            }
        }

        return (problems, peakMb);
    }

    /// <summary>Careless exceptions in the game's log, and warnings or errors that it logs over and over.</summary>
    static IEnumerable<string> LogProblems(string log)
    {
        if (!File.Exists(log))
            return ["the game wrote no log"];
        var text = File.ReadAllText(log);
        var problems = new List<string>();
        if (ValueRun.CarelessException(text) is { } careless)
            problems.Add(careless);
        var counts = new Dictionary<string, long>();
        string? last = null;
        var lines = text.Split('\n').Select(line => LogLine.Match(line.TrimEnd('\r'))).Where(line => line.Success);
        foreach (var line in lines)
        {
            var (level, entry) = (line.Groups["level"].Value, line.Groups["text"].Value);
            if (Repeats.Match(entry) is { Success: true } repeated && last != null)
                counts[last] += Times(repeated.Groups["times"].Value);
            else if (level != "I")
                counts[last = entry] = counts.GetValueOrDefault(entry) + 1;
            else
                last = null;
        }

        return problems.Concat(counts.Where(entry => entry.Value >= RepeatedLines).Take(3)
            .Select(entry => $"logged {entry.Value} times: {entry.Key}"));
    }

    /// <summary>How many more times an entry came, by the log's words: none for "once more".</summary>
    static long Times(string more) =>
        more == "" ? 1 : long.Parse(more, NumberStyles.AllowThousands, CultureInfo.InvariantCulture);
}
