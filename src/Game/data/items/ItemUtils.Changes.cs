namespace ts;

public static partial class ItemUtils
{
    public static int getGrade(ItemStruct item) => item.ra > 0 ? item.ra : ItemsDeploy.GetDeploy(item.id)?.grade ?? 0;

    /// <summary>Grants an item and returns what the player really got, which for a random item differs.</summary>
    public static List<ItemStruct> addItem(
        PlayerData player, EReason reason, int itemId, int count, int level = 0, int rarity = 0)
    {
        if (ItemsDeploy.GetDeploy(itemId) is not { } row)
        {
            Dbg.LogError($"DataPlayer.AddItem,  {itemId} not exist!");
            return [];
        }

        if (count < 0)
        {
            Dbg.LogError($"DataPlayer.AddItem, {itemId} count {count} invalid!");
            return [];
        }

        var grant = RandomItems.Draw(row, newStruct(itemId, count, level, rarity));
        if (grant == null || ItemsDeploy.GetDeploy(grant.id) is not { } drawn)
            return [];

        if (UniqueCategory.IsUniqueCategory(drawn.category))
            return AddUnique(player, reason, drawn, grant);

        return UniqueCategory.IsSingleStack(drawn.category)
            ? AddEntryEach(player, reason, grant)
            : AddCounted(player, reason, grant);
    }

    public static List<ItemStruct> addItems(PlayerData player, EReason reason, List<ItemStruct> items) =>
        [.. items.SelectMany(item => addItem(player, reason, item.id, item.ct, item.lv, item.ra))];

    /// <summary>Takes from the first entry that holds any. A count of 0 is logged, yet counts as paid.</summary>
    public static bool costItem(PlayerData player, EReason reason, int itemId, int count)
    {
        if (ItemsDeploy.GetDeploy(itemId) is not { } row)
            return Refuse($"DataPlayer.costItem, item {itemId} not exist!");

        if (count <= 0)
        {
            Dbg.LogError($"DataPlayer.costItem item {itemId} count {count} invalid!");
            return true;
        }

        var entry = player.items.Find(item => item.id == itemId && item.ct > 0);
        if (entry == null || entry.ct < count)
            return Refuse($"DataPlayer.costItem item {itemId} not exist!");

        Subtract(player, row, entry, count, "costItem");
        sendItemChangeEvent(entry, -count, reason, 0);
        return true;
    }

    /// <summary>Takes from one instance, down to 0 when it holds less.</summary>
    public static bool costItemById(PlayerData player, EReason reason, int eid, int count) =>
        costItemsById(player, reason, [eid], count) == 1;

    /// <summary>
    /// Takes from each instance in turn, down to 0 when it holds less, and stops at the first that cannot be taken
    /// from, which is logged. A single-stack entry emptied leaves the list, and an emptied instance its lock. The
    /// list and the locks are each gone through once for all the instances, before any change is announced; then
    /// each is announced in turn, as it was taken.
    /// </summary>
    /// <returns>How many were taken from, counted from the first: all of them unless one could not be.</returns>
    public static int costItemsById(PlayerData player, EReason reason, IReadOnlyList<int> eids, int count)
    {
        var taken = new List<ItemStruct>(eids.Count);
        var emptied = new HashSet<ItemStruct>(ReferenceEqualityComparer.Instance);
        var unlocked = new List<int>();
        string? refusal = null;
        foreach (var eid in eids)
        {
            refusal = Untakeable(player.items, emptied, eid, count, out var entry, out var row);
            if (refusal != null)
                break;

            entry.ct = Math.Max(0, entry.ct - count);
            taken.Add(entry);
            if (entry.ct > 0)
                continue;
            unlocked.Add(eid);
            if (UniqueCategory.IsSingleStack(row.category))
                emptied.Add(entry);
        }

        if (emptied.Count > 0)
            player.items.RemoveAll(emptied.Contains);
        RemoveOnce(player.gemLocks, unlocked);
        foreach (var entry in taken)
            sendItemChangeEvent(entry, -count, reason, 0);
        if (refusal != null)
            Dbg.LogError(refusal);
        return taken.Count;
    }

    /// <summary>Tells everyone who follows items. They may grant items in turn, before this returns.</summary>
    public static void sendItemChangeEvent(ItemStruct item, int change, EReason reason, int value)
    {
        ItemChangeData Change() => new() { item = item, change = change, reason = (int)reason, value = value };

        StageSystem.onItemChange(Change());
        LevelSystem.onItemChange(Change());
        LeaderSystem.onItemChange(Change());
        GameEventCenter.Send(GameEvent.OnItemChange, Change());
        if (item.id == (int)EValueType.Diamond)
            Logger.LogDiamond(reason, change, ItemsSystem.getItemCount(EValueType.Diamond));
    }

    static List<ItemStruct> AddUnique(PlayerData player, EReason reason, ItemsDeploy row, ItemStruct grant)
    {
        var isGun = row.category == EItemCategory.Gun;
        var entry = getItem(player.items, grant.id);
        if (entry?.ct > 0)
        {
            if (isGun)
                return AddDebrisForDuplicate(player, reason, grant.id);

            Log.Warning($"重复添加唯一类道具:{grant.id}, {row.name}, 将会忽略");
            return [];
        }

        if (grant.ct == 0)
            return [];

        if (grant.ct > 1)
            Dbg.LogError($"添加唯一道具，数量 > 1, itemId:{grant.id}");

        // Lookups take the first entry of an id, so an emptied one is refilled rather than followed by another.
        if (entry == null && createItem(player, grant.id, 0, 0, 0) is { } created)
        {
            player.items.Add(entry = created);
            EidIndex.Appended(player.items);
        }
        if (entry == null)
        {
            MissedGrants.Note(grant.id, 1);
            return [];
        }

        if (isGun)
            ReportGun(reason);

        entry.ct = 1;
        entry.lv = isGun ? Math.Max(1, grant.lv) : grant.lv;
        entry.ra = isGun ? Math.Max(1, grant.ra) : grant.ra;
        sendItemChangeEvent(entry, 1, reason, 0);
        return [entry];
    }

    static List<ItemStruct> AddDebrisForDuplicate(PlayerData player, EReason reason, int gunItemId)
    {
        ReportGun(reason);
        var debrisId = WeaponDeploy.GetDeploy(gunItemId)?.matItemId ?? 0;
        return addItem(player, reason, debrisId, WeaponStarDeploy.GetDeploy(1)?.matCount ?? 0);
    }

    static void ReportGun(EReason reason)
    {
        if (reason != EReason.Register)
            TaskSystem.onTaskEvent(ETaskCondition.GetGun, 1);
    }

    /// <summary>
    /// A chip or piece of equipment is one entry with an id of its own, so a grant of several makes that many entries
    /// of one, all of the one draw. A merge, a socket and a re-roll each take a single entry for a single chip: an
    /// entry holding several would merge, sit and change as one.
    /// </summary>
    /// <remarks>
    /// The grant is made whole or not at all: the transactions have asked for room before paying, so a grant that the
    /// bag cannot take whole is a grant that nothing checked, and half of it would pass for all of it.
    /// </remarks>
    static List<ItemStruct> AddEntryEach(PlayerData player, EReason reason, ItemStruct grant)
    {
        if (grant.ct == 0)
            return [];
        if (Holdings.RoomShortage(player, grant.ct, grant.ct) is { } shortage)
        {
            Log.Warning($"DataPlayer.AddItem, {grant.ct} of item {grant.id} not made: {shortage.Why}");
            MissedGrants.Note(grant.id, grant.ct, shortage.BagFull);
            return [];
        }

        // Each chip is announced, yet the screens that follow the bag refresh once for the grant, not once a chip.
        using var batch = new ItemChangeBatch();
        var granted = new List<ItemStruct>(grant.ct);
        for (var made = 0; made < grant.ct; made++)
        {
            // Room and ids were found for the whole grant above, so no entry of it is refused.
            var entry = createItem(player, grant.id, 1, grant.lv, grant.ra)!;
            player.items.Add(entry);
            EidIndex.Appended(player.items);
            granted.Add(new() { eid = entry.eid, id = entry.id, ct = 1, lv = grant.lv, ra = grant.ra });
            sendItemChangeEvent(entry, 1, reason, 0);
        }

        return granted;
    }

    static List<ItemStruct> AddCounted(PlayerData player, EReason reason, ItemStruct grant)
    {
        var entry = getItem(player.items, grant.id);
        if (entry == null && createItem(player, grant.id, 0, grant.lv, grant.ra) is { } created)
        {
            player.items.Add(entry = created);
            EidIndex.Appended(player.items);
        }
        if (entry == null)
        {
            MissedGrants.Note(grant.id, grant.ct);
            return [];
        }

        // A full stack takes what fits, and the list says what it really took.
        var added = (int)Math.Clamp((long)Holdings.MostCount - entry.ct, 0, grant.ct);
        if (added < grant.ct)
        {
            Log.Warning($"DataPlayer.AddItem, {grant.id} holds {entry.ct}: {added} of {grant.ct} taken");
            MissedGrants.Note(grant.id, grant.ct - added);
        }
        entry.ct += added;
        (grant.eid, grant.ct) = (entry.eid, added);
        sendItemChangeEvent(entry, added, reason, 0);
        return [grant];
    }

    static void Subtract(PlayerData player, ItemsDeploy row, ItemStruct entry, int count, string operation)
    {
        entry.ct = Math.Max(0, entry.ct - count);
        if (entry.ct == 0 && UniqueCategory.IsSingleStack(row.category) && !player.items.Remove(entry))
            Dbg.LogError($"{operation} error, delete item wrong index, itemId:{entry.id}");
    }

    /// <summary>
    /// Why nothing can be taken from the instance, or null with its entry and row: the first entry of that id that
    /// the instances before it have not already emptied out of the list.
    /// </summary>
    static string? Untakeable(
        List<ItemStruct> items, HashSet<ItemStruct> emptied, int eid, int count, out ItemStruct entry,
        out ItemsDeploy row)
    {
        (entry, row) = (null!, null!);
        var at = EidIndex.IndexOf(items, eid);
        var found = at >= 0 && emptied.Contains(items[at])
            ? items.Find(item => item.eid == eid && !emptied.Contains(item))
            : at >= 0 ? items[at] : null;
        if (found == null)
            return $"DataPlayer.costItem eid${eid} not exist!";
        if (ItemsDeploy.GetDeploy(found.id) is not { } described)
            return $"DataPlayer.costItem item {found.id} not exist!";
        if (count <= 0)
            return $"DataPlayer.costItem eid {eid} count ${count} invalid!";

        (entry, row) = (found, described);
        return null;
    }

    /// <summary>Removes the first occurrence of each value, once for each time it is listed, in one pass.</summary>
    static void RemoveOnce(List<int> values, List<int> going)
    {
        if (going.Count == 0)
            return;

        var owed = new Dictionary<int, int>();
        foreach (var value in going)
            owed[value] = owed.GetValueOrDefault(value) + 1;

        var kept = 0;
        for (var at = 0; at < values.Count; at++)
        {
            if (owed.TryGetValue(values[at], out var left) && left > 0)
                owed[values[at]] = left - 1;
            else
                values[kept++] = values[at];
        }
        values.RemoveRange(kept, values.Count - kept);
    }

    static bool Refuse(string error)
    {
        Dbg.LogError(error);
        return false;
    }
}
