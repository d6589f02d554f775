using System.Collections;

namespace Palisade.Engine;

/// <summary>Awaitable waits on the host's clock. Each lasts at least until the next frame.</summary>
public static class Delay
{
    public static Task NextFrame() => For(null);

    /// <summary>
    /// Lasts until the frame drawn now is on the screen. A host may show a frame only once the next one is under way,
    /// so work that holds up that next frame would otherwise be done under the frame before.
    /// </summary>
    public static async Task FrameShown()
    {
        await NextFrame();
        App.Host.ShowPresented();
    }

    /// <summary>On the scaled clock, which stands still at time scale 0.</summary>
    public static Task Seconds(float seconds) => For(Wait.Seconds(seconds));

    public static Task RealSeconds(float seconds) => For(Wait.RealSeconds(seconds));

    public static Task Until(Func<bool> condition) => For(Wait.Until(condition));

    /// <summary>Calls an action after that many unscaled seconds. An exception in it is logged.</summary>
    public static void Call(float realSeconds, Action action) => _ = CallLater(realSeconds, action);

    // Not async void: a test runner waits for those to end, and one whose run is over never does.
    static async Task CallLater(float realSeconds, Action action)
    {
        await RealSeconds(realSeconds);
        try
        {
            action();
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }

    static Task For(Wait? wait)
    {
        var done = new TaskCompletionSource();
        Routines.Start(Steps());
        return done.Task;

        IEnumerator Steps()
        {
            yield return wait;
            done.SetResult();
        }
    }
}
