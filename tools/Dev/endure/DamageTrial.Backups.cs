namespace Palisade.Dev;

// The backups in the local stand-in of the cloud, with the player's own save moved away so that the start restores one.
public sealed partial class DamageTrial
{
    const string CloudReadFailed = "cloud 读取云存档失败, 走本地吧";

    /// <summary>
    /// Each thing that can stand where the newest backup should be. None may hang the start, be written over, or stop
    /// it at the boot screen: the start goes on as after any cloud copy that cannot be read, with a new save.
    /// </summary>
    public void RunBackupPlants()
    {
        var (files, backupName, backup) = StoredFilesWithBackup();
        foreach (var kind in new[] { Kind.Pipe, Kind.Folder, Kind.Bytes })
        {
            var name = kind == Kind.Bytes ? "an empty file in its place" : $"a {kind} in its place".ToLowerInvariant();
            var bytes = kind == Kind.Bytes ? [] : backup;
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
        var hung = false;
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

        var overwritten = Describe(planted!) != Describe(plant);
        var finding = (hung || !ended) ? "the start hangs. " + game.Errors.FirstOrDefault()
            : overwritten ? "a backup that could not be read was overwritten"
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
                System.Diagnostics.Process.Start("mkfifo", path).WaitForExit();
                break;
            default:
                File.WriteAllBytes(path, plant.Bytes);
                break;
        }
    }
}
