namespace Palisade.Engine;

/// <summary>Tweens and calls on one timeline, played once. Its parts follow its clock and die with it.</summary>
public sealed class Sequence(object? target = null) : Tween(target, 0)
{
    readonly List<(float Start, Tween Tween)> parts = [];
    float lastStart;

    /// <summary>Adds a tween after everything so far.</summary>
    public Sequence Then(Tween tween) => At(Duration, tween);

    public Sequence Then(Action call) => At(Duration, call);

    /// <summary>Adds a tween that starts together with the one added last.</summary>
    public Sequence Alongside(Tween tween) => At(lastStart, tween);

    public Sequence Wait(float seconds)
    {
        Duration += seconds;
        return this;
    }

    public Sequence At(float seconds, Action call) => At(seconds, Tweens.After(0, call));

    public Sequence At(float seconds, Tween tween)
    {
        tween.InSequence = true;
        parts.Insert(parts.FindLastIndex(part => part.Start <= seconds) + 1, (seconds, tween));
        lastStart = seconds;
        Duration = Math.Max(Duration, seconds + tween.Length);
        return this;
    }

    private protected override void Show(float progress)
    {
        var time = progress * Duration + TimeSlack;
        for (var i = 0; i < parts.Count && IsPlaying && parts[i].Start <= time; i++)
            parts[i].Tween.Seek(time - parts[i].Start);
    }
}
