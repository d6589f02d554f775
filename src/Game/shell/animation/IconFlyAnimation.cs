/*
 * Clones a node up to ten times at the centre of a parent and runs one timed sequence per clone:
 * grow, fade in and scatter, wait, fly to the target, be destroyed. Two counters local to each
 * DoStart call tell when the whole group has set off or landed, so overlapping calls don't mix.
 * Assign the callbacks before DoStart, which only schedules the work and returns.
 */
namespace ts;

/// <summary>Pops copies of an icon up in the middle of a layer, and flies them to a target one after another.</summary>
public sealed class IconFlyAnimation
{
    const int MostCopies = 10;
    const float StaggerSeconds = 0.04f, GrowSeconds = 0.2f, UnseenSeconds = 0.1f, SpreadSeconds = 0.2f;

    public Action? OnAllStartFly, OnOneFlyFinish, OnAllFlyFinish, OnFirstFlyFinish, OnPlaySound;

    /// <summary>
    /// The target is a world position, and the range the furthest that a copy strays before it flies.
    /// </summary>
    public void DoStart(
        Node flyObj, Vector2 targetSize, Node parent, Vector3 target, int count, float range, float stayTime,
        float flyTime, bool isIndependentUpdate)
    {
        // A count of 200 still gives 10 copies. Zero or less gives none, and then no callback
        // fires, so a caller that cleans up in one must ask for at least 1.
        var copies = Math.Min(count, MostCopies);
        int fadedIn = 0, arrived = 0;
        for (var i = 1; i <= copies; i++)
        {
            var copy = hiddenCopy(flyObj, parent);
            // Copy 1 starts at 0.04 s with its sound at 0.14 s; copy 10 starts at 0.4 s with its
            // sound at 0.5 s.
            var start = StaggerSeconds * i;
            var spread = new Vector3(Dice.Range(-range, range), Dice.Range(-range, range), 0);
            new Sequence(copy)
                .At(start, copy.ResizeTo(targetSize, GrowSeconds))
                .At(start + UnseenSeconds, () => OnPlaySound?.Invoke())
                .Alongside(FUtility.CreateCanvasGroup(copy).FadeTo(1, SpreadSeconds))
                .Alongside(copy.MoveBy(spread, SpreadSeconds).Eased(Ease.Linear))
                .Then(fadeIn)
                .Wait(stayTime)
                .Then(copy.MoveTo(target, flyTime).Eased(Ease.InExpo))
                .Unscaled(isIndependentUpdate)
                .OnComplete(() => arrive(copy));
        }

        void fadeIn()
        {
            // The last copy to get here fires the callback. DoStart has cloned the source for all
            // copies by then, so the callback may dispose of it.
            if (++fadedIn == copies)
                OnAllStartFly?.Invoke();
        }

        void arrive(Node copy)
        {
            OnOneFlyFinish?.Invoke();
            // A lone copy fires all three finish callbacks: one, first, then all, the last after
            // the copy is destroyed.
            if (++arrived == 1)
                OnFirstFlyFinish?.Invoke();
            copy.Destroy();
            if (arrived == copies)
                OnAllFlyFinish?.Invoke();
        }
    }

    static Node hiddenCopy(Node source, Node parent)
    {
        var copy = parent.Add(source.Clone());
        copy.SetAnchors(Align.Center.Point(), Align.Center.Point());
        copy.SizeDelta = Vector2.Zero;
        copy.LocalPosition = Vector3.Zero;
        FUtility.CreateCanvasGroup(copy).Alpha = 0;
        return copy;
    }
}
