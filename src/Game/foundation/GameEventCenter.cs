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
        set.listener -= _listener;
        set.listener += _listener;
    }

    public static void Remove(string _event, EventListener _listener)
    {
        if (!eventListeners.TryGetValue(_event, out var set))
            return;
        set.listener -= _listener;
        if (set.listener == null)
            eventListeners.Remove(_event);
    }

    /// <summary>Calls those who listened when the send began. One that fails does not stop the others.</summary>
    public static void Send(string _event, object? argument = null)
    {
        if (!eventListeners.TryGetValue(_event, out var set))
            return;
        foreach (var listener in Delegate.EnumerateInvocationList(set.listener))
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
            foreach (var listener in Delegate.EnumerateInvocationList(set.listener))
            {
                if (matches(listener))
                    Remove(name, listener);
            }
        }
    }

    /// <summary>The listeners of one event, in the order in which they are called.</summary>
    sealed class EventListenerSet
    {
        public EventListener? listener;
    }
}
