using SkiaSharp;

namespace Palisade.Engine;

/// <summary>Sprites that are pictures of models, with an ink outline. Each is taken when it is first shown.</summary>
public static class ModelIcon
{
    const int Side = 256;
    const int Oversampling = 2;
    const float Zoom = 0.9f;
    const float OutlineWidth = 5;
    const int OutlineSteps = 12;

    static readonly SKColor Ink = new(0xFF1B1F3B);

    public static Sprite Of(string name, string templatePath, ModelAngle angle) =>
        new(name, new Vector2(Side), () => Take(templatePath, angle));

    /// <summary>The picture itself. It is blank on a host that draws nothing.</summary>
    public static SKImage Take(string templatePath, ModelAngle angle)
    {
        using var icon = SKSurface.Create(new SKImageInfo(Side, Side, SKColorType.Rgba8888));
        var list = new DrawList();
        var renderers = Assets.Load<Template>(templatePath)?.Build().GetAllBelow<Renderer>() ?? [];
        if (App.Host.ModelPainter is { } painter && angle.Compose(list, renderers, aspect: 1, Zoom, turning: false))
        {
            using var model = painter.Photograph(list, Side * Oversampling, Side * Oversampling);
            PaintOutlined(icon.Canvas, model);
        }
        return icon.Snapshot();
    }

    static void PaintOutlined(SKCanvas canvas, SKImage model)
    {
        using var toInk = SKColorFilter.CreateBlendMode(Ink, SKBlendMode.SrcIn);
        using var outline = new SKPaint { ColorFilter = toInk };
        for (int step = 0; step < OutlineSteps; step++)
        {
            var shift = Maths.OnCircle(360f * step / OutlineSteps) * OutlineWidth;
            canvas.DrawImage(model, SKRect.Create(shift.X, shift.Y, Side, Side), Brush.Smooth, outline);
        }
        canvas.DrawImage(model, SKRect.Create(Side, Side), Brush.Smooth);
    }
}
