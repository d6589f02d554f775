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

    /// <summary>Whether Merge All would make a chip: its dot promises nothing that the merge refuses.</summary>
    public static bool checkCanAutoMerge(EEquipSlot slot) => Fit(prepareMergeData(slot, getFreeGems(slot))).merges > 0;

    /// <summary>Whether the plan holds a merge, whether or not the bag and the instance ids let it be made.</summary>
    public static bool hasGemsToMerge(EEquipSlot slot) => prepareMergeData(slot, getFreeGems(slot)).addList.Count > 0;

    public static RpcResult rpcAutoMergeGems(EEquipSlot slot)
    {
        var plan = prepareMergeData(slot, getFreeGems(slot));
        var (merges, chips, refusal) = Fit(plan);
        if (refusal != null)
        {
            Log.Warning($"{nameof(rpcAutoMergeGems)} refused, -2: {refusal.Why}");
            return RpcResult.Unheld(-2, refusal.BagFull);
        }

        // The screens that follow the bag refresh once for the whole merge, not once a chip.
        using var batch = new ItemChangeBatch();
        var going = plan.delList.GetRange(0, chips).ConvertAll(gem => gem.eid);
        going.Reverse();
        var taken = ItemsSystem.costItemsByEid(going, 1, EReason.GemMerge);
        if (taken < going.Count)
            return Refuse(-1, $"merge gem cost item error, eid:{going[taken]}");

        var results = plan.addList.GetRange(0, merges)
            .ConvertAll(made => rpcAddGem(made.slot, made.rarity, EReason.GemMerge));
        if (merges < plan.addList.Count)
        {
            Log.Warning($"{nameof(rpcAutoMergeGems)} made {merges} of {plan.addList.Count} gems, the rest left "
                + $"unmerged: {Holdings.NoIdsFor(Player.data, 1)}");
        }

        return RpcResult.Granted([.. results.Where(result => result.Succeeded).SelectMany(result => result.data)]);
    }

    /// <summary>
    /// How many of the plan's merges the bag can take back, in plan order, and the chips that they take from the head
    /// of its list; or, when it has merges but can make none, why. Every chip taken frees its entry before any chip is
    /// made, so merges are kept while instance ids are left. A bag past its bound by more than the kept merges free
    /// could not take back even what its own chips make, so then it merges nothing.
    /// </summary>
    static (int merges, int chips, Holdings.Shortage? refusal) Fit(PrepareMergeGemInfo plan)
    {
        if (plan.addList.Count == 0)
            return (0, 0, null);

        var (merges, chips) = (0, 0);
        while (merges < plan.addList.Count && Holdings.NoIdsFor(Player.data, merges + 1) == null)
            chips += NeedToMake(plan.addList[merges++]);
        if (merges == 0)
            return (0, 0, new(Holdings.NoIdsFor(Player.data, 1)!));

        var past = -Holdings.RoomInBag(Player.data);
        if (past > chips - merges)
        {
            return (0, 0, new($"the bag is {past} entries past its bound, more than the {chips - merges} that "
                + $"{merges} merges would free", BagFull: true));
        }

        return (merges, chips, null);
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
