namespace Palisade.Dev;

/// <summary>What is wrong with the texts on the screens seen so far.</summary>
public sealed class TextFindings(string language)
{
    public SortedSet<string> Clipped { get; } = new(StringComparer.Ordinal);
    public SortedSet<string> MissingGlyphs { get; } = new(StringComparer.Ordinal);
    public SortedSet<string> Untranslated { get; } = new(StringComparer.Ordinal);

    readonly HashSet<string> seen = [];

    public IEnumerable<string> All => Clipped.Concat(MissingGlyphs).Concat(Untranslated);

    /// <summary>
    /// Reads every text that shows now. One that was reported for another screen is not reported again.
    /// </summary>
    public void Inspect(string screen)
    {
        foreach (var label in Stage.FindAll<Label>().Where(IsShowing))
        {
            if (!seen.Add(label.Node.Path + label.Text))
                continue;
            var place = $"{screen}: {label.Node.Path} \"{label.Text.ReplaceLineEndings("\\n")}\"";
            if (label.IsClipped)
                Clipped.Add($"clipped: {place} in {label.Node.Width:0} x {label.Node.Height:0}");
            if (label.MissingGlyphs != "")
                MissingGlyphs.Add($"no glyph for {label.MissingGlyphs}: {place}");
            if (IsUntranslated(label.Text))
                Untranslated.Add($"untranslated: {place}");
        }
    }

    static bool IsShowing(Label label)
    {
        for (var node = label.Node; node != null; node = node.Parent)
        {
            if (node.Get<CanvasGroup>() is { Alpha: <= 0 })
                return false;
        }
        return label is { IsRunning: true, Alpha: > 0, Text: not "" };
    }

    // A source text shows through as Chinese. The language chooser alone speaks other languages on purpose.
    bool IsUntranslated(string text) =>
        language is not ("zh_CN" or "zh_TW" or "ja_JP")
        && text.Any(character => character is >= '\u4E00' and <= '\u9FFF')
        && !LanguageTypeDp.GetDeployList().Exists(row => text == row.lang_name || text == row.tips);
}
