namespace Palisade.Engine;

/// <summary>
/// The graphics tier. It scales the 3D picture only; the interface is always drawn at the window's size.
/// </summary>
public static class GraphicsSettings
{
    /// <summary>Pixels along the picture's shorter side. The picture is never larger than the window.</summary>
    public static int ShortSide { get; set; } = 1080;

    /// <summary>0 is the finest and 2 the cheapest. Decides whether edges are smoothed.</summary>
    public static int QualityLevel { get; set; }

    /// <summary>The size of the 3D picture for a window of the given size.</summary>
    public static (int Width, int Height) PictureSize(int windowWidth, int windowHeight)
    {
        float scale = Math.Min(1f, (float)ShortSide / Math.Max(1, Math.Min(windowWidth, windowHeight)));
        return (
            Math.Max(1, (int)MathF.Round(windowWidth * scale)), Math.Max(1, (int)MathF.Round(windowHeight * scale)));
    }
}
