/*
 * Runs DataFolder and SafeFile against real files in a temporary folder: what the log holds, how
 * it ends at its bound, what a full disk leaves behind, and who may claim the folder. Most log
 * tests write inside a using block and read the files only after it, because disposing the folder
 * completes the log. The claim test instead keeps its owner alive while a second DataFolder tries
 * the same place.
 */
using System.Text;
using Palisade.Desktop;

namespace Palisade.Tests;

public sealed class DataFolderTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("palisade-").FullName;

    string Logs => Path.Combine(folder, "logs");

    /// <summary>What begins each line of the log: "HH:mm:ss.fff ".</summary>
    const string Stamp = "00:00:00.000 ";

    /// <summary>
    /// The test framework makes a new instance for each test, so each starts with an empty folder
    /// and removes it here.
    /// </summary>
    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void TheLogIsValidTextWithOneEntryALineWhateverItIsGiven()
    {
        using (var data = new DataFolder(folder))
        {
            data.WriteLog(LogLevel.Warning, "reply \0\uFFFD\u001b[31m");
            data.WriteLog(LogLevel.Error, "first\nsecond");
        }

        var bytes = File.ReadAllBytes(Path.Combine(Logs, "latest.log"));
        // The strict decoder throws on invalid UTF-8, where the default one would quietly replace
        // it.
        var lines = new UTF8Encoding(false, throwOnInvalidBytes: true).GetString(bytes).Split('\n');
        Assert.Matches(@"^\d\d:\d\d:\d\d\.\d{3} W reply \\u0000\\uFFFD\\u001B\[31m$", lines[0]);
        Assert.Matches(@"^\d\d:\d\d:\d\d\.\d{3} E first$", lines[1]);
        // The rest of a multi-line entry is indented by four spaces instead of stamped, so it
        // can't pass for an entry. The empty last item shows that the log ends with a newline.
        Assert.Equal(["    second", ""], lines[2..]);
    }

    [Fact]
    public void AnErrorInEveryFrameIsWrittenOnceAndCountedWhenTheGameLetsGoOfItsFolder()
    {
        // The first of the 700 equal errors is written in full and the other 699 are only counted,
        // so three lines remain with the opening entry.
        const int Frames = 700;
        using (var data = new DataFolder(folder))
        {
            data.WriteLog(LogLevel.Info, "battle begun");
            for (var frame = 0; frame < Frames; frame++)
                data.WriteLog(LogLevel.Error, "The aim cannot be set: 1e39");
        }

        var lines = File.ReadAllLines(Path.Combine(Logs, "latest.log"));
        Assert.Equal(
            ["I battle begun", "E The aim cannot be set: 1e39", $"E The entry above was repeated {Frames - 1} more times."],
            lines.Select(line => line[Stamp.Length..]));
    }

    [Fact]
    public void TheLogEndsAtItsBoundWithOneLineThatSaysSo()
    {
        // Each entry is a little over 1 MiB, and together they must exceed the log's bound. The
        // leading number makes them differ, so they aren't folded into a repeat count.
        const int Entries = 20;
        var entry = new string('x', 1 << 20);
        using (var data = new DataFolder(folder))
        {
            for (var i = 0; i < Entries; i++)
                data.WriteLog(LogLevel.Error, $"{i} {entry}");
        }

        var log = new FileInfo(Path.Combine(Logs, "latest.log"));
        // An entry that no longer fits is dropped whole, so the log may end short of its bound,
        // but by no more than about one entry.
        Assert.InRange(log.Length, DataFiles.Log.MaxBytes - entry.Length, DataFiles.Log.MaxBytes);
        var lines = File.ReadAllLines(log.FullName);
        // One notice stands for however many entries were dropped, and it must itself fit within
        // the bound.
        Assert.Single(lines, line => line.Contains("dropped", StringComparison.Ordinal));
        Assert.EndsWith("later entries are dropped.", lines[^1]);
    }

    [Fact]
    public void OnAFullDiskTheOldLogStaysAndTheNewOneFollowsWhenThereIsRoom()
    {
        // Where no such disk can be had this is null, and the test ends without checking anything.
        using var disk = FullDisk.At(Logs);
        if (disk == null)
            return;
        File.WriteAllText(Path.Combine(Logs, "latest.log"), "last run\n");
        File.WriteAllText(Path.Combine(Logs, "previous.log"), "the run before\n");
        var newLog = Path.Combine(Logs, "latest.log" + SafeFile.PartialSuffix);

        disk.Fill();
        // Neither the start nor the disposal may throw, though the entry can't be stored.
        using (var full = new DataFolder(folder))
            full.WriteLog(LogLevel.Info, "lost");
        Assert.Equal(["last run\n", "the run before\n"], ReadLogs("latest.log", "previous.log"));
        Assert.False(File.Exists(newLog));

        disk.MakeRoom();
        using (var roomy = new DataFolder(folder))
            roomy.WriteLog(LogLevel.Info, "written");
        // Only a log that could be written moves the others along: the last run becomes
        // previous.log and the run before it is gone.
        Assert.EndsWith("I written\n", ReadLogs("latest.log")[0]);
        Assert.Equal(["last run\n"], ReadLogs("previous.log"));
        Assert.False(File.Exists(newLog));
    }

    [Fact]
    public void AFullDiskLeavesNoStumpOfTheFileItRefused()
    {
        var full = Path.Combine(folder, "full");
        using var disk = FullDisk.At(full);
        if (disk == null)
            return;
        var file = Path.Combine(full, "save");
        File.WriteAllText(file, "old");
        disk.Fill();

        Assert.Throws<IOException>(() => SafeFile.Write(file, DataFiles.Player, "new"u8));

        Assert.Equal("old", File.ReadAllText(file));
        // Just the filler and the old save remain, so the failed write cleaned up its partial
        // file.
        Assert.Equal([Path.Combine(full, "filler"), file], Directory.GetFiles(full).Order());
    }

    /// <summary>Windows lets no one delete the files of a running game, so there is nothing to try there.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheFolderStaysClaimedWhateverIsDoneToItsFiles(bool freshLockFile)
    {
        if (OperatingSystem.IsWindows())
            return;
        // As an older version of the game left it.
        File.WriteAllText(Path.Combine(folder, "lock"), "");
        using var owner = new DataFolder(folder);

        // Takes the lock file away while its owner lives, so a claim that rested on finding that
        // file would be lost here.
        foreach (var file in Directory.GetFiles(folder))
            File.Delete(file);
        foreach (var inside in Directory.GetDirectories(folder))
            Directory.Delete(inside, recursive: true);
        // A new file under the old name is not the one that the owner holds, so locking it alone
        // would wrongly succeed.
        if (freshLockFile)
            File.WriteAllText(Path.Combine(folder, "lock"), "");

        var refusal = Assert.Throws<StartupException>(() => new DataFolder(folder));
        Assert.Equal($"Palisade is already running with the data folder '{folder}'.", refusal.Message);
        Assert.True(refusal.ShownInWindow);
    }

    [Fact]
    public void ALogsLinkToAFolderThatIsNotThereIsNamedAndItsFolderNotMade()
    {
        var nowhere = Path.Combine(folder, "gone", "logs");
        Directory.CreateSymbolicLink(Logs, nowhere);

        var refusal = Assert.Throws<StartupException>(() => new DataFolder(folder));

        Assert.Equal($"Cannot write to the data folder '{folder}': '{Logs}' is a link to a folder that does not exist "
            + $"('{nowhere}').", refusal.Message);
        // Making the logs folder through the link would have created this one.
        Assert.False(Directory.Exists(Path.Combine(folder, "gone")));
        // A refused start holds no claim on the folder.
        File.Delete(Logs);
        new DataFolder(folder).Dispose();
    }

    /// <summary>
    /// The contents come in the order of the names given.
    /// </summary>
    string[] ReadLogs(params string[] names) =>
        [.. names.Select(name => File.ReadAllText(Path.Combine(Logs, name)))];
}
