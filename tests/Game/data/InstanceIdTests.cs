using System.Globalization;
using static Palisade.Tests.HubTables;

namespace Palisade.Tests;

/// <summary>
/// A save edited by hand or damaged, with entries of one instance id, ids below 1 or chips that hold nothing, read at
/// a login and then merged: every entry comes out with an id of its own, the first of an id keeping it with its locks,
/// sockets and suits, and Merge All takes only the chips that it means.
/// </summary>
public sealed class InstanceIdTests : HubRig
{
    /// <summary>The instance id that a lock or socket names when no entry holds it.</summary>
    const int NotHeld = 876_543;

    /// <summary>An item that no row describes, as a later build's.</summary>
    const int Unknown = 987_654;

    /// <summary>
    /// Entries added to a new player's save, named c0, c1, ... in turn: chips, "h" of the helmet, "g" of the glove,
    /// "h0" and "h-1" of the helmet holding 0 and -1, "u" an item that no row describes, or "d" diamonds and "s" a
    /// spare helmet, a piece of equipment; each on an id of its own,
    /// or after "@" on the id of the gold, of the worn helmet, of an entry before it, or a number. "H" moves the worn
    /// helmet there, after the entries before it, and names nothing. Then the ids that
    /// are locked and socketed ("gone" names one that no entry holds), the entries that are locked and socketed after
    /// the read, and the entries gone after the read and a Merge All.
    /// </summary>
    public static TheoryData<string, string, string, string> Saves => new()
    {
        { "h h h@gold", "", "", "c0 c1 c2" },
        { "h h@helmet h", "", "", "c0 c1 c2" },
        { "g h@c0 h h", "", "", "c1 c2 c3" },
        { "h@-5 h@0 h", "", "", "c0 c1 c2" },
        { "h0 h-1 h h", "c0 c1", "", "c0 c1" },
        { "h h@c0 h h", "c0", "c0", "c1 c2 c3" },
        { "h@gold h h", "gold", "", "c0 c1 c2" },
        { "h h h h", "gone c3", "c3", "c0 c1 c2" },
        { "h@2147483647 h@c0", "", "", "" },
        { "u h@c0 h h", "c0", "c1", "c0" },
        { "h@helmet H h h h", "c0", "c0", "c1 c2 c3" },
    };

    [Theory]
    [MemberData(nameof(Saves))]
    public void AfterTheReadEveryEntryHoldsAnIdOfItsOwn(
        string planted, string guarded, string guardedAfter, string gone)
    {
        var (gold, helmet) = (ItemsSystem.getItem(GoldId)!, ItemsSystem.getItem(Helmet)!);
        var chips = Plant(planted, gold, helmet);
        int Named(string name) => name switch
        {
            "gold" => gold.eid,
            "gone" => NotHeld,
            _ => chips[int.Parse(name[1..], CultureInfo.InvariantCulture)].eid,
        };
        var socket = Save.equips[0].list.Single(slot => slot.slot == (int)EEquipSlot.Helmet).gemList;
        foreach (var eid in Names(guarded).Select(Named))
        {
            Save.gemLocks.Add(eid);
            socket.Add(eid);
        }

        var before = Save.items.ToList();
        var firsts = FirstOfEachId(before);
        var counts = before.ToDictionary(item => item, item => item.ct);
        var worn = firsts.Contains((helmet, helmet.eid));

        Login();
        var eids = Save.items.Select(item => item.eid).ToList();
        Assert.Equal(eids.Count, eids.Distinct().Count());
        Assert.All(eids, eid => Assert.InRange(eid, 1, Save.itemIdSeq));
        Assert.All(firsts, first => Assert.Equal(first.Eid, first.Item.eid));
        var fresh = Save.items.Where(item => !firsts.Contains((item, item.eid))).Select(item => item.eid).ToList();
        var lines = Game.LogLines.Where(line => line.Contains("Repaired player.items[].eid")).ToList();
        if (fresh.Count > 0)
            Assert.Contains($"became {fresh.Min()}", Assert.Single(lines));
        else
            Assert.Empty(lines);
        int[] kept = [.. Names(guardedAfter).Select(Named).Order()];
        Assert.Equal(kept, Save.gemLocks.Order());
        Assert.Equal(kept, Save.equips.SelectMany(suit => suit.list).SelectMany(slot => slot.gemList).Order());
        // A helmet that gave its id up is no longer worn: the slot wears nothing rather than what took the id.
        Assert.All(Save.equips, suit =>
            Assert.Equal(worn ? helmet.eid : 0, suit.list.Single(slot => slot.slot == (int)EEquipSlot.Helmet).eid));
        Assert.Equal(0, Domain.Repair(Json.Clone(Save), G.SAVE_PLAYER));

        Assert.Equal(1, EquipSystem.rpcAutoMergeGems(EEquipSlot.None).ret);
        var went = Names(gone).Select(name => chips[int.Parse(name[1..], CultureInfo.InvariantCulture)]).ToList();
        Assert.All(went, chip => Assert.DoesNotContain(chip, Save.items));
        Assert.All(before.Except(went), item =>
            Assert.Equal(counts[item], Assert.Single(Save.items, held => ReferenceEquals(held, item)).ct));
    }

    /// <summary>
    /// Each row: how far the counter of instance ids is short of its end. Chips, diamonds and a piece of equipment on
    /// the ids of others, or on none, each keep their entry: once the counter has no id left they take the lowest
    /// ids that no entry holds, in list order, and the counter stays at its end.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    public void AtTheCountersEndTheReadGivesTheLowestIdsThatNoEntryHolds(int idsLeft)
    {
        var (gold, helmet) = (ItemsSystem.getItem(GoldId)!, ItemsSystem.getItem(Helmet)!);
        var chips = Plant("h h@c0 h@gold d@c0 s@helmet h@0", gold, helmet);
        Save.itemIdSeq = Holdings.LastId - idsLeft;
        var before = Save.items.ToList();
        var counts = before.ConvertAll(item => item.ct);
        var needing = chips.Skip(1).ToList();
        var held = before.Select(item => item.eid).ToHashSet();
        var free = Enumerable.Range(1, int.MaxValue - 1).Where(eid => !held.Contains(eid));
        int[] given = [.. Enumerable.Range(Save.itemIdSeq + 1, idsLeft), .. free.Take(needing.Count - idsLeft)];

        Login();

        Assert.Equal(before, Save.items);
        Assert.Equal(counts, Save.items.Select(item => item.ct));
        Assert.Equal(given, needing.Select(chip => chip.eid));
        Assert.Equal(Save.items.Count, Save.items.DistinctBy(item => item.eid).Count());
        Assert.Equal(Holdings.LastId, Save.itemIdSeq);
        Assert.All(Save.equips, suit =>
            Assert.Equal(helmet.eid, suit.list.Single(slot => slot.slot == (int)EEquipSlot.Helmet).eid));
    }

    /// <summary>
    /// Each row: the ids below the last that no entry holds, and which of the entries on held ids or on none go: a
    /// chip and a piece of equipment when no id is free for them, never the diamonds or a stage, which keep theirs.
    /// The last id is small, as no save that the bag bounds can reach it.
    /// </summary>
    [Theory]
    [InlineData("", "chip piece")]
    [InlineData("4", "piece")]
    [InlineData("2 5", "")]
    public void WhenNoIdIsFreeOnlyChipsAndPiecesGo(string free, string gone)
    {
        const int LastId = 6;
        var holes = Names(free).Select(hole => int.Parse(hole, CultureInfo.InvariantCulture)).ToHashSet();
        var save = new PlayerData { itemIdSeq = LastId };
        foreach (var eid in Enumerable.Range(1, LastId).Where(eid => !holes.Contains(eid)))
            save.items.Add(new ItemStruct { eid = eid, id = HelmetGem, ct = 1, lv = 11, ra = 1 });
        var needing = new Dictionary<string, ItemStruct>
        {
            ["chip"] = new() { eid = 1, id = GloveGem, ct = 1, lv = 21, ra = 2 },
            ["piece"] = new() { eid = 1, id = SpareHelmet, ct = 1, lv = 1, ra = 1 },
            ["diamonds"] = new() { eid = 1, id = DiamondId, ct = 5 },
            ["stage"] = new() { eid = 0, id = Stage2, ct = 1 },
        };
        save.items.AddRange(needing.Values);
        var repair = new DomainRepair(G.SAVE_PLAYER, Now);

        save.Bound(repair, LastId);
        repair.Log();

        var went = Names(gone).ToHashSet();
        Assert.Equal(needing.Keys.Where(went.Contains), needing.Keys.Where(key => !save.items.Contains(needing[key])));
        Assert.Equal((1, 0), (needing["diamonds"].eid, needing["stage"].eid));
        var bag = save.items.Where(item => Holdings.TakesBagRoom(item.id)).Select(item => item.eid).ToList();
        Assert.Equal(bag.Count, bag.Distinct().Count());
        Assert.All(bag, eid => Assert.InRange(eid, 1, LastId));
        Assert.Equal(LastId, save.itemIdSeq);
        var lines = Game.LogLines.Where(line => line.Contains("no instance id is free for it")).ToList();
        Assert.Equal(went.Count > 0 ? 1 : 0, lines.Count);
    }

    /// <summary>
    /// Each row: the count of the worn helmet. A piece that holds nothing goes at the read, its slots with it, so the
    /// starting piece that the first start then gives and wears is the one that every later start finds.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(-1)]
    public void AWornPieceThatHoldsNothingGoesAndNoNewOneComesAtEachStart(int ct)
    {
        var helmet = ItemsSystem.getItem(Helmet)!;
        helmet.ct = ct;

        Login();
        var (items, worn) = (Save.items.ConvertAll(item => item.eid), Worn());
        Login();

        Assert.DoesNotContain(helmet, Save.items);
        Assert.Equal(items, Save.items.Select(item => item.eid));
        Assert.Equal(worn, Worn());
        Assert.Equal(Assert.Single(Save.items, item => item.id == Helmet).eid, worn[0]);
    }

    /// <summary>What each suit wears, slot by slot.</summary>
    static List<int> Worn() => [.. Save.equips.SelectMany(suit => suit.list).Select(slot => slot.eid)];

    /// <summary>Adds the chips after the new save's items, each of rarity 1 and a word of it.</summary>
    List<ItemStruct> Plant(string planted, ItemStruct gold, ItemStruct helmet)
    {
        List<ItemStruct> chips = [];
        foreach (var token in Names(planted))
        {
            if (token == "H")
            {
                Save.items.Remove(helmet);
                Save.items.Add(helmet);
                continue;
            }

            var (kind, on) = token.Split('@') is [var k, var o] ? (k, o) : (token, null);
            var chip = new ItemStruct
            {
                id = kind[0] switch
                {
                    'g' => GloveGem,
                    'u' => Unknown,
                    'd' => DiamondId,
                    's' => SpareHelmet,
                    _ => HelmetGem,
                },
                ct = kind.Length > 1 ? int.Parse(kind[1..], CultureInfo.InvariantCulture) : 1,
                lv = 11,
                ra = 1,
                eid = on switch
                {
                    null => ++Save.itemIdSeq,
                    "gold" => gold.eid,
                    "helmet" => helmet.eid,
                    ['c', ..] => chips[int.Parse(on[1..], CultureInfo.InvariantCulture)].eid,
                    _ => int.Parse(on, CultureInfo.InvariantCulture),
                },
            };
            chips.Add(chip);
            Save.items.Add(chip);
        }

        return chips;
    }

    /// <summary>
    /// Each entry that is the first of an id above 0, with that id, of all but the chips that hold nothing and the
    /// items that no row describes.
    /// </summary>
    static HashSet<(ItemStruct Item, int Eid)> FirstOfEachId(List<ItemStruct> items)
    {
        var seen = new HashSet<int>();
        return [.. items
            .Where(item => item.eid > 0 && item.id != Unknown && !(item.id is HelmetGem or GloveGem && item.ct <= 0))
            .Where(item => seen.Add(item.eid))
            .Select(item => (item, item.eid))];
    }

    static string[] Names(string names) => names.Split(' ', StringSplitOptions.RemoveEmptyEntries);
}
