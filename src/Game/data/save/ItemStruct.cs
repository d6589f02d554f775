namespace deploys;

/// <summary>An owned stack of items, or one line of a reward or cost list.</summary>
public sealed class ItemStruct
{
    /// <summary>
    /// Instance id, unique within the save; 0 in reward and cost lists. Any number reads as it stands: an id below 1,
    /// or one that an entry before holds, is given a fresh one by the save, which keeps the counter.
    /// </summary>
    [Whole(int.MinValue, int.MaxValue)] public int eid;

    /// <summary>
    /// An owned item that no row describes any more is removed by the login, after an empty list has received the
    /// starting items: a list of nothing but such items is not empty then, and gets one of each starting item.
    /// </summary>
    [Row<ItemsDeploy>(Keep = true)] public int id;

    /// <summary>Count.</summary>
    [Whole(0, int.MaxValue)] public int ct;

    /// <summary>Level; for a gem, the id of its word.</summary>
    [Whole(0, int.MaxValue)] public int lv;

    /// <summary>Rarity or star; 0 means the grade of the item's row.</summary>
    [Whole(0, int.MaxValue)] public int ra;
}
