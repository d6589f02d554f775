namespace Palisade.Engine;

/// <summary>Something that changes over time. It plays from the moment it is made; the setters chain.</summary>
public abstract class Tween
{
    /// <summary>Summed frame times fall a hair short of a round duration.</summary>
    private protected const float TimeSlack = 1e-5f;

    Action? onComplete, onUpdate;
    float elapsed, delay;
    int loops = 1;
    bool alternate;

    private protected Tween(object? target, float duration)
    {
        Target = target;
        Duration = Math.Max(0, duration);
        Tweens.Add(this);
    }

    /// <summary>What <see cref="Tweens.Kill"/> finds it by. A destroyed node or component ends its tweens.</summary>
    public object? Target { get; private set; }

    public float Duration { get; private protected set; }

    /// <summary>Neither completed nor killed.</summary>
    public bool IsPlaying { get; private set; } = true;

    internal bool IsUnscaled { get; private set; }
    internal bool InSequence { get; set; }
    internal float Length => delay + Duration * Math.Max(1, loops);
    private protected Ease Ease { get; private set; } = Ease.OutQuad;

    public Tween Eased(Ease ease) => With(() => Ease = ease);

    /// <summary>Plays on the real clock, whatever the time scale.</summary>
    public Tween Unscaled(bool unscaled = true) => With(() => IsUnscaled = unscaled);

    public Tween Delayed(float seconds) => With(() => delay = seconds);

    public Tween Targeting(object target) => With(() => Target = target);

    /// <summary>Plays several times, for ever with -1, and every other time backwards if asked.</summary>
    public Tween Looped(int times = -1, bool backAndForth = false) =>
        With(() => (loops, alternate) = (times, backAndForth));

    /// <summary>Replaces the call made at the end. A killed tween never makes it.</summary>
    public Tween OnComplete(Action? call) => With(() => onComplete = call);

    public Tween OnUpdate(Action? call) => With(() => onUpdate = call);

    public void Kill() => IsPlaying = false;

    /// <summary>
    /// A task that ends with the tween, after the completion call. It never ends if the tween is killed.
    /// </summary>
    public Task Completion()
    {
        var done = new TaskCompletionSource();
        onComplete += done.SetResult;
        return done.Task;
    }

    Tween With(Action change)
    {
        change();
        return this;
    }

    internal void Advance(float dt) => Seek(elapsed + dt);

    internal void Seek(float time)
    {
        if (Target is Node { IsDestroyed: true } or Component { IsDestroyed: true })
            Kill();
        elapsed = time;
        time -= delay;
        if (!IsPlaying || time < 0)
            return;

        var finished = loops >= 0 && elapsed >= Length - TimeSlack;
        var round = finished || Duration == 0 ? Math.Max(0, loops - 1) : (int)(time / Duration);
        var progress = finished || Duration == 0 ? 1 : time / Duration - round;
        Show(alternate && round % 2 == 1 ? 1 - progress : progress);
        onUpdate?.Invoke();
        if (!finished || !IsPlaying)
            return;
        IsPlaying = false;
        onComplete?.Invoke();
    }

    /// <summary>Shows the state at a share of the duration, not yet eased.</summary>
    private protected abstract void Show(float progress);
}

/// <summary>Changes a value, which it first reads when it starts to move.</summary>
sealed class ValueTween<T>(object? target, float duration, Func<T> read, Action<T, float> show)
    : Tween(target, duration) where T : struct
{
    T? start;

    private protected override void Show(float progress) => show(start ??= read(), Ease.At(progress));
}
