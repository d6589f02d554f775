using System.Diagnostics;
using System.Reflection;
using System.Runtime.ExceptionServices;
using System.Runtime;
using System.Text.Json;
using System.Text.RegularExpressions;
using Palisade.Engine;

namespace Palisade.Dev;

/// <summary>How one case went: what broke, and what it took.</summary>
/// <param name="Refused">The start stopped at the boot screen, as it may for a file that is no JSON.</param>
/// <param name="Repaired">The start logged a repair of the record that the value went into.</param>
/// <param name="Won">Whether the battle that autoplay fought from the hub was won; null if none was fought.</param>
public sealed record ValueOutcome(
    int Index, List<string> Problems, bool Refused, bool Repaired, bool? Won, long PeakMb, double Seconds);

/// <summary>The files that every case starts from: a late game's, in the hub or in a battle that is stored.</summary>
public sealed record SoundFiles(
    SortedDictionary<string, byte[]> Calm, SortedDictionary<string, byte[]> InBattle)
{
    /// <summary>Made by the game itself, in this process.</summary>
    public static SoundFiles Make() =>
        new(DamageTrial.StoredFiles(inBattle: false), DamageTrial.StoredFiles(inBattle: true));
}

/// <summary>
/// Plays one case on the headless game: the start on the value, the hub, a battle won by autoplay, the save written
/// back and the game started again on it.
/// </summary>
public static partial class ValueRun
{
    /// <summary>The memory that any start may hold at its peak, whatever value a field holds.</summary>
    public const long PeakBoundMb = 600;

    /// <summary>
    /// A line logged at a warning or above in this many frames in a row comes every frame. One that the rules log at
    /// each pickup or kill comes often too, but with frames between.
    /// </summary>
    const int RepeatedLines = 100;

    /// <summary>Rounds in which the hub may greet the player with popups; more means that one comes back ever.</summary>
    const int MostGreetings = 40;

    const float HubSeconds = 1;

    /// <summary>The first stage, which a late game wins again by autoplay, and soonest.</summary>
    const int Stage = StageSystem.FIRST_MISSION_ITEM_ID;

    /// <summary>Says that a start changed a record read from outside.</summary>
    const string RepairLine = "Repaired ";

    [GeneratedRegex(@"(NullReference|OutOfRange|ArgumentNull|DivideByZero|Overflow|InvalidCast|Arithmetic|Format|"
        + @"KeyNotFound|StackOverflow|OutOfMemory|InvalidOperation)Exception[\s\S]*?:line \d+")]
    private static partial Regex Careless { get; }

    public static ValueOutcome Run(int index, ValueCase planted, SoundFiles sound)
    {
        var clock = Stopwatch.StartNew();
        var problems = new List<string>();
        var (refused, repaired, won) = (false, false, (bool?)null);
        var lines = new Dictionary<string, LineRun>();
        // A grown save is grown by a game of its own, before the peak is taken, so that the peak is the case's alone.
        if (planted.Kind == ValueKind.Grown)
            ValueGrowth.Files(planted, sound);
        if (planted.Kind == ValueKind.FullBag)
            ValuesTrial.InstalledFullBag(sound);
        FreeMemory();
        try
        {
            var (files, reply) = Installed(planted, sound);
            (refused, repaired, won) = Play(planted, files, reply, lines, problems);
        }
        catch (Exception exception)
        {
            // Each case starts a run of its own, so one that a frame threw out of leaves nothing for the next.
            problems.Add(Described(exception));
        }

        foreach (var (line, run) in lines.Where(line => line.Value.Longest >= RepeatedLines).Take(3))
            problems.Add($"logged {run.Count} times, in {run.Longest} frames in a row: {FirstLine(line)}");
        var peakMb = Process.GetCurrentProcess().PeakWorkingSet64 >> 20;
        if (peakMb > PeakBoundMb)
            problems.Add($"the game held {peakMb} MB");
        return new(index, problems, refused, repaired, won, peakMb, clock.Elapsed.TotalSeconds);
    }

    /// <summary>The stored files with the value in place, and the reply that carries it if a reply does.</summary>
    public static (SortedDictionary<string, byte[]> Files, (ReplyCarrier, string)? Reply) Installed(
        ValueCase planted, SoundFiles sound)
    {
        var root = Domain.Roots.Single(root => root.Name == planted.Root);
        var carrier = ValueCarrier.Of(planted.Root);
        var soundFiles = InBattle(planted.Root) ? sound.InBattle : sound.Calm;
        if (planted.Kind == ValueKind.None)
            return (soundFiles, null);
        if (planted.Kind == ValueKind.Grown)
            return (ValueGrowth.Files(planted, sound), null);
        if (planted.Kind == ValueKind.AtBound)
            return (ValuesTrial.InstalledAtBound(planted, sound), null);
        if (planted.Kind == ValueKind.FullBag)
            return (ValuesTrial.InstalledFullBag(sound), null);
        if (planted.Kind == ValueKind.PastBounds)
            return (ValuesTrial.InstalledPastBounds(planted, sound), null);
        if (planted.Kind == ValueKind.Entries)
            return (ValuesTrial.InstalledEntries(planted, sound), null);
        if (planted.Kind == ValueKind.Grants)
            return (ValuesTrial.InstalledGrants(planted, sound), null);
        var field = FieldOf(root, planted.Path);
        switch (carrier)
        {
            case StoredCarrier stored:
                var files = new SortedDictionary<string, byte[]>(soundFiles, StringComparer.Ordinal);
                var before = files[stored.Key];
                var text = ValuePlanting.Plant(
                    FileHelper.DecodeUTF8CopyTo(before), root.Record, planted, field, stored.File.MaxBytes);
                files[stored.Key] = FileHelper.WrapText(text, version: before[2]);
                return (files, null);
            case ReplyCarrier reply:
                var answer = reply.Json
                    ? ValuePlanting.Plant(reply.Sound, root.Record, planted, field, boundBytes: 0)
                    : planted.Text ?? "";
                return (sound.Calm, (reply, answer));
            default:
                throw new InvalidOperationException($"no file or reply of the game carries the {planted.Root} record");
        }
    }

    /// <summary>Whether the root's record is a battle, which the files of a game in a battle are planted with.</summary>
    public static bool InBattle(string root) => ValueCarrier.Of(root) is StoredCarrier { File: var file }
        && file == DataFiles.Fight;

    /// <summary>The described field at a case's path, which may go further down into its entries.</summary>
    public static DomainField FieldOf(DomainRoot root, string path)
    {
        var fields = Domain.Fields(root.Record);
        for (var at = path; ; at = at[..^2])
        {
            if (fields.FirstOrDefault(field => field.Path == at) is { } field)
                return field;
            if (!at.EndsWith("[]", StringComparison.Ordinal))
                throw new ArgumentException($"{root.Name} describes no field at {path}");
        }
    }

    static (bool Refused, bool Repaired, bool? Won) Play(ValueCase planted, SortedDictionary<string, byte[]> files,
        (ReplyCarrier Carrier, string Text)? reply, Dictionary<string, LineRun> lines, List<string> problems)
    {
        var setup = new GameSetup
        {
            BeforeBoot = booting =>
            {
                Log.Written += (level, text) => Count(lines, level, text);
                Directory.CreateDirectory(booting.StoredFile(""));
                foreach (var (key, bytes) in files)
                    File.WriteAllBytes(booting.StoredFile(key), bytes);
                if (reply is var (carrier, text))
                    WebCall.ServeLocally(new PlantedReplies(booting.Services.WebApi, carrier, text));
            },
        };
        using var game = HeadlessGame.Start(setup);
        // The start again reads what this one wrote, and asks the web API's stand-in as it stands.
        game.Setup = setup with
        {
            BeforeBoot = _ => Log.Written += (level, text) => Count(lines, level, text),
        };

        if (!Started(game, planted, problems, out var refused))
            return (refused, false, null);
        var repaired = game.LogLines.Exists(line => IsRepairOf(line, planted.Root));
        var anyRepair = game.LogLines.Find(line => line.StartsWith(RepairLine, StringComparison.Ordinal));
        if (planted.Kind == ValueKind.None && anyRepair is { } ordinary)
            problems.Add("the start repaired the sound files, whose values are all ordinary: " + FirstLine(ordinary));
        game.TryRunUntil(() => G.SceneManager.currentScene is SceneMainCity || SceneManager.getFightScene() != null);
        // The stored battle may have been lost when it was stored: it only has to come to its end.
        if (SceneManager.getFightScene() != null)
            Fought(game, "the stored battle", mustWin: false, problems, ValuesTrial.Watch(planted, game, problems));
        if (!ReachedHub(game, problems))
            return (false, repaired, null);
        if (planted.Kind == ValueKind.Grown)
            ValueGrowth.Judge(game, problems);
        if (planted.Kind == ValueKind.FullBag)
            ValuesTrial.WinAtAFullBag(game, problems);
        if (planted.Kind == ValueKind.Entries)
            ValuesTrial.MergeEntries(game, files, problems);
        if (planted.Kind == ValueKind.Grants)
            ValuesTrial.ClaimSeveral(game, planted, problems);
        var errorsJudged = game.Errors.Count;
        var won = FightFromHub(game, problems);
        if (planted.Kind == ValueKind.PastBounds)
            ValuesTrial.JudgePastBounds(game, files, problems);
        if (planted.Kind == ValueKind.AtBound)
            ValuesTrial.SpendTheDay(game, problems);
        var written = WriteBack(game, files, problems);
        var bag = planted.Kind is ValueKind.Entries or ValueKind.Grants;
        var held = bag ? ValuesTrial.HeldBeforeTheStart() : default;
        ReadAgain(game, written, problems);
        if (bag)
            ValuesTrial.JudgeTheStartAgain(held, game.Errors.Skip(errorsJudged), problems);
        problems.AddRange(game.Errors.Select(CarelessException).OfType<string>().Distinct().Take(3));
        return (false, repaired, won);
    }

    /// <summary>The first exception in the text that only careless code throws, with the place that threw it.</summary>
    public static string? CarelessException(string text) => Careless.Match(text) is { Success: true } match
        ? match.Value
        : null;

    static bool Started(HeadlessGame game, ValueCase planted, List<string> problems, out bool refused)
    {
        var ended = game.TryRunUntil(() => !FirstStart.IsShowing || GameDriver.ShowsLoadError);
        refused = GameDriver.ShowsLoadError;
        if (!ended)
        {
            problems.Add($"the start hangs on the boot screen for {GameDriver.DefaultPatience:0} s of play. "
                + FirstLine(game.Errors.FirstOrDefault() ?? ""));
            return false;
        }

        // A stored file that is no JSON is damaged, and its refusal with the card that names it is the rule.
        var outsideJson = planted.OutsideJson && ValueCarrier.Of(planted.Root) is StoredCarrier;
        if (refused && !outsideJson)
            problems.Add("the start stopped at the boot screen: " + FirstLine(game.Errors.FirstOrDefault() ?? ""));
        return !refused;
    }

    static bool ReachedHub(HeadlessGame game, List<string> problems)
    {
        if (!game.TryRunUntil(() => G.SceneManager.currentScene is SceneMainCity))
        {
            problems.Add($"the hub did not open, in {G.SceneManager.currentScene?.GetType().Name ?? "no scene"}");
            return false;
        }

        if (!SampleSave.ReachQuietHub(game, MostGreetings))
            problems.Add($"the hub greets with popups for more than {MostGreetings} rounds");
        game.Run(HubSeconds);
        return true;
    }

    /// <summary>The battle that autoplay fights from the hub; the stage is given again if the save lacks it.</summary>
    static bool? FightFromHub(HeadlessGame game, List<string> problems)
    {
        if (!ItemsSystem.hasEnoughItem(Stage, 1))
            ItemsSystem.addItem(Stage, 1, EReason.GM);
        var code = FightSystem.rpcEnterFight(Stage, Difficult.Normal, LeaderSystem.getInUseLeader());
        if (code != 1)
        {
            problems.Add($"the battle of stage {Stage} was refused with code {code}");
            return null;
        }

        return Fought(game, "the battle from the hub", mustWin: true, problems);
    }

    internal static bool? Fought(HeadlessGame game, string battle, bool mustWin, List<string> problems,
        Action<SceneFight>? waveBegan = null)
    {
        try
        {
            var outcome = new BattlePlayer(game) { WaveBegan = waveBegan }.Play();
            if (mustWin && !outcome.Won)
                problems.Add($"{battle} was lost by autoplay, in wave {outcome.Waves}");
            return outcome.Won;
        }
        catch (InvalidOperationException stuck)
        {
            // The player's message first, then the first error that the game logged, which tells why.
            var why = stuck.Message.Split('\n').Select(line => line.Trim()).Take(2);
            problems.Add($"{battle}: {string.Join(" ", why)}");
            return null;
        }
    }

    /// <summary>
    /// Writes what is pending, and checks each stored record that the session wrote: within its bound, readable, and
    /// in its domain, so that the next start takes it as it stands. Gives the roots whose files were written.
    /// </summary>
    static List<string> WriteBack(HeadlessGame game, SortedDictionary<string, byte[]> files, List<string> problems)
    {
        Player.save();
        GameMain.writePendingSaves();
        var written = new List<string>();
        foreach (var root in Domain.Roots)
        {
            if (ValueCarrier.Of(root.Name) is not StoredCarrier stored)
                continue;
            var path = game.StoredFile(stored.Key);
            if (!File.Exists(path) || (files.TryGetValue(stored.Key, out var before)
                && before.AsSpan().SequenceEqual(File.ReadAllBytes(path))))
                continue;
            written.Add(root.Name);
            if (StoredProblem(root, stored, File.ReadAllBytes(path)) is { } problem)
                problems.Add($"the {root.Name} file written back {problem}");
        }

        return written;
    }

    /// <summary>What is wrong with a stored record as written, or null.</summary>
    public static string? StoredProblem(DomainRoot root, StoredCarrier stored, byte[] bytes)
    {
        if (bytes.Length > stored.File.MaxBytes)
            return $"holds {bytes.Length} bytes, over its bound of {stored.File.MaxBytes}";
        var text = FileHelper.DecodeUTF8CopyTo(bytes);
        if (text is "" or "null")
            return null;
        try
        {
            var record = ReadAs(root.Record, text) ?? throw new JsonException("it holds null");
            var changes = Domain.Repair(record, root.Name + " as written");
            return changes == 0 ? null : $"holds {changes} values outside their domain";
        }
        catch (JsonException exception)
        {
            return "cannot be read: " + FirstLine(exception.Message);
        }
    }

    /// <summary>The record as the game reads it, through its own reader.</summary>
    static object? ReadAs(Type record, string text)
    {
        try
        {
            return typeof(Json).GetMethod(nameof(Json.Read))!.MakeGenericMethod(record).Invoke(null, [text]);
        }
        catch (TargetInvocationException invoked) when (invoked.InnerException is { } thrown)
        {
            ExceptionDispatchInfo.Throw(thrown);
            throw;
        }
    }

    static void ReadAgain(HeadlessGame game, List<string> written, List<string> problems)
    {
        var from = game.LogLines.Count;
        game.Restart();
        var ended = game.TryRunUntil(() => !FirstStart.IsShowing || GameDriver.ShowsLoadError);
        if (!ended || GameDriver.ShowsLoadError)
        {
            problems.Add("the start on the save written back " + (ended ? "stopped at the boot screen" : "hangs"));
            return;
        }

        var again = game.LogLines.Skip(from)
            .FirstOrDefault(line => written.Exists(root => IsRepairOf(line, root)));
        if (again != null)
            problems.Add("the start on the save written back repaired it again: " + FirstLine(again));
        if (!game.TryRunUntil(() => G.SceneManager.currentScene is SceneMainCity or SceneFight))
            problems.Add("the start on the save written back opened no scene");
    }

    /// <summary>Whether the line is one that the start logs of a repair of the root's record.</summary>
    static bool IsRepairOf(string line, string root) =>
        line.StartsWith($"{RepairLine}{root}.", StringComparison.Ordinal);

    static void Count(Dictionary<string, LineRun> lines, LogLevel level, string text)
    {
        if (level == LogLevel.Info)
            return;
        lock (lines)
            lines[text] = lines.GetValueOrDefault(text, LineRun.None).Seen(Clock.Frame);
    }

    /// <summary>How often a line came, and its longest run of frames in a row that each logged it.</summary>
    readonly record struct LineRun(int Count, int LastFrame, int Run, int Longest)
    {
        public static readonly LineRun None = new(0, int.MinValue, 0, 0);

        public LineRun Seen(int frame)
        {
            var run = frame == LastFrame ? Run : frame == LastFrame + 1 ? Run + 1 : 1;
            return new(Count + 1, frame, run, Math.Max(Longest, run));
        }
    }

    /// <summary>
    /// Gives back what an earlier case held, so that the peak of this one is its own: the heaviest cases hold hundreds
    /// of megabytes.
    /// </summary>
    static void FreeMemory()
    {
        // What the last game of this process held, a grown save's above all, is no part of the next start.
        StaticState.ResetAll();
        GC.WaitForPendingFinalizers();
        GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        DamageTrial.ResetPeakMemory();
    }

    static string FirstLine(string text) => text.Split('\n')[0].Trim();

    /// <summary>An exception that reached the trial: its type, message and the place that threw it.</summary>
    static string Described(Exception exception)
    {
        var place = exception.StackTrace?.Split('\n').FirstOrDefault()?.Trim();
        return $"{exception.GetType().Name} thrown out of the game: {FirstLine(exception.Message)} {place}";
    }
}
