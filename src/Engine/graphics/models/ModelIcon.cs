using SkiaSharp;

namespace Palisade.Engine;

/// <summary>
/// Sprites that are pictures of models, with an ink outline. In any atlas, the name "@Guns/Sentry" gives the picture of
/// that template, taken when it is first shown. As a component on a template it chooses the side to take it from.
/// </summary>
public sealed class ModelIcon : Component
{
    public const char Mark = '@';

    const int Side = 256;
    const int Oversampling = 2;
    const float Zoom = 0.9f;
    const float OutlineWidth = 5;
    const int OutlineSteps = 12;

    static readonly SKColor Ink = new(0xFF1B1F3B);

    static readonly Dictionary<string, Sprite> ByName = [];

    public ModelAngle Angle { get; init; }

    /// <summary>None unless the name is the mark followed by an asset's path.</summary>
    public static Sprite? Find(string name)
    {
        if (!name.StartsWith(Mark) || !Assets.Contains(name[1..]))
            return null;
        if (!ByName.TryGetValue(name, out var sprite))
            ByName[name] = sprite = new Sprite(name, new Vector2(Side), () => Take(name[1..]));
        return sprite;
    }

    /// <summary>The picture itself. It is blank on a host that draws nothing.</summary>
    public static SKImage Take(string templatePath)
    {
        using var icon = SKSurface.Create(new SKImageInfo(Side, Side, SKColorType.Rgba8888));
        var list = new DrawList();
        var subject = Assets.Load<Template>(templatePath)?.Build() ?? new Node();
        var renderers = subject.GetAllBelow<Renderer>();
        var angle = subject.Get<ModelIcon>()?.Angle ?? ModelAngle.Face;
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
