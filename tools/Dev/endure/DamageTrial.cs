using System.Text.Json;
using System.Text.RegularExpressions;

namespace Palisade.Dev;

/// <summary>
/// Starts the game on stored files of which one is damaged. It must play on or say that it cannot load, and never
/// write over a player's save that it could not read.
/// </summary>
public sealed partial class DamageTrial(int seed)
{
    const float SecondsPlayed = 3;

    readonly Random dice = new(seed);
    readonly HashSet<string> reported = [];

    public List<string> Findings { get; } = [];

    /// <summary>How many starts stopped at the boot screen's load error.</summary>
    public int Refused { get; private set; }

    [GeneratedRegex(@"(?<=[:,\[])(-?\d[\d.]*|""[^""]*""(?!:)|true|false|\[[^\[\]]*\]|\{[^{}]*\})")]
    private static partial Regex JsonValue { get; }

    /// <summary>The exceptions that only careless code throws, with the place that threw.</summary>
    [GeneratedRegex(@"(NullReference|OutOfRange|ArgumentNull|DivideByZero|Overflow)Exception[\s\S]*?:line \d+")]
    private static partial Regex Crash { get; }

    public void Run(int copies)
    {
        var sound = new[] { StoredFiles(inBattle: false), StoredFiles(inBattle: true) };
        for (var copy = 0; copy < copies; copy++)
        {
            var files = new Dictionary<string, byte[]>(sound[copy % 2]);
            var key = dice.Next(2) == 0 ? G.SAVE_PLAYER : files.Keys.ElementAt(dice.Next(files.Count));
            (files[key], var damage) = Damage(files[key]);
            if (Try(files) is { } finding && reported.Add(finding))
                Findings.Add($"{key}, {damage}: {finding}");
            if (copy % 100 == 99)
                Console.Error.WriteLine($"{copy + 1} of {copies} copies");
        }
    }

    static SortedDictionary<string, byte[]> StoredFiles(bool inBattle)
    {
        using var game = SampleSave.Boot();
        if (inBattle)
            SampleBattle.StartEquipped(game).saveData();
        GameMain.writePendingSaves();
        var files = Directory.GetFiles(game.StoredFile("")).ToDictionary(path => Path.GetFileName(path), File.ReadAllBytes);
        return new(files, StringComparer.Ordinal);
    }

    /// <summary>An empty file holds nothing that could be lost, and counts as no save.</summary>
    static bool IsUnreadable(byte[] save)
    {
        try
        {
            return save.Length > 0 && Player.parseJson(FileHelper.DecodeUTF8CopyTo(save)) == null;
        }
        catch (JsonException)
        {
            return true;
        }
    }

    string? Try(Dictionary<string, byte[]> files)
    {
        using var game = HeadlessGame.Start(new GameSetup
        {
            BeforeBoot = booting =>
            {
                Directory.CreateDirectory(booting.StoredFile(""));
                foreach (var (key, bytes) in files)
                    File.WriteAllBytes(booting.StoredFile(key), bytes);
            },
        });
        if (!game.TryRunUntil(() => !FirstStart.IsShowing || GameDriver.ShowsLoadError))
            return "the start hangs. " + game.Errors.FirstOrDefault();
        game.Run(SecondsPlayed);

        var refused = GameDriver.ShowsLoadError;
        Refused += refused ? 1 : 0;
        var crash = game.Errors.Select(error => Crash.Match(error)).FirstOrDefault(match => match.Success);
        var scene = G.SceneManager.currentScene;
        App.Stop();

        var save = files[G.SAVE_PLAYER];
        if (!File.ReadAllBytes(game.StoredFile(G.SAVE_PLAYER)).SequenceEqual(save) && (refused || IsUnreadable(save)))
            return "a save that could not be read was overwritten";
        return refused ? null : crash?.Value ?? (scene is SceneMainCity or SceneFight ? null : "no scene is open");
    }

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
