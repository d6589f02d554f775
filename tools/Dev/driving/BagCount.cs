namespace Palisade.Dev;

/// <summary>
/// The bag counted by chips rather than by entries. A merge makes one chip of a slot from mergeNeed free chips of that
/// slot and the rarity below, so a chip is worth the product of the mergeNeeds below its rarity, in chips of the first
/// rarity: the worth of a slot's chips is what no read of a save and no merge may change.
/// </summary>
public static class BagCount
{
    /// <summary>What one chip of the rarity is worth in chips of the first rarity.</summary>
    public static long WorthOf(int rarity)
    {
        var worth = 1L;
        for (var below = 1; below < rarity; below++)
            worth *= Math.Max(1, GemMergeDeploy.GetDeploy(below)?.mergeNeed ?? 1);
        return worth;
    }

    /// <summary>What the chips of each slot are worth, of the chips that hold any.</summary>
    public static Dictionary<EEquipSlot, long> Worth(PlayerData save)
    {
        var worth = new Dictionary<EEquipSlot, long>();
        foreach (var chip in save.items)
        {
            if (chip.ct <= 0 || EquipSlotDeploy.GetDeployByGemId(chip.id) is not { } slot)
                continue;
            worth[slot.id] = worth.GetValueOrDefault(slot.id) + chip.ct * WorthOf(ItemUtils.getGrade(chip));
        }

        return worth;
    }

    /// <summary>The slots whose chips are worth other than before; where the bag was cut, more than before.</summary>
    public static IEnumerable<string> WorthChanged(
        Dictionary<EEquipSlot, long> before, Dictionary<EEquipSlot, long> after, string what, bool cut = false)
    {
        foreach (var slot in before.Keys.Union(after.Keys).Order())
        {
            var (was, now) = (before.GetValueOrDefault(slot), after.GetValueOrDefault(slot));
            if (now != was && !(cut && now < was))
                yield return $"the {slot} chips were worth {was} chips of the first rarity before {what}, {now} after";
        }
    }

    /// <summary>Entries of chips and pieces of equipment that hold other than one chip or piece.</summary>
    public static IEnumerable<string> Several(PlayerData save, string when)
    {
        var several = save.items.FindAll(item => Holdings.TakesBagRoom(item.id) && item.ct != 1);
        if (several.Count > 0)
        {
            yield return $"{several.Count} entries of chips and pieces of equipment {when} hold other than one, the "
                + $"first of item {several[0].id} holding {several[0].ct}";
        }
    }

    /// <summary>Each slot and rarity whose free chips would make one of the next rarity.</summary>
    public static IEnumerable<string> Unmerged(string when)
    {
        var free = EquipSystem.getFreeGems(EEquipSlot.None)
            .GroupBy(gem => (Slot: EquipSlotDeploy.GetDeployByGemId(gem.id)?.id, Rarity: ItemUtils.getGrade(gem)));
        foreach (var group in free.Where(group => group.Key.Slot is not null).OrderBy(group => group.Key))
        {
            var (slot, rarity) = (group.Key.Slot!.Value, group.Key.Rarity);
            var need = GemMergeDeploy.GetDeploy(rarity)?.mergeNeed ?? 0;
            if (need <= 0 || GemWordsDeploy.GetDeployList(slot, rarity + 1).Count == 0)
                continue;
            var chips = group.Sum(gem => (long)Math.Max(gem.ct, 0));
            if (chips >= need)
            {
                yield return
                    $"{when} the {slot} slot holds {chips} free chips of rarity {rarity}, {need} of which make one";
            }
        }
    }
}
