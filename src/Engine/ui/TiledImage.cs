using SkiaSharp;

namespace Palisade.Engine;

/// <summary>A sprite that repeats without end, seen through a window that can be moved over it.</summary>
public class TiledImage : Graphic
{
    public Sprite? Sprite { get; set; }

    /// <summary>The part that is shown, counted in whole sprites.</summary>
    public Rect UvRect { get; set; } = new(0, 0, 1, 1);

    /// <summary>
    /// When above 0, the sprite repeats at this multiple of its own size, and the window only shifts it.
    /// </summary>
    public float TileScale { get; set; }

    internal override void Paint(SKCanvas canvas, in Brush brush)
    {
        var box = brush.Box;
        if (Sprite == null)
        {
            canvas.DrawRect(box, brush.Solid(Color, Material, smooth: false));
            return;
        }
        if (UvRect.IsEmpty)
            return;

        var tile = TileScale > 0 ? Sprite.Size * TileScale : new Vector2(box.Width, box.Height) / UvRect.Size;
        var (pattern, pixels) = Sprite.PatternFor(tile.X / Sprite.Size.X * brush.PixelScale);
        var unit = tile / pixels;
        var corner = new Vector2(Maths.Repeat(UvRect.X, 1), -Maths.Repeat(UvRect.Y, 1)) * pixels;
        canvas.Translate(box.Left, box.Bottom);
        canvas.Scale(unit.X, unit.Y);
        canvas.Translate(-corner.X, -corner.Y);

        var paint = brush.Tint(Color, Material);
        paint.Shader = pattern;
        canvas.DrawRect(corner.X, corner.Y - box.Height / unit.Y, box.Width / unit.X, box.Height / unit.Y, paint);
        paint.Shader = null;
    }
}
