using System.Globalization;

/// <summary>Shapes Arabic and puts it into visual order for <see cref="FText"/>.</summary>
public static class ArabicHelper
{
    static ArabicLayout? layout;

    public static int INIT_STRING_LENGTH { get; private set; } = 128;

    public static List<TagSt> TagList => Layout.Tags.Pairs;

    static ArabicLayout Layout => layout ??= new ArabicLayout(turnsLatinPunctuation: false);

    public static void SetNewStringCapacity(int capacity) => INIT_STRING_LENGTH = capacity;

    public static bool IsArabicChar(char c) => ArabicBlocks.IsArabic(c);

    public static bool HasArabicChar(string? text) => ArabicBlocks.HasArabic(text);

    /// <summary>Joins the letters and leaves them in logical order.</summary>
    public static string Convert(string? text) => ArabicBlocks.Shape(text);

    /// <summary>Cuts a shaped text into lines of the given lengths and puts each into visual order.</summary>
    public static string Reverse(string? text, IReadOnlyList<int> lengths, bool rtl) =>
        Layout.Reverse(text, lengths, rtl, INIT_STRING_LENGTH);

    /// <summary>Also keeps the space between a word and the number after it, and ends a sentence on its left.</summary>
    public static string ReverseProse(string? text, IReadOnlyList<int> lengths) =>
        Layout.Reverse(text, lengths, rtl: true, INIT_STRING_LENGTH, asProse: true);

    /// <summary>Takes the lengths as numbers between vertical bars.</summary>
    public static string ReverseOnly(string? text, string lengths) => Reverse(
        text,
        [.. lengths.Split('|').Select(part => int.TryParse(part, CultureInfo.InvariantCulture, out var n) ? n : 0)],
        rtl: true);

    /// <summary>Keeps the text's own line breaks.</summary>
    public static string ReverseOnly(string? text)
    {
        var lengths = (text ?? "").Split('\n').Select(line => line.Length + 1).ToList();
        lengths[^1]--;
        return Reverse(text, lengths, rtl: true);
    }

    public static bool AddCustomTag(string start, string end)
    {
        var wellFormed = start is ['<', ..] && end is ['<', '/', .., '>'];
        var problem = !wellFormed ? "[ArabicTool]Wrong tag style." : TagList
            .Select(pair => pair.end.Contains(end) ? "[ArabicTool]The end tag already exist."
                : pair.start.Contains(start) ? "[ArabicTool]The start tag already exist." : null)
            .FirstOrDefault(clash => clash != null);
        if (problem != null)
        {
            Dbg.LogError(problem);
            return false;
        }
        TagList.Add(new TagSt(start, end));
        return true;
    }
}
