using Silk.NET.OpenGL;
using SkiaSharp;

namespace Palisade.Desktop;

/// <summary>Draws whole frames for the window: what the cameras see, then the interface.</summary>
public sealed unsafe class FrameRenderer : IDisposable
{
    const int SmoothSamples = 4;
    const int CheapestQuality = 2;

    /// <summary>What a frame shows where no camera looks.</summary>
    public static readonly Color Backdrop = Color.Hex(0x171D45);
    static readonly string[] SoftwareDrivers = ["llvmpipe", "softpipe", "SwiftShader", "Basic Render", "Software"];

    readonly GL gl;
    readonly SceneDrawer scene;
    readonly GRContext skia;
    readonly ModelPainter modelPainter;
    readonly DrawList mainList = new();
    readonly DrawList overlayList = new();
    RenderTarget? picture;
    RenderTarget? sampledPicture;
    WindowFrame? frame;
    (int Width, int Height) size;
    bool seen;

    internal FrameRenderer(GL gl, Func<string, nint> findFunction)
    {
        this.gl = gl;
        scene = new SceneDrawer(gl);
        IsSoftware = SoftwareDrivers.Any(DriverName.Contains);
        // On X11 the loader answers for any name at all, and Skia crashes calling the EGL functions it thinks it found.
        using var functions = GRGlInterface.CreateOpenGl(
            name => name.StartsWith("egl", StringComparison.Ordinal) ? 0 : findFunction(name));
        skia = GRContext.CreateGl(functions)
            ?? throw new StartupException("The graphics driver cannot draw the interface.");
        modelPainter = new ModelPainter(gl, scene, skia);
        Passes = new PassClock(gl);
    }

    /// <summary>Times the passes of the frames drawn while it is on.</summary>
    public PassClock Passes { get; }

    /// <summary>Whether the processor does the drawing, for want of a graphics card.</summary>
    public bool IsSoftware { get; }

    /// <summary>How many the cameras needed in the last frame.</summary>
    public int DrawCalls { get; private set; }

    public IModelPainter ModelPainter => modelPainter;

    string DriverName => gl.GetStringS(StringName.Renderer);

    /// <param name="smoothEdges">Whether the finer tiers may smooth the edges of models.</param>
    public void Draw(ScreenFacts screen, bool smoothEdges)
    {
        Prepare(screen);
        Finish(smoothEdges);
    }

    /// <summary>
    /// The part of a frame done on the processor alone: sorting what the cameras see, and painting the interface,
    /// which the interface's painter keeps until <see cref="Finish"/>. It hands no pixels over, so it may run while
    /// the driver still fills the frame before, which waits to be shown.
    /// </summary>
    public void Prepare(ScreenFacts screen)
    {
        if (size != (screen.Width, screen.Height))
            Resize(screen.Width, screen.Height);
        Passes.BeginFrame();
        seen = Camera.Main is { } main && mainList.Collect(main);
        Passes.Lap(DrawPass.Collect);
        skia.ResetContext();
        UiPainter.Paint(frame!.Surface.Canvas);
        Passes.Lap(DrawPass.Interface);
    }

    /// <summary>
    /// Draws the world of the frame prepared last, then the interface over it, and answers the frame. A frame is drawn
    /// into again only once it has been shown.
    /// </summary>
    /// <param name="smoothEdges">Whether the finer tiers may smooth the edges of models.</param>
    internal WindowFrame Finish(bool smoothEdges)
    {
        if (frame!.IsWaiting)
            throw new InvalidOperationException("A frame that waits to be shown cannot be drawn into.");
        DrawWorld(WindowFrame.Framebuffer, smoothEdges && GraphicsSettings.QualityLevel < CheapestQuality);
        // The same reason as for the solids: the driver can fill the rest of the world while the interface is handed
        // over.
        gl.Flush();
        skia.ResetContext();
        skia.Flush();
        Passes.Lap(DrawPass.Interface);
        modelPainter.EndFrame();
        return frame;
    }

    /// <summary>The frame drawn last.</summary>
    public SKImage ReadFrame()
    {
        using var pixels = new SKBitmap(size.Width, size.Height, SKColorType.Rgb888x, SKAlphaType.Opaque);
        frame!.Surface.ReadPixels(pixels.Info, pixels.GetPixels(), pixels.RowBytes, 0, 0);
        return SKImage.FromBitmap(pixels);
    }

    public void Dispose()
    {
        frame?.Dispose();
        skia.AbandonContext();
        skia.Dispose();
    }

    /// <summary>Adds what the graphics driver tells. Only one family of drivers tells its memory.</summary>
    internal DeviceFacts Describe(DeviceFacts device)
    {
        const GLEnum DedicatedKilobytes = (GLEnum)0x9047;
        return device with
        {
            GraphicsName = DriverName,
            MaxTextureSize = gl.GetInteger(GetPName.MaxTextureSize),
            GraphicsMemoryMb = gl.IsExtensionPresent("NVX_gpu_memory_info")
                && gl.GetInteger(DedicatedKilobytes) is > 0 and int kb
                ? kb / 1024
                : device.GraphicsMemoryMb,
        };
    }

    /// <summary>
    /// Paints the interface at the window's new size. The back buffer follows the window by itself, and a frame of the
    /// old size that waits to be shown needs nothing of the interface's surface any more.
    /// </summary>
    void Resize(int width, int height)
    {
        size = (width, height);
        frame?.Dispose();
        frame = new WindowFrame(skia, width, height);
    }

    void DrawWorld(uint framebuffer, bool smooth)
    {
        DrawCalls = 0;
        var (width, height) = GraphicsSettings.PictureSize(size.Width, size.Height);
        if (!seen)
        {
            scene.Begin(framebuffer, size.Width, size.Height, Backdrop);
        }
        else if (!smooth && (width, height) == size)
        {
            DrawCameras(framebuffer, width, height);
        }
        else
        {
            var plain = RenderTarget.Reuse(gl, ref picture, width, height, samples: 1);
            var drawn = smooth ? RenderTarget.Reuse(gl, ref sampledPicture, width, height, SmoothSamples) : plain;
            DrawCameras(drawn.Framebuffer, width, height);
            if (smooth)
                drawn.CopyTo(plain.Framebuffer, width, height);
            plain.CopyTo(framebuffer, size.Width, size.Height);
            Passes.Lap(DrawPass.Blit);
        }
    }

    void DrawCameras(uint framebuffer, int width, int height)
    {
        scene.Begin(framebuffer, width, height, Atmosphere.Current.Horizon);
        DrawCalls = scene.Draw(mainList, withSky: true, Passes);
        for (int i = 1; i < Camera.Active.Count; i++)
        {
            if (!overlayList.Collect(Camera.Active[i]))
                continue;
            scene.ClearDepth();
            DrawCalls += scene.Draw(overlayList, withSky: false);
        }
        Passes.Lap(DrawPass.Guns);
    }
}
