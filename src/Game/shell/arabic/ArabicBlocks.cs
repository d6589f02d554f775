/*
 * Cuts a string into alternating runs of Arabic and other text, the step on which both shaping and
 * visual reordering rest. Shape cuts without touching punctuation and hands the Arabic runs to
 * ArabicShaper. ReverseSection cuts with brackets linked and mirrored, then turns the characters
 * of the Arabic runs round. The methods keep no state between calls.
 */
using System.Text;

/// <summary>Cuts text into runs that are Arabic or not, and shapes or turns the Arabic ones.</summary>
static class ArabicBlocks
{
    const string Opening = "\"'([{", Closing = "\"'):]}";
    const string Brackets = "()[]{}", MirroredBrackets = ")(][}{";

    /// <summary>
    /// The last two ranges hold the presentation forms, so text still counts as Arabic after
    /// shaping.
    /// </summary>
    public static bool IsArabic(char c) => c is >= '\u0600' and <= '\u06FF' or >= '\u0750' and <= '\u077F'
        or >= '\uFB50' and <= '\uFDFF' or >= '\uFE70' and <= '\uFEFF';

    public static bool HasArabic(string? text) => text != null && text.Any(IsArabic);

    public static string Shape(string? text) => string.Concat(
        GenerateBlockList(text ?? "", isLinkPunction: false, isConvertPunctuation: false)
            .Select(block => HasArabic(block) ? ArabicShaper.Shape(block) : block));

    public static string ReverseSection(string section, bool rtl)
    {
        var blocks = GenerateBlockList(section, isLinkPunction: true, isConvertPunctuation: true)
            .Select(block => HasArabic(block) ? string.Concat(block.Reverse()) : block);
        // With rtl the runs change places too: for Arabic letters A and B, "AB12" gives "BA" and
        // "12", then "12BA".
        return string.Concat(rtl ? blocks.Reverse() : blocks);
    }

    /// <param name="text">What to cut.</param>
    /// <param name="isLinkPunction">Brackets and quotes that touch Arabic count as Arabic.</param>
    /// <param name="isConvertPunctuation">Such brackets are mirrored.</param>
    public static List<string> GenerateBlockList(string text, bool isLinkPunction, bool isConvertPunctuation)
    {
        var blocks = new List<string>();
        var block = new StringBuilder();
        var wasArabic = false;
        for (var i = 0; i < text.Length; i++)
        {
            var c = text[i];
            var linked = isLinkPunction && ((wasArabic && Closing.Contains(c))
                || (Opening.Contains(c) && i + 1 < text.Length && IsArabic(text[i + 1])));
            // A space goes with the Arabic after it, so "12 AB" is cut into "12" and " AB".
            var arabic = linked || IsArabic(c) || (c == ' ' && LeadsToArabic(text, i));
            // Without the length check, a text that starts with Arabic would yield an empty first
            // run.
            if (arabic != wasArabic && block.Length > 0)
            {
                blocks.Add(block.ToString());
                block.Clear();
            }
            // Mirroring prepares for the reversal: "(AB)" is stored as ")AB(", which
            // ReverseSection turns into "(BA)".
            block.Append(linked && isConvertPunctuation ? Mirror(c) : c);
            wasArabic = arabic;
            // A NUL ends the text: it stays in the last run and what follows is dropped.
            if (c == '\0')
                break;
        }
        if (block.Length > 0)
            blocks.Add(block.ToString());
        return blocks;
    }

    static bool LeadsToArabic(string text, int space) =>
        text.AsSpan(space).TrimStart(' ') is [var next, ..] && IsArabic(next);

    static char Mirror(char c) => Brackets.IndexOf(c) is >= 0 and var at ? MirroredBrackets[at] : c;
}
