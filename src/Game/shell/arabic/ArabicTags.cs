using static System.StringComparison;

/// <summary>A pair of rich-text tags, or one tag of such a pair found in a text.</summary>
public record struct TagSt(string start, string end, int pos = -1, int len = 0, int line = -1);

/// <summary>Finds rich-text tags and keeps them paired while their text is cut up and turned round.</summary>
sealed class ArabicTags
{
    public List<TagSt> Pairs { get; } =
        [new("<size=", "</size>"), new("<color=", "</color>"), new("<b>", "</b>"), new("<i>", "</i>")];

    public bool IsStartTag(string node) =>
        Pairs.Exists(pair => node.StartsWith(pair.start, Ordinal)) && node.IndexOf('>') == node.Length - 1;

    public bool IsEndTag(string node) => Pairs.Exists(pair => node == pair.end);

    /// <summary>A start tag comes back with its whole text in <c>start</c>, an end tag with that empty.</summary>
    TagSt? FindNextTag(string text, int from)
    {
        for (var at = text.IndexOf('<', from); at >= 0; at = text.IndexOf('<', at + 1))
        {
            var length = text.IndexOf('>', at) + 1 - at;
            if (length <= 0)
                break;
            foreach (var pair in Pairs)
            {
                if (text.AsSpan(at).StartsWith(pair.start))
                    return new TagSt(text.Substring(at, length), pair.end, at, length);
                if (text.AsSpan(at).StartsWith(pair.end))
                    return new TagSt("", pair.end, at, length);
            }
        }
        return null;
    }

    /// <summary>Cuts a text into its tags and what lies between them.</summary>
    public List<string> GenerateSectionList(string text)
    {
        var sections = new List<string>();
        var start = 0;
        while (FindNextTag(text, start) is { } tag)
        {
            if (tag.pos > start)
                sections.Add(text[start..tag.pos]);
            sections.Add(text.Substring(tag.pos, tag.len));
            start = tag.pos + tag.len;
        }
        if (start < text.Length)
            sections.Add(text[start..]);
        return sections;
    }

    /// <summary>Closes the tags that a string leaves open, and opens them again in the next.</summary>
    public void PreDealTag(List<string> list)
    {
        var open = new Stack<TagSt>();
        for (var line = 0; line < list.Count; line++)
        {
            var text = list[line];
            var reopened = string.Concat(open.Reverse().Select(tag => tag.start));
            for (var from = 0; FindNextTag(text, from) is { } tag; from = tag.pos + tag.len)
                Track(open, tag with { line = line }, "[ArabicTool]");
            list[line] = reopened + text + string.Concat(open.Select(tag => tag.end));
        }
        ReportUnclosed(open);
    }

    /// <summary>Exchanges each start tag with its end tag, so that it comes first again after reversal.</summary>
    public void SwapTag(List<string> sections)
    {
        var open = new Stack<TagSt>();
        for (var i = 0; i < sections.Count; i++)
        {
            if (FindNextTag(sections[i], 0) is not { } tag)
                continue;
            if (tag.pos > 0)
                Dbg.LogError("[ArabicTool][SwapTag]There have tag in block.\n");
            else if (Track(open, tag with { line = i }, "[ArabicTool][SwapTag]") is { } start)
                (sections[i], sections[start.line]) = (sections[start.line], sections[i]);
        }
        ReportUnclosed(open);
    }

    /// <summary>Pushes a start tag. For an end tag, pops and returns the start tag that it closes.</summary>
    static TagSt? Track(Stack<TagSt> open, TagSt tag, string logPrefix)
    {
        if (tag.start != "")
            open.Push(tag);
        else if (!open.TryPeek(out var top))
            Dbg.LogError($"{logPrefix}The end tag[{tag.end}] do not have start tag.\n");
        else if (top.end != tag.end)
            Dbg.LogError($"{logPrefix}The start tag {top.start} do not match end tag {tag.end}.\n");
        else
            return open.Pop();
        return null;
    }

    static void ReportUnclosed(Stack<TagSt> open)
    {
        if (open.Count > 0)
            Dbg.LogError($"[ArabicTool]There have {open.Count} tag not match.");
    }
}
