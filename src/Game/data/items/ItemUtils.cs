namespace ts;

/// <summary>The inventory primitives. They work on the save handed to them and never ask for a write.</summary>
public static partial class ItemUtils
{
    /// <summary>A line of a reward or cost list.</summary>
    public static ItemStruct newStruct(int itemId, int count, int level = 0, int rarity = 0) =>
        new() { id = itemId, ct = count, lv = level, ra = rarity };

    /// <summary>
    /// An entry with a fresh instance id, not yet in the inventory. Null, and logged, when the inventory has no room
    /// for another entry or no id is left, so that no id is ever handed out twice.
    /// </summary>
    public static ItemStruct? createItem(PlayerData player, int itemId, int count, int level, int rarity)
    {
        if (Holdings.NoRoomFor(player, 1, Holdings.TakesBagRoom(itemId) ? 1 : 0) is { } why)
        {
            Log.Warning($"DataPlayer.createItem, item {itemId} not made: {why}");
            return null;
        }

        return new() { eid = ++player.itemIdSeq, id = itemId, ct = count, lv = level, ra = rarity };
    }

    /// <summary>The first entry of that item, whatever its count.</summary>
    public static ItemStruct? getItem(List<ItemStruct> items, int itemId) => items.Find(item => item.id == itemId);

    /// <summary>The first entry of that instance id. As quick in a bag of thousands as in a small one.</summary>
    public static ItemStruct? getItemByEid(List<ItemStruct> items, int eid) =>
        EidIndex.IndexOf(items, eid) is var at and >= 0 ? items[at] : null;

    public static int getItemCount(List<ItemStruct> items, int itemId) => getItem(items, itemId)?.ct ?? 0;

    /// <summary>False without an entry, even for a count of 0.</summary>
    public static bool hasEnoughItem(List<ItemStruct> items, int itemId, int count) =>
        getItem(items, itemId)?.ct >= count;

    /// <summary>
    /// Copies an entry onto the stored one of the same instance id. A chip or piece of equipment holds one: a count
    /// above that would merge, sit in a socket and change its word as one, so it is refused.
    /// </summary>
    public static bool updateItem(List<ItemStruct> items, ItemStruct entry)
    {
        if (getItemByEid(items, entry.eid) is not { } stored)
            return false;
        if (entry.ct > 1 && Holdings.TakesBagRoom(entry.id))
        {
            Dbg.LogError($"updateItem error, item {entry.id} of instance {entry.eid} holds one, not {entry.ct}");
            return false;
        }

        (stored.id, stored.ct, stored.lv, stored.ra) = (entry.id, entry.ct, entry.lv, entry.ra);
        return true;
    }
}
