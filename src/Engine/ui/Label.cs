using SkiaSharp;

namespace Palisade.Engine;

/// <summary>
/// Text in a rectangle. It is shaped, wrapped and drawn anew only when something about it has changed.
/// </summary>
public class Label : Graphic, IContentSize
{
    /// <summary>Best fit tries sizes this far apart.</summary>
    const float FitStep = 2;

    string text = "";
    ShapedText? shaped;
    TextLayout? fitted;
    Vector2 fittedBox;
    [NotCloned] TextPicture? picture;

    /// <summary>May hold color, size, b and i tags.</summary>
    public virtual string Text
    {
        get => text;
        set
        {
            if (Reshape(ref text, value ?? ""))
                UiCounters.TextChanges++;
        }
    }

    public Font Font { get; set => Reshape(ref field, value); } = Font.Default;
    public bool RichText { get; set => Reshape(ref field, value); } = true;

    /// <summary>In reference units; the largest size, when the text may shrink.</summary>
    public float FontSize { get; set => Rewrap(ref field, value); } = 40;

    /// <summary>When above 0, the text shrinks as far as this to fit its rectangle.</summary>
    public float MinFontSize { get; set => Rewrap(ref field, value); }

    public bool Wrap { get; set => Rewrap(ref field, value); } = true;
    public float LineSpacing { get; set => Rewrap(ref field, value); } = 1;

    /// <summary>Leaves out the lines, after the first, that do not fit the rectangle.</summary>
    public bool Truncate { get; set; }

    public Align Align { get; set; } = Align.Center;
    public bool Italic { get; set; }
    public Color OutlineColor { get; set; } = Color.Black;

    /// <summary>How far the outline reaches beyond the letters.</summary>
    public float OutlineWidth { get; set; }

    /// <summary>How far a copy in the outline's colour lies below the letters.</summary>
    public float ShadowDrop { get; set; }

    /// <summary>The size that the text has after shrinking.</summary>
    public float FittedFontSize => FontSize * Fitted.Shrink;

    public int LineCount => Fitted.Lines.Count;

    /// <summary>The text is cut off, spills out of its rectangle, or has a word cut in two.</summary>
    public bool IsClipped => !Fitted.FitsIn(Node.Size) || Fitted.SplitsWord;

    /// <summary>Where the letters lie in the node's own space, inside its rectangle or past it.</summary>
    public Rect InkRect
    {
        get
        {
            var layout = Fitted;
            var box = Node.Rect;
            var ink = new Vector2(layout.Size.X, layout.InkHeight);
            var left = box.X + (box.Width - layout.Size.X) * Align.Lead(0);
            var top = box.Max.Y - (box.Height - layout.Size.Y) * Align.Lead(1) - (layout.Size.Y - ink.Y) / 2;
            return new Rect(left, top - ink.Y, ink.X, ink.Y);
        }
    }

    /// <summary>The characters of the text that no installed typeface has.</summary>
    public string MissingGlyphs => Shaped.Missing;

    /// <summary>The width of the text at full size, unwrapped.</summary>
    public float PreferredWidth => Break(Shaped, 1, float.PositiveInfinity).Size.X;

    /// <summary>The height of the text at full size, wrapped to the present width.</summary>
    public float PreferredHeight => Break(Shaped, 1, Wrap ? Node.Width : float.PositiveInfinity).Size.Y;

    ShapedText Shaped => shaped ??= new ShapedText(text, Font, RichText);

    TextLayout Fitted
    {
        get
        {
            if (fitted == null || fittedBox != Node.Size)
                (fitted, fittedBox) = (Fit(Shaped, Node.Size, Wrap), Node.Size);
            return fitted;
        }
    }

    /// <summary>
    /// Where each line of some text would begin, as an index into it, if this label wrapped it in a box.
    /// </summary>
    public List<int> LineStarts(string sample, Vector2 box)
    {
        var glyphs = new ShapedText(sample, Font, RichText);
        var lines = Fit(glyphs, box, wrap: box.X > 0).Lines;
        return [0, .. lines.Skip(1).Select(line => StartOf(line.First))];

        // Tags that follow a line feed belong to the next line.
        int StartOf(int glyph) =>
            glyphs.CharacterOf(glyph - 1) == '\n' ? glyphs.Glyphs[glyph - 1].Source + 1 : glyphs.Glyphs[glyph].Source;
    }

    float IContentSize.ContentSize(int axis) => axis == 0 ? PreferredWidth : PreferredHeight;

    internal override void Paint(SKCanvas canvas, in Brush brush)
    {
        if (text == "")
            return;
        var look = new TextLook(
            Color.WithAlpha(1), OutlineColor, OutlineWidth, ShadowDrop, Italic, Align,
            Truncate ? Node.Height : float.PositiveInfinity);
        picture ??= new TextPicture();
        picture.Paint(canvas, brush, Fitted, look, brush.Tint(Color.White.WithAlpha(Alpha), Material));
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        picture?.Release();
    }

    TextLayout Fit(ShapedText glyphs, Vector2 box, bool wrap)
    {
        var smallest = MinFontSize > 0 ? Math.Min(MinFontSize, FontSize) : FontSize;
        for (var size = FontSize; ; size = Math.Max(smallest, size - FitStep))
        {
            var layout = Break(glyphs, size / FontSize, wrap ? box.X : float.PositiveInfinity);
            if (size <= smallest || (layout.FitsIn(box) && !layout.SplitsWord))
                return layout;
        }
    }

    TextLayout Break(ShapedText glyphs, float shrink, float width)
    {
        UiCounters.LineBreakings++;
        return new TextLayout(glyphs, FontSize, shrink, width, LineSpacing);
    }

    bool Reshape<T>(ref T setting, T value)
    {
        if (!Rewrap(ref setting, value))
            return false;
        shaped = null;
        return true;
    }

    bool Rewrap<T>(ref T setting, T value)
    {
        if (EqualityComparer<T>.Default.Equals(setting, value))
            return false;
        setting = value;
        fitted = null;
        if (Node?.Get<SizeFitter>() != null)
            Layout.Invalidate(Node);
        return true;
    }
}
