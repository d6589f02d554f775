using System.Diagnostics;
using System.Runtime.InteropServices;
using System.Text.RegularExpressions;
using Palisade.Dev;

namespace Palisade.Tests;

/// <summary>
/// The real game started in odd surroundings: names in bytes that are not UTF-8, a working folder that is gone, a
/// font configuration that names no fonts. It plays in the folder meant, or is refused in one line that names what is
/// wrong, and it never makes a folder that no one asked for.
/// </summary>
public sealed class SurroundingsTests : IDisposable
{
    const string LoggedIn = "save to cloud";

    /// <summary>Shell lines that make the folder "$T/gone" and leave the shell standing in it, deleted.</summary>
    const string InDeletedFolder = """mkdir "$T/gone" && cd "$T/gone" && rmdir "$T/gone" && """;

    readonly string folder = Directory.CreateTempSubdirectory("palisade-").FullName;

    /// <summary>The runtime cannot name what the fixtures make, nor so delete it.</summary>
    public void Dispose() => Shell("""rm -rf "$T" """);

    /// <summary>
    /// Each case makes its surroundings with one line of the shell and starts the game in them with another; "$T" is
    /// the test's folder. The words are those of the refusal.
    /// </summary>
    public static TheoryData<string, string, string, string> Refusals => new()
    {
        {
            "a data folder named in bytes that are not UTF-8",
            """mkdir "$T/bad$(printf '\377\376')" """,
            """exec dotnet "$0" --data-dir "$T/bad$(printf '\377\376')" """,
            @"the argument '{T}/bad\xFF\xFE'"
        },
        {
            "a home named in bytes that are not UTF-8",
            """mkdir "$T/hjos$(printf '\351')" """,
            """exec env -u XDG_CONFIG_HOME HOME="$T/hjos$(printf '\351')" dotnet "$0" """,
            @"HOME '{T}/hjos\xE9'"
        },
        {
            "a configuration folder named in bytes that are not UTF-8",
            """mkdir "$T/c$(printf '\351')" """,
            """exec env XDG_CONFIG_HOME="$T/c$(printf '\351')" dotnet "$0" """,
            @"XDG_CONFIG_HOME '{T}/c\xE9'"
        },
        {
            "a relative data folder in a working folder named in bytes that are not UTF-8",
            """mkdir "$T/w$(printf '\377')" """,
            """cd "$T/w$(printf '\377')" && exec dotnet "$0" --data-dir data""",
            @"the working folder '{T}/w\xFF'"
        },
        {
            "a home that is not named from the root",
            """mkdir "$T/home" """,
            """cd "$T" && exec env -u XDG_CONFIG_HOME HOME=home dotnet "$0" """,
            "for HOME 'home' is not named from the root"
        },
        {
            "a relative data folder in a working folder that is gone",
            "true",
            InDeletedFolder + """exec dotnet "$0" --data-dir data""",
            "'data' lies in the working folder, which no longer exists"
        },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void AStartThatWouldMissTheFolderMeantIsRefusedInOneLineAndMakesNothing(
        string surroundings, string make, string start, string words)
    {
        Shell(make);
        var made = Shell("""find "$T" -mindepth 1""");

        using var game = GameProcess.FromShell(start, folder, Variables);
        var (code, errors) = game.WaitForExit();

        Assert.True(code == 1, $"{surroundings}: {code} {errors}");
        Assert.Contains(words.Replace("{T}", folder), Assert.Single(errors.Split('\n')));
        Assert.Equal(made, Shell("""find "$T" -mindepth 1"""));
    }

    public static TheoryData<string, string, string[]> Plays => new()
    {
        {
            "an absolute data folder from a working folder that is gone",
            InDeletedFolder + """exec dotnet "$0" --data-dir "$T/data" """,
            []
        },
        {
            "a font configuration that names no fonts",
            """printf '<fontconfig></fontconfig>' > "$T/fonts.conf" && """
                + """exec env FONTCONFIG_FILE="$T/fonts.conf" dotnet "$0" --data-dir "$T/data" """,
            [
                "No font is found for the language zh-CN: none of Lato, Segoe UI, Noto Sans, Helvetica Neue, "
                + "Noto Sans CJK SC is installed, and no installed font has U+0050: its texts cannot be drawn.",
            ]
        },
    };

    [Theory]
    [MemberData(nameof(Plays))]
    public void AStartThatCanPlayPlaysAndLogsWhatItLacksOnce(string surroundings, string line, string[] logged)
    {
        using var game = GameProcess.FromShell(line, Path.Combine(folder, "data"), Variables);
        game.WaitForLog(LoggedIn);

        VirtualScreen.Signal(game.Process, PosixSignal.SIGTERM);

        Assert.Equal((0, ""), game.WaitForExit());
        var errors = Regex.Matches(game.Log, @"^\S+ E (.*)$", RegexOptions.Multiline)
            .Select(match => match.Groups[1].Value);
        Assert.True(logged.SequenceEqual(errors), $"{surroundings}: {string.Join("\n", errors)}");
    }

    (string, string?)[] Variables => [("T", folder), ("SDL_AUDIO_DRIVER", "none")];

    string Shell(string line)
    {
        using var shell = Process.Start(new ProcessStartInfo("sh", ["-c", line])
        {
            RedirectStandardOutput = true,
            Environment = { ["T"] = folder },
        })!;
        var output = shell.StandardOutput.ReadToEnd();
        shell.WaitForExit();
        Assert.Equal(0, shell.ExitCode);
        return output.Trim();
    }
}
