using System.Diagnostics;
using Palisade.Dev;
using Palisade.Services;

namespace Palisade.Tests;

/// <summary>
/// What the services' own files do when something that is no file of theirs stands in their place: nothing waits on it,
/// nothing reads it whole, the log says so once, and it is left as it was.
/// </summary>
public class ServiceFilesTests
{
    /// <summary>Far longer than any of these calls takes: one still going then waits on the thing.</summary>
    static readonly TimeSpan Deadline = TimeSpan.FromSeconds(10);

    const long FewBytes = 8 << 20;

    [Theory]
    [InlineData(HostileFile.Pipe)]
    [InlineData(HostileFile.Device)]
    [InlineData(HostileFile.Folder)]
    [InlineData(HostileFile.BrokenLink)]
    [InlineData(HostileFile.HugeSparseFile)]
    [InlineData(HostileFile.NoJson)]
    public void AchievementsThatCannotBeReadCountAsNoneAndAreNeverWrittenOver(string planted)
    {
        using var game = HeadlessGame.BootToHub();
        game.Run(2);
        TableFixture.Use(
            new AchievementDeploy { id = 1, google = "one" }, new AchievementDeploy { id = 2, google = "two" });
        var file = Path.Combine(game.DataFolder, DataFiles.Achievements.Name);
        HostileFile.Plant(file, planted);
        var before = HostileFile.Describe(file);
        game.LogLines.Clear();
        List<string>? open = null;
        var allocated = GC.GetTotalAllocatedBytes(precise: true);

        HostileFile.Within(Deadline, file, () =>
        {
            GPGS.GetNotCompleteAchievements(ids => open = ids);
            game.RunUntil(() => open != null);
        });
        Assert.InRange(GC.GetTotalAllocatedBytes(precise: true) - allocated, 0, FewBytes);
        Assert.Equal(["one", "two"], open);
        Assert.Single(game.LogLines, line => line.Contains(DataFiles.Achievements.Name));

        HostileFile.Within(Deadline, file, () =>
        {
            Sdk.setAchievement(1);
            game.Run(1);
        });
        Assert.Equal(before, HostileFile.Describe(file));
    }

    [Theory]
    [InlineData(HostileFile.Pipe)]
    [InlineData(HostileFile.Device)]
    [InlineData(HostileFile.Folder)]
    [InlineData(HostileFile.BrokenLink)]
    public void AJournalThatCannotBeWrittenLosesItsEntriesAndSaysSoOnce(string planted)
    {
        const int Entries = 20;
        using var game = HeadlessGame.BootToHub();
        var file = game.Services.Analytics.Journal.Path;
        HostileFile.Plant(file, planted);
        var before = HostileFile.Describe(file);
        game.LogLines.Clear();
        var allocated = GC.GetTotalAllocatedBytes(precise: true);

        HostileFile.Within(Deadline, file, () =>
        {
            for (var i = 0; i < Entries; i++)
                game.Services.Analytics.LogEvent("event");
        });

        Assert.InRange(GC.GetTotalAllocatedBytes(precise: true) - allocated, 0, FewBytes);
        Assert.Single(game.LogLines, line => line.Contains(DataFiles.Analytics.Name));
        Assert.Equal(before, HostileFile.Describe(file));
        Assert.False(Path.Exists(file + Journal.OldSuffix));
    }
}

/// <summary>Things that the game cannot use, put where one of its files belongs.</summary>
static class HostileFile
{
    public const string Pipe = "a pipe";
    public const string Device = "a device that reads as empty";
    public const string DeviceLink = "a link to a device that reads as empty";
    public const string Folder = "a folder";
    public const string BrokenLink = "a link to nothing in a missing folder";
    public const string HugeSparseFile = "a file of 1.9 GB";
    public const string NoJson = "a file that holds no JSON";

    /// <summary>A hole of this size takes no room on the disk.</summary>
    const long HugeBytes = 1_900_000_000;

    static readonly TimeSpan Pulse = TimeSpan.FromMilliseconds(50);

    public static void Plant(string path, string planted)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.Delete(path);
        switch (planted)
        {
            case Pipe:
                Run("mkfifo", path);
                break;
            case Device:
                Run("mknod", path, "c", "1", "3");
                break;
            case DeviceLink:
                Run("mknod", path + ".device", "c", "1", "3");
                File.CreateSymbolicLink(path, path + ".device");
                break;
            case Folder:
                Directory.CreateDirectory(Path.Combine(path, "kept"));
                break;
            case BrokenLink:
                File.CreateSymbolicLink(path, Path.Combine(Path.GetDirectoryName(path)!, "gone", "file"));
                break;
            case HugeSparseFile:
                using (var stream = File.Create(path))
                    stream.SetLength(HugeBytes);
                break;
            case NoJson:
                File.WriteAllText(path, "{broken");
                break;
            default:
                throw new ArgumentException(planted, nameof(planted));
        }
    }

    /// <summary>What stands at a path, without opening it: its type, size and device, link or folder's names.</summary>
    public static string Describe(string path)
    {
        var info = new FileInfo(path);
        var inside = Directory.Exists(path) ? string.Join(' ', Directory.EnumerateFileSystemEntries(path)) : "";
        return $"{Run("stat", "-c", "%F %s %t,%T", path)} {info.LinkTarget} {inside}";
    }

    /// <summary>
    /// Runs some work that must not wait on what stands at the path. Past the deadline the work is taken to wait on a
    /// pipe there, and the pipe is opened both ways again and again until the work ends, so the test fails rather than
    /// hangs.
    /// </summary>
    public static void Within(TimeSpan deadline, string path, Action work)
    {
        using var done = new ManualResetEventSlim();
        var waited = false;
        var watchdog = new Thread(() =>
        {
            if (done.Wait(deadline))
                return;
            waited = true;
            while (!done.Wait(Pulse))
            {
                try
                {
                    using (new FileStream(path, FileMode.Open, FileAccess.ReadWrite))
                    {
                    }
                }
                catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
                {
                    // Whatever stands there now, the work has the next pulse to end.
                }
            }
        });
        watchdog.Start();
        try
        {
            work();
        }
        finally
        {
            done.Set();
            watchdog.Join();
        }

        Assert.False(waited, $"it waited on {path} for more than {deadline.TotalSeconds} s");
    }

    static string Run(string command, params string[] arguments)
    {
        using var process = Process.Start(new ProcessStartInfo(command, arguments) { RedirectStandardOutput = true })!;
        var output = process.StandardOutput.ReadToEnd().Trim();
        process.WaitForExit();
        Assert.Equal(0, process.ExitCode);
        return output;
    }
}
