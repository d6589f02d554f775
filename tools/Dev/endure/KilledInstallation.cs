using System.ComponentModel;
using System.Diagnostics;
using System.Text.Json;

namespace Palisade.Dev;

/// <summary>
/// One installation of the kill trial: a data folder on which game after game is started in a process of its own,
/// played, and killed, each start showing what the kill before it left.
/// </summary>
sealed class KilledInstallation
{
    const int MostFramesBetweenKills = 3000;

    /// <summary>One kill in this many waits for the game to begin writing a file, and lands in its midst.</summary>
    const int KillsAtAWrite = 3;

    /// <summary>A write of the save takes a few milliseconds, most of them spent waiting for the disk.</summary>
    const double MostMillisecondsIntoAWrite = 4;

    /// <summary>The device's clock runs on while the game is down.</summary>
    static readonly TimeSpan Downtime = TimeSpan.FromSeconds(1);

    /// <summary>Real time, far more than a game needs to boot and play to its kill.</summary>
    static readonly TimeSpan Patience = TimeSpan.FromMinutes(3);

    readonly int installation;
    readonly bool lateSave;
    readonly Action killed;
    readonly Random dice;
    readonly string folder = Directory.CreateTempSubdirectory("palisade-kills-").FullName;
    readonly List<string> stderr = [];
    LastSecond played = new();
    DateTime? clock;
    Process? armed;
    double millisecondsIntoAWrite;
    volatile bool ended, stalled;

    /// <param name="seed">Decides the platform, the orientation and the moments of the kills.</param>
    /// <param name="killed">Called after each kill.</param>
    public KilledInstallation(int seed, bool lateSave, Action killed)
    {
        (installation, this.lateSave, this.killed) = (seed, lateSave, killed);
        dice = new Random(seed);
    }

    public List<string> Findings { get; } = [];
    public int InBattle { get; private set; }
    public int DuringWrite { get; private set; }

    string Storage => HeadlessGame.StoredFile(folder, "");

    public void Run(int kills)
    {
        Directory.CreateDirectory(Storage);
        if (lateSave)
            File.WriteAllBytes(HeadlessGame.StoredFile(folder, G.SAVE_PLAYER), SampleSave.File);
        using var watcher = new FileSystemWatcher(Storage);
        watcher.Created += KillAtAWrite;
        watcher.Changed += KillAtAWrite;
        watcher.EnableRaisingEvents = true;
        try
        {
            // The game after the last kill only has to show that it loads.
            for (var kill = 0; kill <= kills; kill++)
            {
                if (!PlayAndKill(last: kill == kills))
                    break;
            }
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>Answers false when the game went wrong in a way that makes going on pointless.</summary>
    bool PlayAndKill(bool last)
    {
        var before = played;
        played = new LastSecond();
        var partials = Partials();
        using var game = Launch();
        using var watchdog = new Timer(_ => Stall(game), null, Patience, Timeout.InfiniteTimeSpan);
        var (killAt, atWrite) = (dice.Next(1, MostFramesBetweenKills), dice.Next(KillsAtAWrite) == 0);
        millisecondsIntoAWrite = dice.NextDouble() * MostMillisecondsIntoAWrite;
        int? frames = null;
        var playable = true;
        while (game.StandardOutput.ReadLine() is { } line)
        {
            if (line.StartsWith(KilledGame.Started + " ", StringComparison.Ordinal))
            {
                frames = 0;
                playable = Started(line, before);
                if (!playable || last)
                    Kill(game);
            }
            else if (line.StartsWith(KilledGame.Found + " ", StringComparison.Ordinal))
            {
                Findings.Add(JsonSerializer.Deserialize<string>(line[(KilledGame.Found.Length + 1)..])!);
            }
            else if (Frame(line) && frames is { } counted)
            {
                frames = ++counted;
                if (counted == killAt && atWrite)
                    Volatile.Write(ref armed, game);
                else if (counted == killAt || counted == killAt + MostFramesBetweenKills)
                    Kill(game);
            }
        }

        Volatile.Write(ref armed, null);
        game.WaitForExit();
        if (stalled)
        {
            Findings.Add($"the game stopped answering {(frames is null ? "during the start" : "in play")}");
            return false;
        }
        if (!ended)
        {
            Findings.Add($"the game ended by itself, with {game.ExitCode}: " + string.Join('\n', Tail()));
            return false;
        }
        if (!playable || last)
            return playable;

        DuringWrite += Partials().Except(partials).Any() ? 1 : 0;
        if (played.CheckStored(StoredSave()) is { } lost)
            Findings.Add(lost);
        killed();
        return true;
    }

    /// <summary>Takes in a frame's line, and answers whether it was one.</summary>
    bool Frame(string line)
    {
        if (line.Length < 2 || line[1] != ' ' || line[0] is not (KilledGame.BeforeLogin or KilledGame.SameSave
            or KilledGame.NewSave))
            return false;
        var fields = line[2..].Split(' ', 3);
        clock = new DateTime(long.Parse(fields[1]), DateTimeKind.Utc) + Downtime;
        var save = line[0] switch
        {
            KilledGame.NewSave => fields[2],
            KilledGame.SameSave => played.Save,
            _ => null,
        };
        played.Note(save, int.Parse(fields[0]));
        return true;
    }

    /// <summary>Checks how the game started after the kill before, and answers whether it can be played on.</summary>
    bool Started(string line, LastSecond beforeKill)
    {
        const int LinesShown = 12;
        var fields = line.Split(' ', 5);
        var (outcome, wave, scene) = (fields[1], int.Parse(fields[2]), fields[3]);
        var log = JsonSerializer.Deserialize<string[]>(fields[4])!.TakeLast(LinesShown).Prepend("in " + scene);
        if (outcome is not (KilledGame.Loaded or KilledGame.Choosing))
        {
            Findings.Add($"the game does not load ({outcome}): " + string.Join("\n  ", log));
            return false;
        }
        if (beforeKill.Wave == 0 || outcome == KilledGame.Choosing)
            return true;

        InBattle++;
        if (beforeKill.CheckResumed(wave) is { } wrong)
            Findings.Add(wrong + "\n  " + string.Join("\n  ", log));
        return true;
    }

    Process Launch()
    {
        var dev = typeof(KilledGame).Assembly.Location;
        var start = new ProcessStartInfo(DevProcess.Dotnet)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        string[] arguments =
        [
            dev, "endure", EndureCommand.KilledGameName, "--data-dir", folder,
            "--installation", $"{installation}", "--seed", $"{dice.Next()}",
        ];
        arguments.ToList().ForEach(start.ArgumentList.Add);
        if (clock is { } ticks)
        {
            start.ArgumentList.Add("--clock");
            start.ArgumentList.Add($"{ticks.Ticks}");
        }

        (ended, stalled) = (false, false);
        lock (stderr)
            stderr.Clear();
        var game = Process.Start(start)!;
        game.ErrorDataReceived += (_, given) =>
        {
            lock (stderr)
                stderr.Add(given.Data ?? "");
        };
        game.BeginErrorReadLine();
        return game;
    }

    /// <summary>SIGKILL: the process is gone at once, mid-instruction, and writes nothing more.</summary>
    void Kill(Process game)
    {
        ended = true;
        try
        {
            game.Kill();
        }
        catch (Exception exception) when (exception is InvalidOperationException or Win32Exception)
        {
            // It has already gone.
        }
    }

    void Stall(Process game)
    {
        stalled = true;
        Kill(game);
    }

    /// <summary>Called by the watcher when a file begins to be written.</summary>
    void KillAtAWrite(object? sender, FileSystemEventArgs written)
    {
        if (Interlocked.Exchange(ref armed, null) is not { } game)
            return;
        var until = Stopwatch.GetTimestamp() + (long)(millisecondsIntoAWrite * Stopwatch.Frequency / 1000);
        while (Stopwatch.GetTimestamp() < until)
            Thread.SpinWait(1);
        Kill(game);
    }

    /// <summary>The files that a write cut short has left, with the time of each.</summary>
    HashSet<(string, DateTime)> Partials() =>
        [.. Directory.GetFiles(Storage, "*" + SafeFile.PartialSuffix)
            .Select(path => (path, File.GetLastWriteTimeUtc(path)))];

    string? StoredSave()
    {
        var file = HeadlessGame.StoredFile(folder, G.SAVE_PLAYER);
        return File.Exists(file) ? FileHelper.DecodeUTF8CopyTo(File.ReadAllBytes(file)) : null;
    }

    List<string> Tail()
    {
        const int Lines = 20;
        lock (stderr)
            return stderr.TakeLast(Lines).ToList();
    }
}
