using System.Runtime.InteropServices;

namespace Palisade.Dev;

/// <summary>
/// Starts that must name what stops them: a table archive cut short or opened with another password, which stops the
/// game on its boot screen and ends it with exit code 1 however it is ended, and a HOME that is not named from the
/// root. And a limit on the size of the files that the game may write (ulimit -f), which it meets as a full disk: the
/// old save stays, the write is tried again, the log loses its lines, and play goes on.
/// </summary>
public sealed partial class SurroundingsTrial
{
    const string ArchiveNamed = "The table archive '";
    const string PastLimit = "has grown to the largest file that the game may write";

    /// <summary>
    /// The runtime's own code mapping takes megabytes of file under its default, before the game runs a line; that
    /// limit is the runtime's, so the game is started without it. The shell counts the limit in blocks of 512 bytes.
    /// </summary>
    const string Limited = """ && exec env DOTNET_EnableWriteXorExecute=0 dotnet "$0" --data-dir "$T/data" """;

    /// <summary>Blocks that a boot's log outgrows, with room for what it says of the save that does not fit.</summary>
    const int RoomForTheLog = 10;

    /// <summary>Blocks that the log of a boot outgrows before the game has logged in.</summary>
    const int NoRoomForTheLog = 4;

    /// <summary>The shell's unit of the limit, in bytes.</summary>
    const int Block = 512;

    /// <summary>Real time in which a log that has reached the limit stays as it is.</summary>
    static readonly TimeSpan LogAtRest = TimeSpan.FromSeconds(3);

    static readonly Case[] StartCases =
    [
        new("a home that is not named from the root",
            SavedInData, """cd "$T" && exec env -u XDG_CONFIG_HOME HOME=home dotnet "$0" """,
            Outcome.Refused, Told: "HOME 'home' is not named from the root"),
        new("an error stream at a file grown to the file-size limit, on an option that is wrong",
            SavedInData + """&& head -c 512 /dev/zero > "$T/errors" """,
            "ulimit -f 1" + Limited + """--size 12 2>>"$T/errors" """, Outcome.Refused),
        new("an output stream at a file grown to the file-size limit, asked for help",
            SavedInData + """&& head -c 512 /dev/zero > "$T/output" """,
            "ulimit -f 1" + Limited + """--help >>"$T/output" """, Outcome.Refused, Told: "cannot be printed"),
    ];

    void RunStartCases(VirtualScreen screen, Installation installation, byte[] save)
    {
        RunEach(StartCases, screen, installation, save);
        RunBrokenArchive(screen, save, wrongPassword: false, closed: false);
        RunBrokenArchive(screen, save, wrongPassword: true, closed: true);
        RunFileSizeLimit(screen, installation, save, RoomForTheLog);
        RunFileSizeLimit(screen, installation, save, NoRoomForTheLog);
    }

    /// <summary>
    /// The game installed with its table archive cut in half, or with a settings.json whose password is not the
    /// archive's, stops on its boot screen; then it is ended by SIGTERM, or its window is closed.
    /// </summary>
    void RunBrokenArchive(VirtualScreen screen, byte[] save, bool wrongPassword, bool closed)
    {
        using var installation = new Installation();
        var archive = installation.Own("content/textzip");
        var built = File.ReadAllBytes(Path.Combine(Path.GetDirectoryName(typeof(SurroundingsTrial).Assembly.Location)!,
            "content/textzip"));
        File.WriteAllBytes(archive, wrongPassword ? built : built[..(built.Length / 2)]);
        if (wrongPassword)
            File.WriteAllText(installation.Own("settings.json"), """{"TablePassword":"not the archive's"}""");
        var broken = new Case(
            (wrongPassword ? "a table archive opened with a wrong password" : "a table archive cut short")
            + (closed ? ", its window closed" : ", ended by SIGTERM"),
            SavedInData, Game, Outcome.Refused, Told: $"{ArchiveNamed}{archive}'", Logged: ArchiveNamed);

        using var around = Prepare(screen, save, broken.Make);
        var before = around.Names();
        using var game = around.Play(broken.Start, installation.Program);
        if (WaitForLog(around, game, ArchiveNamed))
        {
            if (closed)
                CloseRequest.Send(screen.Display, game.Process);
            else
                VirtualScreen.Signal(game.Process, PosixSignal.SIGTERM);
        }
        Judge(broken, around, game, EndOf(game), before);
    }

    /// <summary>
    /// The game plays under a limit that the save does not fit, from a save of its own that it cannot write again: it
    /// is stopped once the save has been refused, or once the log has reached the limit and stays there.
    /// </summary>
    void RunFileSizeLimit(VirtualScreen screen, Installation installation, byte[] save, int blocks)
    {
        var roomy = blocks == RoomForTheLog;
        var limited = new Case(
            roomy ? "a file-size limit that the save does not fit" : "a file-size limit that the log outgrows",
            SavedInData, $"ulimit -f {blocks}" + Limited, Outcome.Plays, Told: roomy ? null : PastLimit,
            Tolerated: [PastLimit, "save to cloud error"]);
        using var around = Prepare(screen, save, limited.Make);
        var before = around.Names();
        using var game = around.Play(limited.Start, installation.Program);

        var waited = roomy
            ? WaitForLog(around, game, "player.partial' " + PastLimit)
            : LogSettles(around, game, blocks * Block / 2);
        if (waited)
            game.Stop();
        // A game that a signal ended before it was stopped is judged by that.
        var code = game.Process.HasExited ? game.Process.ExitCode : (int?)null;
        Judge(limited, around, game, code, before);
        if (around.Run($"test -e {StoredSave}{SafeFile.PartialSuffix}").Code == 0)
            Findings.Add($"{limited.Name}: the game left the save's cut copy behind");
        if (LogOf(around) is { Length: > 0 } log && !log.EndsWith('\n'))
            Findings.Add($"{limited.Name}: the game left part of a line at the end of its log");
    }

    /// <summary>Whether the log has grown past the length and then stayed as it is while the game runs on.</summary>
    static bool LogSettles(Surroundings around, Surroundings.Game game, int length)
    {
        var last = -1;
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (clock.Elapsed < RealGame.Patience && !game.Process.HasExited)
        {
            var now = LogOf(around).Length;
            if (now > length && now == last)
                return true;
            last = now;
            Thread.Sleep(LogAtRest);
        }
        return false;
    }
}
