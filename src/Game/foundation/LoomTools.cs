/// <summary>Carries work from other threads to the main thread, where it runs in the next update.</summary>
public sealed class LoomTools : Component
{
    static LoomTools? _ins;
    static bool isInitialized;

    readonly List<NoDelayedItem> listNoDelayActions = [];
    readonly List<DelayedItem> listDelayedActions = [];
    readonly List<NoDelayedItem> currentActions = [];
    readonly List<DelayedItem> currentDelayed = [];

    /// <summary>The dispatcher, made on first use. Null once the application is shutting down.</summary>
    public static LoomTools? ins
    {
        get
        {
            Init();
            return _ins;
        }
    }

    public static void Init()
    {
        if (isInitialized)
            return;
        isInitialized = true;
        _ins = ObjectHelper.CreateLasting<LoomTools>("Loom");
    }

    /// <summary>Queues an action from any thread. The delay is in seconds of the game clock.</summary>
    public static void QueueOnMainThread(Action<object?> action, object? param, float time = 0)
    {
        if (ins is not { } loom)
            return;
        if (time == 0)
        {
            lock (loom.listNoDelayActions)
                loom.listNoDelayActions.Add(new NoDelayedItem(action, param));
        }
        else
        {
            lock (loom.listDelayedActions)
                loom.listDelayedActions.Add(new DelayedItem(action, param, Clock.Time + time));
        }
    }

    /// <summary>Wraps a callback so that it runs on the main thread, whichever thread calls it.</summary>
    public static Action<T> OnMainThread<T>(Action<T> callback) =>
        answer => QueueOnMainThread(_ => callback(answer), null);

    /// <inheritdoc cref="OnMainThread{T}"/>
    public static Action OnMainThread(Action callback) => () => QueueOnMainThread(_ => callback(), null);

    protected override void OnAwake()
    {
        _ins = this;
        isInitialized = true;
    }

    protected override void OnDisable()
    {
        if (_ins == this)
            _ins = null;
    }

    protected override void OnUpdate(float dt)
    {
        RunImmediate();
        RunDue();
    }

    void RunImmediate()
    {
        currentActions.Clear();
        lock (listNoDelayActions)
        {
            currentActions.AddRange(listNoDelayActions);
            listNoDelayActions.Clear();
        }

        foreach (var item in currentActions)
            Run(item.action, item.param);
    }

    void RunDue()
    {
        currentDelayed.Clear();
        lock (listDelayedActions)
        {
            foreach (var item in listDelayedActions)
            {
                if (item.time <= Clock.Time)
                    currentDelayed.Add(item);
            }

            foreach (var item in currentDelayed)
                listDelayedActions.Remove(item);
        }

        foreach (var item in currentDelayed)
            Run(item.action, item.param);
    }

    // The rest of a batch holds answers that somebody waits for, so one failure must not drop them.
    static void Run(Action<object?> action, object? param)
    {
        try
        {
            action(param);
        }
        catch (Exception exception)
        {
            Dbg.Report(exception);
        }
    }

    readonly record struct NoDelayedItem(Action<object?> action, object? param);

    readonly record struct DelayedItem(Action<object?> action, object? param, float time);
}
