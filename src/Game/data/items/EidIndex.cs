using System.Runtime.CompilerServices;

namespace ts;

/// <summary>
/// Where each instance id sat in an item list when last seen, so that finding an entry by its id costs the same in a
/// bag of thousands of chips as in one of ten. A place is only a hint: it is checked at each use, and one that no longer
/// holds the id (the list was changed by hand, or an entry before it went) sends the lookup down the list, which
/// notes every place afresh. An id that two entries held when the places were noted, or that an entry appended
/// brought again, is never answered from its place but searched for each time, since a removal before the first of
/// them would leave the place of the second looking right. So the index answers as a search down the list would,
/// whatever was removed, moved or appended; the one change that it cannot see is an id already held given by hand to
/// another entry between two notings, which the game never does: every new entry takes a fresh id, and the read makes
/// every stored one its own.
/// </summary>
static class EidIndex
{
    /// <summary>The place noted for an id that more than one entry held.</summary>
    const int Repeated = -1;

    static readonly ConditionalWeakTable<List<ItemStruct>, Dictionary<int, int>> places = new();

    /// <summary>The place of the first entry with that id, or -1.</summary>
    public static int IndexOf(List<ItemStruct> items, int eid)
    {
        var known = places.GetOrCreateValue(items);
        var noted = known.TryGetValue(eid, out var at);
        if (noted && at == Repeated)
            return items.FindIndex(item => item.eid == eid);
        if (noted && at < items.Count && items[at].eid == eid)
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
            Note(known, items[^1].eid, items.Count - 1);
    }

    /// <summary>Notes every place again, as a search down the list would find them.</summary>
    static void Renew(List<ItemStruct> items, Dictionary<int, int> known)
    {
        known.Clear();
        for (var at = 0; at < items.Count; at++)
            Note(known, items[at].eid, at);
    }

    static void Note(Dictionary<int, int> known, int eid, int at)
    {
        if (!known.TryAdd(eid, at))
            known[eid] = Repeated;
    }
}
