/// <summary>A label that lays out Arabic by itself, whatever the game's language.</summary>
public class SeniorText : Label
{
    /// <summary>
    /// The last text given to SetText, in logical order. It starts empty, so a first null or empty
    /// text changes nothing.
    /// </summary>
    string m_orgText = "";

    /// <summary>Takes text in logical order and gives back what is displayed.</summary>
    public override string Text
    {
        get => base.Text;
        // Zero width and height make the layout use the node's own size.
        set => SetText(value, 0, 0);
    }

    public string GetOrignalText() => m_orgText;

    public void SetText(string? text, float width, float height)
    {
        text ??= "";
        if (text == m_orgText)
            return;
        m_orgText = text;
        SetArabText(text, width, height);
    }

    /// <summary>
    /// Skips the comparison with m_orgText and leaves that field as it is.
    /// </summary>
    public void SetArabText(string text, float width, float height)
    {
        if (ArabicTextTool.HasArabicChar(text))
            DoSetArabText(text, width, height);
        else
            SetRawText(text);
    }

    public void DoSetArabText(string text, float width, float height)
    {
        var shaped = ArabicTextTool.Convert(text);
        var box = width > 0 && height > 0 ? new Vector2(width, height) : Node.Size;
        // An empty box is only reported; the layout goes on with it.
        if (box == Vector2.Zero)
            Dbg.LogError("[ArabicTool]Text rect is zero.");
        // Measured on the shaped text, because shaping can shorten it and Reverse cuts that same
        // string by these lengths.
        var lengths = ArabicLayout.MeasureLines(this, shaped, box);
        // Reverse has put in the line breaks. Wrapping a line in visual order would move the start
        // of its sentence, now at the right end, to the next line.
        Wrap = false;
        SetRawText(ArabicTextTool.Reverse(shaped, lengths, rtl: true));
    }

    /// <summary>
    /// Writes to the base property, since the setter of this class would lay the text out again.
    /// </summary>
    public void SetRawText(string? text) => base.Text = text ?? "";
}

/// <summary>The layout of <see cref="SeniorText"/>, which also turns the punctuation of Latin text.</summary>
public static class ArabicTextTool
{
    public const int INIT_STRING_LENGTH = 128;

    /// <summary>
    /// Shared by all these labels but separate from the layout of ArabicHelper, so a tag pair added
    /// there is unknown here.
    /// </summary>
    [KeepAcrossRuns]
    static readonly ArabicLayout Layout = new(turnsLatinPunctuation: true);

    public static IReadOnlyList<TagSt> TagList => Layout.Tags.Pairs;

    public static bool IsArabicChar(char c) => ArabicBlocks.IsArabic(c);

    public static bool HasArabicChar(string? text) => ArabicBlocks.HasArabic(text);

    public static string Convert(string? text) => ArabicBlocks.Shape(text);

    public static string Reverse(string? text, IReadOnlyList<int> lengths, bool rtl) =>
        Layout.Reverse(text, lengths, rtl, INIT_STRING_LENGTH);
}
