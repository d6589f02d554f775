using SkiaSharp;

namespace Palisade.Tests;

public class PainterTests : UiFixture
{
    static readonly Color Red = new(1, 0, 0);

    [Fact]
    public void ImagesAreSlicedFilledMaskedFadedAndGreyed()
    {
        Root.Add(Box(800, 400, new Image { Sprite = Framed() }).Pin(Align.TopLeft));
        Root.Add(Box(400, 400, new Image { Fill = Fill.Clockwise, FillAmount = 0.25f }));
        Root.Add(Box(100, 100, new ClipMask(), new CanvasGroup { Alpha = 0.5f }).Pin(Align.BottomLeft)
            .With(Box(400, 400, new Image())));
        Root.Add(Box(100, 100, new Image { Sprite = Framed(), Material = UiMaterial.Grey }).Pin(Align.TopRight));

        using var picture = Picture();
        Assert.Equal((SKColors.Red, SKColors.Blue), (picture.GetPixel(8, 100), picture.GetPixel(30, 100)));
        Assert.Equal((SKColors.White, SKColors.Black), (picture.GetPixel(690, 310), picture.GetPixel(590, 310)));
        Assert.InRange(picture.GetPixel(25, 700).Red, 126, 129);
        Assert.Equal(SKColors.Black, picture.GetPixel(60, 700));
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

        var (before, after) = (WorkAfterFrames(), WorkAfterFrames());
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
        var worst = 0;
        for (var y = 0; y < picture.Height; y++)
        {
            for (var x = 0; x < picture.Width; x++)
                worst = Math.Max(worst, Math.Abs(picture.GetPixel(x, y).Red - whole.GetPixel(x, y).Red));
        }
        Assert.InRange(worst, 0, 2);
        Assert.NotEqual(SKColors.Black, picture.GetPixel(2, 2));
    }

    /// <summary>Blue inside a red border of 20.</summary>
    static Sprite Framed()
    {
        using var bitmap = new SKBitmap(64, 64);
        bitmap.Erase(SKColors.Red);
        bitmap.Erase(SKColors.Blue, new SKRectI(20, 20, 44, 44));
        using var png = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        return new Sprite("Framed", new Vector2(64), 24, png.ToArray());
    }
}
