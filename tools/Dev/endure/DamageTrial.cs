using System.Text.Json;
using System.Text.RegularExpressions;

namespace Palisade.Dev;

/// <summary>
/// Starts the game on stored files of which one is damaged, or is no file at all. It must play on with the save that
/// is stored, or stop on the boot screen and say so; it must never hang, crash, or write over a save that it could
/// not read. A battle that cannot be used is let go: the start goes on to the hub, and leaves the player's save as a
/// start without a battle does.
/// </summary>
public sealed partial class DamageTrial(int seed)
{
    const float SecondsPlayed = 3;
    const int FlippedBytes = 2048;
    const int HangSeconds = 60;

    /// <summary>Files up to this size are told by their bytes; any save is far smaller.</summary>
    const int WholeDescribedBytes = 1 << 20;

    /// <summary>The stored keys whose damage is planted one by one.</summary>
    static readonly string[] PlantedKeys = [G.SAVE_PLAYER, G.SAVE_FIGHT, G.SAVE_SETTING];

    /// <summary>The keys whose files are progress: the game may not write over them while it cannot read them.</summary>
    static readonly string[] ProgressKeys = [G.SAVE_PLAYER, G.SAVE_FIGHT];

    readonly Random dice = new(seed);
    readonly HashSet<string> reported = [];
    readonly Dictionary<string, Outcome> byReading = [];
    readonly Dictionary<SortedDictionary<string, byte[]>, Outcome> withoutBattle = [];

    public List<string> Findings { get; } = [];

    /// <summary>How many damaged installations were started, or judged by one that reads the same.</summary>
    public int Cases { get; private set; }

    /// <summary>How many times the game was started for them.</summary>
    public int Starts { get; private set; }

    /// <summary>How many starts stopped at the boot screen's load error.</summary>
    public int Refused { get; private set; }

    /// <summary>
    /// Starts after which a save that could not be read was no longer as it had been, or after which the letting go of
    /// a battle had changed the player's save.
    /// </summary>
    public int Overwritten { get; private set; }

    /// <summary>Starts that played a save other than the one stored, and did not tell the player.</summary>
    public int Silent { get; private set; }

    public int Hangs { get; private set; }

    public int Crashes { get; private set; }

    [GeneratedRegex(@"(?<=[:,\[])(-?\d[\d.]*|""[^""]*""(?!:)|true|false|\[[^\[\]]*\]|\{[^{}]*\})")]
    private static partial Regex JsonValue { get; }

    /// <summary>The exceptions that only careless code throws, with the place that threw.</summary>
    [GeneratedRegex(@"(NullReference|OutOfRange|ArgumentNull|DivideByZero|Overflow)Exception[\s\S]*?:line \d+")]
    private static partial Regex Crash { get; }

    /// <summary>
    /// What one start did; with the save in play and the scene it led to, and, when the battle was planted, the
    /// player's file afterwards.
    /// </summary>
    sealed record Outcome(
        bool Refused, bool Overwritten, bool Silent, bool Hung, string? Crash, string? Finding, string Played,
        byte[]? PlayerFile);

    /// <summary>What takes the place of a stored file. A huge file is a hole; a device, a link to one.</summary>
    enum Kind { Bytes, Folder, Pipe, Link, Unreadable, Huge, Device }

    sealed record Plant(string Key, string Name, Kind Kind, byte[] Bytes);

    /// <summary>Random damage of every kind, on saves in and out of a battle.</summary>
    public void Run(int copies)
    {
        var sound = new[] { StoredFiles(inBattle: false), StoredFiles(inBattle: true) };
        for (var copy = 0; copy < copies; copy++)
        {
            var files = sound[copy % 2];
            var key = dice.Next(2) == 0 ? G.SAVE_PLAYER : files.Keys.ElementAt(dice.Next(files.Count));
            var (bytes, damage) = Damage(files[key]);
            Count(Start(files, new Plant(key, damage, Kind.Bytes, bytes), baseline: null));
            if (copy % 100 == 99)
                Console.Error.WriteLine($"{copy + 1} of {copies} copies");
        }
    }

    /// <summary>
    /// For the player's save, the battle's and the settings of a late game in a battle: every document of the corpus,
    /// every single-bit flip of the first bytes, and each thing that can stand where the file should be.
    /// </summary>
    public void RunPlants()
    {
        var files = StoredFiles(inBattle: true);
        var baseline = Digest(files);
        if (baseline != Digest(files))
            Report("every key", "the sound files", "the same files start differently twice");

        var plants = PlantedKeys.SelectMany(key => Plants(key, files[key])).ToList();
        for (var i = 0; i < plants.Count; i++)
        {
            Count(StartOrRecall(files, plants[i], baseline));
            if (i % 1000 == 999)
                Console.Error.WriteLine($"{i + 1} of {plants.Count} planted files");
        }
    }

    static IEnumerable<Plant> Plants(string key, byte[] sound)
    {
        foreach (var text in DamageCorpus.ParseButAreNoSave.Concat(DamageCorpus.DoNotParse))
            yield return new Plant(key, $"the text {Quote(text)}", Kind.Bytes, FileHelper.WrapText(text));
        for (var at = 0; at < Math.Min(FlippedBytes, sound.Length); at++)
        {
            for (var bit = 0; bit < 8; bit++)
            {
                var flipped = sound.ToArray();
                flipped[at] ^= (byte)(1 << bit);
                yield return new Plant(key, $"bit {bit} of byte {at} flipped", Kind.Bytes, flipped);
            }
        }

        foreach (var kind in new[] { Kind.Folder, Kind.Pipe, Kind.Link, Kind.Unreadable })
            yield return new Plant(key, $"a {kind} in its place".ToLowerInvariant(), kind, sound);
    }

    static string Quote(string text) => JsonSerializer.Serialize(text.Length > 40 ? text[..40] + "..." : text);

    void Count(Outcome outcome)
    {
        Cases++;
        Refused += outcome.Refused ? 1 : 0;
        Overwritten += outcome.Overwritten ? 1 : 0;
        Silent += outcome.Silent ? 1 : 0;
        Hangs += outcome.Hung ? 1 : 0;
        Crashes += outcome.Crash != null ? 1 : 0;
    }

    /// <summary>Keeps the first example of each finding about a key.</summary>
    void Report(string key, string plant, string finding)
    {
        if (reported.Add($"{key}: {finding}"))
            Findings.Add($"{key}, {plant}: {finding}");
    }

    /// <summary>
    /// The game sees a file only through what its storage reads from it, so two files that read the same start
    /// the same: each reading is started once, and its outcome counted for every file that reads so.
    /// </summary>
    Outcome StartOrRecall(SortedDictionary<string, byte[]> files, Plant plant, string baseline)
    {
        if (plant.Kind != Kind.Bytes)
            return Start(files, plant, baseline);
        var reading = $"{plant.Key}\n{Reading(plant)}";
        if (!byReading.TryGetValue(reading, out var outcome))
            byReading[reading] = outcome = Start(files, plant, baseline);
        return outcome;
    }

    /// <summary>What the game's storage makes of a planted file; for the settings, the settings it makes of it.</summary>
    static string Reading(Plant plant)
    {
        var text = FileHelper.DecodeUTF8CopyTo(plant.Bytes);
        if (plant.Key != G.SAVE_SETTING || text == "")
            return text;
        try
        {
            return Json.Write(Setting.parseJson(text));
        }
        catch (Exception)
        {
            return "unreadable settings";
        }
    }

    internal static SortedDictionary<string, byte[]> StoredFiles(bool inBattle)
    {
        using var game = SampleSave.Boot();
        if (inBattle)
            SampleBattle.StartEquipped(game).saveData();
        GameMain.writePendingSaves();
        var files = Directory.GetFiles(game.StoredFile("")).ToDictionary(path => Path.GetFileName(path), File.ReadAllBytes);
        return new(files, StringComparer.Ordinal);
    }

    /// <summary>The save in play once the login is over, and the scene that the start led to.</summary>
    string Digest(SortedDictionary<string, byte[]> files)
    {
        using var game = Install(files, plant: null, out _);
        string? save = null;
        game.TryRunUntil(() => (save ??= LoginSystem.m_inited ? Json.Write(Player.m_data) : null) != null);
        game.Run(SecondsPlayed);
        return $"{save}\n{G.SceneManager.currentScene?.GetType().Name}";
    }

    /// <summary>A save that the game must refuse: one that neither reads nor parses as a whole save.</summary>
    static bool IsUnreadable(Plant plant)
    {
        if (plant.Kind is Kind.Folder or Kind.Pipe or Kind.Unreadable)
            return true;
        try
        {
            var text = FileHelper.DecodeUTF8CopyTo(plant.Bytes);
            if (plant.Key == G.SAVE_PLAYER)
                return plant.Bytes.Length > 0 && Player.parseSave(text) == null;
            return plant.Key == G.SAVE_FIGHT && text != "null" && !IsBattle(text);
        }
        catch (Exception)
        {
            return true;
        }
    }

    static bool IsBattle(string text) => Json.Read<FightStruct>(text) is { init: not null, runtime: not null };

    /// <summary>The start on the files with no battle stored, which an unusable battle must lead to.</summary>
    Outcome WithoutBattle(SortedDictionary<string, byte[]> files)
    {
        if (!withoutBattle.TryGetValue(files, out var outcome))
        {
            var none = new Plant(G.SAVE_FIGHT, "no battle", Kind.Bytes, FileHelper.WrapText("null"));
            withoutBattle[files] = outcome = Start(files, none, baseline: null);
        }

        return outcome;
    }

    Outcome Start(SortedDictionary<string, byte[]> files, Plant plant, string? baseline)
    {
        var lostBattle = plant.Key == G.SAVE_FIGHT && IsUnreadable(plant) ? WithoutBattle(files) : null;
        Starts++;
        string? save = null;
        var hung = false;
        using var game = Install(files, plant, out var pipe);
        using var watchdog = new Timer(_ =>
        {
            hung = true;
            // Something that writes into the pipe frees a read that waits for it.
            if (pipe != null)
                File.WriteAllText(pipe, "");
        }, null, TimeSpan.FromSeconds(HangSeconds), Timeout.InfiniteTimeSpan);

        var ended = game.TryRunUntil(() =>
        {
            save ??= LoginSystem.m_inited ? Json.Write(Player.m_data) : null;
            return !FirstStart.IsShowing || GameDriver.ShowsLoadError;
        });
        if (ended && !hung)
            game.Run(SecondsPlayed);
        watchdog.Dispose();

        var refused = GameDriver.ShowsLoadError;
        var crash = game.Errors.Select(error => Crash.Match(error)).FirstOrDefault(match => match.Success)?.Value;
        var scene = G.SceneManager.currentScene;
        App.Stop();
        Release(game, plant);

        var changed = Describe(game.StoredFile(plant.Key)) != Describe(plant);
        var playerFile = plant.Key == G.SAVE_FIGHT ? File.ReadAllBytes(game.StoredFile(G.SAVE_PLAYER)) : null;
        // A battle that cannot be used is let go, and its file cleared; the player's save must not pay for it.
        var overwritten = lostBattle != null ? !playerFile!.SequenceEqual(lostBattle.PlayerFile!)
            : ProgressKeys.Contains(plant.Key) && changed && (refused || IsUnreadable(plant));
        // A battle stored as none, or settings of any kind, leave the same save to be played.
        var judged = lostBattle != null
            || baseline != null && (plant.Key == G.SAVE_SETTING || IsUnreadable(plant) || plant.Kind == Kind.Link);
        var played = $"{save}\n{scene?.GetType().Name}";
        var silent = !refused && judged && played != (lostBattle?.Played ?? baseline);
        var finding = (hung || !ended) ? "the start hangs. " + game.Errors.FirstOrDefault()
            : overwritten && lostBattle != null ? "a battle that cannot be used changed the player's save"
            : overwritten ? "a save that could not be read was overwritten"
            : silent && lostBattle != null ? "a battle that cannot be used led elsewhere than a start without one"
            : silent ? "the game played another save than the one stored, and said nothing"
            : plant.Kind == Kind.Link && new FileInfo(game.StoredFile(plant.Key)).LinkTarget == null
                ? "a stored file that was a link is one no longer"
            : refused && lostBattle != null ? "a battle that cannot be used stopped the start"
            : refused ? null
            : crash ?? (scene is SceneMainCity or SceneFight ? null : "no scene is open");
        if (finding != null)
            Report(plant.Key, plant.Name, finding);
        return new Outcome(refused, overwritten, silent, hung || !ended, crash, finding, played, playerFile);
    }

    /// <summary>Starts the game on the files, with the plant in the place of its key's file.</summary>
    static HeadlessGame Install(SortedDictionary<string, byte[]> files, Plant? plant, out string? pipe)
    {
        string? planted = null;
        var game = HeadlessGame.Start(new GameSetup
        {
            BeforeBoot = booting =>
            {
                Directory.CreateDirectory(booting.StoredFile(""));
                foreach (var (key, bytes) in files)
                {
                    if (key != plant?.Key)
                        File.WriteAllBytes(booting.StoredFile(key), bytes);
                }

                if (plant != null)
                    planted = Place(booting, plant);
            },
        });
        pipe = planted;
        return game;
    }

    /// <summary>Puts the plant in place; gives the path of a pipe, which the caller may have to free.</summary>
    static string? Place(HeadlessGame game, Plant plant)
    {
        var path = game.StoredFile(plant.Key);
        switch (plant.Kind)
        {
            case Kind.Folder:
                Directory.CreateDirectory(Path.Combine(path, "kept"));
                return null;
            case Kind.Pipe:
                System.Diagnostics.Process.Start("mkfifo", path).WaitForExit();
                return path;
            case Kind.Link:
                var elsewhere = Path.Combine(game.DataFolder, "elsewhere", plant.Key);
                Directory.CreateDirectory(Path.GetDirectoryName(elsewhere)!);
                File.WriteAllBytes(elsewhere, plant.Bytes);
                File.CreateSymbolicLink(path, elsewhere);
                return null;
            case Kind.Unreadable:
                File.WriteAllBytes(path, plant.Bytes);
                if (!OperatingSystem.IsWindows())
                    File.SetUnixFileMode(path, UnixFileMode.None);
                // Whoever may read every file is still kept out by a lock held against all sharing.
                Locks[path] = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.None);
                return null;
            default:
                File.WriteAllBytes(path, plant.Bytes);
                return null;
        }
    }

    static readonly Dictionary<string, FileStream> Locks = [];

    static void Release(HeadlessGame game, Plant plant)
    {
        if (Locks.Remove(game.StoredFile(plant.Key), out var held))
            held.Dispose();
    }

    /// <summary>What lies at a path, to tell whether the game changed it.</summary>
    static string Describe(string path)
    {
        var entry = new FileInfo(path);
        if (entry.LinkTarget != null)
            return "a link";
        if (Directory.Exists(path))
            return "a folder of " + string.Join(' ', Directory.GetFileSystemEntries(path).Select(Path.GetFileName));
        if (!entry.Exists)
            return "nothing";
        if (!SafeFile.IsRegular(path))
            return "a pipe";
        // A file far larger than any save is told by its size and the time of its last write, which a write changes.
        if (entry.Length > WholeDescribedBytes)
            return $"{entry.Length} bytes written at {entry.LastWriteTimeUtc.Ticks}";

        if (!OperatingSystem.IsWindows())
            File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserWrite);
        return Convert.ToHexString(File.ReadAllBytes(path));
    }

    static string Describe(Plant plant) => plant.Kind switch
    {
        Kind.Folder => "a folder of kept",
        Kind.Pipe => "a pipe",
        Kind.Link => "a link",
        _ => Convert.ToHexString(plant.Bytes),
    };

    /// <summary>What a failing disk does to the bytes, or a careless editor to the text inside them.</summary>
    (byte[], string) Damage(byte[] sound)
    {
        var at = dice.Next(sound.Length);
        var bytes = sound.ToArray();
        var text = FileHelper.DecodeUTF8CopyTo(sound);
        switch (dice.Next(7))
        {
            case 0:
                return (bytes[..at], $"cut at {at}");
            case 1:
                bytes[at] ^= (byte)(1 << dice.Next(8));
                return (bytes, $"a bit flipped at {at}");
            case 2:
                Array.Clear(bytes, at, dice.Next(bytes.Length - at) + 1);
                return (bytes, $"zeroed from {at}");
            case 3:
                dice.NextBytes(bytes);
                return (bytes, "noise");
            case 4 or 5 when JsonValue.Matches(text) is { Count: > 0 } values:
                string[] wrongValues = ["null", "0", "-1", "99999", "\"x\"", "[]", "{}"];
                var (value, wrong) = (values[dice.Next(values.Count)], wrongValues[dice.Next(wrongValues.Length)]);
                var before = text[..value.Index];
                return (FileHelper.WrapText(before + wrong + text[(value.Index + value.Length)..]),
                    $"{wrong} after {before[Math.Max(0, before.Length - 50)..]}");
            default:
                return (FileHelper.WrapText(text[..dice.Next(text.Length)]), "the text cut short");
        }
    }
}
