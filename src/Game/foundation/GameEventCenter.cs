/// <summary>Receives an event of the bus. Each event name fixes what its argument is.</summary>
public delegate void EventListener(object? argument);

/// <summary>The bus through which systems and screens talk without knowing each other. Main thread only.</summary>
public static class GameEventCenter
{
    static readonly Dictionary<string, EventListenerSet> eventListeners = [];

    /// <summary>Subscribes a listener. One that is already subscribed moves to the end of the order.</summary>
    public static void Add(string _event, EventListener _listener)
    {
        if (!eventListeners.TryGetValue(_event, out var set))
            eventListeners[_event] = set = new EventListenerSet();
        set.Remove(_listener);
        set.Append(_listener);
    }

    public static void Remove(string _event, EventListener _listener)
    {
        if (!eventListeners.TryGetValue(_event, out var set))
            return;
        set.Remove(_listener);
        if (set.Count == 0)
            eventListeners.Remove(_event);
    }

    /// <summary>Calls those who listened when the send began. One that fails does not stop the others.</summary>
    public static void Send(string _event, object? argument = null)
    {
        if (!eventListeners.TryGetValue(_event, out var set))
            return;
        foreach (var listener in set.Snapshot())
        {
            try
            {
                listener(argument);
            }
            catch (Exception exception)
            {
                Dbg.Report(exception);
            }
        }
    }

    public static void RemoveListener(string _event) => eventListeners.Remove(_event);

    public static void RemoveListener(EventListener _listener) => RemoveWhere(_listener.Equals);

    /// <summary>Removes, from every event, the listeners that are members of this object.</summary>
    public static void RemoveListener(object target) =>
        RemoveWhere(listener => ReferenceEquals(listener.Target, target));

    public static void Clear() => eventListeners.Clear();

    static void RemoveWhere(Func<EventListener, bool> matches)
    {
        foreach (var (name, set) in eventListeners.ToArray())
        {
            foreach (var listener in set.Snapshot())
            {
                if (matches(listener))
                    Remove(name, listener);
            }
        }
    }

    /// <summary>
    /// The listeners of one event, in the order in which they are called. A list rather than a combined delegate: a
    /// bag of thousands of chips subscribes an icon each, and a delegate copies all the others at every subscription.
    /// </summary>
    sealed class EventListenerSet
    {
        readonly List<EventListener> listeners = [];

        /// <summary>The listeners as a send begins; null while the list has not changed since the last one.</summary>
        EventListener[]? snapshot;

        public int Count => listeners.Count;

        public void Append(EventListener listener)
        {
            listeners.Add(listener);
            snapshot = null;
        }

        /// <summary>Removes the listener, which is subscribed at most once.</summary>
        public void Remove(EventListener listener)
        {
            var at = listeners.IndexOf(listener);
            if (at < 0)
                return;
            listeners.RemoveAt(at);
            snapshot = null;
        }

        /// <summary>The listeners as they are now, which later changes leave as it is.</summary>
        public EventListener[] Snapshot() => snapshot ??= [.. listeners];
    }
}
