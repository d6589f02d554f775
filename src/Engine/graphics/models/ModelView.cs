using SkiaSharp;

namespace Palisade.Engine;

/// <summary>
/// Shows the models under its node as a picture in its rectangle, so that they scroll, fade and are masked like any
/// other part of the interface. It frames the largest of them, whatever its place and scale.
/// </summary>
public sealed class ModelView : Graphic
{
    /// <summary>The picture is drawn this much finer than it is shown, which smooths its edges.</summary>
    const float Oversampling = 2;

    static readonly DrawList list = new();
    static readonly List<Renderer> renderers = [];

    /// <summary>From where the models are seen.</summary>
    public ModelAngle Angle { get; set; } = ModelAngle.Front;

    /// <summary>How much of the rectangle the model fills.</summary>
    public float Zoom { get; set; } = 0.9f;

    internal override void Paint(SKCanvas canvas, in Brush brush)
    {
        renderers.Clear();
        Node.GetAllBelow(includeInactive: false, renderers);
        var pixels = Node.Size * (brush.RestScale * Oversampling);
        if (App.Host.ModelPainter is not { } painter || !Angle.Compose(list, renderers, pixels.X / pixels.Y, Zoom))
            return;
        var picture = painter.Paint(list, (int)pixels.X, (int)pixels.Y);
        canvas.DrawImage(picture, brush.Box, Brush.Smooth, brush.Tint(Color, Material));
    }
}
