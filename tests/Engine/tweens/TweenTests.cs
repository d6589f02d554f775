/*
 * Plays tweens and sequences by stepping frames of about a sixtieth of a second, then compares
 * values and completions. The fixture's run supplies the clock that App.Step moves. Callbacks
 * record what was seen and in which order.
 */
namespace Palisade.Tests;

public class TweenTests : UiFixture
{
    [Fact]
    public void OnlyUnscaledTweensPlayInAPauseAndTheyEndOnTheirFrame()
    {
        var (scaled, unscaled, completions) = (new Node(), new Node(), 0);
        Clock.TimeScale = 0;
        scaled.ScaleTo(3, 0.5f);
        unscaled.ScaleTo(3, 0.5f).Unscaled().OnComplete(() => completions++);
        App.Step(15);
        // Half the time covers three quarters of the way from 1 to 3, as 1 + 2 × 0.75 = 2.5: the
        // default easing slows towards its end.
        Assert.Equal(2.5, unscaled.LocalScale.X, tolerance: 0.001);
        App.Step(15);
        Assert.Equal((1, 3, 1), (scaled.LocalScale.X, unscaled.LocalScale.X, completions));
    }

    [Fact]
    public void KilledTweensAndThoseOfDestroyedNodesNeverComplete()
    {
        Node killed = Root.Add(new Node()), destroyed = Root.Add(new Node());
        Task[] ends = [killed.ScaleTo(2, 0.1f).Completion(), destroyed.ScaleTo(2, 0.1f).Completion()];
        var fade = killed.Add<CanvasGroup>().FadeTo(0, 0.1f).Completion();
        Tweens.Kill(killed);
        destroyed.Destroy();
        App.Step(10);
        Assert.DoesNotContain(ends, end => end.IsCompleted);
        // The fade belongs to the CanvasGroup, so killing the tweens of its node leaves it
        // running.
        Assert.True(fade.IsCompleted);
    }

    [Fact]
    public void ASequenceStartsEachPartFromWhereTheLastLeftOff()
    {
        var node = new Node();
        var seen = new List<float>();
        new Sequence()
            .Then(node.MoveBy(new Vector3(10, 0, 0), 0.001f))
            .Then(node.MoveBy(new Vector3(5, 0, 0), 0.2f))
            .Then(() => seen.Add(node.Position.X))
            .Wait(0.1f)
            .Then(node.PunchPosition(Vector3.One, 0.3f))
            .At(0, () => seen.Add(-1))
            .OnComplete(() => seen.Add(node.Position.X));
        // At 0.35 seconds the punch, which begins at 0.001 + 0.2 + 0.1 = 0.301, is under way; 30
        // more frames pass its end at 0.601.
        App.Step(21);
        Assert.True(node.Position.X > 15);
        App.Step(30);
        Assert.Equal([-1, 15, 15], seen);
    }
}
