using System.Diagnostics;
using System.Runtime.InteropServices;
using Palisade.Desktop;

namespace Palisade.Dev;

/// <summary>
/// Starts the real game on a data folder, does to the folder's files while it plays what a player or a cleaning tool
/// might, and starts a second game on the same folder: that one must be refused, or both would write the same saves.
/// The first is then stopped by a signal, as a closed terminal or a shutting-down system would stop it, and must
/// stop in good order, leaving each stored file whole.
/// </summary>
public sealed class ClaimTrial(int seed)
{
    /// <summary>The machine is shared: more games at once would only wait for each other.</summary>
    const int GamesAtOnce = 3;

    const int MostMillisecondsBeforeTouching = 2000;

    static readonly TimeSpan Patience = RealGame.Patience;

    static readonly PosixSignal[] Stops = [PosixSignal.SIGHUP, PosixSignal.SIGTERM, PosixSignal.SIGINT];

    /// <summary>What is done to the folder's files while the first game plays.</summary>
    enum Touch { LockDeleted, FilesDeleted, EverythingDeleted, FilesTouched }

    readonly Random dice = new(seed);
    readonly Lock gate = new();
    int done;

    public List<string> Findings { get; } = [];

    /// <summary>How many second starts were refused as they should be.</summary>
    public int Refused { get; private set; }

    /// <summary>How many second starts played beside the first, on the same saves.</summary>
    public int Beside { get; private set; }

    /// <summary>How many stops left a stored file that cannot be read.</summary>
    public int Overwritten { get; private set; }

    public int Hangs { get; private set; }

    /// <summary>How many games ended other than as asked: by themselves, by a deadline, or with an odd code.</summary>
    public int Crashes { get; private set; }

    /// <summary>The longest a game took to stop after each signal, in milliseconds.</summary>
    public SortedDictionary<string, int> SlowestStopMs { get; } = [];

    /// <summary>Each round touches the files in one way and stops with one signal, so that all pairs come up.</summary>
    public void Run(int rounds)
    {
        VirtualScreen.Enter();
        var waits = Enumerable.Range(0, rounds).Select(_ => dice.Next(MostMillisecondsBeforeTouching)).ToList();
        Parallel.For(0, rounds, new ParallelOptions { MaxDegreeOfParallelism = GamesAtOnce }, round =>
        {
            var touch = (Touch)(round % Enum.GetValues<Touch>().Length);
            Play(touch, Stops[round % Stops.Length], waits[round]);
            Console.Error.WriteLine($"{Interlocked.Increment(ref done)} of {rounds} rounds");
        });
    }

    void Play(Touch touch, PosixSignal stop, int waitMs)
    {
        var folder = Directory.CreateTempSubdirectory("palisade-claim-").FullName;
        try
        {
            using var first = new RealGame(folder);
            if (!first.WaitForSave(folder))
            {
                Judge(first, null, $"the game wrote no save within {Patience.TotalSeconds:0} s", stop);
                return;
            }

            Thread.Sleep(waitMs);
            Do(touch, folder);
            using (var second = new RealGame(folder))
                JudgeSecond(second, touch);

            var stopping = Stopwatch.StartNew();
            VirtualScreen.Signal(first.Process, stop);
            var stopped = first.Process.WaitForExit(Patience);
            Judge(first, stopped ? (int)stopping.ElapsedMilliseconds : null, null, stop);
            CheckStored(folder, touch, stop);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    static void Do(Touch touch, string folder)
    {
        var files = Directory.GetFiles(folder, "*", SearchOption.AllDirectories);
        switch (touch)
        {
            case Touch.LockDeleted:
                File.Delete(Path.Combine(folder, "lock"));
                break;
            case Touch.FilesDeleted:
                Array.ForEach(files, File.Delete);
                break;
            case Touch.EverythingDeleted:
                Array.ForEach(Directory.GetFiles(folder), File.Delete);
                Array.ForEach(Directory.GetDirectories(folder), inside => Directory.Delete(inside, recursive: true));
                break;
            case Touch.FilesTouched:
                Array.ForEach(files, file => File.SetLastWriteTimeUtc(file, DateTime.UtcNow));
                MakeLockFile(folder);
                break;
        }
    }

    /// <summary>A game that holds the file open keeps others from writing it: that is as good as a claim.</summary>
    static void MakeLockFile(string folder)
    {
        try
        {
            File.WriteAllText(Path.Combine(folder, "lock"), "");
        }
        catch (IOException)
        {
            // Held.
        }
    }

    void JudgeSecond(RealGame second, Touch touch)
    {
        var ended = second.Process.WaitForExit(Patience);
        if (!ended)
            second.Stop();
        var errors = second.Errors;
        lock (gate)
        {
            if (ended && second.Process.ExitCode == 1 && errors.Contains("Palisade is already running with the data"))
            {
                Refused++;
                return;
            }
            if (!ended || second.Process.ExitCode == 0)
            {
                Beside++;
                Findings.Add($"with the {Name(touch)}, a second game played on the same folder as the first");
                return;
            }
            Crashes++;
            Findings.Add($"with the {Name(touch)}, a second start ended with {second.Process.ExitCode}" + Told(errors));
        }
    }

    /// <param name="stopMs">How long the game took to stop after the signal, or null when it did not.</param>
    void Judge(RealGame game, int? stopMs, string? failure, PosixSignal stop)
    {
        if (failure == null && stopMs == null)
            game.Stop();
        var code = game.Process.HasExited ? game.Process.ExitCode : (int?)null;
        lock (gate)
        {
            if (failure != null)
            {
                Crashes++;
                Findings.Add(failure + Told(game.Errors));
            }
            else if (stopMs is not { } ms)
            {
                Hangs++;
                Findings.Add($"the game did not stop within {Patience.TotalSeconds:0} s of {stop}");
            }
            else if (code != 0)
            {
                Crashes++;
                var how = code == 128 + SignalStop.NumberOf(stop)
                    ? "was ended without its clean stop"
                    : $"ended with {code}";
                Findings.Add($"on {stop} the game {how}" + Told(game.Errors));
            }
            else
            {
                SlowestStopMs[$"{stop}"] = Math.Max(SlowestStopMs.GetValueOrDefault($"{stop}"), ms);
            }
        }
    }

    /// <summary>Every stored file that is there must read as a whole save, old or new.</summary>
    void CheckStored(string folder, Touch touch, PosixSignal stop)
    {
        var storage = HeadlessGame.StoredFile(folder, "");
        if (!Directory.Exists(storage))
            return;
        foreach (var file in Directory.GetFiles(storage))
        {
            if (file.EndsWith(SafeFile.PartialSuffix, StringComparison.Ordinal) || Readable(file))
                continue;
            lock (gate)
            {
                Overwritten++;
                Findings.Add($"with the {Name(touch)} and {stop}, {Path.GetFileName(file)} cannot be read");
            }
        }
    }

    static bool Readable(string file)
    {
        try
        {
            return FileHelper.DecodeUTF8CopyTo(File.ReadAllBytes(file)) != "";
        }
        catch (Exception exception) when (exception is IOException or InvalidDataException)
        {
            return false;
        }
    }

    static string Told(string errors) => errors == "" ? "" : ":\n  " + errors.Replace("\n", "\n  ");

    static string Name(Touch touch) => touch switch
    {
        Touch.LockDeleted => "lock file deleted",
        Touch.FilesDeleted => "folder's files deleted",
        Touch.EverythingDeleted => "folder emptied",
        _ => "folder's files touched and a new lock file made",
    };
}
