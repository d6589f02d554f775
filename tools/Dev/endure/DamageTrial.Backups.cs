using System.Diagnostics;

namespace Palisade.Dev;

// The backups in the local stand-in of the cloud, with the player's own save moved away so that the start restores one.
public sealed partial class DamageTrial
{
    const string CloudReadFailed = "cloud 读取云存档失败, 走本地吧";

    /// <summary>A backup that, read whole, ran the start out of memory. Made as a hole, it takes no disk.</summary>
    const long HugeBackupBytes = 1_900_000_000;

    /// <summary>The memory that a start may hold at its peak, whatever stands in the backup's place.</summary>
    const long AllowedPeakMb = 500;

    /// <summary>
    /// A device that reads zeros for ever, made beside the saves (the machine's own is never used: a write through a
    /// link to it, as root, would replace it).
    /// </summary>
    const string EndlessDevice = "endless-zeros";

    const int ZerosMajor = 1, ZerosMinor = 5;

    /// <summary>
    /// The most resident memory that the process had during a start on a backup, the highest of them. It holds what
    /// earlier starts left too, so it is that of a start alone only where these starts come first.
    /// </summary>
    public long BackupPeakMb { get; private set; }

    /// <summary>The most managed memory that any start on a backup allocated, freed or not.</summary>
    public long BackupAllocatedMb { get; private set; }

    /// <summary>
    /// Each thing that can stand where the newest backup should be. None may hang the start, be written over, stop
    /// it at the boot screen, or fill the memory: the start goes on as after any cloud copy that cannot be read, with a
    /// new save.
    /// </summary>
    public void RunBackupPlants()
    {
        var (files, backupName, backup) = StoredFilesWithBackup();
        foreach (var kind in new[] { Kind.Pipe, Kind.Folder, Kind.Bytes, Kind.Huge, Kind.Device })
        {
            var name = kind switch
            {
                Kind.Bytes => "an empty file in its place",
                Kind.Huge => $"a file of {HugeBackupBytes} bytes in its place",
                Kind.Device => "a link to a device that reads zeros for ever in its place",
                _ => $"a {kind} in its place".ToLowerInvariant(),
            };
            var bytes = kind == Kind.Pipe || kind == Kind.Folder ? backup : [];
            Count(StartOnBackup(files, backupName, new Plant("the newest backup", name, kind, bytes)));
        }
    }

    /// <summary>The stored files without the player's save, and the name and bytes of that save's one backup.</summary>
    static (SortedDictionary<string, byte[]> Files, string BackupName, byte[] Backup) StoredFilesWithBackup()
    {
        using var game = SampleSave.Boot();
        LoginSystem.syncDataToCloud();
        game.Run(1);
        GameMain.writePendingSaves();
        var backup = Directory.GetFiles(game.Services.Games.SavesFolder).Single();
        var files = Directory.GetFiles(game.StoredFile(""))
            .Where(path => Path.GetFileName(path) != G.SAVE_PLAYER)
            .ToDictionary(path => Path.GetFileName(path), File.ReadAllBytes);
        return (new(files, StringComparer.Ordinal), Path.GetFileName(backup), File.ReadAllBytes(backup));
    }

    Outcome StartOnBackup(SortedDictionary<string, byte[]> files, string backupName, Plant plant)
    {
        Starts++;
        string? planted = null;
        var placed = "";
        var hung = false;
        // What earlier starts left behind is not this start's memory.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        ResetPeakMemory();
        var allocatedBefore = GC.GetTotalAllocatedBytes(precise: true);
        using var game = HeadlessGame.Start(new GameSetup
        {
            BeforeBoot = booting =>
            {
                Directory.CreateDirectory(booting.StoredFile(""));
                foreach (var (key, bytes) in files)
                    File.WriteAllBytes(booting.StoredFile(key), bytes);
                Directory.CreateDirectory(booting.Services.Games.SavesFolder);
                planted = Path.Combine(booting.Services.Games.SavesFolder, backupName);
                PlaceBackup(planted, plant);
                placed = Describe(planted);
            },
        });
        using var watchdog = new Timer(_ =>
        {
            hung = true;
            if (plant.Kind == Kind.Pipe)
                File.WriteAllText(planted!, "");
        }, null, TimeSpan.FromSeconds(HangSeconds), Timeout.InfiniteTimeSpan);

        var ended = game.TryRunUntil(() => !FirstStart.IsShowing || GameDriver.ShowsLoadError);
        if (ended && !hung)
            game.Run(SecondsPlayed);
        watchdog.Dispose();

        var refused = GameDriver.ShowsLoadError;
        var failedRead = game.HasLogged(CloudReadFailed);
        var crash = game.Errors.Select(error => Crash.Match(error)).FirstOrDefault(match => match.Success)?.Value;
        var scene = G.SceneManager.currentScene;
        App.Stop();
        var peakMb = Process.GetCurrentProcess().PeakWorkingSet64 >> 20;
        var allocatedMb = (GC.GetTotalAllocatedBytes(precise: true) - allocatedBefore) >> 20;
        (BackupPeakMb, BackupAllocatedMb) = (Math.Max(BackupPeakMb, peakMb), Math.Max(BackupAllocatedMb, allocatedMb));
        Console.Error.WriteLine($"{plant.Name}: at most {peakMb} MB held, {allocatedMb} MB allocated");

        var overwritten = Describe(planted!) != placed;
        var finding = (hung || !ended) ? "the start hangs. " + game.Errors.FirstOrDefault()
            : overwritten ? "a backup that could not be read was overwritten"
            : peakMb > AllowedPeakMb ? $"the start held {peakMb} MB, having allocated {allocatedMb} MB"
            : refused ? "the start stops at the boot screen, though the player's own save is only missing"
            : !failedRead ? "the start did not take the backup for a cloud copy that cannot be read"
            : crash ?? (scene is SceneMainCity or SceneFight ? null : "no scene is open");
        if (finding != null)
            Report(plant.Key, plant.Name, finding);
        return new Outcome(
            refused, overwritten, Silent: false, hung || !ended, crash, finding, Played: "", PlayerFile: null);
    }

    static void PlaceBackup(string path, Plant plant)
    {
        switch (plant.Kind)
        {
            case Kind.Folder:
                Directory.CreateDirectory(Path.Combine(path, "kept"));
                break;
            case Kind.Pipe:
                Process.Start("mkfifo", path).WaitForExit();
                break;
            case Kind.Huge:
                using (var file = File.Create(path))
                    file.SetLength(HugeBackupBytes);
                break;
            case Kind.Device:
                var device = Path.Combine(Path.GetDirectoryName(path)!, "..", EndlessDevice);
                if (!Fingerprint.MakeDevice(device, ZerosMajor, ZerosMinor))
                    throw new InvalidOperationException("A device cannot be made here: the trial needs to run as root.");
                File.CreateSymbolicLink(path, device);
                break;
            default:
                File.WriteAllBytes(path, plant.Bytes);
                break;
        }
    }

    /// <summary>
    /// Starts the process's peak resident memory afresh from what it holds now: the peak is then that of what follows.
    /// Where the system has no such switch, the peak is the process's whole life's, which can only be higher.
    /// </summary>
    internal static void ResetPeakMemory()
    {
        const string PeakSwitch = "/proc/self/clear_refs", ResetPeak = "5";
        if (File.Exists(PeakSwitch))
            File.WriteAllText(PeakSwitch, ResetPeak);
    }
}
