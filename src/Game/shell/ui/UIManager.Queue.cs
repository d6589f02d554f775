namespace ts;

/// <summary>A popup that waits its turn. The task of <c>Show</c> ends when the popup has closed.</summary>
public sealed record PanelQueueData(Func<object?, Task<bool>> Show, object? Args);

// Popups that must not cover each other open one after another. When one is disposed it completes its task, which
// releases the lock inside that very call, and then asks for the next.
public sealed partial class UIManager
{
    const float QueueDelaySeconds = 0.1f;

    readonly List<PanelQueueData> m_popupQueue = [];
    bool m_queueLock;
    PanelQueueData? m_curQueue;

    public void AddToQueue(Func<object?, Task<bool>> showAction, object? args, bool first = false)
    {
        m_popupQueue.Insert(first ? 0 : m_popupQueue.Count, new PanelQueueData(showAction, args));
        Delay.Call(QueueDelaySeconds, tryNextQueue);
    }

    /// <summary>Shows the next popup, unless one is showing or a battle is on.</summary>
    public void tryNextQueue() => Dbg.Detach(async () =>
    {
        if (m_queueLock || m_popupQueue.Count == 0 || SceneManager.getFightScene() != null)
            return;
        m_queueLock = true;
        var closed = false;
        try
        {
            m_curQueue = m_popupQueue[0];
            m_popupQueue.RemoveAt(0);
            closed = await m_curQueue.Show(m_curQueue.Args);
        }
        finally
        {
            m_queueLock = false;
            // A popup that could not open never closes, so nothing else would let the next one in.
            if (!closed)
                tryNextQueue();
        }
    });
}
