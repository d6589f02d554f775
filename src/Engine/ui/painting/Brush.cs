using SkiaSharp;

namespace Palisade.Engine;

/// <summary>What the painter hands to a graphic. The paints that it gives out are shared: use one at once.</summary>
/// <param name="Box">The node's rectangle, with y down.</param>
/// <param name="Alpha">The opacity that the groups above leave.</param>
/// <param name="Brightness">Other than 1 under a control that is hovered or pressed.</param>
/// <param name="PixelScale">Pixels to a unit of the node as it is scaled now.</param>
/// <param name="RestScale">Pixels to a unit when nothing above the node is scaled.</param>
readonly record struct Brush(SKRect Box, float Alpha, float Brightness, float PixelScale, float RestScale)
{
    const int MostFilters = 512;

    static readonly Vector3 Luminance = new(0.299f, 0.587f, 0.114f);

    static readonly Dictionary<(Vector3, UiMaterial), SKColorFilter> Filters = [];

    public static SKSamplingOptions Smooth => new(SKFilterMode.Linear);

    static SKPaint Shared => field ??= new SKPaint();

    /// <summary>A paint that fills shapes.</summary>
    public SKPaint Solid(Color color, UiMaterial material, bool smooth)
    {
        var rgb = new Vector3(color.R, color.G, color.B) * Brightness;
        if (material == UiMaterial.Grey)
            rgb = new Vector3(Vector3.Dot(rgb, Luminance));
        return Prepare(new Color(rgb.X, rgb.Y, rgb.Z, color.A * Alpha), null, smooth);
    }

    /// <summary>A paint that multiplies pictures by a colour.</summary>
    public SKPaint Tint(Color color, UiMaterial material)
    {
        var rgb = new Vector3(color.R, color.G, color.B) * Brightness;
        var filter = rgb == Vector3.One && material == UiMaterial.Normal ? null : FilterFor(rgb, material);
        return Prepare(Color.White.WithAlpha(color.A * Alpha), filter, smooth: false);
    }

    static SKPaint Prepare(Color color, SKColorFilter? filter, bool smooth)
    {
        Shared.Color = new SKColor(color.ToArgb());
        Shared.ColorFilter = filter;
        Shared.IsAntialias = smooth;
        return Shared;
    }

    static SKColorFilter FilterFor(Vector3 tint, UiMaterial material)
    {
        if (Filters.TryGetValue((tint, material), out var filter))
            return filter;
        if (Filters.Count >= MostFilters)
            Filters.Clear();
        var matrix = new float[20];
        for (var row = 0; row < 3; row++)
        {
            var weights = material == UiMaterial.Grey ? Luminance : Vector3.Zero.WithElement(row, 1);
            (weights * tint).CopyTo(matrix, row * 5);
        }
        matrix[18] = 1;
        return Filters[(tint, material)] = SKColorFilter.CreateColorMatrix(matrix);
    }
}
