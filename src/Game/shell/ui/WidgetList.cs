namespace ts;

/// <summary>
/// The widgets that a panel has made under one of its nodes. A new fill replaces them, and stops an older one.
/// Under a grid with a <see cref="ListWindow"/>, as the lists of the bag have, only the entries in view have widgets:
/// each is made when its entry scrolls into view and disposed when it leaves, so a list of thousands costs a screenful.
/// </summary>
public sealed class WidgetList<T>(FGameObject grid) where T : UIObject
{
    const int UsualWaitMs = 20;

    int m_generation;
    readonly SortedDictionary<int, T> m_inView = [];

    /// <summary>The widgets made, in the list's order. In a windowed list, those of the entries in view.</summary>
    public List<T> items { get; } = [];

    /// <summary>Whether widgets are still popping in.</summary>
    public bool isFilling { get; private set; }

    /// <summary>How many entries the list shows, in view or not.</summary>
    public int count => window?.Count ?? items.Count;

    ListWindow? window => grid.IsValid() ? grid.Node.Get<ListWindow>() : null;

    public void fill<TData>(IEnumerable<TData> source, Func<Node, TData, T?> create)
    {
        clear();
        if (window is { } shown)
            show(shown, [.. source], create);
        else
            items.AddRange(source.Select(data => create(grid.Node, data)).OfType<T>());
    }

    /// <summary>Pops the widgets in one after another. Those past the animated count come all at once.</summary>
    /// <returns>False if the list was cleared or closed on the way.</returns>
    public async Task<bool> fillOneByOne<TData>(
        IEnumerable<TData> source, Func<Node, TData, T?> create, int animated = int.MaxValue, int waitMs = UsualWaitMs,
        EAniList ani = EAniList.Scale)
    {
        clear();
        var generation = m_generation;
        isFilling = true;
        var entries = source.ToList();
        if (window is { } shown)
        {
            if (!await popInView(shown, entries, create, (animated, waitMs, ani), generation))
                return false;
        }
        else
        {
            foreach (var data in entries)
            {
                if (create(grid.Node, data) is not { } widget)
                    continue;
                items.Add(widget);
                if (items.Count <= animated && await UIAniHelper.waitListItemAni(widget, grid, ani, waitMs)
                    || generation != m_generation)
                    return false;
            }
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
        window?.Clear();
        items.ForEach(widget => widget.dispose());
        items.Clear();
        m_inView.Clear();
    }

    void show<TData>(
        ListWindow shown, List<TData> entries, Func<Node, TData, T?> create, int reached = int.MaxValue) =>
        shown.Show(
            entries.Count, index => made(index, create(grid.Node, entries[index])), (index, _) => letGo(index), reached);

    /// <summary>
    /// The first entries in view pop in one by one, as the grid reaches them; an entry out of view is passed without
    /// a wait, and its widget is made whenever it scrolls into view.
    /// </summary>
    async Task<bool> popInView<TData>(ListWindow shown, List<TData> entries, Func<Node, TData, T?> create,
        (int Count, int WaitMs, EAniList Ani) animated, int generation)
    {
        show(shown, entries, create, reached: 0);
        for (var index = 0; index < Math.Min(animated.Count, entries.Count); index++)
        {
            shown.Reached = index + 1;
            if (m_inView.GetValueOrDefault(index) is { } widget
                && await UIAniHelper.waitListItemAni(widget, grid, animated.Ani, animated.WaitMs)
                || generation != m_generation)
                return false;
        }
        shown.Reached = int.MaxValue;
        return true;
    }

    Node? made(int index, T? widget)
    {
        if (widget == null)
            return null;
        m_inView[index] = widget;
        listInView();
        return widget.root.Node;
    }

    void letGo(int index)
    {
        if (!m_inView.Remove(index, out var widget))
            return;
        widget.dispose();
        listInView();
    }

    void listInView()
    {
        items.Clear();
        items.AddRange(m_inView.Values);
    }
}
