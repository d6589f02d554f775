using System.Globalization;
using System.Text.RegularExpressions;

namespace Palisade.Dev;

/// <summary>
/// What the checkout's own commands meet before the game runs. A file-size limit (ulimit -f) under which the .NET
/// runtime cannot run the game: ./play turns it away in one line before anything starts, where the runtime would
/// stop with "Out of memory." or a crash; at the least limit that it names, the game plays.
/// </summary>
public sealed partial class SurroundingsTrial
{
    const string LimitRefused = "needs a file-size limit of at least";

    /// <summary>Where the runtime stops before the game has run a line, or soon after.</summary>
    const int RuntimeFailsMib = 16;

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
    }

    /// <summary>A line that starts ./play, given as "$0", under a limit; sh counts it in blocks of 512 bytes.</summary>
    static string UnderLimit(int kib, bool lessHalfKib = false) =>
        $"""ulimit -f {kib * 2 - (lessHalfKib ? 1 : 0)} && exec "$0" --data-dir "$T/data" """;

    /// <summary>The least limit, as the commands' shared script names it.</summary>
    static int LeastFileSizeMib(string repository)
    {
        var script = File.ReadAllText(Path.Combine(repository, "tools", "scripts", "common.sh"));
        var named = LeastFileSizeLine().Match(script);
        if (!named.Success)
            throw new InvalidOperationException("common.sh names no least file-size limit.");
        return int.Parse(named.Groups[1].Value, CultureInfo.InvariantCulture);
    }

    static string Quoted(string path) => "'" + path.Replace("'", "'\\''") + "'";

    [GeneratedRegex(@"^least_file_size_mib=(\d+)$", RegexOptions.Multiline)]
    private static partial Regex LeastFileSizeLine();
}
