/*
 * Plants obstacles where the game keeps its files and checks how the start refuses them. The table
 * of cases serves two theories: one calls the settings reader or the data folder's constructor
 * directly, the other runs some of the same cases through a real game process. Further tests cover
 * what the log keeps of a failure, links that lead outside, and a table archive that cannot be
 * read. Each test works in a temporary folder of its own, deleted afterwards.
 */
using System.Runtime.InteropServices;
using Palisade.Desktop;
using Palisade.Dev;

namespace Palisade.Tests;

/// <summary>
/// A start that cannot go on says so in one line that names the path or the setting, never in a stack trace, and
/// never waits on what stands in a file's place.
/// </summary>
public sealed class StartFailureTests : IDisposable
{
    /// <summary>
    /// How .NET begins each frame of a stack trace in an exception's text; it belongs in the log
    /// and must not reach the player.
    /// </summary>
    const string StackLine = "   at ";

    /// <summary>Far more than any refusal takes; a pipe or a device that were read would not end by then.</summary>
    static readonly TimeSpan Deadline = TimeSpan.FromSeconds(20);

    readonly string folder = Directory.CreateTempSubdirectory("palisade-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    string Settings => AppSettings.PathIn(folder);

    /// <summary>What each case puts in the folder, which step of the start it tries, the words of its line.</summary>
    static readonly Dictionary<string, (Action<string> Make, bool OfSettings, string[] Words)> Cases = new()
    {
        ["localstorage is a file"] = (at => File.WriteAllText(Inside(at, "localstorage"), ""), false,
            ["localstorage'", "is a file, not a folder"]),
        ["localstorage is a broken link"] = (
            at => File.CreateSymbolicLink(Inside(at, "localstorage"), Inside(at, "gone")), false,
            ["localstorage'", "does not exist"]),
        ["services is a file"] = (at => File.WriteAllText(Inside(at, "services"), ""), false,
            ["services'", "not a folder"]),
        ["logs is a link to a file"] = (at => File.CreateSymbolicLink(Inside(at, "logs"), Outside(at)), false,
            ["logs'", "not a folder"]),
        ["settings.json is a folder"] = (at => Directory.CreateDirectory(Inside(at, "settings.json")), true,
            ["settings.json", "folder"]),
        ["settings.json is a pipe"] = (at => Planted.MakePipe(Inside(at, "settings.json")), true,
            ["settings.json", "pipe"]),
        ["settings.json is a link to a device"] = (at => Planted.Plant(Inside(at, "settings.json"), Planted.DeviceLink),
            true, ["settings.json", "device"]),
        ["settings.json is huge and sparse"] = (at =>
        {
            using var file = File.Create(Inside(at, "settings.json"));
            // 3 × 2^30 is 3,221,225,472 bytes, more than one .NET array can hold, yet nothing is
            // written. The L matters: as an int the shift would overflow to a negative length,
            // which SetLength rejects.
            file.SetLength(3L << 30);
        }, true, ["settings.json"]),
        ["ApiBase is no address"] = (at => Write(at, """{"ApiBase":"notaurl"}"""), true,
            ["settings.json", "\"ApiBase\""]),
        ["Platform is unknown"] = (at => Write(at, """{"Platform":"foo"}"""), true,
            ["settings.json", "\"Platform\"", "foo"]),
        ["the settings are null"] = (at => Write(at, "null"), true, ["settings.json", "null"]),
    };

    /// <summary>
    /// Only the names go to xUnit, which cannot serialize the delegates; a test looks up the rest
    /// by name.
    /// </summary>
    public static TheoryData<string> CaseNames => [.. Cases.Keys];

    [Theory]
    [MemberData(nameof(CaseNames))]
    public async Task EachRefusalIsOneLineThatNamesWhatIsWrong(string name)
    {
        var (make, ofSettings, words) = Cases[name];
        make(folder);

        // Runs on another thread because opening a pipe that has no writer can block. The cast
        // gives both branches of the conditional one type.
        var start = Task.Run(() => ofSettings ? (object)SettingsFile.Read(folder) : new DataFolder(folder));
        // A start that hangs ends in a TimeoutException, which is not the expected type, so the
        // test fails instead of waiting for good.
        var refusal = await Assert.ThrowsAsync<StartupException>(() => start.WaitAsync(Deadline));

        Assert.DoesNotContain('\n', refusal.Message);
        Assert.All(words, word => Assert.Contains(word, refusal.Message));
        Assert.Contains(ofSettings ? Settings : folder, refusal.Message);
    }

    [Fact]
    public void AFolderThatCannotBeMadeOnceTheLogIsOpenLeavesTheWholeExceptionInTheLogAndNoClaim()
    {
        File.WriteAllText(Inside(folder, "localstorage"), "");

        // The constructor throws, so the caller gets no object to dispose: the constructor itself
        // has to close the log and give up its claim.
        Assert.Throws<StartupException>(() => new DataFolder(folder));

        var log = File.ReadAllText(Inside(folder, "logs/latest.log"));
        Assert.Contains(Inside(folder, "localstorage"), log);
        Assert.Contains(StackLine, log);
        // The obstacle has to go first, or the second attempt would be refused for the same
        // reason; its success shows that the first left no claim behind.
        File.Delete(Inside(folder, "localstorage"));
        new DataFolder(folder).Dispose();
    }

    [Fact]
    public void AStaleNewLogThatLinksOutsideLeavesWhatItLinksToAsItWas()
    {
        var outside = Outside(folder);
        Directory.CreateDirectory(Inside(folder, "logs"));
        // A log written through this leftover link would overwrite the file outside.
        File.CreateSymbolicLink(Inside(folder, "logs/latest.log" + SafeFile.PartialSuffix), outside);

        using (var data = new DataFolder(folder))
            data.WriteLog(LogLevel.Info, "written");

        Assert.Equal(OutsideText, File.ReadAllText(outside));
        // The end of the log shows that it was really written, not merely skipped because of the
        // link. Only the end is compared, since other text may precede it.
        Assert.EndsWith("I written\n", File.ReadAllText(Inside(folder, "logs/latest.log")));
    }

    [Fact]
    public void AnUnforeseenFailureIsOneLineForThePlayerAndTheWholeOfItForTheLog()
    {
        Exception failure;
        // An exception has no stack trace until it is thrown, and the log is searched for one
        // below.
        try
        {
            throw new InvalidOperationException("first\nsecond");
        }
        catch (InvalidOperationException thrown)
        {
            failure = thrown;
        }

        using (var data = new DataFolder(folder))
        {
            // The line break inside the message becomes a space, which keeps the refusal to one
            // line.
            var line = data.Refuse(failure).Message;
            Assert.Equal($"Palisade cannot start: InvalidOperationException: first second (the whole of it is in "
                + $"'{Inside(folder, "logs/latest.log")}')", line);
        }

        Assert.Contains(StackLine, File.ReadAllText(Inside(folder, "logs/latest.log")));
    }

    /// <summary>A few of the cases through the real game: what the process shows and how it ends.</summary>
    [Theory]
    [InlineData("localstorage is a file", "localstorage")]
    [InlineData("settings.json is a pipe", "settings.json")]
    [InlineData("Platform is unknown", "\"Platform\"")]
    [InlineData("an atlas of the installation is damaged", "InvalidDataException")]
    public void TheGameRefusesToStartInOneLineAndEndsWithOne(string name, string word)
    {
        using var installation = new Installation();
        // This name is not in the table, so it must be handled before the lookups, which would
        // throw for it.
        if (name == "an atlas of the installation is damaged")
            File.WriteAllText(installation.Own("content/Atlas/Public.atlas"), "no atlas");
        else if (Cases[name].OfSettings)
            Cases[name].Make(Path.GetDirectoryName(installation.Own("settings.json"))!);
        else
            Cases[name].Make(folder);

        using var game = new GameProcess(installation, folder);

        var (code, errors) = game.WaitForExit();
        Assert.Equal(1, code);
        // Splitting "x\n" gives two pieces, so this holds only if the errors come without a
        // closing line break.
        Assert.Contains(word, Assert.Single(errors.Split('\n')));
        Assert.DoesNotContain(StackLine, errors);
        // Damage that no case foresees is reported by its exception type, and its stack trace must
        // then be in the log.
        if (!Cases.ContainsKey(name))
            Assert.Contains(StackLine, game.Log);
    }

    /// <summary>
    /// The boot screen stays to say what stopped the start; the same line goes to the error stream, and the process
    /// ends as failed whether it is closed or signalled.
    /// </summary>
    [Theory]
    [InlineData("cut", "is damaged", "SIGTERM")]
    [InlineData("a wrong password", "TablePassword", "SIGINT")]
    [InlineData("cut", "is damaged", "closed")]
    public void ATableArchiveThatCannotBeReadStopsTheStartInOneLineAndEndsWithOne(
        string archive, string words, string ending)
    {
        using var installation = new Installation();
        var table = installation.Own("content/textzip");
        var shipped = File.ReadAllBytes(Path.Combine(Path.GetDirectoryName(typeof(Wiring).Assembly.Location)!,
            "content/textzip"));
        // The cut archive keeps the first half of its bytes; for the wrong password it stays
        // whole, so that only the setting is at fault.
        File.WriteAllBytes(table, archive == "cut" ? shipped[..(shipped.Length / 2)] : shipped);
        if (archive == "a wrong password")
            File.WriteAllText(installation.Own("settings.json"), """{"TablePassword":"wrong"}""");
        using var game = new GameProcess(installation, folder);

        // Ending the game before it has reported the archive would test an ordinary exit instead.
        game.WaitForLog($"The table archive '{table}'");
        if (ending == "closed")
            Assert.True(CloseRequest.Send(VirtualScreen.Entered!.Display, game.Process), "The window was not found.");
        else
            VirtualScreen.Signal(game.Process, Enum.Parse<PosixSignal>(ending));

        var (code, errors) = game.WaitForExit();
        // The failure decides the code, not the way the game was ended: a game that plays normally
        // ends with 0 on SIGTERM.
        Assert.Equal(1, code);
        var line = Assert.Single(errors.Split('\n'));
        Assert.StartsWith($"The table archive '{table}'", line);
        Assert.Contains(words, line);
    }

    const string OutsideText = "not the game's";

    static string Inside(string folder, string name) => Path.Combine(folder, name);

    /// <summary>A file beside what the game may write, which it must never change.</summary>
    static string Outside(string folder)
    {
        // Lies in the test's folder but outside logs, so Dispose removes it too.
        var file = Inside(folder, "outside");
        File.WriteAllText(file, OutsideText);
        return file;
    }

    static void Write(string folder, string json) => File.WriteAllText(Inside(folder, "settings.json"), json);
}
