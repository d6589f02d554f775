using System.Diagnostics;
using SDL;
using Silk.NET.OpenGL;
using static SDL.SDL3;

namespace Palisade.Desktop;

/// <summary>The native window with its OpenGL context and the renderer that fills it.</summary>
public sealed unsafe class Window : IDisposable
{
    const string Title = "Palisade";
    const int SmallestSide = 200;

    /// <summary>The share of the desktop to which a window that would not fit is shrunk.</summary>
    const float DesktopShare = 0.9f;

    readonly SDL_GLContextState* context;
    readonly SmoothingBudget smoothing = new();
    WindowFrame? waiting;

    public Window((int Width, int Height) size, bool fullscreen = false)
    {
        OpenDisplay();
        var (width, height) = FittedToDesktop(size.Width, size.Height);
        var flags = SDL_WindowFlags.SDL_WINDOW_OPENGL | SDL_WindowFlags.SDL_WINDOW_RESIZABLE
            | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY | (fullscreen ? SDL_WindowFlags.SDL_WINDOW_FULLSCREEN : 0);
        AskForOpenGl33();
        // A driver that fails may ask the display for what it does not offer, and Xlib would end the process for it.
        using (var trap = XErrorTrap.Set(OnX11))
        {
            SDL_ClearError();
            Handle = SDL_CreateWindow(Title, width, height, flags);
            context = Handle == null ? null : SDL_GL_CreateContext(Handle);
            if (context == null)
                throw NoOpenGl(SDL_GetError(), trap?.Caught);
            if (trap?.Caught is { } refused)
                Log.Warning($"The display refused a request of the driver while the window got OpenGL: {refused}");
        }

        if (OnX11)
            DisplayLoss.WatchWindow(XWindow);
        SDL_SetWindowMinimumSize(Handle, SmallestSide, SmallestSide);
        SDL_GL_SetSwapInterval(1);
        Renderer = new FrameRenderer(GL.GetApi(FindFunction), FindFunction);
    }

    public FrameRenderer Renderer { get; }

    /// <summary>Raised on the drawing thread as each frame reaches the window.</summary>
    public event Action? Shown;

    public ScreenFacts Screen
    {
        get
        {
            var (width, height) = SizeInPixels();
            return ScreenFacts.AsPhone(Math.Max(1, width), Math.Max(1, height));
        }
    }

    internal SDL_Window* Handle { get; }

    internal bool IsMinimised => Has(SDL_WindowFlags.SDL_WINDOW_MINIMIZED);

    /// <summary>
    /// Prepares the present frame, shows the frame drawn last, then draws the present one into the back buffer, where
    /// it is shown at the next call or at <see cref="ShowWaiting"/>. Without a graphics card the driver is still
    /// filling a frame's pixels when they have been handed over, and showing it waits until they are all filled;
    /// showing it only at the next call lets the next frame's update and preparation run meanwhile.
    /// </summary>
    /// <remarks>
    /// All of a window's drawing and showing is done by one OpenGL context, on the thread that calls this. Software
    /// OpenGL is not safe with two contexts at work at once: a context that maps a texture walks the other contexts'
    /// unfinished work, which their own threads are changing.
    /// </remarks>
    public void Present(ScreenFacts screen)
    {
        long began = Stopwatch.GetTimestamp();
        Renderer.Prepare(screen);
        ShowWaiting();
        waiting = Renderer.Finish(smoothing.Affordable);
        waiting.MarkWaiting();
        if (Renderer.Passes.On)
            ShowWaiting();
        if (Renderer.IsSoftware)
            smoothing.Record(Stopwatch.GetElapsedTime(began).TotalMilliseconds);
    }

    /// <summary>
    /// Shows the frame presented last, if it has not been shown yet. One drawn before the window was resized fills a
    /// corner of it; a software driver takes the window's new size only after a swap, and the next frame fills it.
    /// </summary>
    public void ShowWaiting()
    {
        if (waiting == null)
            return;
        var frame = waiting;
        waiting = null;
        if (!SDL_GL_SwapWindow(Handle))
            Log.Warning($"A frame could not be shown: {SDL_GetError()}");
        frame.MarkShown();
        Renderer.Passes.Lap(DrawPass.Swap);
        Shown?.Invoke();
    }

    (int Width, int Height) SizeInPixels()
    {
        int width, height;
        SDL_GetWindowSizeInPixels(Handle, &width, &height);
        return (width, height);
    }

    /// <summary>Turns a window that lies the other way on its side.</summary>
    public void Orient(Orientation orientation)
    {
        int width, height;
        SDL_GetWindowSize(Handle, &width, &height);
        if (Has(SDL_WindowFlags.SDL_WINDOW_FULLSCREEN) || height > width == (orientation == Orientation.Portrait))
            return;
        (width, height) = FittedToDesktop(height, width);
        SDL_RestoreWindow(Handle);
        SDL_SetWindowSize(Handle, width, height);
        SDL_SetWindowPosition(Handle, (int)SDL_WINDOWPOS_CENTERED, (int)SDL_WINDOWPOS_CENTERED);
        SDL_SyncWindow(Handle);
    }

    public void Dispose()
    {
        Renderer.Dispose();
        SDL_GL_DestroyContext(context);
        SDL_DestroyWindow(Handle);
        SDL_Quit();
    }

    /// <summary>The reason, after the display and the driver that were tried.</summary>
    static StartupException NoDisplay(string? reason) =>
        new(DisplayNames.Tried(Environment.GetEnvironmentVariable) is { } tried
            ? $"Palisade found no display to open its window on ({tried}): {Said(reason)}."
            : $"Palisade found no display to open its window on: {Said(reason)}.");

    /// <param name="refused">The display's answer to a request of the driver, where it refused one.</param>
    static StartupException NoOpenGl(string? reason, string? refused) => new(refused == null
        ? $"Palisade's window could not get OpenGL 3.3: {Said(reason)}."
        : $"Palisade's window could not get OpenGL 3.3: {Said(reason)} (the display refused the driver: {refused}).");

    static string Said(string? reason) => string.IsNullOrEmpty(reason) ? "SDL gave no reason" : reason;

    /// <summary>The window's number on the X server.</summary>
    nuint XWindow => (nuint)SDL_GetNumberProperty(
        SDL_GetWindowProperties(Handle), SDL_PROP_WINDOW_X11_WINDOW_NUMBER, 0);

    static bool OnX11 => SDL_GetCurrentVideoDriver() == "x11";

    static nint FindFunction(string name) => SDL_GL_GetProcAddress(name);

    static void OpenDisplay()
    {
        LeaveCoresToTheGame();
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        SDL_SetHint(SDL_HINT_TOUCH_MOUSE_EVENTS, "0");
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO))
            throw NoDisplay(SDL_GetError());
        // Without a display SDL may fall back to a driver that shows nothing, and the game would run unseen.
        if (SDL_GetCurrentVideoDriver() is var unseen and ("offscreen" or "dummy"))
            throw NoDisplay($"only the {unseen} driver answered, which shows nothing");
        DisplayLoss.Watch(OnX11);
    }

    /// <summary>
    /// Software OpenGL fills pixels on a thread for every core, while the game's own thread, which hands it every
    /// triangle, runs beside them. On a machine with many cores two are left to the game, which shortens a busy battle's
    /// frame. A setting already made in the environment is kept.
    /// </summary>
    static void LeaveCoresToTheGame()
    {
        const int FewestCores = 8, CoresLeft = 2;
        if (Environment.ProcessorCount >= FewestCores)
            SDL_setenv_unsafe("LP_NUM_THREADS", $"{Environment.ProcessorCount - CoresLeft}", 0);
    }

    static void AskForOpenGl33()
    {
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, SDL_GL_CONTEXT_PROFILE_CORE);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_FLAGS, SDL_GL_CONTEXT_FORWARD_COMPATIBLE_FLAG);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_ALPHA_SIZE, 0);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 24);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, 8);
    }

    static (int, int) FittedToDesktop(int width, int height)
    {
        SDL_Rect desktop;
        if (!SDL_GetDisplayUsableBounds(SDL_GetPrimaryDisplay(), &desktop)
            || (width <= desktop.w && height <= desktop.h))
            return (width, height);
        float scale = DesktopShare * Math.Min((float)desktop.w / width, (float)desktop.h / height);
        return ((int)(width * scale), (int)(height * scale));
    }

    bool Has(SDL_WindowFlags flag) => (SDL_GetWindowFlags(Handle) & flag) != 0;
}
