using Silk.NET.OpenGL;
using SkiaSharp;

namespace Palisade.Desktop;

/// <summary>
/// A whole frame, the world and the interface over it, drawn straight into the window's back buffer, which the next
/// swap shows. It is drawn into again only once it has been shown.
/// </summary>
sealed class WindowFrame : IDisposable
{
    /// <summary>The window's own framebuffer.</summary>
    public const uint Framebuffer = 0;

    public WindowFrame(GRContext skia, int width, int height)
    {
        (Width, Height) = (width, height);
        using var target = new GRBackendRenderTarget(
            width, height, sampleCount: 0, stencilBits: 8, new GRGlFramebufferInfo(Framebuffer, (uint)GLEnum.Rgba8));
        Surface = SKSurface.Create(skia, target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888)
            ?? throw new StartupException("The graphics driver cannot draw the interface.");
    }

    /// <summary>Where the interface is painted, over the world.</summary>
    public SKSurface Surface { get; }

    public int Width { get; }

    public int Height { get; }

    /// <summary>Whether it has been drawn and waits to be shown. Until it has been shown, it stays as it is.</summary>
    public bool IsWaiting { get; private set; }

    public void MarkWaiting() => IsWaiting = true;

    public void MarkShown() => IsWaiting = false;

    public void Dispose() => Surface.Dispose();
}
