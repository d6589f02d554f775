using System.Collections;
using System.Globalization;

namespace deploys;

/// <summary>
/// The items: the bag holds at most <see cref="SaveBounds.Items"/> chips and pieces of equipment, and every other item
/// keeps its own entry, so a save past the bag loses only what the bag cannot hold, never a stage, gun or currency.
/// Of the bag, those of least value go: the lowest rarity first, then the oldest, and those worn, socketed or locked
/// only when nothing else is left to go, as a player clearing a full bag would choose.
/// </summary>
public sealed class BagAttribute : ChoiceRule
{
    public override int? Most() => SaveBounds.Items + SaveBounds.Stacks;

    public override (int Kept, string Went) Keep(IList entries, int count, object record)
    {
        // Without the item table nothing tells a chip from a currency: the list's own bound alone cuts it.
        if (DomainTables.Count(typeof(ItemsDeploy)) == 0)
            return (count, "");

        List<ItemStruct> bag = [];
        var going = new HashSet<ItemStruct>(ReferenceEqualityComparer.Instance);
        var others = 0;
        for (var i = 0; i < count; i++)
        {
            var item = (ItemStruct)entries[i]!;
            if (Holdings.TakesBagRoom(item.id))
                bag.Add(item);
            else if (++others > SaveBounds.Stacks)
                going.Add(item);
        }

        var pastBag = bag.Count - SaveBounds.Items;
        if (pastBag <= 0 && going.Count == 0)
            return (count, "");

        var spared = Spared((PlayerData)record);
        var fromBag = bag
            .OrderBy(item => spared.Contains(item.eid))
            .ThenBy(ItemUtils.getGrade)
            .ThenBy(item => item.eid)
            .Take(Math.Max(0, pastBag))
            .ToList();
        going.UnionWith(fromBag);

        var kept = 0;
        for (var i = 0; i < count; i++)
        {
            if (!going.Contains((ItemStruct)entries[i]!))
                entries[kept++] = entries[i];
        }

        var sparedGone = fromBag.Count(item => spared.Contains(item.eid));
        return (kept, Went(kept, fromBag.Count, sparedGone, going.Count - fromBag.Count));
    }

    /// <summary>Instance ids of what the player wears, has socketed or has locked, as the save was read.</summary>
    static HashSet<int> Spared(PlayerData player)
    {
        var spared = new HashSet<int>(player.gemLocks ?? []);
        foreach (var suit in player.equips ?? [])
        {
            foreach (var slot in suit?.list ?? [])
            {
                if (slot == null)
                    continue;
                spared.Add(slot.eid);
                spared.UnionWith(slot.gemList ?? []);
            }
        }

        return spared;
    }

    static string Went(int kept, int fromBag, int sparedGone, int others)
    {
        var bag = string.Create(CultureInfo.InvariantCulture,
            $"{kept:N0}: the bag brought to its {SaveBounds.Items:N0} chips and pieces of equipment, the {fromBag:N0}");
        var spared = sparedGone == 0
            ? "worn, socketed and locked ones kept"
            : string.Create(CultureInfo.InvariantCulture,
                $"{sparedGone:N0} worn, socketed or locked among them, for want of others");
        var text = bag + $" of least value gone (the lowest rarity, then the oldest; {spared}), and every other item "
            + "kept";
        return others == 0
            ? text
            : text + string.Create(CultureInfo.InvariantCulture,
                $" but the last {others:N0}, past the {SaveBounds.Stacks:N0} entries that other items may take");
    }
}

/// <summary>
/// The locks of the gems held: a lock names a gem of the items, which are in their domain by then, so the lock of a
/// gem that is gone goes with it and the lock of every gem kept stays.
/// </summary>
public sealed class HeldGemsAttribute : ChoiceRule
{
    public override int? Most() => SaveBounds.Items;

    public override (int Kept, string Went) Keep(IList entries, int count, object record)
    {
        var held = new HashSet<int>();
        var tables = DomainTables.Count(typeof(ItemsDeploy)) > 0;
        foreach (var item in ((PlayerData)record).items)
        {
            // Without the item table a held entry of any kind keeps its lock.
            if (!tables || ItemsDeploy.GetTable()?[item.id]?.category == EItemCategory.Gem)
                held.Add(item.eid);
        }

        var kept = 0;
        for (var i = 0; i < count; i++)
        {
            if (held.Contains((int)entries[i]!))
                entries[kept++] = entries[i];
        }

        return (kept, string.Create(CultureInfo.InvariantCulture,
            $"{kept:N0}, the locks of the gems held: {count - kept:N0} locks of gems not held went"));
    }
}
