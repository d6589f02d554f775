namespace ts;

/// <summary>
/// The widgets that a panel has made under one of its nodes. A new fill replaces them, and stops an older one.
/// </summary>
public sealed class WidgetList<T>(FGameObject grid) where T : UIObject
{
    const int UsualWaitMs = 20;

    int m_generation;

    public List<T> items { get; } = [];

    /// <summary>Whether widgets are still popping in.</summary>
    public bool isFilling { get; private set; }

    public void fill<TData>(IEnumerable<TData> source, Func<Node, TData, T?> create)
    {
        clear();
        items.AddRange(source.Select(data => create(grid.Node, data)).OfType<T>());
    }

    /// <summary>Pops the widgets in one after another. Those past the animated count come all at once.</summary>
    /// <returns>False if the list was cleared or closed on the way.</returns>
    public async Task<bool> fillOneByOne<TData>(
        IEnumerable<TData> source, Func<Node, TData, T?> create, int animated = int.MaxValue, int waitMs = UsualWaitMs)
    {
        clear();
        var generation = m_generation;
        isFilling = true;
        foreach (var data in source.ToList())
        {
            if (create(grid.Node, data) is not { } widget)
                continue;
            items.Add(widget);
            if (items.Count <= animated && await UIAniHelper.waitListItemAni(widget, grid, EAniList.Scale, waitMs)
                || generation != m_generation)
                return false;
        }
        isFilling = false;
        return true;
    }

    /// <summary>Empties the list ahead of a fill. False if it was cleared, filled or closed during the wait.</summary>
    public async Task<bool> clearAndWait(float seconds)
    {
        clear();
        var generation = m_generation;
        await Delay.RealSeconds(seconds);
        return generation == m_generation && grid.IsValid();
    }

    /// <summary>Starts <see cref="fillOneByOne"/> for a caller that has nothing to do after it.</summary>
    public void popIn<TData>(
        IEnumerable<TData> source, Func<Node, TData, T?> create, int animated = int.MaxValue, int waitMs =
            UsualWaitMs) =>
        Dbg.Detach(() => fillOneByOne(source, create, animated, waitMs));

    public void reorder<TKey>(Func<T, TKey> key)
    {
        foreach (var widget in items.OrderBy(key))
            widget.root?.SetAsLastSibling();
    }

    public void clear()
    {
        m_generation++;
        isFilling = false;
        items.ForEach(widget => widget.dispose());
        items.Clear();
    }
}
