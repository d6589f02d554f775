using System.Diagnostics;
using System.Runtime.InteropServices;
using Palisade.Desktop;
using Palisade.Dev;

namespace Palisade.Tests;

/// <summary>
/// The real game with a standard stream that takes nothing: closed, or at a device that is always full. What cannot be
/// printed is dropped, the exit code still tells how the start went, and play goes on.
/// </summary>
public sealed class UnwritableStreamTests : IDisposable
{
    const string StackLine = "   at ";

    /// <summary>Stands in a case for the device that is always full.</summary>
    const string FullDevice = "FULL";

    const int FullMajor = 1, FullMinor = 7;

    readonly string folder = Directory.CreateTempSubdirectory("palisade-").FullName;

    public UnwritableStreamTests()
    {
        using var make = Process.Start("mknod", [Full, "c", $"{FullMajor}", $"{FullMinor}"]);
        make.WaitForExit();
        Assert.True(make.ExitCode == 0, "A device could not be made; the tests run as root.");
    }

    string Full => Path.Combine(folder, "full");

    string Data => Path.Combine(folder, "data");

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Theory]
    [InlineData("--bogus", "2>&-")]
    [InlineData("--bogus", "2>" + FullDevice)]
    [InlineData("--help", "1>&-")]
    [InlineData("--help", "1>" + FullDevice)]
    [InlineData("--version", "1>&-")]
    public void AStartWhoseLinesCannotBeWrittenStillEndsRefused(string option, string streams)
    {
        // The version is printed only when it is asked for alone.
        using var game = GameProcess.WithStreams(Streams(streams), dataFolder: null, [option]);

        var (code, errors) = game.WaitForExit();

        Assert.Equal(1, code);
        Assert.DoesNotContain(StackLine, errors);
        if (streams.StartsWith('1'))
            Assert.Contains("cannot be printed", Assert.Single(errors.Split('\n')));
    }

    [Theory]
    [InlineData("2>&-")]
    [InlineData("2>" + FullDevice)]
    public void ASecondStartThatCannotWriteItsLineStillShowsItsWindowAndEndsRefused(string streams)
    {
        using var owner = new DataFolder(Data);
        using var second = GameProcess.WithStreams(Streams(streams), Data, [], (MessageWindow.Unwanted, ""));
        string? box = null;
        Assert.True(SpinWait.SpinUntil(
            () => (box = Desk.WindowTitled("Palisade")) != null || second.Process.HasExited, TimeSpan.FromSeconds(60)));
        Assert.False(second.Process.HasExited);

        Desk.Key(box!, "Return");
        Assert.Equal(1, second.WaitForExit().Code);
    }

    [Fact]
    public void WithItsLogOnAFullDiskAndItsErrorStreamAtAFullDeviceTheGamePlaysOnAndSaves()
    {
        using var disk = FullDisk.At(Path.Combine(Data, "logs"));
        if (disk == null)
            return;
        disk.Fill();

        using var game = GameProcess.WithStreams(Streams("2>" + FullDevice), Data, [], ("SDL_AUDIO_DRIVER", "none"));
        Assert.True(SpinWait.SpinUntil(
            () => File.Exists(Path.Combine(Data, "localstorage", G.SAVE_PLAYER)) || game.Process.HasExited,
            TimeSpan.FromSeconds(60)));
        Assert.False(game.Process.HasExited);

        VirtualScreen.Signal(game.Process, PosixSignal.SIGTERM);
        Assert.Equal(0, game.WaitForExit().Code);
    }

    string Streams(string streams) => streams.Replace(FullDevice, Full, StringComparison.Ordinal);
}
