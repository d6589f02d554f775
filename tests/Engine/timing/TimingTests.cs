/*
 * Checks where and when an awaited task resumes, and how delays follow scaled and real time. Each
 * test starts a headless run and moves it with App.Step, whose frames last about a sixtieth of a
 * second. Dispose stops the run.
 */
namespace Palisade.Tests;

public sealed class TimingTests : IDisposable
{
    public void Dispose() => App.Stop();

    [Fact]
    public void A_continuation_runs_inside_the_completing_call_or_else_in_the_next_frame_on_the_main_thread()
    {
        App.Start(new HeadlessHost());
        var threads = new List<int>();
        var (here, elsewhere) = (new TaskCompletionSource(), new TaskCompletionSource());
        _ = Note(here.Task);
        _ = Note(elsewhere.Task);

        here.SetResult();
        Assert.Single(threads);

        // Join makes sure the task is complete, so a count still at one shows that the
        // continuation waits for the next Step.
        var other = new Thread(elsewhere.SetResult);
        other.Start();
        other.Join();
        Assert.Single(threads);
        App.Step();
        Assert.Equal([Environment.CurrentManagedThreadId, Environment.CurrentManagedThreadId], threads);

        async Task Note(Task task)
        {
            await task;
            threads.Add(Environment.CurrentManagedThreadId);
        }
    }

    [Fact]
    public void At_time_scale_zero_only_the_real_clock_runs()
    {
        App.Start(new HeadlessHost());
        Clock.TimeScale = 0;
        var (scaled, real) = (Delay.Seconds(0.5f), Delay.RealSeconds(0.5f));
        App.Step(29);
        Assert.False(real.IsCompleted);
        App.Step(2);
        Assert.True(real.IsCompleted);
        Assert.False(scaled.IsCompleted);

        Clock.TimeScale = 2;
        // At double speed 16 frames are about 0.53 scaled seconds, past the 0.5 asked for.
        App.Step(16);
        Assert.True(scaled.IsCompleted);
    }
}
