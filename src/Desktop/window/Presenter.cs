using System.Collections.Concurrent;
using SDL;
using Silk.NET.OpenGL;
using static SDL.SDL3;

namespace Palisade.Desktop;

/// <summary>
/// Shows finished frames in the window, from a thread of its own with a second OpenGL context that shares the first
/// one's textures. Showing a frame waits until the driver has filled its last pixels and until the display has taken
/// them; on a machine without a graphics card that is a good part of a frame, and the next frame is drawn meanwhile.
/// Where the driver cannot share a context, frames are shown on the drawing thread instead.
/// </summary>
sealed unsafe class Presenter : IDisposable
{
    /// <summary>A frame that is not filled after this long is shown as it is, rather than hang the game.</summary>
    const ulong LongestWaitNs = 2_000_000_000;

    static readonly TimeSpan ShutdownWait = TimeSpan.FromSeconds(2);

    readonly SDL_Window* window;
    readonly GL gl;
    readonly BlockingCollection<WindowFrame> waiting = new();
    SDL_GLContextState* context;
    Thread? thread;
    int shown;

    /// <param name="gl">The drawing thread's, whose context is current.</param>
    public Presenter(SDL_Window* window, GL gl, Func<string, nint> findFunction)
    {
        this.window = window;
        this.gl = gl;
        var drawing = SDL_GL_GetCurrentContext();
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_SHARE_WITH_CURRENT_CONTEXT, 1);
        context = SDL_GL_CreateContext(window);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_SHARE_WITH_CURRENT_CONTEXT, 0);
        SDL_GL_MakeCurrent(window, drawing);
        if (context == null)
        {
            Log.Info($"Frames are shown on the drawing thread: {SDL_GetError()}");
            SDL_GL_SetSwapInterval(1);
            return;
        }
        using var ready = new ManualResetEventSlim();
        string? failure = null;
        thread = new Thread(() => Run(findFunction, ready, out failure)) { Name = "Presenter", IsBackground = true };
        thread.Start();
        ready.Wait();
        if (failure == null)
            return;
        thread.Join();
        thread = null;
        SDL_GL_DestroyContext(context);
        context = null;
        Log.Info($"Frames are shown on the drawing thread: {failure}");
        SDL_GL_SetSwapInterval(1);
    }

    /// <summary>How many frames have been shown so far. It may be read on any thread.</summary>
    public int Shown => Volatile.Read(ref shown);

    /// <summary>Hands over a frame whose drawing has all been handed to the driver.</summary>
    public void Show(WindowFrame frame)
    {
        frame.MarkQueued();
        if (thread == null)
        {
            ShowHere(frame);
            return;
        }
        frame.Filled = gl.FenceSync(SyncCondition.SyncGpuCommandsComplete, SyncBehaviorFlags.None);
        gl.Flush();
        waiting.Add(frame);
    }

    public void Dispose()
    {
        waiting.CompleteAdding();
        // A display that has stopped taking frames must not keep the game from closing.
        if (thread?.Join(ShutdownWait) == false)
        {
            Log.Warning("The window stopped taking frames.");
            return;
        }
        if (context != null)
            SDL_GL_DestroyContext(context);
        waiting.Dispose();
    }

    void ShowHere(WindowFrame frame)
    {
        int width, height;
        SDL_GetWindowSizeInPixels(window, &width, &height);
        frame.Target.CopyTo(0, width, height);
        SwapWindow();
        frame.MarkShown();
    }

    void Run(Func<string, nint> findFunction, ManualResetEventSlim ready, out string? failure)
    {
        failure = null;
        if (!SDL_GL_MakeCurrent(window, context))
        {
            failure = SDL_GetError();
            ready.Set();
            return;
        }
        SDL_GL_SetSwapInterval(1);
        var own = GL.GetApi(findFunction);
        ShaderProgram copy;
        try
        {
            copy = new ShaderProgram(own, Shaders.ShowVertex, Shaders.ShowFragment);
        }
        catch (StartupException broken)
        {
            failure = broken.Message;
            SDL_GL_MakeCurrent(window, null);
            ready.Set();
            return;
        }
        ready.Set();
        uint noVertices = own.GenVertexArray();
        own.Disable(EnableCap.DepthTest);
        own.Disable(EnableCap.Blend);
        own.Disable(EnableCap.CullFace);
        own.ActiveTexture(TextureUnit.Texture0);
        copy.Use();
        own.BindVertexArray(noVertices);
        foreach (var frame in waiting.GetConsumingEnumerable())
        {
            own.ClientWaitSync(frame.Filled, 0u, LongestWaitNs);
            own.DeleteSync(frame.Filled);
            int width, height;
            SDL_GetWindowSizeInPixels(window, &width, &height);
            own.Viewport(0, 0, (uint)width, (uint)height);
            own.BindTexture(TextureTarget.Texture2D, frame.Target.Texture);
            own.DrawArrays(PrimitiveType.Triangles, 0, 3);
            SwapWindow();
            frame.MarkShown();
        }
        own.DeleteVertexArray(noVertices);
        SDL_GL_MakeCurrent(window, null);
    }

    void SwapWindow()
    {
        if (!SDL_GL_SwapWindow(window))
            Log.Warning($"A frame could not be shown: {SDL_GetError()}");
        Interlocked.Increment(ref shown);
    }
}
