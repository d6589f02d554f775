using Palisade.Desktop;

namespace Palisade.Tests;

/// <summary>
/// A game that asked to be started again has written its saves. If it cannot be started again, it says so in the log
/// and on the error stream, and leaves the player to start it; it never dies of it.
/// </summary>
public sealed class RelaunchTests : IDisposable
{
    const string Refused = "Palisade cannot start again by itself: ";

    readonly string folder = Directory.CreateTempSubdirectory("palisade-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// What each case leaves of the executable that runs the game ("dotnet" for the runtime's): its name, what it
    /// holds and whether it may be run; whether the game's own file is there; and the words of the line that tells
    /// the player, or null where the game starts again.
    /// </summary>
    public static TheoryData<string, string?, string?, bool, bool, string?> Cases => new()
    {
        { "the system no longer knows the executable", null, null, false, true, "the program that was started is no" },
        { "the executable was deleted", "Palisade", null, false, true, "Palisade' is no longer there" },
        { "the game's file was deleted under the runtime", "dotnet", Script, true, false, "Palisade.dll' is no" },
        { "the executable may not be run", "Palisade", Script, false, true, "Palisade' cannot be run: " },
        { "the executable is no program", "Palisade", "no program\n", true, true, "Palisade' cannot be run: " },
        { "an executable that runs", "Palisade", Script, true, true, null },
    };

    /// <summary>
    /// Writes beside itself the arguments it is given if it can claim the data folder, as a game started again would,
    /// else "refused".
    /// </summary>
    const string Script = "#!/bin/sh\ncd \"$(dirname \"$0\")\" && { flock -n data echo \"$@\" || echo refused; } "
        + "> started.partial && mv started.partial started\n";

    [Theory]
    [MemberData(nameof(Cases))]
    public void AGameThatCannotStartAgainSaysSoAndLetsGoOfItsFolder(
        string what, string? program, string? content, bool runnable, bool gameThere, string? words)
    {
        var executable = program == null ? null : Path.Combine(folder, program);
        if (executable != null && content != null)
            File.WriteAllText(executable, content);
        if (executable != null && runnable && !OperatingSystem.IsWindows())
            File.SetUnixFileMode(executable, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        var game = Path.Combine(folder, "Palisade.dll");
        if (gameThere)
            File.WriteAllText(game, "");
        var data = Path.Combine(folder, "data");
        var started = Path.Combine(folder, "started");
        var errors = new StringWriter();
        var standardError = Console.Error;

        using (var owner = new DataFolder(data))
        {
            owner.WriteLog(LogLevel.Info, "played");
            Console.SetError(errors);
            try
            {
                Relaunch.Start(owner, executable, game, ["--seed", "1"]);
            }
            finally
            {
                Console.SetError(standardError);
            }
            // The new process claims the folder while this one has yet to close its log.
            if (words == null)
                Assert.True(SpinWait.SpinUntil(() => File.Exists(started), TimeSpan.FromSeconds(20)));
        }

        var log = File.ReadAllText(Path.Combine(data, "logs", "latest.log"));
        if (words == null)
        {
            Assert.Equal("--seed 1\n", File.ReadAllText(started));
            Assert.Equal("", errors.ToString());
            Assert.DoesNotContain(Refused, log);
            return;
        }
        var line = Assert.Single(errors.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith(Refused, line);
        Assert.Contains(words, line);
        Assert.Contains(" E " + line, log);
        Assert.False(File.Exists(started), what);
    }
}
