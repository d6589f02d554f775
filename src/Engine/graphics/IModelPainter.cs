using SkiaSharp;

namespace Palisade.Engine;

/// <summary>Turns models into pictures that the interface can paint.</summary>
public interface IModelPainter
{
    /// <summary>
    /// A picture of about the given size on a clear background. It is only good until the frame ends.
    /// </summary>
    SKImage Paint(DrawList list, int width, int height);

    /// <summary>The same in main memory, for the caller to keep.</summary>
    SKImage Photograph(DrawList list, int width, int height);
}
