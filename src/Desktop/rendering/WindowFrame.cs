using Silk.NET.OpenGL;
using SkiaSharp;

namespace Palisade.Desktop;

/// <summary>
/// One whole frame, the world and the interface over it, drawn into a texture of the window's size and then copied
/// into the window. It is drawn into again only once it has been shown.
/// </summary>
sealed class WindowFrame : IDisposable
{
    public WindowFrame(GL gl, GRContext skia, int width, int height)
    {
        Target = new RenderTarget(gl, width, height);
        using var target = new GRBackendRenderTarget(
            width, height, sampleCount: 0, stencilBits: 8,
            new GRGlFramebufferInfo(Target.Framebuffer, (uint)GLEnum.Rgba8));
        Surface = SKSurface.Create(skia, target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888)
            ?? throw new StartupException("The graphics driver cannot draw the interface.");
    }

    public RenderTarget Target { get; }

    /// <summary>Where the interface is painted, over the world.</summary>
    public SKSurface Surface { get; }

    public int Width => Target.Width;

    public int Height => Target.Height;

    /// <summary>Whether it has been drawn and waits to be shown. Until it has been shown, it stays as it is.</summary>
    public bool IsWaiting { get; private set; }

    public void MarkWaiting() => IsWaiting = true;

    public void MarkShown() => IsWaiting = false;

    public void Dispose()
    {
        Surface.Dispose();
        Target.Dispose();
    }
}
