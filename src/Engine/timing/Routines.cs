using System.Collections;

namespace Palisade.Engine;

/// <summary>Something that a routine can yield to sleep until it is over.</summary>
public sealed class Wait
{
    readonly Func<bool> isOver;

    Wait(Func<bool> isOver) => this.isOver = isOver;

    public bool IsOver => isOver();

    public static Wait Seconds(float seconds) => OnClock(seconds, real: false);

    public static Wait RealSeconds(float seconds) => OnClock(seconds, real: true);

    public static Wait Until(Func<bool> condition) => new(condition);

    static Wait OnClock(float seconds, bool real)
    {
        var end = Clock.Total(real) + seconds;
        return new Wait(() => Clock.Total(real) >= end);
    }
}

/// <summary>
/// A running iterator. It may yield null (one frame), a <see cref="Wait"/>, a task, another routine, or an iterator,
/// which is run to its end in its place.
/// </summary>
public sealed class Routine
{
    readonly Stack<IEnumerator> calls = [];
    readonly Component? owner;
    object? awaited;
    int lastFrame;

    internal Routine(IEnumerator steps, Component? owner)
    {
        calls.Push(steps);
        this.owner = owner;
    }

    public bool IsDone { get; private set; }

    bool IsWaiting => awaited is Wait { IsOver: false } or Routine { IsDone: false } or Task { IsCompleted: false };

    public void Stop() => IsDone = true;

    internal void Resume(bool first = false)
    {
        IsDone |= owner is { IsDestroyed: true } or { Node.ActiveInTree: false };
        if (IsDone || (!first && lastFrame == Clock.Frame))
            return;
        lastFrame = Clock.Frame;
        try
        {
            if (!IsWaiting)
                RunToNextWait();
        }
        catch (Exception exception)
        {
            IsDone = true;
            Log.Exception(exception);
        }
    }

    void RunToNextWait()
    {
        while (!IsDone && calls.TryPeek(out var call))
        {
            if (!call.MoveNext())
            {
                calls.Pop();
            }
            else if (call.Current is IEnumerator inner)
            {
                calls.Push(inner);
            }
            else
            {
                awaited = call.Current;
                return;
            }
        }
        IsDone = true;
    }
}

/// <summary>Resumes every running routine once a frame, oldest first.</summary>
public static class Routines
{
    static readonly List<Routine> running = [];

    /// <summary>Runs the routine up to its first wait, at once.</summary>
    public static Routine Start(IEnumerator steps, Component? owner = null)
    {
        var routine = new Routine(steps, owner);
        running.Add(routine);
        routine.Resume(first: true);
        return routine;
    }

    internal static void Update()
    {
        for (var i = 0; i < running.Count; i++)
            running[i].Resume();
        running.RemoveAll(static routine => routine.IsDone);
    }
}
