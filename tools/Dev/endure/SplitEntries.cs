namespace Palisade.Dev;

/// <summary>
/// Saves from a build in which a grant of several chips or pieces of equipment made one entry that held them all: chips
/// of 2, 3, 10 and the greatest count, plain, locked and socketed; pieces of those counts, plain and worn; worn pieces
/// that hold 0 and -1; entries of several, guarded, with the bag at its bound; and the instance ids at their end, with
/// ids held twice. The read must make an entry of one of each chip and piece held, the first keeping the entry's id
/// with the lock, socket and suits that name it, and lose only what the cut of a bag past its bound says.
/// </summary>
public static class SplitEntries
{
    /// <summary>Begins every case's name, so that the cases can be run alone.</summary>
    public const string Prefix = "ct: ";

    /// <summary>Counts that grants of several gave, and the greatest that an entry may hold.</summary>
    static readonly int[] Counts = [2, 3, 10, int.MaxValue];

    /// <summary>Several chips to an entry at the bag's bound: fewer entries than the bag holds go at the cut.</summary>
    const int AtTheBound = 3;

    /// <summary>The rarities of the chips of several, each in a slot of its own: each slot's worth tells.</summary>
    const int PlainRarity = 1, LockedRarity = 2, SocketedRarity = 3;

    const int PlainSlot = 0, LockedSlot = 1, SocketedSlot = 2;

    public static readonly IReadOnlyDictionary<string, PastBounds.Layout> Layouts = Made();

    static Dictionary<string, PastBounds.Layout> Made()
    {
        var layouts = new Dictionary<string, PastBounds.Layout>();
        foreach (var count in Counts.Where(count => count < int.MaxValue))
        {
            layouts[$"{Prefix}chips of {count}, plain, locked and socketed"] = Added(save =>
            {
                Chip(save, PlainSlot, PlainRarity, count);
                save.gemLocks.Add(Chip(save, LockedSlot, LockedRarity, count).eid);
                Socket(save, Chip(save, SocketedSlot, SocketedRarity, count));
            });
            layouts[$"{Prefix}pieces of {count}, plain and worn"] = Added(save =>
            {
                Piece(save, PlainSlot, count);
                Worn(save, LockedSlot).ct = count;
            });
        }

        // Each alone: the first of them would fill the bag by itself.
        const int Greatest = int.MaxValue;
        layouts[$"{Prefix}a plain chip of {Greatest}"] = Added(save => Chip(save, PlainSlot, PlainRarity, Greatest));
        layouts[$"{Prefix}a locked chip of {Greatest}"] =
            Added(save => save.gemLocks.Add(Chip(save, LockedSlot, LockedRarity, Greatest).eid));
        layouts[$"{Prefix}a socketed chip of {Greatest}"] =
            Added(save => Socket(save, Chip(save, SocketedSlot, SocketedRarity, Greatest)));
        layouts[$"{Prefix}a plain piece of {Greatest}"] = Added(save => Piece(save, PlainSlot, Greatest));
        layouts[$"{Prefix}a worn piece of {Greatest}"] = Added(save => Worn(save, LockedSlot).ct = Greatest);

        layouts[$"{Prefix}a worn piece of 0"] = Added(save => Worn(save, PlainSlot).ct = 0);
        layouts[$"{Prefix}a worn piece of -1"] = Added(save => Worn(save, PlainSlot).ct = -1);
        layouts[$"{Prefix}the bag at its bound, entries of {AtTheBound} plain, locked, socketed and worn"] =
            new(Holdings.MostInBag, OthersFirst: true, PastBounds.Place.None, Damage: SeveralAtTheBound);

        layouts[$"{Prefix}ids at their end, repeated on a chip and on the diamonds"] =
            Added(save =>
            {
                Chip(save, LockedSlot, PlainRarity, 1).eid = Chip(save, PlainSlot, PlainRarity, 1).eid;
                Of(save, EValueType.Diamond).eid = Of(save, EValueType.Gold).eid;
                save.itemIdSeq = Holdings.LastId;
            });
        layouts[$"{Prefix}ids at their end, chips of {AtTheBound} plain and locked"] = Added(save =>
        {
            Chip(save, PlainSlot, PlainRarity, AtTheBound);
            save.gemLocks.Add(Chip(save, LockedSlot, LockedRarity, AtTheBound).eid);
            save.itemIdSeq = Holdings.LastId;
        });
        return layouts;
    }

    /// <summary>The sample's save with entries added to it, and no chips beside.</summary>
    static PastBounds.Layout Added(Action<PlayerData> add) =>
        new(0, OthersFirst: true, PastBounds.Place.None, Damage: (save, _) => add(save));

    /// <summary>
    /// Of the chips that fill the bag: the oldest, locked, and a later one of the first suit's first slot, socketed,
    /// each made several; the newest, plain, too; and a piece that the first suit wears.
    /// </summary>
    static void SeveralAtTheBound(PlayerData save, List<ItemStruct> chips)
    {
        var firstSlot = FirstSuit(save).list[0];
        var socketed = chips.Skip(PastBounds.Valuable + PastBounds.LockedCommon)
            .First(chip => chip.id == EquipSlotDeploy.GetDeploy((EEquipSlot)firstSlot.slot)!.gemItemId);
        firstSlot.gemList.Add(socketed.eid);
        foreach (var several in new[] { chips[0], socketed, chips[^1], Worn(save, LockedSlot) })
            several.ct = AtTheBound;
    }

    /// <summary>A chip of the slot of that place in the table, with the first word of its rarity.</summary>
    static ItemStruct Chip(PlayerData save, int slotAt, int rarity, int count)
    {
        var slot = EquipSlotDeploy.GetDeployList()[slotAt];
        var word = GemWordsDeploy.GetDeployList(slot.id, rarity)[0];
        var chip = new ItemStruct
        {
            eid = ++save.itemIdSeq, id = slot.gemItemId, ct = count, lv = word.id, ra = rarity,
        };
        save.items.Add(chip);
        return chip;
    }

    /// <summary>A starting piece of the slot of that place in the table, beside the one worn.</summary>
    static void Piece(PlayerData save, int slotAt, int count) => save.items.Add(new ItemStruct
    {
        eid = ++save.itemIdSeq, id = EquipSlotDeploy.GetDeployList()[slotAt].initEquipId, ct = count, lv = 1, ra = 1,
    });

    /// <summary>The piece that the first suit wears in the slot of that place in the table.</summary>
    static ItemStruct Worn(PlayerData save, int slotAt)
    {
        var slot = EquipSlotDeploy.GetDeployList()[slotAt].id;
        var eid = FirstSuit(save).list.Find(entry => entry.slot == (int)slot)!.eid;
        return save.items.Find(item => item.eid == eid)
            ?? throw new InvalidOperationException($"the first suit wears nothing in the {slot} slot");
    }

    static void Socket(PlayerData save, ItemStruct chip)
    {
        var slot = EquipSlotDeploy.GetDeployByGemId(chip.id)!.id;
        FirstSuit(save).list.Find(entry => entry.slot == (int)slot)!.gemList.Add(chip.eid);
    }

    static EquipSlotStruct FirstSuit(PlayerData save) =>
        save.equips.Find(suit => suit.suitId == (int)EEquipSuitId.First)!;

    static ItemStruct Of(PlayerData save, EValueType currency) => save.items.First(item => item.id == (int)currency);

    /// <summary>
    /// Where a lock, a socket or a suit named an entry of several, it names the first of the entries of one that the
    /// read made of it, which kept the entry's instance id, and none of the others.
    /// </summary>
    public static IEnumerable<string> GuardsOnFirst(PlayerData planted, PlayerData now)
    {
        var (before, after) = (Guards(planted), Guards(now));
        var plantedIds = planted.items.Select(item => item.eid).ToHashSet();
        var held = now.items.GroupBy(item => item.eid).ToDictionary(same => same.Key, same => same.First());
        var seen = new HashSet<int>();
        foreach (var entry in planted.items)
        {
            if (entry.eid <= 0 || !seen.Add(entry.eid) || entry.ct <= 1 || !Holdings.TakesBagRoom(entry.id))
                continue;
            var what = $"an entry of {entry.ct} of item {entry.id}";
            foreach (var guard in before.Keys.Where(guard => before[guard].Contains(entry.eid)))
            {
                if (!(held.TryGetValue(entry.eid, out var first) && first.id == entry.id
                    && after[guard].Contains(first.eid)))
                    yield return $"the {guard} of {what} is not on the first of it, which keeps its instance id";
            }

            var split = now.items.Where(item => !plantedIds.Contains(item.eid)
                && (item.id, item.lv, item.ra) == (entry.id, entry.lv, entry.ra)).ToList();
            foreach (var guard in after.Keys.Where(guard => split.Exists(item => after[guard].Contains(item.eid))))
                yield return $"a {guard} names a chip or piece made of {what}, not the first of it";
        }
    }

    /// <summary>The instance ids that each guard names: the locks, the sockets, the slots of the suits.</summary>
    static Dictionary<string, HashSet<int>> Guards(PlayerData save) => new()
    {
        ["lock"] = [.. save.gemLocks],
        ["socket"] = [.. save.equips.SelectMany(suit => suit.list).SelectMany(slot => slot.gemList)],
        ["suit's slot"] =
            [.. save.equips.SelectMany(suit => suit.list).Select(slot => slot.eid).Where(eid => eid != 0)],
    };
}
