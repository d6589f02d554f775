using System.Text;
using System.Text.RegularExpressions;

/// <summary>Puts shaped Arabic into the order in which a left-to-right renderer has to draw it.</summary>
/// <param name="turnsLatinPunctuation">
/// In text that follows Arabic, the spaces change ends and a closing "." or "!" moves to the front.
/// </param>
sealed partial class ArabicLayout(bool turnsLatinPunctuation)
{
    public ArabicTags Tags { get; } = new();

    [GeneratedRegex("^((?:<[^/>][^>]*>)+)( +)")]
    private static partial Regex SpacesAfterFirstTags { get; }

    /// <summary>The length of each line into which a label would wrap a text in a box.</summary>
    public static List<int> MeasureLines(Label label, string text, Vector2 box)
    {
        // A word that is too long stays whole: the label may yet shrink it to fit.
        var starts = label.LineStarts(text, box).FindAll(start => start == 0 || !IsInsideWord(text, start));
        return [.. starts.Select((start, i) => (i + 1 < starts.Count ? starts[i + 1] : text.Length) - start)];
    }

    static bool IsInsideWord(string text, int at) => char.IsLetter(text[at - 1]) && char.IsLetter(text[at]);

    public string Reverse(string? text, IReadOnlyList<int> lengths, bool rtl, int capacity, bool asProse = false)
    {
        if (string.IsNullOrEmpty(text) || lengths.Count == 0)
            return "";
        var lines = CutLines(text, lengths);
        Guarded("[ArabicTool]PreDealTag exception.\n", () => Tags.PreDealTag(lines));
        var visual = lines.Select(line => DealSpacialLine(ReverseLine(line, rtl, asProse || turnsLatinPunctuation)));
        return new StringBuilder(capacity).AppendJoin('\n', visual).ToString();
    }

    static List<string> CutLines(string text, IReadOnlyList<int> lengths)
    {
        var lines = new List<string>();
        var at = 0;
        foreach (var length in lengths)
        {
            var remaining = text.Length - at;
            if (length > remaining)
                Dbg.LogError($"[ArabicTool]length is big:{length} text.Length:{remaining} text total: {text.Length}");
            var line = text.Substring(at, Math.Clamp(length, 0, remaining));
            at += line.Length;
            lines.Add(line.Length > 1 && line[^1] == '\n' ? line[..^1] : line);
        }
        return lines;
    }

    string ReverseLine(string line, bool rtl, bool turnsPunctuation)
    {
        var sentences = GenerateSentenceListByNodeList(GenerateNodeList(line));
        Guarded("[ArabicTool]PreDealTag exception when for sentence list.\n", () => Tags.PreDealTag(sentences));
        var followsArabic = false;
        for (var i = 0; i < sentences.Count; i++)
        {
            var arabic = ArabicBlocks.HasArabic(sentences[i]);
            if (arabic)
                sentences[i] = ReverseSentence(sentences[i], rtl);
            else if (rtl && followsArabic && turnsPunctuation)
                sentences[i] = TurnPunctuation(sentences[i]);
            followsArabic = arabic;
        }
        if (rtl)
            sentences.Reverse();
        return string.Concat(sentences);
    }

    string ReverseSentence(string sentence, bool rtl)
    {
        var sections = Tags.GenerateSectionList(sentence);
        if (rtl)
        {
            Guarded("[ArabicTool]SwapTag exception when for sentence list.\n", () => Tags.SwapTag(sections));
            sections.Reverse();
        }
        return string.Concat(sections.Select(section => ArabicBlocks.ReverseSection(section, rtl)));
    }

    List<string> GenerateNodeList(string line) =>
    [
        .. Tags.GenerateSectionList(line).SelectMany(section =>
            ArabicBlocks.GenerateBlockList(section, isLinkPunction: true, isConvertPunctuation: false)),
    ];

    /// <summary>Groups nodes so that each Arabic one travels with the tags around it.</summary>
    List<string> GenerateSentenceListByNodeList(List<string> nodes)
    {
        var sentences = new List<string>();
        var taken = 0;
        for (var i = 0; i < nodes.Count; i++)
        {
            if (!ArabicBlocks.HasArabic(nodes[i]))
                continue;
            int first = i, end = i + 1;
            while (first > taken && Tags.IsStartTag(nodes[first - 1]))
                first--;
            while (end < nodes.Count && Tags.IsEndTag(nodes[end]))
                end++;
            if (first > taken)
                sentences.Add(string.Concat(nodes[taken..first]));
            sentences.Add(string.Concat(nodes[first..end]));
            // The node right after a sentence never starts the next one.
            i = taken = end;
        }
        if (taken < nodes.Count)
            sentences.Add(string.Concat(nodes[taken..]));
        return sentences;
    }

    static string TurnPunctuation(string sentence)
    {
        sentence = SpacesAfterFirstTags.Replace(sentence, "$2$1");
        var words = sentence.Trim(' ');
        var leading = sentence.Length - sentence.TrimStart(' ').Length;
        var trailing = sentence.Length - words.Length - leading;
        if (words is [.., '.' or '!'])
            words = words[^1] + words[..^1];
        return new string(' ', trailing) + words + new string(' ', leading);
    }

    /// <summary>Puts the full stop of a numbered item on the left of its number.</summary>
    static string DealSpacialLine(string line)
    {
        var trimmed = line.TrimEnd();
        if (trimmed.Length <= 1 || trimmed[^1] != '.')
            return line;
        var beforeNumber = trimmed.AsSpan(..^1).TrimEnd("0123456789");
        var digits = trimmed[beforeNumber.Length..^1];
        if (digits == "" || beforeNumber.TrimEnd("0123456789 ") is not [.., var last] || !ArabicBlocks.IsArabic(last))
            return line;
        return $"{beforeNumber}{line[trimmed.Length..]}.{digits}";
    }

    /// <summary>Broken markup must not cost the player the text.</summary>
    void Guarded(string message, Action step)
    {
        try
        {
            step();
        }
        catch (Exception error)
        {
            Dbg.LogError(turnsLatinPunctuation ? message : message + LogText.Exception(error));
        }
    }
}
