using System.Globalization;

namespace Palisade.Packer;

/// <summary>One line of a recipe: plain words, then settings written as <c>key=value</c>.</summary>
sealed class RecipeLine
{
    readonly string file;
    readonly int lineNumber;
    readonly Dictionary<string, string> settings = [];

    public RecipeLine(string file, int lineNumber, string text)
    {
        this.file = file;
        this.lineNumber = lineNumber;
        foreach (string token in text.Split([' ', '\t'], StringSplitOptions.RemoveEmptyEntries))
        {
            if (token.Split('=') is not [var key, var value])
                Words.Add(token);
            else if (!settings.TryAdd(key, value))
                throw Error($"'{key}' is set twice");
        }
    }

    public List<string> Words { get; } = [];
    public string Kind => Words.Count > 0 ? Words[0] : throw Error("the line must begin with a word");
    public string Name => Words.Count > 1 ? Words[1] : throw Error($"'{Kind}' needs a name");

    public SourceException Error(string message) => new(file, $"Line {lineNumber}: {message}.");

    /// <summary>Rejects a misspelt setting, which would otherwise be ignored without a word.</summary>
    public void Allow(params string[] keys)
    {
        if (settings.Keys.Except(keys).FirstOrDefault() is { } unknown)
            throw Error($"unknown setting '{unknown}'");
    }

    public string? Text(string key) => settings.GetValueOrDefault(key);

    public float Number(string key, float otherwise) => Text(key) is { } text ? Parse(text) : otherwise;

    public float[]? Numbers(string key, char separator) => Text(key)?.Split(separator).Select(Parse).ToArray();

    /// <summary>Two numbers written <c>a:b</c>; zeros when the setting is absent.</summary>
    public (float, float) Pair(string key) => Numbers(key, ':') switch
    {
        null => (0, 0),
        [var first, var second] => (first, second),
        _ => throw Error($"'{key}' takes two numbers, as in {key}=6:0.5"),
    };

    /// <summary>Frequencies written <c>a&gt;b&gt;c</c>.</summary>
    public Sweep? Sweep(string key) => Numbers(key, '>') switch
    {
        null => null,
        var points when points.Min() > 0 => new Sweep(points),
        _ => throw Error($"'{key}' must be above zero"),
    };

    /// <summary>A number, or a note such as <c>F#4</c> as its frequency.</summary>
    public float Parse(string text)
    {
        if (float.TryParse(text, CultureInfo.InvariantCulture, out float number))
            return number;
        return Pitch.Hertz(Pitch.Parse(text) ?? throw Error($"'{text}' is neither a number nor a note"));
    }
}

/// <summary>A heading line with the indented lines under it.</summary>
sealed record RecipeBlock(RecipeLine Heading, List<RecipeLine> Body)
{
    public static List<RecipeBlock> Read(string file)
    {
        List<RecipeBlock> blocks = [];
        foreach (var (index, raw) in File.ReadLines(file).Index())
        {
            // A comment's mark follows a blank, which tells it from the sharp in a note.
            string content = (" " + raw).Split(" #")[0];
            if (string.IsNullOrWhiteSpace(content))
                continue;
            var line = new RecipeLine(file, index + 1, content);
            if (!char.IsWhiteSpace(raw[0]))
                blocks.Add(new RecipeBlock(line, []));
            else if (blocks.Count > 0)
                blocks[^1].Body.Add(line);
            else
                throw line.Error("an indented line needs a heading above it");
        }
        return blocks;
    }
}
