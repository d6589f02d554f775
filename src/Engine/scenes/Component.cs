using System.Collections;

namespace Palisade.Engine;

/// <summary>A behaviour on a node. A callback that throws is logged, and the frame goes on.</summary>
public abstract class Component
{
    bool enabled = true;
    bool awake;
    bool started;

    public Node Node { get; private set; } = null!;

    public bool Enabled
    {
        get => enabled;
        set
        {
            enabled = value;
            if (Node is not null)
                Refresh();
        }
    }

    /// <summary>Enabled on a node that is active in the tree: between OnEnable and OnDisable.</summary>
    public bool IsRunning { get; private set; }

    public bool IsDestroyed { get; private set; }

    /// <summary>Which of the stage's per-frame lists hold this component now.</summary>
    internal Callbacks Listed { get; set; }

    /// <summary>Runs a routine that ends when the node is deactivated or this component destroyed.</summary>
    public Routine StartRoutine(IEnumerator steps) => Routines.Start(steps, this);

    /// <summary>Takes this component off its node at the end of the frame.</summary>
    public void Destroy() => Stage.DestroyLater(this);

    /// <summary>Once, when the node first becomes active on stage.</summary>
    protected virtual void OnAwake() { }

    protected virtual void OnEnable() { }

    /// <summary>Once, before the first update.</summary>
    protected virtual void OnStart() { }

    /// <param name="dt">Seconds on the scaled clock.</param>
    protected virtual void OnUpdate(float dt) { }

    /// <summary>After every update, routine and the simulation of the frame.</summary>
    protected virtual void OnLateUpdate(float dt) { }

    protected virtual void OnDisable() { }

    /// <summary>Only for a component that has woken.</summary>
    protected virtual void OnDestroy() { }

    /// <summary>When put on its node, on stage or not.</summary>
    protected virtual void OnAttach() { }

    /// <summary>On a fresh clone, which gets no OnAttach, once all its references are in place.</summary>
    protected virtual void OnCloned() { }

    protected virtual void OnParentChanged() { }

    /// <summary>A child came, went, changed places or was switched on or off.</summary>
    protected virtual void OnChildrenChanged() { }

    internal void Attach(Node node)
    {
        Node = node;
        OnAttach();
        Refresh();
    }

    internal Component CopyFor(Node node)
    {
        var copy = (Component)MemberwiseClone();
        copy.Node = node;
        copy.awake = copy.started = copy.IsRunning = copy.IsDestroyed = false;
        copy.Listed = Callbacks.None;
        return copy;
    }

    internal void Cloned() => OnCloned();

    internal void ParentChanged() => OnParentChanged();

    internal void ChildrenChanged() => OnChildrenChanged();

    internal void Refresh()
    {
        if (!awake && Node.ActiveInTree && !IsDestroyed)
        {
            awake = true;
            Guarded(static c => c.OnAwake());
        }

        var shouldRun = enabled && Node.ActiveInTree && !IsDestroyed;
        if (shouldRun == IsRunning)
            return;
        IsRunning = shouldRun;
        if (shouldRun)
        {
            Stage.Schedule(this);
            Guarded(static c => c.OnEnable());
        }
        else
        {
            Guarded(static c => c.OnDisable());
        }
    }

    internal void Run(Callbacks callback)
    {
        if (!started)
        {
            started = true;
            Guarded(static c => c.OnStart());
        }
        if (!IsRunning)
            return;
        if (callback == Callbacks.Update)
            Guarded(static c => c.OnUpdate(Clock.Delta));
        else if (callback == Callbacks.LateUpdate)
            Guarded(static c => c.OnLateUpdate(Clock.Delta));
    }

    internal void Finish()
    {
        if (IsDestroyed)
            return;
        IsDestroyed = true;
        Refresh();
        if (awake)
            Guarded(static c => c.OnDestroy());
    }

    void Guarded(Action<Component> callback)
    {
        try
        {
            callback(this);
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }
}
