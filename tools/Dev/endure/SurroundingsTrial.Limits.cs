using System.Globalization;
using System.Text.RegularExpressions;

namespace Palisade.Dev;

/// <summary>
/// What the checkout's own commands meet before the game runs. A file-size limit (ulimit -f) under which the .NET
/// runtime cannot run the game: ./play turns it away in one line before anything starts, where the runtime would
/// stop with "Out of memory." or a crash; at the least limit that it names, the game plays. And ./play and ./test
/// started together in a fresh clone: one build waits for the other, says so, and both end well.
/// </summary>
public sealed partial class SurroundingsTrial
{
    const string LimitRefused = "needs a file-size limit of at least";
    const string BuildWaits = "Another build of this checkout is running; waiting for it to end.";

    /// <summary>A limit under which the runtime stops the game within its first seconds.</summary>
    const int RuntimeFailsMib = 16;

    /// <summary>Real time for a fresh clone's first build and a test, far more than they need.</summary>
    static readonly TimeSpan FirstBuild = TimeSpan.FromMinutes(20);

    /// <summary>A test of the suite that takes a moment, which the second command runs.</summary>
    const string QuickTest = "FullyQualifiedName~FileSizeLimitTests";

    void RunLimitCases(VirtualScreen screen, byte[] save)
    {
        var repository = CheckCommand.FindRepository();
        var play = Path.Combine(repository, "play");
        var least = LeastFileSizeMib(repository);
        // Built first, so that what the limits meet is the game's start and not a build.
        using (var around = new Surroundings(screen.Display))
        {
            if (around.Run($"{Quoted(play)} --help >/dev/null 2>&1").Code != 0)
                throw new InvalidOperationException("./play --help failed: the game could not be built.");
        }
        Case[] limits =
        [
            new($"./play under a file-size limit of {RuntimeFailsMib} MiB", SavedInData,
                UnderLimit(RuntimeFailsMib * 1024), Outcome.Refused, Told: LimitRefused),
            new($"./play under a file-size limit of {least} MiB less half a KiB", SavedInData,
                UnderLimit(least * 1024, lessHalfKib: true), Outcome.Refused, Told: LimitRefused),
            new($"./play under a file-size limit of {least} MiB", "true", UnderLimit(least * 1024), Outcome.Plays),
        ];
        RunEach(limits, screen, play, save);
        RunTwoBuilds(screen, repository);
    }

    /// <summary>A line that starts ./play, given as "$0", under a limit; sh counts it in blocks of 512 bytes.</summary>
    static string UnderLimit(int kib, bool lessHalfKib = false) =>
        $"""ulimit -f {kib * 2 - (lessHalfKib ? 1 : 0)} && exec "$0" --data-dir "$T/data" """;

    /// <summary>The least limit of ./play, as the commands' shared script names it.</summary>
    static int LeastFileSizeMib(string repository)
    {
        var script = File.ReadAllText(Path.Combine(repository, "tools", "scripts", "common.sh"));
        var named = LeastFileSizeLine().Match(script);
        if (!named.Success)
            throw new InvalidOperationException("common.sh names no least file-size limit for ./play.");
        return int.Parse(named.Groups[1].Value, CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// ./play and ./test started together in a clone of the checkout, with the changes and new files that are not
    /// committed yet: its artifacts are made by the two at once. Both end with exit code 0, and one says that it
    /// waits.
    /// </summary>
    void RunTwoBuilds(VirtualScreen screen, string repository)
    {
        const string name = "./play and ./test started together in a fresh clone";
        Cases++;
        using var around = new Surroundings(screen.Display);
        var cloned = around.Run($"""
            cd {Quoted(repository)} && git clone --quiet . "$T/clone" 2>&1 && git diff HEAD --binary > "$T/changes" &&
            {"{"} test ! -s "$T/changes" || git -C "$T/clone" apply "$T/changes" 2>&1; {"}"} &&
            git ls-files -z --others --exclude-standard | xargs -0r cp --parents -t "$T/clone" 2>&1
            """);
        if (cloned.Code != 0)
        {
            Findings.Add($"{name}: the checkout could not be cloned: {GivenText.Shown(cloned.Output)}");
            return;
        }
        using var play = around.Play("""cd "$T/clone" && exec ./play --help""", "sh");
        using var test = around.Play($"""cd "$T/clone" && exec ./test --filter {QuickTest}""", "sh");
        (string Name, Surroundings.Game Game)[] commands = [("./play", play), ("./test", test)];
        var found = new List<string>();
        foreach (var (command, game) in commands)
        {
            if (!game.Ends(FirstBuild))
            {
                found.Add($"{command} did not end in time");
                continue;
            }
            if (game.Process.ExitCode != 0)
                found.Add($"{command} ended with {game.Process.ExitCode}:\n  " + game.Errors.Replace("\n", "\n  "));
        }
        if (found.Count == 0 && commands.Count(each => each.Game.Errors.Contains(BuildWaits, StringComparison.Ordinal))
            != 1)
            found.Add("not one of the two said that it waits for the other's build");
        Findings.AddRange(found.Select(what => $"{name}: {what}"));
        if (found.Count == 0)
            Played++;
    }

    static string Quoted(string path) => "'" + path.Replace("'", "'\\''") + "'";

    [GeneratedRegex(@"least_file_size_mib=\(.*\[play\]=(\d+)")]
    private static partial Regex LeastFileSizeLine();
}
