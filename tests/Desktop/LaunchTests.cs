using System.Runtime.InteropServices;
using Palisade.Desktop;
using Palisade.Dev;

namespace Palisade.Tests;

public sealed class LaunchTests : IDisposable
{
    const string LoggedIn = "save to cloud";

    readonly string folder = Directory.CreateTempSubdirectory("palisade-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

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
    public void ADataFolderThatCannotBeWrittenIsRefused()
    {
        string file = Path.Combine(folder, "file");
        File.WriteAllText(file, "");
        using var game = new GameProcess(Path.Combine(file, "data"));
        AssertRefused(game, "Cannot write");
    }

    [Theory]
    [InlineData(PosixSignal.SIGTERM)]
    [InlineData(PosixSignal.SIGINT)]
    public void TheGameOwnsItsFolderUntilASignalEndsItInGoodOrder(PosixSignal signal)
    {
        using var game = new GameProcess(folder, environment: ("SDL_AUDIO_DRIVER", "none"));
        game.WaitForLog(LoggedIn);
        using (var second = new GameProcess(folder))
            AssertRefused(second, "already running");

        VirtualScreen.Signal(game.Process, signal);
        Assert.Equal((0, ""), game.WaitForExit());
        Assert.Matches(@"^\d\d:\d\d:\d\d\.\d{3} [IWE] ", game.Log);
        Assert.True(File.Exists(Path.Combine(folder, "localstorage", "player")));
    }

    static void AssertRefused(GameProcess game, string reason)
    {
        var (code, errors) = game.WaitForExit();
        Assert.Equal(1, code);
        Assert.Contains(reason, Assert.Single(errors.Split('\n')));
    }
}
