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

        return UniqueCategory.IsUniqueCategory(drawn.category)
            ? AddUnique(player, reason, drawn, grant)
            : AddCounted(player, reason, drawn, grant);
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
    public static bool costItemById(PlayerData player, EReason reason, int eid, int count)
    {
        if (getItemByEid(player.items, eid) is not { } entry)
            return Refuse($"DataPlayer.costItem eid${eid} not exist!");

        if (ItemsDeploy.GetDeploy(entry.id) is not { } row)
            return Refuse($"DataPlayer.costItem item {entry.id} not exist!");

        if (count <= 0)
            return Refuse($"DataPlayer.costItem eid {eid} count ${count} invalid!");

        Subtract(player, row, entry, count, "costItemById");
        if (entry.ct == 0)
            player.gemLocks.Remove(eid);

        sendItemChangeEvent(entry, -count, reason, 0);
        return true;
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
            player.items.Add(entry = created);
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

    static List<ItemStruct> AddCounted(PlayerData player, EReason reason, ItemsDeploy row, ItemStruct grant)
    {
        var entry = UniqueCategory.IsSingleStack(row.category) ? null : getItem(player.items, grant.id);
        if (entry == null && createItem(player, grant.id, 0, grant.lv, grant.ra) is { } created)
            player.items.Add(entry = created);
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

    static bool Refuse(string error)
    {
        Dbg.LogError(error);
        return false;
    }
}
