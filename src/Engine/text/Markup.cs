using System.Globalization;

namespace Palisade.Engine;

/// <summary>What tags ask of a stretch of text. An absent colour or size is the label's own.</summary>
readonly record struct TextStyle(Color? Color, float? Size, bool Bold, bool Italic);

/// <summary>A stretch of the source text that holds no tag.</summary>
readonly record struct StyledSpan(int Start, int End, TextStyle Style);

/// <summary>Reads color, size, b and i tags, in either case. Anything else in angle brackets is text.</summary>
public static class Markup
{
    static readonly Dictionary<string, string> NamedColors = new(StringComparer.OrdinalIgnoreCase)
    {
        ["white"] = "#FFFFFF", ["black"] = "#000000", ["grey"] = "#808080", ["gray"] = "#808080",
        ["red"] = "#FF0000", ["green"] = "#008000", ["lime"] = "#00FF00", ["blue"] = "#0000FF",
        ["yellow"] = "#FFFF00", ["orange"] = "#FFA500", ["purple"] = "#800080", ["cyan"] = "#00FFFF",
    };

    /// <summary>The text as it reads without its tags.</summary>
    public static string Strip(string text) => string.Concat(Parse(text).Select(span => text[span.Start..span.End]));

    internal static List<StyledSpan> Parse(string text)
    {
        var spans = new List<StyledSpan>();
        var open = new List<(string Name, TextStyle Before)>();
        var style = default(TextStyle);
        var start = 0;
        for (var at = text.IndexOf('<'); at >= 0; at = text.IndexOf('<', at + 1))
        {
            var close = text.IndexOf('>', at);
            if (close < 0)
                break;
            if (Apply(text[(at + 1)..close].ToLowerInvariant(), style, open) is not { } next)
                continue;
            if (at > start)
                spans.Add(new StyledSpan(start, at, style));
            style = next;
            start = close + 1;
        }
        if (start < text.Length)
            spans.Add(new StyledSpan(start, text.Length, style));
        return spans;
    }

    /// <summary>The style after a tag, or null when it is no tag.</summary>
    static TextStyle? Apply(string tag, TextStyle style, List<(string Name, TextStyle Before)> open)
    {
        if (tag is "/b" or "/i" or "/size" or "/color")
        {
            var index = open.FindLastIndex(entry => entry.Name == tag[1..]);
            if (index < 0)
                return style;
            var before = open[index].Before;
            open.RemoveRange(index, open.Count - index);
            return before;
        }

        var parts = tag.Split('=', 2);
        TextStyle? next = parts switch
        {
            ["b"] => style with { Bold = true },
            ["i"] => style with { Italic = true },
            ["size", var value] when float.TryParse(value, CultureInfo.InvariantCulture, out var size) && size > 0 =>
                style with { Size = size },
            ["color", var value] => style with { Color = ParseColor(value.Trim('"', '\'', ' ')) ?? style.Color },
            _ => null,
        };
        if (next != null)
            open.Add((parts[0], style));
        return next;
    }

    static Color? ParseColor(string value)
    {
        var digits = NamedColors.GetValueOrDefault(value, value).TrimStart('#');
        if (digits.Length is 3 or 4)
            digits = string.Concat(digits.Select(digit => new string(digit, 2)));
        return Color.TryParse(digits, out var color) ? color : null;
    }
}
