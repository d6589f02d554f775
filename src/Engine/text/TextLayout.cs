namespace Palisade.Engine;

/// <summary>Glyphs <c>First</c> up to <c>End</c>. The baseline is measured down from the top of the text.</summary>
readonly record struct TextLine(int First, int End, float Width, float Baseline, float Bottom);

/// <summary>A shaped text broken into lines at one size.</summary>
sealed class TextLayout
{
    /// <summary>The same for every script, so that a translation keeps its place. In ems.</summary>
    const float LineHeight = 1.2f, Ascent = 0.96f;

    /// <summary>Rounding must not wrap a text in a box that was sized to fit it.</summary>
    const float Slack = 0.5f;

    readonly float fontSize;

    /// <param name="text">The glyphs.</param>
    /// <param name="fontSize">The size of glyphs without a size tag.</param>
    /// <param name="shrink">Multiplies every size.</param>
    /// <param name="wrapWidth">Infinite for a text that only breaks at line feeds.</param>
    /// <param name="lineSpacing">Multiplies the distance between lines.</param>
    public TextLayout(ShapedText text, float fontSize, float shrink, float wrapWidth, float lineSpacing)
    {
        Text = text;
        Shrink = shrink;
        this.fontSize = fontSize;
        for (var first = 0; first < text.Glyphs.Count;)
        {
            var end = EndOfLine(first, wrapWidth);
            AddLine(first, end, lineSpacing);
            first = end;
        }
    }

    public ShapedText Text { get; }
    public float Shrink { get; }
    public List<TextLine> Lines { get; } = [];
    public Vector2 Size { get; private set; }

    /// <summary>A word was longer than a line and had to be cut.</summary>
    public bool SplitsWord { get; private set; }

    public bool FitsIn(Vector2 box) => Size.X <= box.X + Slack && InkHeight <= box.Y + Slack;

    /// <summary>The blank above the first line and below the last may stick out of a box unseen.</summary>
    internal float InkHeight => Size.Y - (LineHeight - 1) * fontSize * Shrink;

    public float SizeOf(int glyph) => (Text.Glyphs[glyph].Style.Size ?? fontSize) * Shrink;

    public float AdvanceOf(int glyph) => Text.Glyphs[glyph].Shape.Advance * SizeOf(glyph);

    int EndOfLine(int first, float wrapWidth)
    {
        var width = 0f;
        int lastWrap = first, lastCluster = first;
        for (var i = first; i < Text.Glyphs.Count; i++)
        {
            var character = Text.CharacterOf(i);
            if (character == '\n')
                return i + 1;
            if (i > first && Text.StartsCluster(i))
            {
                lastCluster = i;
                if (Scripts.MayWrapBetween(Text.CharacterOf(i - 1), character))
                    lastWrap = i;
            }
            width += AdvanceOf(i);
            if (width <= wrapWidth + Slack || Scripts.IsSpace(character) || lastCluster == first)
                continue;
            SplitsWord |= lastWrap == first;
            return lastWrap > first ? lastWrap : lastCluster;
        }
        return Text.Glyphs.Count;
    }

    void AddLine(int first, int end, float lineSpacing)
    {
        var size = SizeOf(first);
        while (end > first && (Text.CharacterOf(end - 1) == '\n' || Scripts.IsSpace(Text.CharacterOf(end - 1))))
            end--;
        var width = 0f;
        for (var i = first; i < end; i++)
        {
            width += AdvanceOf(i);
            size = Math.Max(size, SizeOf(i));
        }
        var top = Lines.Count == 0 ? 0 : Size.Y + size * LineHeight * (lineSpacing - 1);
        Lines.Add(new TextLine(first, end, width, top + size * Ascent, top + size * LineHeight));
        Size = new Vector2(Math.Max(Size.X, width), top + size * LineHeight);
    }
}
