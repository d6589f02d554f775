using System.Collections;
using System.Globalization;
using static System.FormattableString;

namespace deploys;

/// <summary>
/// The items: the bag holds at most <see cref="SaveBounds.Items"/> entries of chips and pieces of equipment, one to an
/// entry, and every other item keeps its own entry, so a save past the bag loses only what the bag cannot hold, never
/// a stage, gun or currency.
/// An entry of several chips or pieces, as earlier builds made them, is read as that many entries of one where it
/// stood: the first is the entry itself, which keeps its instance id and what locks, sockets or wears it; the others
/// are copies, which take fresh ids and which nothing guards. Only the copies that the bag keeps are made, so an entry
/// of billions costs no more than the bag holds.
/// Of the bag, those of least value go: the lowest rarity first, then the oldest; the locked ones only when nothing
/// plainer is left, and what is worn or socketed last of all, as a player clearing a full bag would choose. A copy is
/// of its entry's rarity and age.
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

    /// <summary>
    /// Entries of one that go together: an entry as read, or the copies that its count stands for beyond it, which
    /// nothing guards and which therefore go before the entry itself.
    /// </summary>
    readonly record struct Run(ItemStruct Item, long Length, bool Copies);

    public override int? Most() => SaveBounds.Items + SaveBounds.Stacks;

    public override (int Kept, long Changed, string Did) Keep(IList entries, int count, object record)
    {
        // Without the item table nothing tells a chip from a currency: the list's own bound alone cuts it.
        if (DomainTables.Count(typeof(ItemsDeploy)) == 0)
            return (count, 0, "");

        List<ItemStruct> bag = [];
        var (others, unknown, several) = (0, 0, 0);
        var (ones, onesOfSeveral) = (0L, 0L);
        for (var i = 0; i < count; i++)
        {
            var item = (ItemStruct)entries[i]!;
            if (!Holdings.Knows(item.id))
            {
                unknown++;
            }
            else if (Holdings.TakesBagRoom(item.id))
            {
                bag.Add(item);
                ones += Math.Max(item.ct, 1);
                if (item.ct > 1)
                    (several, onesOfSeveral) = (several + 1, onesOfSeveral + item.ct);
            }
            else
            {
                others++;
            }
        }

        var pastBag = Math.Max(0, ones - SaveBounds.Items);
        var pastOthers = Math.Max(0, others - SaveBounds.Stacks);
        var roomForUnknown = (int)(Most()!.Value - (ones - pastBag) - (others - pastOthers));
        var pastRoom = Math.Max(0, unknown - roomForUnknown);
        if (several == 0 && pastBag == 0 && pastOthers == 0 && pastRoom == 0)
            return (count, 0, "");

        var cut = Cut(bag, pastBag, (PlayerData)record, entries, count);

        // Of the other items and of the unknown entries, those past their room go from the end, in the list's order.
        // What the bag keeps of an entry stands where the entry stood.
        List<ItemStruct> kept = [];
        var (othersSeen, unknownSeen) = (0, 0);
        for (var i = 0; i < count; i++)
        {
            var item = (ItemStruct)entries[i]!;
            if (!Holdings.Knows(item.id))
            {
                if (++unknownSeen <= roomForUnknown)
                    kept.Add(item);
            }
            else if (!Holdings.TakesBagRoom(item.id))
            {
                if (++othersSeen <= SaveBounds.Stacks)
                    kept.Add(item);
            }
            else if (!cut.Going.Contains(item))
            {
                AddOnes(kept, item, cut.CopiesGone.GetValueOrDefault(item));
            }
        }

        for (var i = 0; i < kept.Count; i++)
        {
            if (i < entries.Count)
                entries[i] = kept[i];
            else
                entries.Add(kept[i]);
        }

        var did = new Did(several, onesOfSeveral, pastBag, cut.HeldGone, cut.Locked, cut.Worn, pastOthers, unknown,
            pastRoom);
        return (kept.Count, several + pastBag + pastOthers + pastRoom, did.Text(kept.Count));
    }

    /// <summary>What the cut of a bag past its bound takes: entries whole, and copies of the entries kept.</summary>
    sealed class Taken
    {
        public HashSet<ItemStruct> Going { get; } = new(ReferenceEqualityComparer.Instance);

        public Dictionary<ItemStruct, long> CopiesGone { get; } = new(ReferenceEqualityComparer.Instance);

        /// <summary>The chips and pieces of equipment that what went held.</summary>
        public long HeldGone { get; set; }

        public int Locked { get; set; }

        public int Worn { get; set; }
    }

    /// <summary>Takes from the bag, least value first, as many entries of one as it is past its bound.</summary>
    static Taken Cut(List<ItemStruct> bag, long pastBag, PlayerData player, IList entries, int count)
    {
        var taken = new Taken();
        if (pastBag == 0)
            return taken;

        // A chip that holds nothing is removed after the cut, so it goes first. Locks and suits name the first entry
        // of an id alone: a later one takes a fresh id and nothing guards it.
        var guards = Guards(player);
        var keeping = PlayerData.KeepingTheirIds(entries.Cast<ItemStruct>().Take(count))
            .ToHashSet(ReferenceEqualityComparer.Instance);
        Guard GuardOf(Run run) =>
            !run.Copies && keeping.Contains(run.Item) ? guards.GetValueOrDefault(run.Item.eid) : Guard.None;
        var runs = bag
            .SelectMany(item => item.ct > 1
                ? [new Run(item, item.ct - 1L, Copies: true), new Run(item, 1, Copies: false)]
                : (Run[])[new Run(item, 1, Copies: false)])
            .OrderBy(run => !PlayerData.HoldsNothing(run.Item))
            .ThenBy(GuardOf)
            .ThenBy(run => ItemUtils.getGrade(run.Item))
            .ThenBy(run => run.Item.eid)
            .ThenBy(run => !run.Copies);

        var left = pastBag;
        foreach (var run in runs)
        {
            if (left == 0)
                break;
            var gone = Math.Min(left, run.Length);
            left -= gone;
            if (run.Copies)
            {
                taken.CopiesGone[run.Item] = gone;
                taken.HeldGone += gone;
                continue;
            }

            taken.Going.Add(run.Item);
            taken.HeldGone += Math.Min(Math.Max(run.Item.ct, 0), 1);
            var guard = GuardOf(run);
            taken.Locked += guard == Guard.Locked ? 1 : 0;
            taken.Worn += guard == Guard.WornOrSocketed ? 1 : 0;
        }

        return taken;
    }

    /// <summary>
    /// The entry, holding one, and after it the copies of what else it held that the cut left; an entry of one or
    /// none as it stands. The copies share its id, which the save's own rule then gives afresh to all but the first.
    /// </summary>
    static void AddOnes(List<ItemStruct> kept, ItemStruct item, long copiesGone)
    {
        var copies = Math.Max(item.ct, 1) - 1 - copiesGone;
        item.ct = Math.Min(item.ct, 1);
        kept.Add(item);
        for (var copy = 0L; copy < copies; copy++)
            kept.Add(new ItemStruct { eid = item.eid, id = item.id, ct = 1, lv = item.lv, ra = item.ra });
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

    /// <summary>What the rule did, in words for the repair's line, which names only what it did.</summary>
    /// <param name="Several">Entries of several chips or pieces of equipment, read as entries of one.</param>
    /// <param name="Ones">The entries of one that those stood for.</param>
    /// <param name="FromBag">Entries of one of the bag that went.</param>
    /// <param name="HeldGone">The chips and pieces of equipment that those entries held.</param>
    readonly record struct Did(int Several, long Ones, long FromBag, long HeldGone, int Locked, int Worn, int Others,
        int Unknown, int UnknownGone)
    {
        public string Text(int kept)
        {
            List<string> parts = [];
            if (Several > 0)
            {
                parts.Add(Invariant($"{Entries(Several)} of several chips or pieces of equipment read as ")
                    + Invariant($"{Ones:N0} entries of one"));
            }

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

        static string Entries(long count) => Invariant($"{count:N0} {(count == 1 ? "entry" : "entries")}");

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

    public override (int Kept, long Changed, string Did) Keep(IList entries, int count, object record)
    {
        var held = Held((PlayerData)record);
        var kept = 0;
        for (var i = 0; i < count; i++)
        {
            if (held.Contains((int)entries[i]!))
                entries[kept++] = entries[i];
        }

        return (kept, count - kept, string.Create(CultureInfo.InvariantCulture,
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
