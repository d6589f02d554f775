namespace Palisade.Content;

/// <summary>The sizes of text.</summary>
public static class TextSize
{
    public const float Banner = 104, Title = 72, Button = 52, Body = 40, Small = 34, Least = 30;
}

public static partial class Kit
{
    /// <summary>A text in a font of this name takes the font of the player's language when it wakes.</summary>
    [KeepAcrossRuns]
    static readonly Font LanguageFont = new(FText.TranslatedFontName);

    /// <summary>
    /// White text with an ink stroke, centred, that wraps and then shrinks to fit. A panel fills it in.
    /// </summary>
    public static Node Text(string name, float size = TextSize.Body) => Group(name).With(new FText
    {
        Font = LanguageFont,
        // Layouts are not mirrored, so a label that changed sides would run into its neighbour.
        banArabicAlign = true,
        FontSize = size,
        MinFontSize = Math.Min(size, TextSize.Least),
        OutlineColor = Palette.Ink,
        OutlineWidth = Math.Clamp(size / 10, 3.5f, 9),
        ShadowDrop = size >= TextSize.Button ? size / 14 : 0,
    });

    /// <summary>Text that the template supplies, as a source text to be translated.</summary>
    public static Node Caption(string name, string? source, float size = TextSize.Body) =>
        source is null ? Text(name, size) : Text(name, size).With(new TranslatedCaption { Source = source });

    public static Node Title(string name, string? source = null) => Caption(name, source, TextSize.Title);

    /// <summary>Several lines of running text, which start on the right in Arabic.</summary>
    public static Node Paragraph(string name, string? source = null, float size = TextSize.Body) =>
        Caption(name, source, size).Set<FText>(text => (text.LineSpacing, text.banArabicAlign) = (1.08f, false));

    /// <summary>The count "Count" on the foot of an item's frame.</summary>
    public static Node ItemCount(float size) => Text("Count", size).Aligned(Align.Bottom).Inset(4, 12, 4, 8);

    /// <summary>A dark capsule with an icon "Icon" over its left end and a number "Text".</summary>
    public static Node Counter(string name, string? icon, float width = 280) =>
        Pill(name,
            Icon("Icon", icon, 88).At(Align.Left, -24),
            Text("Text").Inset(68, 0, 24, 0)).Sized(width, 72);

    /// <summary>A banner with swallow tails. Its title is a child of the given name.</summary>
    /// <param name="sprite">"Ribbon", "RibbonGold" or "RibbonBlue".</param>
    public static Node Ribbon(string name, float width, string text = "Title", string? source = null,
        string sprite = "Ribbon") =>
        Picture(name, sprite, Title(text, source).Inset(80, 8, 80, 36)).Sized(width, 144);
}
