/*
 * Tests the painter by drawing scenes into bitmaps and reading pixels back. Picture, from the
 * fixture, steps a frame and paints; the result is compared with known colours or with a reference
 * drawn directly with Skia. One test instead counts the work and allocations of a screen at rest.
 * A layout unit is half a pixel, and pixel rows count down from the top while layout goes up.
 */
using SkiaSharp;

namespace Palisade.Tests;

public class PainterTests : UiFixture
{
    static readonly Color Red = new(1, 0, 0);

    [Fact]
    public void ImagesAreSlicedFilledMaskedFadedAndGreyed()
    {
        // The box is 400 by 200 pixels. A plain stretch would make the red border 20/64 of 400, or
        // 125 pixels wide, so blue at x = 30 shows that slicing kept the border narrow.
        Root.Add(Box(800, 400, new Image { Sprite = Framed() }).Pin(Align.TopLeft));
        // A clockwise quarter starts at the top, so right of the middle (640, 360) the pixel (690,
        // 310) is lit, and left of it (590, 310) is not.
        Root.Add(Box(400, 400, new Image { Fill = Fill.Clockwise, FillAmount = 0.25f }));
        // The mask shows 50 by 50 pixels of a child of 200 by 200, so (60, 700) stays black though
        // the child reaches it. Half of 255 gives about 127 inside.
        Root.Add(Box(100, 100, new ClipMask(), new CanvasGroup { Alpha = 0.5f }).Pin(Align.BottomLeft)
            .With(Box(400, 400, new Image())));
        Root.Add(Box(100, 100, new Image { Sprite = Framed(), Material = UiMaterial.Grey }).Pin(Align.TopRight));

        using var picture = Picture();
        Assert.Equal((SKColors.Red, SKColors.Blue), (picture.GetPixel(8, 100), picture.GetPixel(30, 100)));
        Assert.Equal((SKColors.White, SKColors.Black), (picture.GetPixel(690, 310), picture.GetPixel(590, 310)));
        Assert.InRange(picture.GetPixel(25, 700).Red, 126, 129);
        Assert.Equal(SKColors.Black, picture.GetPixel(60, 700));
        // Grey is the luma of pure red, 0.299 × 255, about 76.
        Assert.Equal(new SKColor(76, 76, 76), picture.GetPixel(1277, 3));
    }

    [Fact]
    public void ACanvasInTheWorldIsSeenThroughTheCamera()
    {
        var camera = Stage.Add(new Node { Position = new Vector3(0, 0, -10) }).Add<Camera>();
        var sign = Box(1, 1, new Image { Color = Red }).Pin(Align.Center, 3, 2);
        Stage.Add(new Node().With(new Canvas { InWorld = true }).With(sign));

        using var picture = Picture();
        var at = camera.WorldToScreen(sign.Position);
        // WorldToScreen counts y from the bottom and the bitmap from the top, hence the flip.
        Assert.Equal(SKColors.Red, picture.GetPixel((int)at.X, picture.Height - (int)at.Y));
        Assert.Equal(SKColors.Black, picture.GetPixel(640, 360));
    }

    [Fact]
    public void AScreenAtRestLaysOutShapesAndAllocatesNothing()
    {
        var content = Box(600, 0, new ColumnLayout { Stretch = true }, new SizeFitter { FitHeight = true })
            .With(Enumerable.Range(0, 20).Select(i => Box(0, 0, new Image { Sprite = Framed(), Color = Red },
                new Label { Text = $"Row {i}", OutlineWidth = 4 }, new SizeFitter { FitHeight = true })));
        Root.Add(Box(600, 400, new ScrollView { Content = content }, new ClipMask()).With(content));
        using var surface = SKSurface.Create(new SKImageInfo(1280, 720));
        var target = surface.Canvas;

        (int, int, int, int, long) WorkAfterFrames()
        {
            for (var i = 0; i < 60; i++)
            {
                App.Step();
                UiPainter.Paint(target);
            }
            return (UiCounters.Layouts, UiCounters.Shapings, UiCounters.LineBreakings, UiCounters.TextPictures,
                GC.GetAllocatedBytesForCurrentThread());
        }

        // The first call lets layout, shaping and text pictures settle; the 60 frames of the
        // second must add nothing to the running totals, allocated bytes included.
        var (before, after) = (WorkAfterFrames(), WorkAfterFrames());
        // Without this, counters that never count would pass the comparison.
        Assert.NotEqual(0, UiCounters.TextPictures);
        Assert.Equal(before, after);
    }

    [Fact]
    public void AnEdgeGlowStretchedOverTheScreenLooksAsIfDrawnWhole()
    {
        using var glow = new SKBitmap(128, 128);
        using (var painter = new SKCanvas(glow))
        using (var ring = new SKPaint())
        {
            // The radius of 92 just exceeds the 90.5 from the middle to a corner, so the glow is
            // clear up to about 55 and strongest in the corners.
            ring.Shader = SKShader.CreateRadialGradient(new SKPoint(64, 64), 92,
                [SKColors.Transparent, SKColors.Transparent, SKColors.Red.WithAlpha(180)], [0, 0.6f, 1],
                SKShaderTileMode.Clamp);
            painter.DrawRect(0, 0, 128, 128, ring);
        }
        using var png = glow.Encode(SKEncodedImageFormat.Png, 100);
        Root.Add(Box(2560, 1440, new Image { Sprite = new Sprite("Glow", new Vector2(128), default, png.ToArray()) }));

        using var picture = Picture();
        using var whole = new SKBitmap(picture.Width, picture.Height);
        using (var target = new SKCanvas(whole))
        using (var decoded = SKImage.FromEncodedData(png.AsSpan()))
        {
            target.Clear(SKColors.Black);
            target.DrawImage(decoded, SKRect.Create(whole.Width, whole.Height), new SKSamplingOptions(SKFilterMode.Linear));
        }
        // The glow is pure red over black, so the red channel alone shows a difference.
        var worst = 0;
        for (var y = 0; y < picture.Height; y++)
        {
            for (var x = 0; x < picture.Width; x++)
                worst = Math.Max(worst, Math.Abs(picture.GetPixel(x, y).Red - whole.GetPixel(x, y).Red));
        }
        Assert.InRange(worst, 0, 2);
        Assert.NotEqual(SKColors.Black, picture.GetPixel(2, 2));
    }

    [Theory]
    [InlineData(Fill.Clockwise, 0.3f, false)]
    [InlineData(Fill.Clockwise, 0.8f, true)]
    [InlineData(Fill.CounterClockwise, 0.6f, false)]
    public void ASectorFillShowsThePixelsOfTheWholeImageCutBySweepingFromTheTop(Fill fill, float amount, bool plain)
    {
        var image = new Image { Sprite = plain ? null : Shaded(), Color = plain ? Red : Color.White };
        Root.Add(Box(400, 300, image).Pin(Align.Center, 100, 50));
        // Taken before the fill is set, since the expected picture is cut out of it.
        using var whole = Picture();
        (image.Fill, image.FillAmount) = (fill, amount);
        using var filled = Picture();

        // The same sweep in pixels: the box is 200 by 150 with its middle at (690, 335).
        using var expected = new SKBitmap(whole.Width, whole.Height);
        using (var target = new SKCanvas(expected))
        using (var outline = new SKPathBuilder())
        using (var shown = SKImage.FromBitmap(whole))
        {
            var box = SKRect.Create(590, 260, 200, 150);
            outline.MoveTo(box.MidX, box.MidY);
            // The oval has the box's proportions, so 45 degrees points at a corner of the box
            // although it is not square. With radii of 200 and 150 it contains the whole box, so
            // only the two straight edges cut. An amount of 0.3 sweeps 108 degrees.
            outline.ArcTo(SKRect.Inflate(box, 100, 75), -90, (fill == Fill.Clockwise ? 360 : -360) * amount, false);
            using var sector = outline.Detach();
            target.Clear(SKColors.Black);
            target.ClipPath(sector);
            target.DrawImage(shown, 0, 0, SKSamplingOptions.Default, null);
        }
        var (differing, lit) = (0, 0);
        for (var y = 0; y < whole.Height; y++)
        {
            for (var x = 0; x < whole.Width; x++)
            {
                differing += filled.GetPixel(x, y) == expected.GetPixel(x, y) ? 0 : 1;
                lit += filled.GetPixel(x, y) == SKColors.Black ? 0 : 1;
            }
        }
        // Only pixels whose middles lie on the cut itself may fall either way.
        Assert.InRange(differing, 0, 40);
        // At 0.3 about 9000 of the 30,000 pixels are lit. The margin is needed because a sector's
        // share of the area does not match its share of the angle exactly.
        Assert.InRange(lit, 200 * 150 * amount * 0.8f, 200 * 150 * amount * 1.2f);
    }

    /// <summary>Red growing to the right and green growing downwards, so that a misplaced picture shows.</summary>
    static Sprite Shaded()
    {
        using var bitmap = new SKBitmap(64, 64);
        for (var y = 0; y < 64; y++)
        {
            // The largest value, 63 × 4 = 252, still fits a byte, and the constant blue keeps
            // these pixels from counting as black.
            for (var x = 0; x < 64; x++)
                bitmap.SetPixel(x, y, new SKColor((byte)(x * 4), (byte)(y * 4), 128));
        }
        using var png = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        return new Sprite("Shaded", new Vector2(64), default, png.ToArray());
    }

    /// <summary>Blue inside a red border of 20.</summary>
    static Sprite Framed()
    {
        using var bitmap = new SKBitmap(64, 64);
        bitmap.Erase(SKColors.Red);
        bitmap.Erase(SKColors.Blue, new SKRectI(20, 20, 44, 44));
        using var png = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        // The slice border of 24 reaches 4 beyond the red, so the middle slice is blue alone.
        return new Sprite("Framed", new Vector2(64), 24, png.ToArray());
    }
}
