using System.Diagnostics;
using System.Runtime.InteropServices;
using System.Text;
using System.Text.RegularExpressions;
using Palisade.Desktop;

namespace Palisade.Dev;

/// <summary>
/// Starts the real game, installed in a folder of its own, in the surroundings that a player's machine may give it:
/// names in bytes that are not UTF-8, a working folder that is gone, streams that are closed or at a full device, a
/// second start on a folder in use, an executable deleted before a restart, a font configuration that names no fonts.
/// Whatever they are, the game neither dies of a signal nor shows a stack trace, makes nothing outside the data folder
/// named, and leaves a save that reads.
/// </summary>
public sealed partial class SurroundingsTrial
{
    const string Unreadable = """$(printf '\377\376')""";
    const string Data = "\"$T/data\"";
    const string StoredSave = Data + "/localstorage/player";

    /// <summary>Puts the sample save where a start on the folder named "$T/data" would read it.</summary>
    const string SavedInData = """mkdir -p "$T/data/localstorage" && cp "$T/save" "$T/data/localstorage/player" """;

    const string Game = """exec dotnet "$0" --data-dir "$T/data" """;
    const string RelaunchRefused = "Palisade cannot start again by itself";

    /// <summary>Logged as the first wave of a battle begins.</summary>
    const string BattleBegun = "save fight";
    const int RefusedCode = 1;

    /// <summary>A process ended by a signal exits with this plus the signal's number: 134 is an abort.</summary>
    const int SignalCodes = 128;

    /// <summary>Real time for a restart to be clicked through, once its first battle has begun.</summary>
    static readonly TimeSpan ClickingTime = TimeSpan.FromSeconds(30);

    static readonly Case[] Simple =
    [
        new("a data folder named in bytes that are not UTF-8",
            $"""d="$T/bad{Unreadable}/localstorage" && mkdir -p "$d" && cp "$T/save" "$d/player" """,
            $"""exec dotnet "$0" --data-dir "$T/bad{Unreadable}" """,
            Outcome.Refused, Told: @"\xFF\xFE", Save: $"\"$T/bad{Unreadable}/localstorage/player\""),
        new("a home named in bytes that are not UTF-8",
            $"""d="$T/home{Unreadable}/.config/Palisade/localstorage" && mkdir -p "$d" && cp "$T/save" "$d/player" """,
            $"""exec env -u XDG_CONFIG_HOME HOME="$T/home{Unreadable}" dotnet "$0" """,
            Outcome.Refused, Told: "HOME", Save: $"\"$T/home{Unreadable}/.config/Palisade/localstorage/player\""),
        new("a working folder that is gone",
            "true", """mkdir "$T/gone" && cd "$T/gone" && rmdir "$T/gone" && """ + Game, Outcome.Plays),
        new("a closed error stream", "true", Game + "2>&-", Outcome.Plays),
        new("an error stream at a full device", "mknod \"$T/full\" c 1 7", Game + "2>\"$T/full\"", Outcome.Plays),
        new("an error stream at a full device, on an option that is wrong",
            SavedInData + "&& mknod \"$T/full\" c 1 7", Game + "--size 12 2>\"$T/full\"", Outcome.Refused),
        new("a closed output stream, asked for help", SavedInData, Game + "--help >&-", Outcome.Refused,
            Told: "cannot be printed"),
        new("a font configuration that names no fonts",
            """printf '<fontconfig></fontconfig>' > "$T/fonts.conf" """,
            """exec env FONTCONFIG_FILE="$T/fonts.conf" dotnet "$0" --data-dir "$T/data" """,
            Outcome.Plays, Logged: "No font is found for the language"),
    ];

    public List<string> Findings { get; } = [];

    /// <summary>How many runs of the game were judged: a second start is judged with the first.</summary>
    public int Cases { get; private set; }

    /// <summary>How many starts were refused as they should be, in one line where they had an error stream.</summary>
    public int Refused { get; private set; }

    /// <summary>How many games played, stored a save and stopped in good order, or said why they could not.</summary>
    public int Played { get; private set; }

    /// <summary>How many restarts were clicked through in the real game's window.</summary>
    public int Restarts { get; private set; }

    /// <summary>What a case expects of the game.</summary>
    enum Outcome
    {
        /// <summary>It does not start: exit code 1.</summary>
        Refused,

        /// <summary>It plays and stores a save, then ends with exit code 0, by itself or on a signal.</summary>
        Plays,

        /// <summary>It plays and stores a save, until what it runs on is taken away: exit code 1.</summary>
        Lost,
    }

    /// <param name="Make">A line that makes the surroundings.</param>
    /// <param name="Start">A line that starts the game in them.</param>
    /// <param name="Told">Words of the one line on the error stream, where the game has one and must speak.</param>
    /// <param name="Logged">Words of the one error in the log; a game that plays logs none otherwise.</param>
    /// <param name="Save">A save, as the shell names it, that must read after the run.</param>
    /// <param name="Log">The log of the run, in the data folder's logs: a game started again takes the latest.</param>
    /// <param name="Tolerated">Words of errors that the surroundings cause, which the log may hold besides.</param>
    sealed record Case(
        string Name, string Make, string Start, Outcome Outcome, string? Told = null, string? Logged = null,
        string Save = StoredSave, string Log = "latest.log", string[]? Tolerated = null);

    public void Run()
    {
        using var screen = new VirtualScreen();
        using var installation = new Installation();
        var save = SampleSave.File;
        RunEach(Simple, screen, installation, save);
        RunSecondStart(screen, installation, save);
        RunDisplayCases(screen, installation, save);
        RunStartCases(screen, installation, save);
        RunArchiveAndWindowCases(screen, installation, save);
        var route = new RestartRoute();
        RunRestart(screen, route, deleted: true);
        RunRestart(screen, route, deleted: false);
        RunLimitCases(screen, save);
    }

    /// <summary>Runs each case in surroundings of its own, and judges how it ended.</summary>
    void RunEach(IEnumerable<Case> cases, VirtualScreen screen, Installation installation, byte[] save) =>
        RunEach(cases, screen, installation.Program, save);

    /// <summary>Runs each case with the program that its line starts as "$0".</summary>
    void RunEach(IEnumerable<Case> cases, VirtualScreen screen, string program, byte[] save)
    {
        foreach (var each in cases)
        {
            using var around = Prepare(screen, save, each.Make);
            var before = around.Names();
            using var game = around.Play(each.Start, program);
            var code = each.Outcome == Outcome.Plays ? PlayAndStop(around, game) : EndOf(game);
            Judge(each, around, game, code, before);
        }
    }

    /// <summary>A second start on a folder in use, its error stream closed, is refused; the first plays on.</summary>
    void RunSecondStart(VirtualScreen screen, Installation installation, byte[] save)
    {
        var second = new Case("a second start on a folder in use, with a closed error stream",
            "true", Game + "2>&-", Outcome.Refused);
        using var around = Prepare(screen, save, second.Make);
        var before = around.Names();
        using var first = around.Play(Game, installation.Program);
        if (!WaitForSave(around, first))
        {
            Judge(second with { Name = "the first start of " + second.Name }, around, first, null, before);
            return;
        }
        var played = around.Names();
        using (var refused = around.Play(second.Start, installation.Program))
            Judge(second, around, refused, EndOf(refused), played);
        var stopped = first.Stop() ? first.Process.ExitCode : (int?)null;
        Judge(second with { Name = "the first game of " + second.Name, Outcome = Outcome.Plays }, around, first,
            stopped, before);
    }

    /// <summary>
    /// Clicks a restart through in a first start's window. With the executable deleted first, the game says that it
    /// cannot start again and ends with exit code 0; with it in place, a new game claims the folder.
    /// </summary>
    void RunRestart(VirtualScreen screen, RestartRoute route, bool deleted)
    {
        var restart = new Case(
            deleted ? "the executable deleted before a restart" : "a restart",
            "true", """exec "$0" --data-dir "$T/data" """,
            Outcome.Plays, Told: deleted ? RelaunchRefused : null, Logged: deleted ? RelaunchRefused : null,
            Log: deleted ? "latest.log" : "previous.log");
        using var installation = new Installation();
        var executable = installation.Own(ExecutableName);
        // The system knows a copy by its own path, which is gone once it is deleted; a link it would follow.
        File.Copy(Path.Combine(Path.GetDirectoryName(typeof(Wiring).Assembly.Location)!, ExecutableName), executable);
        using var around = Prepare(screen, [], restart.Make);
        var before = around.Names();
        using var game = around.Play(restart.Start, executable);

        var clicked = WaitForLog(around, game, BattleBegun) && route.Click(game.Process, screen.Display, Delete);
        if (!clicked || !game.Ends(ClickingTime))
        {
            Cases++;
            game.Stop();
            Findings.Add($"{restart.Name}: the restart could not be clicked through" + Said(game));
            return;
        }
        Restarts++;
        if (!deleted)
            StopRelaunched(around, restart.Name);
        Judge(restart, around, game, game.Process.ExitCode, before);

        void Delete()
        {
            if (deleted)
                File.Delete(executable);
        }
    }

    static string ExecutableName => OperatingSystem.IsWindows() ? "Palisade.exe" : "Palisade";

    /// <summary>
    /// The game started again claims the folder, and only then writes its log, which takes the place of the first
    /// one's. It is then stopped.
    /// </summary>
    void StopRelaunched(Surroundings around, string name)
    {
        var relaunched = SpinWait.SpinUntil(
            () => around.Run($"test -e {Data}/logs/previous.log").Code == 0, RealGame.Patience);
        var games = GamesOn(around.Folder + "/data");
        if (!relaunched || games.Count == 0)
            Findings.Add($"{name}: no game started again");
        foreach (var game in games)
        {
            VirtualScreen.Signal(game, PosixSignal.SIGTERM);
            if (!game.WaitForExit(RealGame.Patience))
            {
                Findings.Add($"{name}: the game started again did not stop");
                game.Kill();
            }
            game.Dispose();
        }
    }

    /// <summary>The processes whose arguments name the folder: a game started again is no child of this one.</summary>
    static List<Process> GamesOn(string folder)
    {
        var found = new List<Process>();
        foreach (var entry in Directory.EnumerateDirectories("/proc"))
        {
            if (!int.TryParse(Path.GetFileName(entry), out var id))
                continue;
            try
            {
                if (File.ReadAllText(Path.Combine(entry, "cmdline")).Split('\0').Contains(folder))
                    found.Add(Process.GetProcessById(id));
            }
            catch (Exception exception) when (exception is IOException or UnauthorizedAccessException
                or ArgumentException)
            {
                // It ended while it was looked at.
            }
        }
        return found;
    }

    static Surroundings Prepare(VirtualScreen screen, byte[] save, string make)
    {
        var around = new Surroundings(screen.Display);
        File.WriteAllBytes(Path.Combine(around.Folder, "save"), save);
        if (around.Run(make).Code != 0)
            throw new InvalidOperationException($"The surroundings could not be made: '{make}' failed.");
        return around;
    }

    /// <summary>The exit code of a game that ends by itself, or null when it goes on.</summary>
    static int? EndOf(Surroundings.Game game) => game.Ends(RealGame.Patience) ? game.Process.ExitCode : null;

    /// <summary>Lets the game play until it has stored a save, and answers its exit code once it is stopped.</summary>
    static int? PlayAndStop(Surroundings around, Surroundings.Game game)
    {
        WaitForSave(around, game);
        return game.Process.HasExited || game.Stop() ? game.Process.ExitCode : null;
    }

    static bool WaitForSave(Surroundings around, Surroundings.Game game) =>
        SpinWait.SpinUntil(() => game.Process.HasExited || around.ReadsAsSave(StoredSave), RealGame.Patience)
        && !game.Process.HasExited;

    static bool WaitForLog(Surroundings around, Surroundings.Game game, string part) =>
        SpinWait.SpinUntil(() => game.Process.HasExited || LogOf(around).Contains(part), RealGame.Patience)
        && !game.Process.HasExited;

    static string LogOf(Surroundings around, string log = "latest.log") =>
        Encoding.UTF8.GetString(around.Run($"cat {Data}/logs/{log} 2>/dev/null").Output);

    void Judge(Case judged, Surroundings around, Surroundings.Game game, int? code, HashSet<string> before)
    {
        Cases++;
        var found = new List<string>();
        var expected = judged.Outcome == Outcome.Plays ? 0 : RefusedCode;
        var played = judged.Outcome != Outcome.Refused;
        // A start refused once its data folder is claimed logs why there, and the folder holds what it made.
        var filled = played || judged.Logged != null;
        var errors = DriversLine().Replace(game.Errors, "").Trim();
        if (code is not { } ended)
            found.Add("did not end in time");
        else if (ended > SignalCodes)
            found.Add($"was ended by signal {ended - SignalCodes}");
        else if (ended != expected)
            found.Add($"ended with {ended}, not {expected}");
        if (StackLine().IsMatch(errors))
            found.Add("showed a stack trace");
        var oneLine = errors.Split('\n') is [var line] ? line : null;
        if (judged.Told is { } told && oneLine?.Contains(told, StringComparison.Ordinal) != true)
            found.Add($"did not say in one line what is wrong ({told})");
        found.AddRange(MadeOutside(around, before, filled).Select(name => $"made '{name}'"));
        if (!around.ReadsAsSave(judged.Save))
            found.Add($"left no save that reads at {judged.Save}");
        if (filled)
            found.AddRange(LoggedErrors(LogOf(around, judged.Log), judged.Logged, judged.Tolerated ?? []));

        Findings.AddRange(found.Select(what => $"{judged.Name}: the game {what}" + (errors == "" ? "" : Said(game))));
        if (found.Count > 0)
            return;
        if (played)
            Played++;
        else
            Refused++;
    }

    /// <summary>What was made outside the data folder, which only a game that played may fill.</summary>
    static IEnumerable<string> MadeOutside(Surroundings around, HashSet<string> before, bool played)
    {
        var data = around.Bytes(Data);
        return around.Names()
            .Where(name => !before.Contains(name) && !(played && (name == data || name.StartsWith(data + "/"))))
            .Select(name => GivenText.Shown(Encoding.Latin1.GetBytes(name)));
    }

    static IEnumerable<string> LoggedErrors(string log, string? logged, string[] tolerated)
    {
        var errors = ErrorEntry().Matches(log).Select(match => match.Groups[1].Value)
            .Where(error => !tolerated.Any(words => error.Contains(words, StringComparison.Ordinal))).ToList();
        if (logged == null)
            return errors.Select(error => "logged the error " + error);
        if (errors is [var only] && only.Contains(logged, StringComparison.Ordinal))
            return [];
        return [$"did not log one error ({logged}), but {errors.Count}: {string.Join(" | ", errors)}"];
    }

    static string Said(Surroundings.Game game) => ":\n  " + game.Errors.Replace("\n", "\n  ");

    [GeneratedRegex(@"^\s+at \S|Unhandled exception", RegexOptions.Multiline)]
    private static partial Regex StackLine();

    [GeneratedRegex(@"^\S+ E (.*)$", RegexOptions.Multiline)]
    private static partial Regex ErrorEntry();

    /// <summary>A line that the graphics driver writes of its own accord, which is no line of the game's.</summary>
    [GeneratedRegex(@"^libGL error: .*\n?", RegexOptions.Multiline)]
    private static partial Regex DriversLine();
}
