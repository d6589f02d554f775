/*
 * Keeps a label's drawn text as an image, so that most of the work happens only when something
 * changes. Paint compares the layout, the look and the scale with those of the last drawing, calls
 * Redraw if they differ, and then places the image in the brush's box. Redraw must set textSize,
 * margin and pixelsPerUnit before it asks RunsOf for glyph runs, which reads all three; DrawRuns
 * then paints those runs once per layer. Lengths are in the node's units, and only the image is
 * measured in pixels.
 */
using SkiaSharp;

namespace Palisade.Engine;

/// <summary>Everything besides its layout that decides a text's pixels.</summary>
readonly record struct TextLook(
    Color Color, Color OutlineColor, float OutlineWidth, float ShadowDrop, bool Italic, Align Align, float MaxHeight);

/// <summary>
/// A label's letters, outline and shadow drawn once into a picture, which a frame then shows as one quad.
/// </summary>
sealed class TextPicture
{
    const float MostPixels = 4096;
    /// <summary>
    /// Negative because y grows downward: a point 10 units above the baseline moves 2 units to the
    /// right.
    /// </summary>
    const float ItalicSkew = -0.2f;

    /// <summary>Room around the lines for tall accents and slanted letters, in ems.</summary>
    const float GlyphMargin = 0.3f;

    /// <summary>A picture is redrawn for a scale that differs by more than this share.</summary>
    const float ScaleTolerance = 0.004f;

    SKImage? image;
    TextLayout? layout;
    TextLook look;
    Vector2 textSize;
    /// <summary>
    /// drawnForScale is the scale that was asked for, pixelsPerUnit the one that was used; they
    /// differ when MostPixels caps the picture.
    /// </summary>
    float drawnForScale, pixelsPerUnit, margin, lastScale;

    public void Paint(SKCanvas canvas, in Brush brush, TextLayout newLayout, in TextLook newLook, SKPaint paint)
    {
        if (newLayout.Lines.Count == 0)
            return;

        // While a tween scales the label, the picture is stretched; it is redrawn when the scale has settled.
        var settled = IsNear(brush.PixelScale, lastScale);
        lastScale = brush.PixelScale;
        if (image == null || layout != newLayout || look != newLook || (settled && !IsNear(lastScale, drawnForScale)))
        {
            (layout, look) = (newLayout, newLook);
            // On the first call lastScale is 0, so a positive scale counts as unsettled and the
            // rest scale is used. If the next frame has the same scale and it is not near the rest
            // scale, one more redraw follows.
            Redraw(newLayout, settled ? lastScale : brush.RestScale);
        }

        var box = brush.Box;
        var x = box.Left + (box.Width - textSize.X) * look.Align.Lead(0) - margin;
        var y = box.Top + (box.Height - textSize.Y) * look.Align.Lead(1) - margin;
        var pose = canvas.TotalMatrix;
        // Without rotation, skew or perspective, and at the picture's own scale, one texel covers
        // one pixel. The corner is then mapped by hand and rounded, which keeps the letters sharp;
        // the matrix is reset because the corner is already in pixels.
        if (pose is { SkewX: 0, SkewY: 0, Persp0: 0, Persp1: 0, Persp2: 1 }
            && IsNear(pose.ScaleX, pixelsPerUnit) && IsNear(pose.ScaleY, pixelsPerUnit))
        {
            var corner = pose.MapPoint(x, y);
            canvas.ResetMatrix();
            canvas.DrawImage(image, MathF.Round(corner.X), MathF.Round(corner.Y), SKSamplingOptions.Default, paint);
        }
        else
        {
            var place = SKRect.Create(x, y, image!.Width / pixelsPerUnit, image.Height / pixelsPerUnit);
            canvas.DrawImage(image, place, Brush.Smooth, paint);
        }
    }

    /// <summary>
    /// Frees the picture. Calling it again does no harm, and the next Paint that has lines draws a
    /// new one.
    /// </summary>
    public void Release()
    {
        image?.Dispose();
        image = null;
    }

    /// <summary>
    /// The tolerance is a share of b, so the order matters: 1.003 is near 1, 1.005 is not, and only
    /// 0 itself is near 0.
    /// </summary>
    static bool IsNear(float a, float b) => Math.Abs(a - b) <= b * ScaleTolerance;

    void Redraw(TextLayout text, float scale)
    {
        UiCounters.TextPictures++;
        // The first line stays even if it is too tall, so lines[^1] below exists. With baselines
        // at 20, 45 and 70 and a MaxHeight of 50, two lines remain.
        var lines = text.Lines.Where((line, i) => i == 0 || line.Baseline <= look.MaxHeight).ToList();
        var outline = look.OutlineWidth * text.Shrink;
        var drop = look.ShadowDrop * text.Shrink;
        textSize = new Vector2(text.Size.X, lines[^1].Bottom);
        margin = outline + drop + GlyphMargin * Enumerable.Range(0, text.Text.Glyphs.Count).Max(text.SizeOf);

        var size = textSize + new Vector2(2 * margin);
        // Stores the scale before the cap. Otherwise a capped picture would never seem near the
        // settled scale and would be redrawn in each frame.
        drawnForScale = scale;
        pixelsPerUnit = Math.Min(scale, MostPixels / Math.Max(size.X, size.Y));
        size *= pixelsPerUnit;
        using var surface = SKSurface.Create(new SKImageInfo((int)size.X + 1, (int)size.Y + 1, SKColorType.Rgba8888));
        surface.Canvas.Scale(pixelsPerUnit);
        surface.Canvas.Translate(margin, margin);

        // Made into a list because up to three passes draw the same blobs, which are disposed only
        // after the last one.
        var runs = lines.SelectMany(line => RunsOf(text, line)).ToList();
        if (drop > 0)
            DrawRuns(surface.Canvas, runs, look.OutlineColor, outline, drop);
        if (outline > 0)
            DrawRuns(surface.Canvas, runs, look.OutlineColor, outline, 0);
        DrawRuns(surface.Canvas, runs, null, 0, 0);
        runs.ForEach(run => run.Glyphs.Dispose());

        Release();
        image = surface.Snapshot();
    }

    static void DrawRuns(SKCanvas canvas, List<(SKTextBlob, Color)> runs, Color? color, float outline, float drop)
    {
        using var paint = new SKPaint();
        paint.IsAntialias = true;
        paint.Style = outline > 0 ? SKPaintStyle.StrokeAndFill : SKPaintStyle.Fill;
        // Half of a stroke falls inside the letter, so an outline of 3 needs a width of 6.
        paint.StrokeWidth = 2 * outline;
        paint.StrokeJoin = SKStrokeJoin.Round;
        foreach (var (glyphs, own) in runs)
        {
            paint.Color = new SKColor((color ?? own).ToArgb());
            canvas.DrawText(glyphs, 0, drop, paint);
        }
    }

    IEnumerable<(SKTextBlob Glyphs, Color Color)> RunsOf(TextLayout text, TextLine line)
    {
        var glyphs = text.Text.Glyphs;
        var x = (textSize.X - line.Width) * look.Align.Lead(0);
        // Puts the baseline on a whole pixel of the picture. With margin 6, baseline 20.3 and 2
        // pixels to a unit, 52.6 rounds to 53, which gives 20.5.
        var baseline = MathF.Round((margin + line.Baseline) * pixelsPerUnit) / pixelsPerUnit - margin;
        for (int first = line.First, end = first; first < line.End; first = end)
        {
            var (face, style, size) = (glyphs[first].Face, glyphs[first].Style, text.SizeOf(first));
            var ids = new List<ushort>();
            var places = new List<SKPoint>();
            // Gathers neighbours of one face and style. The first glyph matches itself, so the
            // outer loop moves on, and x carries over into the next run.
            for (; end < line.End && glyphs[end].Face == face && glyphs[end].Style == style; end++)
            {
                var offset = glyphs[end].Shape.Offset * size;
                ids.Add(glyphs[end].Shape.Id);
                places.Add(new SKPoint(x + offset.X, baseline + offset.Y));
                x += text.AdvanceOf(end);
            }

            using var font = new SKFont(face.Outlines, size, skewX: style.Italic || look.Italic ? ItalicSkew : 0);
            (font.Subpixel, font.Hinting, font.Embolden) = (true, SKFontHinting.None, style.Bold);
            using var builder = new SKTextBlobBuilder();
            builder.AddPositionedRun([.. ids], font, [.. places]);
            if (builder.Build() is { } blob)
                yield return (blob, style.Color ?? look.Color);
        }
    }
}
