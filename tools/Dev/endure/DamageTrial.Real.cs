using System.Runtime.InteropServices;
using System.Text.Json.Nodes;

namespace Palisade.Dev;

// The files that only the desktop host touches, tried on the game's own executable.
public sealed partial class DamageTrial
{
    /// <summary>The machine is shared: more games at once would only wait for each other.</summary>
    const int RealGamesAtOnce = 3;

    /// <summary>Real time for a start to log in and make its backup, far more than a sound start needs.</summary>
    static readonly TimeSpan LoginPatience = TimeSpan.FromSeconds(40);

    /// <summary>How long a game plays in its moved data folder before it is stopped and writes what is pending.</summary>
    static readonly TimeSpan MovedPlay = TimeSpan.FromSeconds(4);

    const string EarlierRun = "a line of an earlier run";
    const string SettingsName = "settings.json";

    /// <summary>Values of settings.json that the game cannot use, by what they are.</summary>
    static readonly (string Name, Func<JsonObject, string> Text)[] BadSettings =
    [
        ("\"ApiBase\": \"notaurl\"", settings => With(settings, "ApiBase", "notaurl")),
        ("\"Platform\": \"foo\"", settings => With(settings, "Platform", "foo")),
        ("null", _ => "null"),
        ("text that is no JSON", _ => "{ \"ApiBase\": this is no JSON"),
    ];

    void RunReal(List<ListedCase> cases, SortedDictionary<string, byte[]> sound)
    {
        VirtualScreen.Enter();
        // Without its backups, the login of the real game makes one, and writes the player's save. The logs of an
        // earlier run are there to be moved aside.
        var files = sound.Where(file => !DataFiles.Backup.Matches(file.Key)).ToDictionary();
        foreach (var log in DataFiles.All.Where(entry => entry.Kind == FileKind.Log))
            files[log.Name] = System.Text.Encoding.UTF8.GetBytes($"00:00:00.000 I {EarlierRun}\n");
        var settings = File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, SettingsName));
        var jobs = cases.Select(listed => (Action)(() => StartReal(listed, files, settings)))
            .Concat(BadSettings.Select(bad => (Action)(() => StartOnSettings(bad.Name, bad.Text, files, settings))))
            .Append(() => StartMoved(files))
            .ToList();
        var done = 0;
        Parallel.ForEach(jobs, new ParallelOptions { MaxDegreeOfParallelism = RealGamesAtOnce }, job =>
        {
            job();
            Console.Error.WriteLine($"{Interlocked.Increment(ref done)} of {jobs.Count} starts of the real game");
        });
    }

    void StartReal(ListedCase listed, Dictionary<string, byte[]> files, byte[] settings)
    {
        using var installation = new ListedInstallation(files, listed.Entry.BesideExecutable ? settings : null);
        if (listed.Hostile == Hostile.DeviceLink && !installation.DeviceMade)
        {
            ReportListed(listed.Relative, listed.Name, "no device can be made here, so it was not tried");
            return;
        }
        installation.Place(listed);
        var mustStop = listed.Entry.BesideExecutable && listed.Hostile != Hostile.StalePartial;
        var problems = PlayReal(installation, listed.Entry.BesideExecutable, mustStop, out var peakMb);
        Judge(listed, listed.Name, installation, problems, peakMb);
        Console.Error.WriteLine($"{listed.Relative}, {listed.Name}: {peakMb} MB on the real game");
    }

    /// <summary>settings.json beside the executable holds a value that the game cannot use.</summary>
    void StartOnSettings(
        string name, Func<JsonObject, string> text, Dictionary<string, byte[]> files, byte[] settings)
    {
        var bad = text(JsonNode.Parse(settings)!.AsObject());
        using var installation = new ListedInstallation(files, System.Text.Encoding.UTF8.GetBytes(bad));
        installation.NoteBeside();
        var problems = PlayReal(installation, ownGame: true, mustStop: true, out var peakMb);
        // Nothing stands in the place of the file itself, which is only checked to be there.
        var listed = new ListedCase(DataFiles.Settings, SettingsName, Hostile.StalePartial);
        Judge(listed, $"holding {name}", installation, problems, peakMb);
        Console.Error.WriteLine($"{SettingsName} holding {name}: {peakMb} MB on the real game");
    }

    /// <summary>
    /// The data folder is renamed under a running game, and an empty folder made at its old path: nothing that the
    /// game writes afterwards, its pending saves at the stop included, may land there.
    /// </summary>
    void StartMoved(Dictionary<string, byte[]> files)
    {
        using var installation = new ListedInstallation(files);
        installation.NoteBeside();
        var problems = new List<string>();
        long peakMb;
        using (var game = new RealGame(installation.Data))
        {
            if (!SpinWait.SpinUntil(() => game.Process.HasExited || RealGame.HasBackup(installation.Data), LoginPatience)
                || game.Process.HasExited)
            {
                problems.Add($"the game made no backup within {LoginPatience.TotalSeconds:0} s");
            }
            else
            {
                Directory.Move(installation.Data, installation.Data + "-moved");
                Directory.CreateDirectory(installation.Data);
                Thread.Sleep(MovedPlay);
                problems.AddRange(Stop(game, mustStop: false));
                var made = Fingerprint.Tree(installation.Data);
                if (made.Count > 0)
                {
                    problems.Add("the game wrote into the new folder at its data folder's old path: "
                        + string.Join(", ", made.Keys));
                }
            }

            game.Stop();
            peakMb = game.PeakMb;
        }

        lock (listedGate)
            RealStarts++;
        // What stands in the data folder's place is only the empty folder, checked above.
        var listed = new ListedCase(DataFiles.Storage, "the data folder", Hostile.StalePartial);
        Judge(listed, "moved away while the game runs", installation, problems, peakMb);
        Console.Error.WriteLine($"the data folder moved away: {peakMb} MB on the real game");
    }

    /// <summary>
    /// Starts the real game, lets it log in and make its backup, and stops it by a signal; says what went wrong.
    /// </summary>
    /// <param name="mustStop">Whether the start must stop by itself with one line on the error stream.</param>
    List<string> PlayReal(ListedInstallation installation, bool ownGame, bool mustStop, out long peakMb)
    {
        var problems = new List<string>();
        using (var game = new RealGame(installation.Data, ownGame ? installation.GameFolder : null))
        {
            SpinWait.SpinUntil(() => game.Process.HasExited || RealGame.HasBackup(installation.Data), LoginPatience);
            if (!game.Process.HasExited)
                Thread.Sleep(TimeSpan.FromSeconds(SecondsPlayed));
            problems.AddRange(Stop(game, mustStop));
            peakMb = game.PeakMb;
        }

        var log = Path.Combine(installation.Data, DataFiles.Log.Name);
        if (Fingerprint.Of(log).StartsWith("a file", StringComparison.Ordinal)
            && Crash.Match(File.ReadAllText(log)) is { Success: true } crash)
        {
            problems.Add(crash.Value);
        }

        lock (listedGate)
            RealStarts++;
        return problems;
    }

    /// <summary>Stops a game that still runs by SIGTERM, and judges how it ended.</summary>
    static List<string> Stop(RealGame game, bool mustStop)
    {
        var problems = game.StopJudged(out var byItself, out var hung);
        if (hung)
            return problems;
        var (code, errors) = (game.Process.ExitCode, game.Errors);
        var first = errors == "" ? "" : ": " + errors.Split('\n')[0];
        if (mustStop && !byItself)
            problems.Add("the start did not stop by itself");
        if (mustStop && byItself && code == 1 && !errors.Contains(SettingsName, StringComparison.Ordinal))
            problems.Add($"the error does not name {SettingsName}{first}");
        return problems;
    }

    static string With(JsonObject settings, string name, string value)
    {
        settings[name] = value;
        return settings.ToJsonString();
    }
}
