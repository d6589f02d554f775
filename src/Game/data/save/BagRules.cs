using System.Collections;
using System.Globalization;
using static System.FormattableString;

namespace deploys;

/// <summary>
/// The items: the bag holds at most <see cref="SaveBounds.Items"/> entries of chips and pieces of equipment, each of
/// which may hold several, and every other item keeps its own entry, so a save past the bag loses only what the bag
/// cannot hold, never a stage, gun or currency.
/// Of the bag, those of least value go: the lowest rarity first, then the oldest; the locked ones only when nothing
/// plainer is left, and what is worn or socketed last of all, as a player clearing a full bag would choose.
/// Entries that no row describes, as a later build's, count against no bound of the items that the game knows: they
/// are what goes when the list has no room left for them, and the login removes the rest.
/// </summary>
public sealed class BagAttribute : ChoiceRule
{
    /// <summary>How much a chip or piece of equipment is guarded, above its rarity and age.</summary>
    enum Guard
    {
        None,
        Locked,
        WornOrSocketed,
    }

    public override int? Most() => SaveBounds.Items + SaveBounds.Stacks;

    public override (int Kept, string Went) Keep(IList entries, int count, object record)
    {
        // Without the item table nothing tells a chip from a currency: the list's own bound alone cuts it.
        if (DomainTables.Count(typeof(ItemsDeploy)) == 0)
            return (count, "");

        List<ItemStruct> bag = [];
        var (others, unknown) = (0, 0);
        for (var i = 0; i < count; i++)
        {
            var item = (ItemStruct)entries[i]!;
            if (!Holdings.Knows(item.id))
                unknown++;
            else if (Holdings.TakesBagRoom(item.id))
                bag.Add(item);
            else
                others++;
        }

        var pastBag = Math.Max(0, bag.Count - SaveBounds.Items);
        var pastOthers = Math.Max(0, others - SaveBounds.Stacks);
        var roomForUnknown = Most()!.Value - (bag.Count - pastBag) - (others - pastOthers);
        var pastRoom = Math.Max(0, unknown - roomForUnknown);
        if (pastBag == 0 && pastOthers == 0 && pastRoom == 0)
            return (count, "");

        // A chip that holds nothing is removed after the cut, so it goes first. Locks and suits name the first entry
        // of an id alone: a later one takes a fresh id and nothing guards it.
        var guards = Guards((PlayerData)record);
        var keeping = PlayerData.KeepingTheirIds(entries.Cast<ItemStruct>().Take(count))
            .ToHashSet(ReferenceEqualityComparer.Instance);
        Guard GuardOf(ItemStruct item) => keeping.Contains(item) ? guards.GetValueOrDefault(item.eid) : Guard.None;
        var fromBag = bag
            .OrderBy(item => !PlayerData.HoldsNothing(item))
            .ThenBy(GuardOf)
            .ThenBy(ItemUtils.getGrade)
            .ThenBy(item => item.eid)
            .Take(pastBag)
            .ToList();
        var going = fromBag.ToHashSet(ReferenceEqualityComparer.Instance);

        // Of the other items and of the unknown entries, those past their room go from the end, in the list's order.
        var (kept, othersSeen, unknownSeen) = (0, 0, 0);
        for (var i = 0; i < count; i++)
        {
            var item = (ItemStruct)entries[i]!;
            var goes = !Holdings.Knows(item.id) ? ++unknownSeen > roomForUnknown
                : Holdings.TakesBagRoom(item.id) ? going.Contains(item)
                : ++othersSeen > SaveBounds.Stacks;
            if (!goes)
                entries[kept++] = item;
        }

        var locked = fromBag.Count(item => GuardOf(item) == Guard.Locked);
        var worn = fromBag.Count(item => GuardOf(item) == Guard.WornOrSocketed);
        var held = fromBag.Sum(item => (long)Math.Max(item.ct, 0));
        var went = new Went(fromBag.Count, held, locked, worn, pastOthers, unknown, pastRoom);
        return (kept, went.Text(kept));
    }

    /// <summary>How each guarded piece is guarded, by instance id, as the save was read.</summary>
    static Dictionary<int, Guard> Guards(PlayerData player)
    {
        var guards = new Dictionary<int, Guard>();
        foreach (var eid in player.gemLocks ?? [])
            guards[eid] = Guard.Locked;
        foreach (var suit in player.equips ?? [])
        {
            foreach (var slot in suit?.list ?? [])
            {
                if (slot == null)
                    continue;
                guards[slot.eid] = Guard.WornOrSocketed;
                foreach (var gem in slot.gemList ?? [])
                    guards[gem] = Guard.WornOrSocketed;
            }
        }

        return guards;
    }

    /// <summary>What went, in words for the repair's line, which names only what did go.</summary>
    /// <param name="FromBag">Entries of the bag that went, each of which may hold several.</param>
    /// <param name="HeldGone">The chips and pieces of equipment that those entries held.</param>
    readonly record struct Went(
        int FromBag, long HeldGone, int Locked, int Worn, int Others, int Unknown, int UnknownGone)
    {
        public string Text(int kept)
        {
            List<string> parts = [];
            if (FromBag > 0)
            {
                parts.Add(Invariant($"the bag brought to its {SaveBounds.Items:N0} entries, ")
                    + Invariant($"the {Entries(FromBag)} of least value gone, holding {Pieces(HeldGone)} ")
                    + "(the lowest rarity, then the oldest; " + Guarded() + ")");
            }

            if (Others > 0)
            {
                parts.Add(Invariant($"every other item kept but the last {Others:N0}, past the ")
                    + Invariant($"{SaveBounds.Stacks:N0} entries that other items may take"));
            }
            else
            {
                parts.Add(FromBag > 0 ? "every other item kept" : "every item that the game knows kept");
            }

            if (UnknownGone > 0)
            {
                const int Entries = SaveBounds.Items + SaveBounds.Stacks;
                parts.Add(Invariant($"of the {Unknown:N0} entries that no row describes, the last {UnknownGone:N0}, ")
                    + Invariant($"past the {Entries:N0} entries that the list may hold"));
            }

            return Invariant($"{kept:N0}: ") + string.Join("; ", parts);
        }

        static string Entries(int count) => Invariant($"{count:N0} {(count == 1 ? "entry" : "entries")}");

        static string Pieces(long count) =>
            Invariant($"{count:N0} {(count == 1 ? "chip or piece of equipment" : "chips and pieces of equipment")}");

        string Guarded()
        {
            if (Locked == 0 && Worn == 0)
                return "worn, socketed and locked ones kept";

            List<string> among = [];
            if (Locked > 0)
                among.Add(Invariant($"{Locked:N0} locked"));
            if (Worn > 0)
                among.Add(Invariant($"{Worn:N0} worn or socketed"));
            return string.Join(" and ", among) + " among them, for want of others";
        }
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
        var held = Held((PlayerData)record);
        var kept = 0;
        for (var i = 0; i < count; i++)
        {
            if (held.Contains((int)entries[i]!))
                entries[kept++] = entries[i];
        }

        return (kept, string.Create(CultureInfo.InvariantCulture,
            $"{kept:N0}, the locks of the gems held: {count - kept:N0} locks of gems not held went"));
    }

    /// <summary>
    /// Instance ids of the gems held, or of another category's items, of the entries that keep their ids; without the
    /// item table, of every such entry.
    /// </summary>
    public static HashSet<int> Held(PlayerData player, EItemCategory category = EItemCategory.Gem)
    {
        var held = new HashSet<int>();
        var tables = DomainTables.Count(typeof(ItemsDeploy)) > 0;
        foreach (var item in player.KeepingTheirIds())
        {
            if (!tables || ItemsDeploy.GetTable()?[item.id]?.category == category)
                held.Add(item.eid);
        }

        return held;
    }
}
