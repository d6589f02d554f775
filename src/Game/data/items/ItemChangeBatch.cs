namespace ts;

/// <summary>
/// Holds back the screens' refreshes while a transaction changes many items at once, as a merge of thousands of chips
/// does: each change is still announced as it happens, but a screen that follows them refreshes once, when the
/// outermost batch ends, rather than at every change, each of which would look through the whole bag again.
/// </summary>
public sealed class ItemChangeBatch : IDisposable
{
    /// <summary>Items change on the main thread only.</summary>
    [ThreadStatic]
    static ItemChangeBatch? open;

    [ThreadStatic]
    static List<Action>? held;

    readonly ItemChangeBatch? outer;

    public ItemChangeBatch()
    {
        outer = open;
        open = this;
    }

    /// <summary>
    /// Refreshes now, or once when the batch ends. A refresh asked for twice in one batch runs once, in the place of
    /// the first asking.
    /// </summary>
    public static void Refresh(Action refresh)
    {
        if (open == null)
        {
            refresh();
            return;
        }

        held ??= [];
        if (!held.Contains(refresh))
            held.Add(refresh);
    }

    /// <summary>Runs what was held, once the outermost batch ends. One that fails does not stop the others.</summary>
    public void Dispose()
    {
        open = outer;
        if (open != null || held is not { Count: > 0 } due)
            return;

        held = null;
        foreach (var refresh in due)
        {
            // A panel closed during the batch has nothing left to show.
            if (refresh.Target is UIObject { m_disposed: true })
                continue;
            try
            {
                refresh();
            }
            catch (Exception exception)
            {
                Dbg.Report(exception);
            }
        }
    }
}
