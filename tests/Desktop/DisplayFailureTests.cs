using System.Text.RegularExpressions;
using Palisade.Desktop;
using Palisade.Dev;

namespace Palisade.Tests;

/// <summary>
/// A start that finds no window or no OpenGL, and a display that goes away mid-battle: the game gives the reason in
/// one line of its own on the error stream, and the log holds the same line.
/// </summary>
public sealed partial class DisplayFailureTests : IDisposable
{
    const string BattleBegun = "save fight";
    const string LoggedIn = "save to cloud";

    /// <summary>SDL left to choose its own video driver, with no Wayland display named.</summary>
    const string NoDriver = "-SDL_VIDEO_DRIVER -WAYLAND_DISPLAY ";

    readonly string folder = Directory.CreateTempSubdirectory("palisade-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// Each case sets variables ("NAME=VALUE", space-separated; "{T}" is the test's folder; "-NAME" takes one away)
    /// under which the window cannot be had, and gives words of the refusal.
    /// </summary>
    [Theory]
    [InlineData("SDL_VIDEO_DRIVER=bogus", "found no display to open its window on (DISPLAY ':")]
    [InlineData("SDL_VIDEO_DRIVER=bogus", ", SDL_VIDEO_DRIVER 'bogus'): bogus not available.")]
    [InlineData(NoDriver + "DISPLAY=:99", "on (DISPLAY ':99'): No available video device.")]
    [InlineData(NoDriver + "DISPLAY=nohost:0", "on (DISPLAY 'nohost:0'): No available video device.")]
    [InlineData(NoDriver + "DISPLAY=garbage", "on (DISPLAY 'garbage'): No available video device.")]
    [InlineData(NoDriver + "DISPLAY=", "on (neither DISPLAY nor WAYLAND_DISPLAY is set): No available video device.")]
    [InlineData("LIBGL_ALWAYS_SOFTWARE=1 GALLIUM_DRIVER=bogus", "window could not get OpenGL 3.3: ")]
    [InlineData("LIBGL_DRIVERS_PATH={T}", "(the display refused the driver: BadValue")]
    [InlineData("MESA_GL_VERSION_OVERRIDE=2.1", "window could not get OpenGL 3.3: Could not create GL context")]
    public void AStartWithNoWindowOrNoOpenGlSaysWhyInOneLineAndLogsIt(string variables, string words)
    {
        var environment = variables.Replace("{T}", folder).Split(' ')
            .Select(variable => variable.Split('=') switch
            {
                [var name, var value] => (name, value),
                [var name] when name.StartsWith('-') => (name[1..], (string?)null),
                _ => throw new FormatException(variable),
            })
            .ToArray();

        using var game = new GameProcess(Path.Combine(folder, "data"), environment: environment);

        var (code, errors) = game.WaitForExit();
        Assert.Equal(1, code);
        var line = Assert.Single(TheGamesLines(errors));
        Assert.Contains(words, line);
        Assert.Contains(line, Assert.Single(ErrorEntries(game.Log)));
    }

    /// <summary>What a start that finds no display says it tried, from the variables set ("NAME=VALUE").</summary>
    [Theory]
    [InlineData("DISPLAY=:99", "DISPLAY ':99'")]
    [InlineData("WAYLAND_DISPLAY=wayland-1 DISPLAY=:0", "WAYLAND_DISPLAY 'wayland-1', DISPLAY ':0'")]
    [InlineData("", "neither DISPLAY nor WAYLAND_DISPLAY is set")]
    [InlineData("DISPLAY= SDL_VIDEODRIVER=bogus",
        "neither DISPLAY nor WAYLAND_DISPLAY is set, SDL_VIDEODRIVER 'bogus'")]
    public void AStartWithNoDisplayNamesTheDisplaysAndTheDriverThatItTried(string variables, string tried)
    {
        var set = variables.Split(' ', StringSplitOptions.RemoveEmptyEntries)
            .ToDictionary(variable => variable.Split('=')[0], variable => variable.Split('=')[1]);

        Assert.Equal(tried, DisplayNames.Tried(name => set.GetValueOrDefault(name)));
    }

    /// <summary>The X server of the game's own screen ends while a battle is under way.</summary>
    [Fact]
    public void AGameWhoseDisplayGoesAwayMidBattleSaysSoInTheLogAndEndsWithOne()
    {
        var data = Path.Combine(folder, "data");
        var screen = new VirtualScreen();
        using var game = new GameProcess(
            data, environment: [("DISPLAY", screen.Display), ("SDL_AUDIO_DRIVER", "none")]);
        try
        {
            game.WaitForLog(BattleBegun);
        }
        finally
        {
            screen.Dispose();
        }

        var (code, errors) = game.WaitForExit();
        Assert.Equal(1, code);
        Assert.Matches($"^The display '{Regex.Escape(screen.Display)}' went away, and the game ends with it", errors);
        Assert.Equal(errors, ErrorEntries(game.Log).Last());
        var player = File.ReadAllBytes(Path.Combine(data, "localstorage", G.SAVE_PLAYER));
        Assert.NotEqual("", FileHelper.DecodeUTF8CopyTo(player));
    }

    /// <summary>
    /// Another program destroys the game's window in the middle of a battle: the display then refuses every request on
    /// it, and the game ends as when the display goes away.
    /// </summary>
    [Fact]
    public void AGameWhoseWindowIsDestroyedFromOutsideSaysSoInOneLineAndEndsWithOne()
    {
        var data = Path.Combine(folder, "data");
        using var game = new GameProcess(data, environment: ("SDL_AUDIO_DRIVER", "none"));
        game.WaitForLog(BattleBegun);

        Assert.True(CloseRequest.Destroy(VirtualScreen.Entered!.Display, game.Process), "The window was not found.");

        var (code, errors) = game.WaitForExit();
        Assert.Equal(1, code);
        var line = Assert.Single(TheGamesLines(errors));
        Assert.Matches("^The game's window on the display '.+' was destroyed by another program, and the game", line);
        Assert.Equal(line, ErrorEntries(game.Log).Last());
        var player = File.ReadAllBytes(Path.Combine(data, "localstorage", G.SAVE_PLAYER));
        Assert.NotEqual("", FileHelper.DecodeUTF8CopyTo(player));
    }

    /// <summary>
    /// The stored orientation shapes the window before it is made: a pipe in its place is refused unread, and the log
    /// says so first, before anything that the game says once it runs.
    /// </summary>
    [Fact]
    public void WhatTheStartRefusesBeforeItsWindowIsMadeIsTheLogsFirstEntry()
    {
        Planted.Plant(Path.Combine(folder, "localstorage", XPlat.OrientationKey), Planted.Pipe);

        using var game = new GameProcess(folder, environment: ("SDL_AUDIO_DRIVER", "none"));
        game.WaitForLog(LoggedIn);

        var first = game.Log.Split('\n')[0];
        Assert.Contains($"'{Path.Combine(folder, "localstorage", XPlat.OrientationKey)}' is a pipe", first);
    }

    /// <summary>The error stream without the lines that the graphics driver writes of its own accord.</summary>
    static string[] TheGamesLines(string errors) =>
        [.. errors.Split('\n').Where(line => !line.StartsWith("libGL error: ", StringComparison.Ordinal))];

    static List<string> ErrorEntries(string log) =>
        [.. ErrorEntry().Matches(log).Select(match => match.Groups[1].Value)];

    [GeneratedRegex(@"^\S+ E (?:Palisade\.Desktop\.StartupException: )?(.*)$", RegexOptions.Multiline)]
    private static partial Regex ErrorEntry();
}
