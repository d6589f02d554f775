using static ts.Transaction;

namespace ts;

// Making, locking, re-rolling and merging gems.
public static partial class EquipSystem
{
    /// <summary>What a merge would consume and make.</summary>
    public sealed class PrepareMergeGemInfo
    {
        public List<ItemStruct> delList = [];
        public List<PrepareMergeAddInfo> addList = [];
    }

    /// <summary>One gem that a merge would make.</summary>
    public readonly record struct PrepareMergeAddInfo(EEquipSlot slot, int rarity);

    public static RpcResult rpcAddGem(EEquipSlot slot, int rarity, EReason reason)
    {
        if (EquipSlotDeploy.GetDeploy(slot) is not { } row)
            return Refuse(-1, $"rpcAddGem error, -1, slot dp null, slot:{slot}");

        var words = GemWordsDeploy.GetDeployList(slot, rarity);
        if (words.Count == 0)
            return Refuse(-2, $"rpcAddGem error, -2, no words:{slot} rarity:{rarity}");
        if (Unheld(-4, nameof(rpcAddGem), [ItemUtils.newStruct(row.gemItemId, 1, 0, rarity)]) is { } refusal)
            return refusal;

        var granted = ItemsSystem.addItem(row.gemItemId, 1, reason, RandomItems.Pick(words).id, rarity);
        return granted.Count == 1
            ? RpcResult.Granted(granted)
            : Refuse(-3, $"rpcAddGem error, -3, reward length not 1:{granted.Count}");
    }

    public static bool isGemLocking(int eid) => Player.data.gemLocks.Contains(eid);

    public static int rpcLockGem(int eid)
    {
        if (ItemsSystem.getItemByEid(eid) == null)
            return -1;

        if (!isGemLocking(eid))
            Player.data.gemLocks.Add(eid);

        return AnnounceLock(eid);
    }

    public static int rpcUnlockGem(int eid) => Player.data.gemLocks.Remove(eid) ? AnnounceLock(eid) : -1;

    /// <summary>Draws a new word for a refining item. The same word can come again.</summary>
    public static int rpcRandomGemWord(int gemEid)
    {
        if (ItemsSystem.getItemByEid(gemEid) is not { } gem)
            return Refuse(-1, "rpcRandomGemWord error, -1, no such item");
        if (SlotOf(gem) is not { } slot)
            return Refuse(-2, $"rpcRandomGemWord error, -2, slot dp is null, gemId:{gem.id}");

        var words = GemWordsDeploy.GetDeployList(slot, gem.ra);
        if (FindEntry(CurrentSuit, slot) is { } entry && entry.gemList.Contains(gemEid))
            words.RemoveAll(word => GemsIn(entry).Any(other => other != gem && WordOf(other)?.Group == word.Group));

        if (words.Count == 0)
            return Refuse(-3, $"rpcRandomGemWord error, -3, no words:{slot} rarity:{gem.ra}");
        if (!ItemsSystem.hasEnoughItem(EValueType.GemRefiningItem))
            return -2;
        if (!ItemsSystem.costItem(EValueType.GemRefiningItem, 1, EReason.GemRefining))
            return -2;

        gem.lv = RandomItems.Pick(words).id;
        Player.save();
        return 1;
    }

    /// <summary>
    /// Every gem held, whatever the arguments: the screen marks the socketed ones itself. A gem that holds nothing is
    /// none.
    /// </summary>
    public static List<ItemStruct> getNonEquippingGems(EEquipSuitId suitId, EEquipSlot slotId) =>
        ItemsSystem.getItemsByCategory(EItemCategory.Gem).FindAll(Holds);

    /// <summary>The gems held of a slot, or of all slots, that are neither locked nor socketed in any suit.</summary>
    public static List<ItemStruct> getFreeGems(EEquipSlot slot)
    {
        var socketed = getData().SelectMany(suit => suit.list).SelectMany(entry => entry.gemList).ToHashSet();
        var locked = Player.data.gemLocks.ToHashSet();
        return ItemsSystem.getItemsByCategory(EItemCategory.Gem).FindAll(gem => Holds(gem)
            && !locked.Contains(gem.eid) && !socketed.Contains(gem.eid) && Fits(gem, slot, "getFreeGems"));
    }

    static bool Holds(ItemStruct gem) => gem.ct > 0;

    public static PrepareMergeGemInfo prepareMergeData(EEquipSlot slot, List<ItemStruct> freeGems)
    {
        var plan = new PrepareMergeGemInfo();
        var locked = Player.data.gemLocks.ToHashSet();
        var buckets = new Dictionary<PrepareMergeAddInfo, Bucket>();
        foreach (var gem in freeGems)
        {
            if (!Fits(gem, slot, "merge gem EquipSlotDeploy.GetDeployByGemId") || locked.Contains(gem.eid))
                continue;

            var result = new PrepareMergeAddInfo(SlotOf(gem)!.Value, gem.ra + 1);
            if (!buckets.TryGetValue(result, out var bucket))
                buckets[result] = bucket = new Bucket(NeedToMake(result));
            if (bucket.needed <= 0)
                continue;

            bucket.gems.Add(gem);
            if (bucket.gems.Count < bucket.needed)
                continue;

            plan.delList.AddRange(bucket.gems);
            plan.addList.Add(result);
            bucket.gems.Clear();
        }

        return plan;
    }

    public static bool checkCanAutoMerge(EEquipSlot slot) =>
        prepareMergeData(slot, getFreeGems(slot)).addList.Count > 0;

    public static RpcResult rpcAutoMergeGems(EEquipSlot slot)
    {
        var groups = GroupsOf(prepareMergeData(slot, getFreeGems(slot)));
        var kept = Fitting(groups);
        if (groups.Count > 0 && kept.Count == 0)
        {
            Log.Warning($"{nameof(rpcAutoMergeGems)} refused, -2: {Holdings.NoRoomFor(Player.data, 1, 1)}");
            return RpcResult.Unheld(-2);
        }

        // The screens that follow the bag refresh once for the whole merge, not once a chip.
        using var batch = new ItemChangeBatch();
        var going = kept.SelectMany(group => group.gems).Select(gem => gem.eid).Reverse().ToList();
        var taken = ItemsSystem.costItemsByEid(going, 1, EReason.GemMerge);
        if (taken < going.Count)
            return Refuse(-1, $"merge gem cost item error, eid:{going[taken]}");

        var results = kept.ConvertAll(group => rpcAddGem(group.made.slot, group.made.rarity, EReason.GemMerge));
        if (kept.Count < groups.Count)
        {
            Log.Warning($"{nameof(rpcAutoMergeGems)} made {kept.Count} of {groups.Count} gems, the rest left unmerged: "
                + Holdings.NoRoomFor(Player.data, 1, 1));
        }

        return RpcResult.Granted([.. results.Where(result => result.Succeeded).SelectMany(result => result.data)]);
    }

    /// <summary>One gem that a merge makes, and the gems that it takes for it.</summary>
    readonly record struct MergeGroup(List<ItemStruct> gems, PrepareMergeAddInfo made)
    {
        /// <summary>Entries that it frees: taking one from an entry that holds several leaves the entry.</summary>
        public int frees => gems.Count(gem => gem.ct <= 1);
    }

    /// <summary>The plan cut into its merges: each merge's gems stand together, in the order of the gems made.</summary>
    static List<MergeGroup> GroupsOf(PrepareMergeGemInfo plan)
    {
        var groups = new List<MergeGroup>(plan.addList.Count);
        var first = 0;
        foreach (var made in plan.addList)
        {
            var needed = NeedToMake(made);
            groups.Add(new(plan.delList.GetRange(first, needed), made));
            first += needed;
        }

        return groups;
    }

    /// <summary>
    /// The merges whose gems the bag can hold, in plan order. Every gem is taken before any is made, so only the bag
    /// after the merge counts: a merge that frees an entry for its gem takes no room and lends what more it frees to
    /// those that free none, which are kept in plan order while room and instance ids are left. A bag past its bound
    /// by more than the merge frees could not take back even the gems that its own chips make, so it merges nothing.
    /// </summary>
    static List<MergeGroup> Fitting(List<MergeGroup> groups)
    {
        var keep = new bool[groups.Count];
        var (room, made) = (Holdings.RoomInBag(Player.data), 0);
        foreach (var freeing in (bool[])[true, false])
        {
            for (var i = 0; i < groups.Count; i++)
            {
                var frees = groups[i].frees;
                if ((frees > 0) != freeing)
                    continue;
                if ((frees == 0 && room < 1) || Holdings.NoIdsFor(Player.data, made + 1) != null)
                    break;

                keep[i] = true;
                made++;
                room += frees - 1;
            }
        }

        return room < 0 ? [] : groups.Where((_, i) => keep[i]).ToList();
    }

    /// <summary>
    /// How many gems of a slot and rarity make one of the next rarity; 0 when none can be made. Without a word at the
    /// next rarity the merge would consume the gems and make nothing.
    /// </summary>
    static int NeedToMake(PrepareMergeAddInfo result)
    {
        var needed = GemMergeDeploy.GetDeploy(result.rarity - 1)?.mergeNeed ?? 0;
        return needed > 0 && GemWordsDeploy.GetDeployList(result.slot, result.rarity).Count > 0 ? needed : 0;
    }

    /// <summary>The gems of one slot and rarity gathered so far, and how many make one of the next rarity.</summary>
    sealed record Bucket(int needed)
    {
        public readonly List<ItemStruct> gems = [];
    }

    static bool Fits(ItemStruct gem, EEquipSlot wanted, string operation)
    {
        if (SlotOf(gem) is { } slot)
            return wanted == EEquipSlot.None || wanted == slot;

        Dbg.LogError($"{operation} error, cant find slot, gemId:{gem.id}");
        return false;
    }

    static int AnnounceLock(int eid)
    {
        Player.save();
        GameEventCenter.Send(GameEvent.OnGemLockChange, eid);
        return 1;
    }
}
