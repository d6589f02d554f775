using Silk.NET.OpenGL;
using SkiaSharp;

namespace Palisade.Desktop;

/// <summary>
/// One whole frame, the world and the interface over it, drawn into a texture of the window's size and then shown in
/// the window. It is drawn into again only once it has been shown.
/// </summary>
sealed class WindowFrame : IDisposable
{
    readonly ManualResetEventSlim shown = new(initialState: true);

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

    /// <summary>The point in the driver's work after which every pixel of the frame is filled.</summary>
    public nint Filled { get; set; }

    /// <summary>Waits until the frame handed to be shown last has been shown, so that it may be drawn into.</summary>
    public void WaitUntilShown() => shown.Wait();

    /// <summary>Answers whether it was shown within the time given.</summary>
    public bool WaitUntilShown(TimeSpan longest) => shown.Wait(longest);

    /// <summary>Taken by whatever shows it; until <see cref="MarkShown"/>, it may not be drawn into.</summary>
    public void MarkQueued() => shown.Reset();

    public void MarkShown() => shown.Set();

    public void Dispose()
    {
        Surface.Dispose();
        Target.Dispose();
    }
}
