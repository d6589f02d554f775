using System.Collections.Concurrent;

namespace Palisade.Engine;

/// <summary>
/// Brings continuations back to the thread that runs the loop. One whose task is completed on that thread never comes
/// here: the runtime sees that the context is the same and runs it inside the completing call.
/// </summary>
sealed class MainThread : SynchronizationContext
{
    readonly ConcurrentQueue<(SendOrPostCallback Callback, object? State)> posted = [];

    public override void Post(SendOrPostCallback callback, object? state) => posted.Enqueue((callback, state));

    public override SynchronizationContext CreateCopy() => this;

    /// <summary>Runs what was posted before this call. An async void method's exception arrives this way too.</summary>
    public void Drain()
    {
        for (var left = posted.Count; left > 0 && posted.TryDequeue(out var work); left--)
        {
            try
            {
                work.Callback(work.State);
            }
            catch (Exception exception)
            {
                Log.Exception(exception);
            }
        }
    }
}
