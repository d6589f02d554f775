namespace Palisade.Engine;

/// <summary>Starts, runs and kills tweens. <see cref="TweenStarters"/> has those for nodes and widgets.</summary>
public static class Tweens
{
    static readonly List<Tween> Playing = [];

    /// <summary>Takes a number from whatever it is at the start to <paramref name="end"/>.</summary>
    public static Tween To(object? target, Func<float> read, Action<float> write, float end, float seconds) =>
        new ValueTween<float>(target, seconds, read, (start, t) => write(float.Lerp(start, end, t)));

    public static Tween To(object? target, Func<Vector2> read, Action<Vector2> write, Vector2 end, float seconds) =>
        new ValueTween<Vector2>(target, seconds, read, (start, t) => write(Vector2.Lerp(start, end, t)));

    public static Tween To(object? target, Func<Vector3> read, Action<Vector3> write, Vector3 end, float seconds) =>
        new ValueTween<Vector3>(target, seconds, read, (start, t) => write(Vector3.Lerp(start, end, t)));

    /// <summary>Throws a value out by <paramref name="punch"/> and lets it swing back to rest.</summary>
    /// <param name="target">What it is killed by.</param>
    /// <param name="read">Gives the value at rest.</param>
    /// <param name="write">Takes each step.</param>
    /// <param name="punch">The first and widest swing.</param>
    /// <param name="seconds">How long it takes to come to rest.</param>
    /// <param name="vibrato">Swings a second; there are at least two.</param>
    /// <param name="elasticity">How far it swings to the other side, from 0 to 1.</param>
    public static Tween Punch(
        object? target, Func<Vector3> read, Action<Vector3> write, Vector3 punch, float seconds, int vibrato,
        float elasticity)
    {
        var swings = Math.Max(2, (int)(vibrato * seconds));
        float Reach(int turn) => turn == 0 || turn >= swings ? 0
            : (1 - (turn - 1f) / swings) * (turn % 2 == 1 ? 1 : -Math.Clamp(elasticity, 0, 1));

        return new ValueTween<Vector3>(target, seconds, read, (rest, t) =>
        {
            var turn = (int)(t * swings);
            write(rest + punch * float.Lerp(Reach(turn), Reach(turn + 1), Ease.InOutSine.At(t * swings - turn)));
        });
    }

    /// <summary>Makes a call after a while.</summary>
    public static Tween After(float seconds, Action? call) =>
        new ValueTween<bool>(null, seconds, () => true, (_, _) => { }).OnComplete(call);

    /// <summary>Stops every tween of a target where it is, without completing it.</summary>
    public static void Kill(object? target)
    {
        if (target == null)
            return;
        foreach (var tween in Playing)
        {
            if (tween.Target == target)
                tween.Kill();
        }
    }

    internal static void Add(Tween tween) => Playing.Add(tween);

    internal static void Update()
    {
        // A tween started by a callback in here takes its first step in the next frame.
        for (int i = 0, count = Playing.Count; i < count; i++)
            Advance(Playing[i]);
        Playing.RemoveAll(static tween => !tween.IsPlaying || tween.InSequence);
    }

    static void Advance(Tween tween)
    {
        if (!tween.IsPlaying || tween.InSequence)
            return;
        try
        {
            tween.Advance(tween.IsUnscaled ? Clock.RealDelta : Clock.Delta);
        }
        catch (Exception error)
        {
            tween.Kill();
            Log.Exception(error);
        }
    }
}
