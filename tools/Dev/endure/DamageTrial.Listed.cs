using System.Diagnostics;
using System.Runtime;

namespace Palisade.Dev;

// Every file and folder of the game's list, each with every hostile thing in its place.
public sealed partial class DamageTrial
{
    /// <summary>The memory that any start may hold at its peak, whatever stands in a file's place.</summary>
    const long ListedPeakMb = 600;

    /// <summary>Real time, far more than a headless start on a sound save needs to reach the hub.</summary>
    static readonly TimeSpan ListedPatience = TimeSpan.FromSeconds(20);

    const int FreeingMilliseconds = 200;

    const string UnnamedKey = "probe";

    /// <summary>The name of a journal's twin that takes its place once it is full.</summary>
    const string JournalTwin = ".old";

    readonly Lock listedGate = new();

    /// <summary>How many of the list's files, each with one thing in its place, were tried; with the moved folder.</summary>
    public int ListCases { get; private set; }

    /// <summary>How many of them ran the game's own executable.</summary>
    public int RealStarts { get; private set; }

    /// <summary>The most resident memory that a start on a listed file held.</summary>
    public long PeakMb { get; private set; }

    /// <summary>Starts after which the folder beside the data folder was not as it had been.</summary>
    public int BesideChanged { get; private set; }

    public int ListHangs { get; private set; }

    public int ListCrashes { get; private set; }

    /// <summary>
    /// Tries each file and folder that the game's list names, with each hostile thing in its place: the files that
    /// the game reads in this process, the others on its real executable alongside, a few at a time.
    /// </summary>
    public void RunListed()
    {
        var sound = SoundInstallation();
        var unnamed = new List<DataFile>();
        var cases = ListedCase.All(sound.Keys, unnamed);
        foreach (var entry in unnamed)
            ReportListed(entry.Name, "", "no file of a sample game bears such a name, so it was not tried");

        var real = Task.Run(() => RunReal(cases.Where(listed => listed.Real).ToList(), sound));
        var inProcess = cases.Where(listed => !listed.Real).ToList();
        for (var i = 0; i < inProcess.Count; i++)
        {
            StartListed(inProcess[i], sound);
            if (i % 10 == 9)
                Console.Error.WriteLine($"{i + 1} of {inProcess.Count} listed files tried in this process");
        }

        real.Wait();
    }

    /// <summary>
    /// Every file that a late game leaves in its data folder after a backup, by its path from the folder, and a key
    /// that the game does not name, as one stored by hand while trying it out.
    /// </summary>
    static SortedDictionary<string, byte[]> SoundInstallation()
    {
        using var game = SampleSave.Boot();
        LocalStorage.Write(UnnamedKey, "stored by hand");
        LoginSystem.syncDataToCloud();
        game.Run(1);
        GameMain.writePendingSaves();
        var files = new SortedDictionary<string, byte[]>(StringComparer.Ordinal);
        foreach (var path in Directory.GetFiles(game.DataFolder, "*", SearchOption.AllDirectories))
            files[Path.GetRelativePath(game.DataFolder, path).Replace('\\', '/')] = File.ReadAllBytes(path);
        return files;
    }

    void StartListed(ListedCase listed, SortedDictionary<string, byte[]> sound)
    {
        // Without the player's own save, the start restores the newest backup, and so reads it.
        IReadOnlyDictionary<string, byte[]> files = listed.Entry == DataFiles.Backup
            ? sound.Where(file => file.Key != DataFiles.Player.Name).ToDictionary()
            : sound;
        using var installation = new ListedInstallation(files);
        if (listed.Hostile == Hostile.DeviceLink && !installation.DeviceMade)
        {
            ReportListed(listed.Relative, listed.Name, "no device can be made here, so it was not tried");
            return;
        }
        installation.Place(listed);
        var path = installation.PathOf(listed);

        // A huge file read by the start before must not count for this one: its memory goes back to the system.
        GC.WaitForPendingFinalizers();
        GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        ResetPeakMemory();
        var clock = Stopwatch.StartNew();
        var hung = 0;
        using var freer = new Timer(_ =>
        {
            if (clock.Elapsed < ListedPatience)
                return;
            Volatile.Write(ref hung, 1);
            ListedInstallation.FreePipe(path);
        }, null, FreeingMilliseconds, FreeingMilliseconds);

        string? crash, firstError;
        bool refused, ended;
        object? scene;
        using (var game = HeadlessGame.Start(new GameSetup { DataFolder = installation.Data }))
        {
            ended = game.TryRunUntil(() => !FirstStart.IsShowing || GameDriver.ShowsLoadError);
            refused = GameDriver.ShowsLoadError;
            if (ended && !refused && LoginSystem.m_inited)
                PlayWithWrites(game);
            scene = G.SceneManager.currentScene;
            crash = game.Errors.Select(error => Crash.Match(error)).FirstOrDefault(match => match.Success)?.Value;
            firstError = game.Errors.FirstOrDefault()?.Split('\n')[0];
            App.Stop();
        }

        var waited = clock.Elapsed >= ListedPatience || Volatile.Read(ref hung) != 0;
        freer.Dispose();
        ListedInstallation.FreePipe(path);
        var peakMb = Process.GetCurrentProcess().PeakWorkingSet64 >> 20;

        var problems = new List<string>();
        if (waited)
            problems.Add($"the start hangs: it had not ended after {ListedPatience.TotalSeconds:0} s of real time");
        else if (!ended)
            problems.Add($"the start hangs on the boot screen for {GameDriver.DefaultPatience:0} s of play. {firstError}");
        if (crash != null)
            problems.Add(crash);
        problems.AddRange(Expected(listed, refused, scene is SceneMainCity or SceneFight));
        Judge(listed, listed.Name, installation, problems, peakMb);
        Console.Error.WriteLine($"{listed.Relative}, {listed.Name}: {peakMb} MB, {clock.Elapsed.TotalSeconds:0.0} s");
    }

    /// <summary>Plays on in the hub with a save and a backup written, as any session writes them.</summary>
    static void PlayWithWrites(HeadlessGame game)
    {
        Player.save();
        LoginSystem.syncDataToCloud();
        game.Run(SecondsPlayed);
        GameMain.writePendingSaves();
    }

    /// <summary>
    /// What the entry's own rule asks of a start with a thing in its place that cannot be used: the player's save
    /// stops the start at the boot screen; a battle is let go, a backup read as a copy that cannot be read, a key
    /// counts as none, and a journal or a cache starts afresh, and the game plays on in each case.
    /// </summary>
    static IEnumerable<string> Expected(ListedCase listed, bool refused, bool playing)
    {
        var mustRefuse = listed.Entry == DataFiles.Player
            && listed.Hostile is not (Hostile.StalePartial or Hostile.AtBound);
        if (mustRefuse && !refused)
            yield return "the game played on without the player's save, which it cannot read, and said nothing";
        if (!mustRefuse && refused)
            yield return "the start stopped at the boot screen";
        if (!mustRefuse && !refused && !playing)
            yield return "no scene is open";
    }

    /// <summary>What every start must keep: its memory, the hostile thing in its place, and the folder beside.</summary>
    void Judge(ListedCase listed, string plant, ListedInstallation installation, List<string> problems, long peakMb)
    {
        if (peakMb > ListedPeakMb)
            problems.Add($"the start held {peakMb} MB");
        if (!MayBeWrittenAnew(listed) && installation.HostileChange(listed, MovesAllowed(listed)) is { } replaced)
            problems.Add("it was replaced: " + replaced);
        var beside = installation.BesideChange();
        if (beside != null)
            problems.Add("the folder beside the data folder changed: " + beside);
        lock (listedGate)
        {
            ListCases++;
            PeakMb = Math.Max(PeakMb, peakMb);
            BesideChanged += beside != null ? 1 : 0;
            ListHangs += problems.Exists(problem => problem.StartsWith("the start hangs", StringComparison.Ordinal)
                || problem.StartsWith("the game did not stop", StringComparison.Ordinal)) ? 1 : 0;
            ListCrashes += problems.Exists(IsCrash) ? 1 : 0;
        }
        if (problems.Count > 0)
            ReportListed(listed.Relative, plant, string.Join("; ", problems));
    }

    /// <summary>
    /// Where else the hostile thing may be found, as it was, by a rename that never opens it: a full journal becomes
    /// its ".old" twin, and a new log takes the place of the last, which becomes the log before it.
    /// </summary>
    static string[] MovesAllowed(ListedCase listed) => listed.Entry.Kind switch
    {
        FileKind.Journal when listed.Hostile == Hostile.Huge => [listed.Relative + JournalTwin],
        FileKind.Log => [.. DataFiles.All.Where(other => other.Kind == FileKind.Log && other != listed.Entry)
            .Select(other => other.Name)],
        _ => [],
    };

    /// <summary>
    /// A regular file too large to read is replaced where its entry's rule asks for a new one: a key that counts as
    /// none is stored anew, a battle that cannot be used is let go and cleared, and the last log makes room for the
    /// new one. A save, a journal or a cache keeps it; nothing else is ever replaced. A file at its bound is read,
    /// and so saved or added to as any other; only a cache that holds no value of its kind stays as it is.
    /// </summary>
    static bool MayBeWrittenAnew(ListedCase listed) => listed.Hostile switch
    {
        Hostile.AtBound => listed.Entry.Kind is FileKind.Save or FileKind.Key or FileKind.Journal,
        Hostile.Huge => listed.Entry.Kind is FileKind.Key or FileKind.Log || listed.Entry == DataFiles.Fight,
        _ => false,
    };

    static bool IsCrash(string problem) => Crash.IsMatch(problem)
        || problem.StartsWith("the game ended", StringComparison.Ordinal)
        || problem.Contains("stack trace", StringComparison.Ordinal);

    void ReportListed(string relative, string plant, string finding)
    {
        lock (listedGate)
            Findings.Add(plant == "" ? $"{relative}: {finding}" : $"{relative}, {plant}: {finding}");
    }
}
