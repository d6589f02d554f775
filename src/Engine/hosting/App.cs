using System.Reflection;

namespace Palisade.Engine;

/// <summary>The loop. <see cref="Step"/> is one frame, the same on every host.</summary>
public static class App
{
    static Host? host;
    static MainThread? mainThread;
    static SynchronizationContext? outerContext;

    /// <summary>Raised once a frame between the updates and the late updates, with the scaled frame time.</summary>
    public static event Action<float>? Simulate;

    public static event Action<bool>? FocusChanged;

    /// <summary>Raised while everything is still in place, as the last chance to write what is pending.</summary>
    public static event Action? Quitting;

    public static Host Host => host ?? throw new InvalidOperationException("The engine has not been started.");
    public static ScreenFacts Screen => Host.Screen;
    public static AppSettings Settings => Host.Settings;
    public static string Version => typeof(App).Assembly.GetName().Version!.ToString(3);
    public static bool HasFocus { get; private set; } = true;
    public static bool QuitRequested { get; private set; }

    /// <summary>Set once the run cannot go on: the process ends as failed, however it is ended after that.</summary>
    public static bool Failed { get; private set; }

    /// <summary>
    /// Begins a run on this thread, with the static state of the engine and the given assemblies reset.
    /// </summary>
    public static void Start(Host newHost, params IEnumerable<Assembly> assemblies)
    {
        if (host is not null)
            Abort();
        foreach (var assembly in assemblies.Prepend(typeof(App).Assembly))
            StaticState.Reset(assembly);
        host = newHost;
        mainThread = new MainThread();
        outerContext = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(mainThread);
        Dice.Seed(newHost.Seed);
        SpriteAtlas.RegisterAll(newHost.ContentFolder);
        Jobs.Workers = newHost.Workers;
    }

    public static void Step()
    {
        Clock.Advance(Host.BeginFrame());
        Input.BeginFrame();
        mainThread!.Drain();
        Canvas.FitAll();
        Pointers.Update();
        Stage.Update();
        Routines.Update();
        Tweens.Update();
        Raise(Simulate, Clock.Delta);
        Stage.LateUpdate();
        Stage.CarryOutDestruction();
        Layout.Flush();
        Host.Present();
    }

    public static void Step(int frames)
    {
        for (var i = 0; i < frames; i++)
            Step();
    }

    /// <summary>Asks the host to stop after this frame.</summary>
    public static void Quit() => QuitRequested = true;

    /// <summary>
    /// Marks the run as one that cannot go on, and tells why on the error stream in one line: a player who started
    /// the game from a terminal or a script learns it there, and the exit code says it too. The run itself goes on,
    /// showing the same words, until the player ends it.
    /// </summary>
    public static void Fail(string line)
    {
        Failed = true;
        Terminal.Error(line.ReplaceLineEndings(" "));
    }

    public static void SetFocus(bool focused)
    {
        if (HasFocus == focused)
            return;
        HasFocus = focused;
        Raise(FocusChanged, focused);
    }

    /// <summary>Ends the run in good order: raises <see cref="Quitting"/>, then destroys every node.</summary>
    public static void Stop()
    {
        if (host is null)
            return;
        foreach (var listener in Delegate.EnumerateInvocationList(Quitting))
            Raise<Action>(static call => call(), listener);
        Stage.DestroyRoots(_ => true);
        Abort();
    }

    /// <summary>Ends the run as a power cut would: nothing more is called.</summary>
    public static void Abort()
    {
        if (mainThread is not null && SynchronizationContext.Current == mainThread)
            SynchronizationContext.SetSynchronizationContext(outerContext);
        host = null;
    }

    static void Raise<T>(Action<T>? listeners, T value)
    {
        foreach (var listener in Delegate.EnumerateInvocationList(listeners))
        {
            try
            {
                listener(value);
            }
            catch (Exception exception)
            {
                Log.Exception(exception);
            }
        }
    }
}
