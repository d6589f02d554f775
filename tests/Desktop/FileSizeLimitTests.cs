using System.Runtime.InteropServices;
using Palisade.Dev;

namespace Palisade.Tests;

/// <summary>
/// The real game under a limit on the size of the files that it may write (ulimit -f): a write past it fails as on a
/// full disk, and the game plays on, keeps the old save whole and ends in good order.
/// </summary>
public sealed class FileSizeLimitTests : IDisposable
{
    const string StackLine = "   at ";

    /// <summary>Long enough for the log of a boot to stop growing, far shorter than the boot itself.</summary>
    static readonly TimeSpan Settled = TimeSpan.FromSeconds(3);

    static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    readonly string folder = Directory.CreateTempSubdirectory("palisade-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    string Data => Path.Combine(folder, "data");

    string SavePath => Path.Combine(Data, "localstorage", G.SAVE_PLAYER);

    string LogPath => Path.Combine(Data, "logs", "latest.log");

    /// <summary>The unit of the limit, in bytes, as the shell counts it.</summary>
    const int Block = 512;

    /// <summary>
    /// At 5 KiB the save does not fit, but the log keeps room for the refusals; at 2 KiB the log is full before the
    /// boot ends. The runtime's own code mapping would need megabytes of file, and is turned off.
    /// </summary>
    [Theory]
    [InlineData(10, "the save does not fit")]
    [InlineData(4, "the log does not fit")]
    public void AWritePastTheLimitFailsAsOnAFullDiskAndTheGamePlaysOn(int blocks, string what)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(SavePath)!);
        var save = SampleSave.File;
        File.WriteAllBytes(SavePath, save);
        var line = $"ulimit -f {blocks} && exec dotnet \"$0\" --data-dir \"$T/data\"";

        using var game = GameProcess.FromShell(line, Data,
            ("T", folder), ("SDL_AUDIO_DRIVER", "none"), ("DOTNET_EnableWriteXorExecute", "0"));
        if (what == "the save does not fit")
            game.WaitForLog("player.partial' has grown to the largest file that the game may write.");
        else
            Assert.True(LogSettles(game), "The log never stopped growing.");
        VirtualScreen.Signal(game.Process, PosixSignal.SIGTERM);

        var (code, errors) = game.WaitForExit();
        Assert.True(code == 0 && !errors.Contains(StackLine), $"{what}: {code} {errors}");
        Assert.Equal(save, File.ReadAllBytes(SavePath));
        Assert.False(File.Exists(SavePath + ".partial"));
        var log = game.Log;
        Assert.EndsWith("\n", log);
        Assert.DoesNotContain(StackLine, log);
        if (what == "the save does not fit")
            return;
        Assert.InRange(new FileInfo(LogPath).Length, 1, blocks * Block);
        Assert.Equal($"The log cannot be written to '{LogPath}': it has grown to the largest file that the game may "
            + "write.", errors);
    }

    /// <summary>A line for a stream whose file has reached the limit is dropped, and the start ends refused.</summary>
    [Theory]
    [InlineData("--bogus", 2)]
    [InlineData("--help", 1)]
    public void ALineToAStreamAtTheLimitIsDroppedAndTheStartStillEndsRefused(string option, int stream)
    {
        var filled = Path.Combine(folder, "filled");
        File.WriteAllBytes(filled, new byte[Block]);
        var line = $"ulimit -f 1 && exec dotnet \"$0\" {option} {stream}>>\"$T/filled\"";

        using var game = GameProcess.FromShell(line, Data, ("T", folder), ("DOTNET_EnableWriteXorExecute", "0"));

        var (code, errors) = game.WaitForExit();
        Assert.True(code == 1, $"{code} {errors}");
        if (stream == 1)
        {
            Assert.Equal("What was asked for cannot be printed: its file has grown to the largest file that the game "
                + "may write", errors);
        }
        Assert.Equal(Block, new FileInfo(filled).Length);
    }

    /// <summary>Whether the log, grown to the limit, stays as it is while the game runs on.</summary>
    bool LogSettles(GameProcess game)
    {
        long last = -1;
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (clock.Elapsed < Patience && !game.Process.HasExited)
        {
            var length = File.Exists(LogPath) ? new FileInfo(LogPath).Length : 0;
            if (length > 1024 && length == last)
                return true;
            last = length;
            Thread.Sleep(Settled);
        }
        return false;
    }
}
