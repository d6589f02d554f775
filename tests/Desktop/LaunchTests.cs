/*
 * Starts the game as a process of its own, or calls its start-up and stopping code directly, to
 * check which starts are refused, how signals end a running game and what is left in its data
 * folder. Tests that signal a running game first wait for a log line or a stored file, since a
 * signal sent too early would test the start instead. Exit code and error stream then come from
 * GameProcess.WaitForExit, and refusals go through AssertRefused. Processes are held by using
 * declarations, so they are gone before Dispose deletes the folder they write in.
 */
using System.Collections.Concurrent;
using System.Diagnostics;
using System.Runtime.InteropServices;
using Palisade.Desktop;
using Palisade.Dev;

namespace Palisade.Tests;

public sealed class LaunchTests : IDisposable
{
    const string LoggedIn = "save to cloud";

    /// <summary>
    /// xUnit makes a new instance for each test case, so no two cases share a folder or its claim.
    /// </summary>
    readonly string folder = Directory.CreateTempSubdirectory("palisade-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// Options are split at spaces, so no value here can contain one. An empty variable name leaves
    /// the environment as GameProcess sets it.
    /// </summary>
    [Theory]
    [InlineData("--size 12", "", "", "--size")]
    [InlineData("--platform toaster", "", "", "toaster")]
    [InlineData("--loud", "", "", "--loud")]
    [InlineData("--seed abc", "", "", "--seed takes a whole number")]
    [InlineData("--seed 1", "DISPLAY", "", "no display")]
    [InlineData("--seed 1", "MESA_GL_VERSION_OVERRIDE", "2.1", "OpenGL 3.3")]
    public void AStartThatCannotWorkSaysWhyInOneLine(string options, string variable, string value, string reason)
    {
        using var game = new GameProcess(folder, options.Split(' '), variable == "" ? [] : [(variable, value)]);
        AssertRefused(game, reason);
    }

    /// <summary>
    /// A null stored value lets the window's shape decide; otherwise the stored choice wins, so 720
    /// by 1280 with landscape stored stays landscape.
    /// </summary>
    [Theory]
    [InlineData(720, 1280, null, Orientation.Portrait)]
    [InlineData(1280, 720, null, Orientation.Landscape)]
    [InlineData(720, 1280, false, Orientation.Landscape)]
    [InlineData(1280, 720, true, Orientation.Portrait)]
    public void AWindowShapedForPortraitChoosesOnlyTheFirstOrientation(
        int width, int height, bool? storedPortrait, Orientation expected)
    {
        if (storedPortrait is { } portrait)
        {
            Directory.CreateDirectory(Path.Combine(folder, "localstorage"));
            File.WriteAllBytes(Path.Combine(folder, "localstorage", XPlat.OrientationKey),
                FileHelper.WrapText(portrait ? XPlat.PortraitValue : XPlat.LandscapeValue));
        }

        Wiring.ChooseFirstOrientation(folder, (width, height));

        Assert.Equal(expected, Wiring.StoredOrientation(folder));
    }

    [Fact]
    public async Task APipeInPlaceOfTheStoredOrientationIsNotWaitedOn()
    {
        Planted.Plant(Path.Combine(folder, "localstorage", XPlat.OrientationKey), Planted.Pipe);

        // Opening a pipe for reading can block until a writer comes, so the read runs on another
        // thread, where a hang fails the test after ten seconds instead of stopping the run.
        var read = Task.Run(() => Wiring.StoredOrientation(folder));

        Assert.Same(read, await Task.WhenAny(read, Task.Delay(TimeSpan.FromSeconds(10))));
        Assert.Equal(Orientation.Portrait, await read);
    }

    [Fact]
    public void ADataFolderThatCannotBeWrittenIsRefused()
    {
        // A plain file as the parent makes the folder impossible to create even for root, whom
        // permissions would not stop.
        string file = Path.Combine(folder, "file");
        File.WriteAllText(file, "");
        using var game = new GameProcess(Path.Combine(file, "data"));
        AssertRefused(game, "Cannot write");
    }

    /// <param name="ignoredHere">
    /// Whether the tests themselves run with the signal ignored, as under nohup, which would hand that on to the game.
    /// </param>
    [Theory]
    [InlineData(PosixSignal.SIGTERM, false)]
    [InlineData(PosixSignal.SIGINT, false)]
    [InlineData(PosixSignal.SIGHUP, false)]
    [InlineData(PosixSignal.SIGINT, true)]
    [InlineData(PosixSignal.SIGHUP, true)]
    // The runtime takes SIGTERM over even from a starter that ignored it, so this holds with no reset at all.
    [InlineData(PosixSignal.SIGTERM, true)]
    public void TheGameOwnsItsFolderUntilASignalEndsItInGoodOrder(PosixSignal signal, bool ignoredHere)
    {
        // Must come before the game starts, because a child inherits ignored signals. Disposal
        // runs in reverse, so the handling is restored after the game is gone.
        using var ignored = new IgnoredSignals(ignoredHere ? [signal] : []);
        using var game = new GameProcess(folder, environment: ("SDL_AUDIO_DRIVER", "none"));
        game.WaitForLog(LoggedIn);
        using (var second = new GameProcess(folder))
            AssertRefused(second, "already running");

        VirtualScreen.Signal(game.Process, signal);
        Assert.Equal((0, ""), game.WaitForExit());
        // Without the multiline option the pattern is tied to the start of the log, so the very
        // first line must carry a time and a level, as in "12:34:56.789 I ".
        Assert.Matches(@"^\d\d:\d\d:\d\d\.\d{3} [IWE] ", game.Log);
        Assert.True(File.Exists(Path.Combine(folder, "localstorage", "player")));
    }

    /// <summary>
    /// The game leaves SIGQUIT to the system, which ends it at once, also where the tests run with it ignored, as a
    /// shell's background job does; no core is written.
    /// </summary>
    [Fact]
    public void SigquitEndsTheGameAsTheSystemEndsAnyProcess()
    {
        using var ignored = new IgnoredSignals(PosixSignal.SIGQUIT);
        using var game = GameProcess.FromShell("ulimit -c 0 && exec dotnet \"$0\" --data-dir \"$T\"", folder,
            ("T", folder), ("SDL_AUDIO_DRIVER", "none"));
        game.WaitForLog(LoggedIn);

        VirtualScreen.Signal(game.Process, PosixSignal.SIGQUIT);
        // An end by a signal is reported as 128 plus its number: SIGQUIT is 3, which gives 131.
        Assert.Equal(128 + VirtualScreen.NumberOf(PosixSignal.SIGQUIT), game.WaitForExit().Code);
    }

    /// <summary>
    /// The folder is moved as soon as the game has claimed it, before its first save, and a new one made at its path:
    /// everything that the game then writes would land in the new folder, where another start may keep its own saves.
    /// </summary>
    [Fact]
    public void AGameWhoseFolderIsMovedWritesNothingIntoANewFolderAtItsPath()
    {
        var data = Path.Combine(folder, "data");
        var moved = Path.Combine(folder, "moved");
        using var game = new GameProcess(data, environment: ("SDL_AUDIO_DRIVER", "none"));
        // The log file is the earliest sign of the claim; waiting for LoggedIn could let the first
        // save through before the move.
        Assert.True(SpinWait.SpinUntil(
            () => File.Exists(Path.Combine(data, "logs", "latest.log")), TimeSpan.FromSeconds(60)));
        Directory.Move(data, moved);
        Directory.CreateDirectory(data);

        // The open log moves along with its folder, so game.Log, which looks under the old path,
        // would not find it.
        var log = Path.Combine(moved, "logs", "latest.log");
        // Ends on either outcome, the refusal or a stray file; the result is ignored because the
        // assertions after the exit decide, and they also cover writes made while ending.
        SpinWait.SpinUntil(
            () => ReadShared(log).Contains(RefusedSave) || Directory.EnumerateFileSystemEntries(data).Any(),
            TimeSpan.FromSeconds(60));
        VirtualScreen.Signal(game.Process, PosixSignal.SIGTERM);
        game.WaitForExit();

        Assert.Empty(Directory.EnumerateFileSystemEntries(data, "*", SearchOption.AllDirectories));
        Assert.Contains(RefusedSave, ReadShared(log));
    }

    const string RefusedSave = "Could not write the \"player\" save";

    static string ReadShared(string path)
    {
        using var reader = new StreamReader(new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
        return reader.ReadToEnd();
    }

    [Fact]
    public void ASecondStartIsToldInAWindowTooAndEndsRefusedWhenTheWindowIsClosed()
    {
        // The test itself claims the folder, in place of a first game.
        using var owner = new DataFolder(folder);
        using var second = new GameProcess(folder, environment: (MessageWindow.Unwanted, ""));
        string? box = null;
        // An early exit also ends the wait, so a start that shows no window fails at once on the
        // next assertion.
        Assert.True(SpinWait.SpinUntil(
            () => (box = Desk.WindowTitled("Palisade")) != null || second.Process.HasExited, TimeSpan.FromSeconds(60)));
        Assert.False(second.Process.HasExited);

        Desk.Key(box!, "Return");
        AssertRefused(second, "already running");
    }

    [Theory]
    [InlineData("DISPLAY", "")]
    [InlineData(MessageWindow.Unwanted, "1")]
    public void ASecondStartWithNoWindowToShowIsRefusedOnTheErrorStreamAlone(string variable, string value)
    {
        using var owner = new DataFolder(folder);
        // GameProcess applies the pairs in order and the last one wins: in the second row the
        // variable is emptied, then set to "1" again.
        using var second = new GameProcess(folder, environment: [(MessageWindow.Unwanted, ""), (variable, value)]);
        AssertRefused(second, "already running");
    }

    [Fact]
    public void ASignalEndsTheGameWhenItsWindowServerNoLongerAnswersAndLeavesEverySaveWhole()
    {
        // A screen of its own, whose server can be stopped: it then holds the main thread in its next drawing call,
        // as a server that hangs would.
        using var server = Process.Start(new ProcessStartInfo("Xvfb", "-displayfd 1 -nolisten tcp -noreset")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        })!;
        // Keeps the redirected error pipe drained; a full one would block the server.
        server.BeginErrorReadLine();
        // Xvfb writes the number of the display it picked to descriptor 1, so this line waits for
        // it; "5" becomes ":5".
        string display = ":" + server.StandardOutput.ReadLine();
        try
        {
            using var game = new GameProcess(folder, environment: [("DISPLAY", display), ("SDL_AUDIO_DRIVER", "none")]);
            game.WaitForLog(LoggedIn);
            Assert.True(SpinWait.SpinUntil(() => File.Exists(StoredFile(G.SAVE_PLAYER)), TimeSpan.FromSeconds(30)));
            Assert.Equal(0, kill(server.Id, StopSignal));

            VirtualScreen.Signal(game.Process, PosixSignal.SIGTERM);
            // 143 is 128 plus 15, SIGTERM's number, where an end in good order gives 0.
            Assert.Equal((143, ""), game.WaitForExit());
            Assert.Contains("was ended without waiting", game.Log);
        }
        finally
        {
            // A stopped process does not act on SIGTERM until it is continued, so without this the
            // wait below would hang.
            _ = kill(server.Id, ContinueSignal);
            VirtualScreen.Signal(server, PosixSignal.SIGTERM);
            server.WaitForExit();
        }

        // A write cut off by the forced end may leave a partial file, so those are skipped; the
        // rest must decode to some text.
        Assert.All(Directory.GetFiles(Path.GetDirectoryName(StoredFile(G.SAVE_PLAYER))!).Where(file => !file.EndsWith(SafeFile.PartialSuffix, StringComparison.Ordinal)),
            file => Assert.NotEqual("", FileHelper.DecodeUTF8CopyTo(File.ReadAllBytes(file))));
    }

    [Theory]
    [InlineData(PosixSignal.SIGTERM, false, 143)]
    [InlineData(PosixSignal.SIGINT, false, 130)]
    [InlineData(PosixSignal.SIGHUP, false, 129)]
    [InlineData(PosixSignal.SIGTERM, true, null)]
    public void AMainThreadThatDoesNotFinishInTimeIsNotWaitedFor(PosixSignal signal, bool finishes, int? ended)
    {
        using var end = new BlockingCollection<int>();
        // The callback records the exit code instead of ending the process, which here would be
        // the test run.
        var stop = new SignalStop(TimeSpan.FromMilliseconds(200), end.Add);
        var mainThread = new Thread(() =>
        {
            SpinWait.SpinUntil(() => stop.Requested);
            if (finishes)
                stop.Dispose();
            else
                Thread.Sleep(Timeout.Infinite);
        }) { IsBackground = true };
        mainThread.Start();

        stop.Request(signal);

        // Where no code is expected, two seconds is ten times the limit of 200 ms. A timeout
        // leaves code at 0, which the null row is compared with.
        end.TryTake(out var code, TimeSpan.FromSeconds(ended.HasValue ? 30 : 2));
        Assert.Equal(ended ?? 0, code);
    }

    [Fact]
    public void OnAFullDiskTheGamePlaysOnAndSaysOnceThatItsLogCannotBeWritten()
    {
        var logs = Path.Combine(folder, "logs");
        // Only the logs folder is on the full disk, so saves still succeed, and a save file shows
        // that the game plays on. Where nothing can be mounted, the test passes unchecked.
        using var disk = FullDisk.At(logs);
        if (disk == null)
            return;
        disk.Fill();

        using var game = new GameProcess(folder, environment: ("SDL_AUDIO_DRIVER", "none"));
        Assert.True(SpinWait.SpinUntil(() => File.Exists(StoredFile(G.SAVE_PLAYER)), TimeSpan.FromSeconds(60)));
        VirtualScreen.Signal(game.Process, PosixSignal.SIGTERM);

        var line = $"The log cannot be written to '{Path.Combine(logs, "latest.log")}': the disk is full.";
        // The whole error stream is compared, so a second report would fail.
        Assert.Equal((0, line), game.WaitForExit());
    }

    static void AssertRefused(GameProcess game, string reason)
    {
        var (code, errors) = game.WaitForExit();
        Assert.Equal(1, code);
        // WaitForExit trims the text, so a final line break adds no empty entry and Single accepts
        // exactly one line.
        Assert.Contains(reason, Assert.Single(errors.Split('\n')));
    }

    string StoredFile(string key) => Path.Combine(folder, "localstorage", key);

    /// <summary>
    /// Linux's numbers; other systems may number these signals differently.
    /// </summary>
    const int StopSignal = 19;
    const int ContinueSignal = 18;

    [DllImport("libc")]
    static extern int kill(int process, int signal);
}
