using SkiaSharp;

namespace Palisade.Engine;

/// <summary>The way in which an image is uncovered as its fill amount grows.</summary>
public enum Fill { None, Rightward, Leftward, Upward, Downward, Clockwise, CounterClockwise }

/// <summary>A sprite, nine-sliced if it has a border; with no sprite, a plain rectangle in the colour.</summary>
public class Image : Graphic
{
    [NotCloned] (SKImage? Picture, SKRect Box, SKShader? Shader) sectorShader;

    public Image() => RaycastTarget = true;

    public Sprite? Sprite { get; set; }

    /// <summary>Fits a sprite without a border into the middle of the rectangle instead of stretching it.</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>Multiplies the sprite's border. It also shrinks by itself in a rectangle too small for it.</summary>
    public float BorderScale { get; set; } = 1;

    /// <summary>Rounds the plain rectangle of an image without a sprite.</summary>
    public float CornerRadius { get; set; }

    public Fill Fill { get; set; }

    public float FillAmount
    {
        get;
        set => field = float.IsNaN(value) ? 0 : Maths.Clamp01(value);
    } = 1;

    public void SetNativeSize()
    {
        if (Sprite != null)
            Node.Size = Sprite.Size;
    }

    internal override void Paint(SKCanvas canvas, in Brush brush)
    {
        if (Fill == Fill.None || FillAmount >= 1)
        {
            PaintWhole(canvas, brush);
        }
        else if (FillAmount > 0 && Fill is Fill.Clockwise or Fill.CounterClockwise && CanPaintSector)
        {
            PaintSector(canvas, brush);
        }
        else if (FillAmount > 0)
        {
            canvas.Save();
            ClipToFill(canvas, brush.Box);
            PaintWhole(canvas, brush);
            canvas.Restore();
        }
    }

    void PaintWhole(SKCanvas canvas, in Brush brush)
    {
        if (Sprite == null && CornerRadius > 0)
            canvas.DrawRoundRect(brush.Box, CornerRadius, CornerRadius, brush.Solid(Color, Material, smooth: true));
        else if (Sprite == null)
            canvas.DrawRect(brush.Box, brush.Solid(Color, Material, smooth: false));
        else if (Sprite.Border != default)
            PaintSliced(canvas, brush, Sprite);
        else
            PaintStretched(canvas, brush, Sprite);
    }

    /// <summary>
    /// A plain rectangle or a stretched picture can fill the sector itself. Clipping to a sector costs a software
    /// driver several passes through a stencil, each frame that the sector grows.
    /// </summary>
    bool CanPaintSector => Sprite == null ? CornerRadius <= 0 : Sprite.Border == default;

    /// <summary>
    /// Covers exactly the pixels that clipping to the sector and painting the whole would. The sector reaches past
    /// the corners, so the box still clips it, which is only a scissor.
    /// </summary>
    void PaintSector(SKCanvas canvas, in Brush brush)
    {
        using var sector = Sector(brush.Box, (Fill == Fill.Clockwise ? 360 : -360) * FillAmount);
        canvas.Save();
        if (Sprite == null)
        {
            canvas.ClipRect(brush.Box, antialias: false);
            canvas.DrawPath(sector, brush.Solid(Color, Material, smooth: false));
            canvas.Restore();
            return;
        }
        var (box, picture) = Stretched(brush, Sprite);
        var paint = brush.Tint(Color, Material);
        paint.Shader = SectorShader(picture, box);
        canvas.ClipRect(box, antialias: false);
        canvas.DrawPath(sector, paint);
        paint.Shader = null;
        canvas.Restore();
    }

    /// <summary>The picture spread over the box. A ring that fills keeps its place, so its shader is kept.</summary>
    SKShader SectorShader(SKImage picture, SKRect box)
    {
        if (sectorShader.Shader is { } kept && sectorShader.Picture == picture && sectorShader.Box == box)
            return kept;
        sectorShader.Shader?.Dispose();
        var placed = SKMatrix.CreateScaleTranslation(
            box.Width / picture.Width, box.Height / picture.Height, box.Left, box.Top);
        var shader = picture.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, Brush.Smooth, placed);
        sectorShader = (picture, box, shader);
        return shader;
    }

    (SKRect Box, SKImage Picture) Stretched(in Brush brush, Sprite sprite)
    {
        var box = PreserveAspect ? brush.Box.AspectFit(new SKSize(sprite.Size.X, sprite.Size.Y)) : brush.Box;
        var zoom = Math.Max(box.Width / sprite.Size.X, box.Height / sprite.Size.Y);
        return (box, sprite.PictureFor(zoom * brush.PixelScale));
    }

    void PaintStretched(SKCanvas canvas, in Brush brush, Sprite sprite)
    {
        var (box, picture) = Stretched(brush, sprite);
        var paint = brush.Tint(Color, Material);
        if (sprite.ClearMargin > 0)
            PaintEdges(canvas, picture, box, sprite.ClearMargin, paint);
        else
            canvas.DrawImage(picture, box, Brush.Smooth, paint);
    }

    /// <summary>
    /// Four bands around a clear middle: top and bottom across the width, left and right between them. Each is the
    /// whole picture clipped, so that it is filtered exactly as if it were drawn at once.
    /// </summary>
    static void PaintEdges(SKCanvas canvas, SKImage picture, SKRect box, float clearMargin, SKPaint paint)
    {
        // One pixel more, so that no pixel filtered from beyond the clear middle is left out.
        var across = ((int)MathF.Ceiling(clearMargin * picture.Width) + 1) * box.Width / picture.Width;
        var down = ((int)MathF.Ceiling(clearMargin * picture.Height) + 1) * box.Height / picture.Height;
        if (2 * across >= box.Width || 2 * down >= box.Height)
        {
            canvas.DrawImage(picture, box, Brush.Smooth, paint);
            return;
        }
        var (top, bottom) = (box.Top + down, box.Bottom - down);
        PaintClipped(canvas, picture, box, box with { Bottom = top }, paint);
        PaintClipped(canvas, picture, box, box with { Top = bottom }, paint);
        PaintClipped(canvas, picture, box, new SKRect(box.Left, top, box.Left + across, bottom), paint);
        PaintClipped(canvas, picture, box, new SKRect(box.Right - across, top, box.Right, bottom), paint);
    }

    static void PaintClipped(SKCanvas canvas, SKImage picture, SKRect box, SKRect band, SKPaint paint)
    {
        canvas.Save();
        canvas.ClipRect(band, antialias: false);
        canvas.DrawImage(picture, box, Brush.Smooth, paint);
        canvas.Restore();
    }

    void PaintSliced(SKCanvas canvas, in Brush brush, Sprite sprite)
    {
        var (box, border) = (brush.Box, sprite.Border);
        var zoom = Math.Min(BorderScale, Math.Min(box.Width / border.Total.X, box.Height / border.Total.Y));
        var picture = sprite.PictureFor(zoom * brush.PixelScale);
        var density = picture.Width / sprite.Size.X;

        // The middle keeps at least one pixel to stretch.
        var left = Math.Min((int)MathF.Round(border.Left * density), picture.Width - 1);
        var top = Math.Min((int)MathF.Round(border.Top * density), picture.Height - 1);
        var right = Math.Max(picture.Width - (int)MathF.Round(border.Right * density), left + 1);
        var bottom = Math.Max(picture.Height - (int)MathF.Round(border.Bottom * density), top + 1);

        var unit = zoom / density;
        canvas.Scale(unit);
        canvas.DrawImageNinePatch(
            picture, new SKRectI(left, top, right, bottom),
            new SKRect(box.Left / unit, box.Top / unit, box.Right / unit, box.Bottom / unit),
            SKFilterMode.Linear, brush.Tint(Color, Material));
    }

    void ClipToFill(SKCanvas canvas, SKRect box)
    {
        var (width, height) = (box.Width * FillAmount, box.Height * FillAmount);
        if (Fill is Fill.Clockwise or Fill.CounterClockwise)
        {
            ClipToSector(canvas, box, (Fill == Fill.Clockwise ? 360 : -360) * FillAmount);
            return;
        }
        canvas.ClipRect(Fill switch
        {
            Fill.Rightward => box with { Right = box.Left + width },
            Fill.Leftward => box with { Left = box.Right - width },
            Fill.Upward => box with { Top = box.Bottom - height },
            _ => box with { Bottom = box.Top + height },
        });
    }

    static void ClipToSector(SKCanvas canvas, SKRect box, float degreesFromTop)
    {
        using var sector = Sector(box, degreesFromTop);
        canvas.ClipPath(sector);
    }

    /// <summary>The part of the box swept from the top of its middle, reaching past its corners.</summary>
    static SKPath Sector(SKRect box, float degreesFromTop)
    {
        using var outline = new SKPathBuilder();
        outline.MoveTo(box.MidX, box.MidY);
        outline.ArcTo(SKRect.Inflate(box, box.Width / 2, box.Height / 2), -90, degreesFromTop, forceMoveTo: false);
        return outline.Detach();
    }
}
