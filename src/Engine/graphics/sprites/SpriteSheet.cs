using SkiaSharp;

namespace Palisade.Engine;

/// <summary>The white shapes that particles and markings are cut from. Long ones point up.</summary>
public enum SpriteShape
{
    Glow,
    Disc,
    Shadow,
    Ring,
    Square,
    Streak,
    Star,
    Burst,
    Puff,
    Flame,
    Shard,
    Bolt,
    Drop,
    Bubble,
    Plus,
    Chevron,
    Snowflake,
}

/// <summary>Which part of its cell a shape's visible pixels can cover, so that quads pay for no empty pixels.</summary>
public enum SpriteFootprint
{
    /// <summary>The whole cell, or a centred band of its width (see <see cref="SpriteSheet.Breadth"/>).</summary>
    Square,

    /// <summary>
    /// A disc, or a cloud that reaches no further along the diagonals: an octagon around it covers a sixth less than
    /// the square. It takes three quads, so small discs, which pay more for corners than for pixels, stay square.
    /// </summary>
    Round,

    /// <summary>A thin circle: an octagonal band covers a third of the square.</summary>
    Ring,

    /// <summary>Four points on the axes: a square on its corner covers half.</summary>
    Diamond,
}

/// <summary>The one texture behind every particle, bar and damage glyph, painted at start-up.</summary>
public static class SpriteSheet
{
    /// <summary>The characters that a glyph can show, by tile number.</summary>
    public const string Glyphs = "0123456789+-./%*ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz";

    public const int Size = Columns * CellSize;

    const int Columns = 10;
    const int CellSize = 128;

    /// <summary>
    /// Shapes are painted within this distance of their cell's centre, so smaller copies don't bleed.
    /// </summary>
    const float Reach = 56;

    static readonly SKColor Ink = new(0x1B, 0x1F, 0x3B);

    /// <summary>The middle of the square: plain colour from edge to edge.</summary>
    public static Vector4 Solid => Cell(Glyphs.Length + (int)SpriteShape.Square, reach: 1);

    public static Vector4 Cell(SpriteShape shape) => Cell(Glyphs.Length + (int)shape, Reach + 1);

    public static Vector4 Glyph(int tile) => Cell(Math.Clamp(tile, 0, Glyphs.Length - 1), Reach + 1);

    /// <summary>Paints the sheet, with premultiplied alpha.</summary>
    public static SKBitmap Paint()
    {
        var sheet = new SKBitmap(Size, Size, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var canvas = new SKCanvas(sheet);
        using var face = SKTypeface.FromFamilyName(
            "Lato", SKFontStyleWeight.Black, SKFontStyleWidth.Normal, SKFontStyleSlant.Upright);
        using var font = new SKFont(face, 100);
        canvas.Clear();
        for (int cell = 0; cell < Glyphs.Length + Enum.GetValues<SpriteShape>().Length; cell++)
        {
            canvas.ResetMatrix();
            canvas.Translate(Centre(cell).X, Centre(cell).Y);
            if (cell < Glyphs.Length)
                PaintGlyph(canvas, font, Glyphs[cell].ToString());
            else
                PaintShape(canvas, (SpriteShape)(cell - Glyphs.Length));
        }
        return sheet;
    }

    public static SpriteFootprint Footprint(SpriteShape shape) => shape switch
    {
        SpriteShape.Glow or SpriteShape.Shadow or SpriteShape.Puff => SpriteFootprint.Round,
        SpriteShape.Star => SpriteFootprint.Diamond,
        SpriteShape.Ring => SpriteFootprint.Ring,
        _ => SpriteFootprint.Square,
    };

    /// <summary>
    /// The share of its cell's width that a long shape fills, with room for smoothing and for the blur of the
    /// smaller copies of the sheet; 1 for the others.
    /// </summary>
    public static float Breadth(SpriteShape shape) => shape switch
    {
        SpriteShape.Streak => 0.62f,
        SpriteShape.Shard => 0.58f,
        SpriteShape.Bolt => 0.66f,
        SpriteShape.Drop => 0.72f,
        _ => 1,
    };

    /// <summary>
    /// How far from a ring's centre, as a share of the cell's half width, its band of pixels can begin: the circle's
    /// radius less the whole stroke, which leaves room for smoothing and for blur.
    /// </summary>
    public const float RingHole = (RingRadius - RingStroke) * Reach / 100 / (Reach + 1);

    const float RingRadius = 93;
    const float RingStroke = 13;

    static Vector2 Centre(int cell) => new Vector2(cell % Columns + 0.5f, cell / Columns + 0.5f) * CellSize;

    static Vector4 Cell(int cell, float reach)
    {
        var centre = Centre(cell);
        return new Vector4(centre.X - reach, centre.Y - reach, centre.X + reach, centre.Y + reach) / Size;
    }

    static void PaintGlyph(SKCanvas canvas, SKFont font, string glyph)
    {
        const float Baseline = 32;
        using var outline = Stroke(Ink, 20);
        using var fill = new SKPaint { Color = SKColors.White, IsAntialias = true };
        canvas.DrawText(glyph, 0, Baseline + 3, SKTextAlign.Center, font, outline);
        canvas.DrawText(glyph, 0, Baseline, SKTextAlign.Center, font, fill);
    }

    static void PaintShape(SKCanvas canvas, SpriteShape shape)
    {
        // Outlines below are drawn in a square from -100 to 100.
        canvas.Scale(Reach / 100);
        using var paint = StrokeWidth(shape) is > 0 and float width
            ? Stroke(SKColors.White, width)
            : new SKPaint { Color = SKColors.White, IsAntialias = true };
        using var shader = Fade(shape);
        using var path = SKPath.ParseSvgPathData(Outline(shape));
        paint.Shader = shader;
        canvas.DrawPath(path, paint);
    }

    static string Outline(SpriteShape shape) => shape switch
    {
        SpriteShape.Ring => Circle(0, 0, (int)RingRadius),
        SpriteShape.Square => "M-100-100H100V100H-100Z",
        SpriteShape.Streak => "M0-100C70-100 70-30 0 100C-70-30-70-100 0-100Z",
        SpriteShape.Star => "M0-100Q14-14 100 0Q14 14 0 100Q-14 14-100 0Q-14-14 0-100Z",
        SpriteShape.Burst => "M0-100L20-46 66-70 48-20 100 0 48 20 72 72 20 48 0 96"
            + "-20 48-64 66-48 20-98 0-48-20-72-72-20-46Z",
        SpriteShape.Puff => Circle(-42, 18, 52) + Circle(40, 24, 54) + Circle(6, -34, 60) + Circle(-4, 46, 48),
        SpriteShape.Flame => "M6-100C20-50 72-20 70 34C68 76 36 100 0 100"
            + "C-40 100-72 74-70 30C-68 0-50-12-42-40L-24-18C-22-50-14-76 6-100Z",
        SpriteShape.Shard => "M0-100L48-14 0 100-48-14Z",
        SpriteShape.Bolt => "M30-100L-56 14-8 14-30 100 56-22 8-22Z",
        SpriteShape.Drop => "M0-100C24-50 64-14 64 36A64 64 0 0 1-64 36C-64-14-24-50 0-100Z",
        SpriteShape.Bubble => Circle(0, 0, 88) + "M-54-14A56 56 0 0 1-14-54",
        SpriteShape.Plus => "M0-70V70M-70 0H70",
        SpriteShape.Chevron => "M-72 36L0-36 72 36",
        SpriteShape.Snowflake => "M0-88V88M-76-44L76 44M76-44L-76 44M-26-76L0-52 26-76M-26 76L0 52 26 76",
        _ => Circle(0, 0, 100),
    };

    static float StrokeWidth(SpriteShape shape) => shape switch
    {
        SpriteShape.Ring => RingStroke,
        SpriteShape.Bubble or SpriteShape.Snowflake => 20,
        SpriteShape.Plus or SpriteShape.Chevron => 50,
        _ => 0,
    };

    static SKShader? Fade(SpriteShape shape) => shape switch
    {
        SpriteShape.Glow => Radial([255, 150, 45, 0], [0, 0.3f, 0.65f, 1]),
        SpriteShape.Shadow => Radial([255, 235, 0], [0, 0.65f, 1]),
        SpriteShape.Puff => SKShader.CreateLinearGradient(
            new SKPoint(0, -40), new SKPoint(0, 100), [SKColors.White, new SKColor(196, 196, 208)],
            SKShaderTileMode.Clamp),
        _ => null,
    };

    static SKShader Radial(byte[] alphas, float[] stops) => SKShader.CreateRadialGradient(
        default, 100, [.. alphas.Select(SKColors.White.WithAlpha)], stops, SKShaderTileMode.Clamp);

    static string Circle(int x, int y, int r) =>
        FormattableString.Invariant($"M{x - r} {y}a{r} {r} 0 1 0 {2 * r} 0a{r} {r} 0 1 0 {-2 * r} 0Z");

    static SKPaint Stroke(SKColor color, float width) => new()
    {
        Color = color,
        IsAntialias = true,
        Style = SKPaintStyle.Stroke,
        StrokeWidth = width,
        StrokeJoin = SKStrokeJoin.Round,
        StrokeCap = SKStrokeCap.Round,
    };
}
