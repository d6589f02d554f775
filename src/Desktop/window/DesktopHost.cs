using System.Diagnostics;
using SDL;
using static SDL.SDL3;

namespace Palisade.Desktop;

/// <summary>The host that runs the game in a window, on the real clock.</summary>
public sealed unsafe class DesktopHost : Host, IDisposable
{
    readonly Window window;
    readonly WindowEvents events;
    readonly SoundDevice sound = new();
    readonly Stopwatch clock = Stopwatch.StartNew();
    readonly FirstInputWatch firstInput = new();
    double frameBegan;
    double frameDue;

    public DesktopHost(Window window)
    {
        this.window = window;
        window.Shown += firstInput.FrameShown;
        events = new WindowEvents(window);
        Screen = window.Screen;
        Device = DeviceProbe.Read(window.Renderer);
        TimeZone = TimeZoneInfo.Local;
        Mixer = sound.Mixer;
        ModelPainter = window.Renderer.ModelPainter;
    }

    public bool RelaunchRequested { get; private set; }

    public override DateTime UtcNow => DateTime.UtcNow;

    public override double BeginFrame()
    {
        WaitForFrame();
        events.Pump();
        Screen = window.Screen;
        double before = frameBegan;
        frameBegan = clock.Elapsed.TotalSeconds;
        return frameBegan - before;
    }

    public override void Present()
    {
        if (window.IsMinimised)
            return;
        window.Present(Screen);
    }

    public override void ShowPresented()
    {
        if (!window.IsMinimised)
            window.ShowWaiting();
    }

    public override void Orient(Orientation orientation)
    {
        window.Orient(orientation);
        Screen = window.Screen;
    }

    public override void AcceptText(bool accept) =>
        _ = accept ? SDL_StartTextInput(window.Handle) : SDL_StopTextInput(window.Handle);

    public override void RequestRelaunch() => RelaunchRequested = true;

    /// <summary>Opens web pages only: the address may come from a server, and other schemes start programs.</summary>
    public override void OpenUrl(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var address) || address.Scheme is not ("http" or "https"))
            Log.Warning($"Not a web address: '{url}'");
        else if (!SDL_OpenURL(address.AbsoluteUri))
            Log.Warning($"Cannot open {url}: {SDL_GetError()}");
    }

    /// <summary>Shakes whatever game controllers are plugged in.</summary>
    public override void Rumble(float strength, float seconds)
    {
        if (SDL_WasInit(SDL_InitFlags.SDL_INIT_GAMEPAD) == 0 && !SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_GAMEPAD))
            return;
        using var pads = SDL_GetGamepads();
        ushort force = (ushort)(Maths.Clamp01(strength) * ushort.MaxValue);
        for (int i = 0; i < pads?.Count; i++)
        {
            var pad = SDL_GetGamepadFromID(pads[i]);
            SDL_RumbleGamepad(pad != null ? pad : SDL_OpenGamepad(pads[i]), force, force, (uint)(seconds * 1000));
        }
    }

    public void Dispose() => sound.Dispose();

    /// <summary>Holds the target frame rate where the display's own pace is faster, or where it sets none.</summary>
    void WaitForFrame()
    {
        double now = clock.Elapsed.TotalSeconds;
        double period = 1.0 / Math.Max(1, TargetFrameRate);
        if (frameDue > now)
        {
            // With time to spare, the frame drawn last is shown now rather than after the wait.
            window.ShowWaiting();
            SDL_DelayPrecise((ulong)((frameDue - now) * 1e9));
        }
        frameDue = Math.Max(frameDue + period, now);
    }
}
