using System.Runtime.CompilerServices;

namespace ts;

/// <summary>
/// Where each instance id sat in an item list when last seen, so that finding an entry by its id costs the same in a
/// bag of thousands of chips as in one of ten. A place is only a hint: it is checked at each use, and one that no longer
/// holds the id (the list was changed by hand, or an entry before it went) sends the lookup down the list, which
/// notes every place afresh. Nothing that the index holds can give a wrong answer, only a slower one.
/// </summary>
static class EidIndex
{
    static readonly ConditionalWeakTable<List<ItemStruct>, Dictionary<int, int>> places = new();

    /// <summary>The place of the first entry with that id, or -1.</summary>
    public static int IndexOf(List<ItemStruct> items, int eid)
    {
        var known = places.GetOrCreateValue(items);
        if (known.TryGetValue(eid, out var at) && at < items.Count && items[at].eid == eid)
            return at;

        at = items.FindIndex(item => item.eid == eid);
        if (at >= 0)
            Renew(items, known);
        return at;
    }

    /// <summary>Notes an entry just added at the end of the list.</summary>
    public static void Appended(List<ItemStruct> items)
    {
        if (places.TryGetValue(items, out var known) && items.Count > 0)
            known.TryAdd(items[^1].eid, items.Count - 1);
    }

    /// <summary>Notes every place again, the first entry of an id winning, as a search down the list would find.</summary>
    static void Renew(List<ItemStruct> items, Dictionary<int, int> known)
    {
        known.Clear();
        for (var at = 0; at < items.Count; at++)
            known.TryAdd(items[at].eid, at);
    }
}
