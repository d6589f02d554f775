namespace ts;

/// <summary>What a queued popup is opened with: at least the source that tells the queue when it has closed.</summary>
public abstract record QueuedArgs
{
    public TaskCompletionSource<bool> back { get; } = new();
}

/// <summary>A popup that waits its turn in the popup queue, and lets the next one in when it goes.</summary>
public abstract class UIQueuedPopup<TArgs> : UIObject where TArgs : QueuedArgs
{
    TaskCompletionSource<bool>? _backCall;

    protected TArgs given { get; private set; } = null!;

    public sealed override void onAwake(object? args)
    {
        given = (TArgs)args!;
        _backCall = given.back;
        onOpen();
    }

    public sealed override void onDispose()
    {
        try
        {
            onClosed();
        }
        finally
        {
            _backCall?.TrySetResult(true);
            G.UIManager.tryNextQueue();
        }
    }

    /// <summary>
    /// The queue's show action. It ends when the popup has closed, or at once if it cannot be opened.
    /// </summary>
    protected static async Task<bool> open<T>(string path, object? args, UILayer layer = UILayer.viewTop)
        where T : UIQueuedPopup<TArgs>, new()
    {
        try
        {
            return G.UIManager.showWindow<T>(path, layer, args) != null && await ((TArgs)args!).back.Task;
        }
        catch (Exception exception)
        {
            Dbg.Report(exception);
            return false;
        }
    }

    protected abstract void onOpen();

    protected virtual void onClosed() { }
}
