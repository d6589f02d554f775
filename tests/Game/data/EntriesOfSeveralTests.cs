using System.Globalization;
using static System.FormattableString;
using static Palisade.Tests.HubTables;

namespace Palisade.Tests;

/// <summary>
/// A save from an earlier build, whose chips and pieces of equipment stand several to an entry, read at a login: each
/// such entry becomes that many entries of one where it stood, the first keeping its id with what locks, sockets and
/// wears it, and a bag past its bound then is cut by the bag's own rule, however many the entry held.
/// </summary>
public sealed class EntriesOfSeveralTests : HubRig
{
    const string ItemsLine = "Repaired player.items: ";

    /// <summary>
    /// Entries added after a new player's items, named e0, e1, ... in turn: "h" a helmet chip, "g" a glove chip, "H"
    /// the worn helmet itself, where it stands, each with its count; after "!" locked, or socketed in the first suit;
    /// after "@" on the id of an entry before.
    /// </summary>
    public static TheoryData<string> Saves =>
    [
        "h3!lock g2!socket H3 h1",
        "h2!lock h2@e0 H2 g1",
        "h1 g1!socket",
    ];

    [Theory]
    [MemberData(nameof(Saves))]
    public void EntriesOfSeveralAreReadAsEntriesOfOneTheFirstKeepingItsIdAndGuards(string planted)
    {
        Plant(planted);
        var before = Save.items.ToList();
        var counts = before.ConvertAll(item => item.ct);
        var (lastId, guards) = (Save.itemIdSeq, Guards());
        var firsts = before.Where(item => item.eid > 0).DistinctBy(item => item.eid).ToHashSet();
        var lines = Game.LogLines.Count;

        Login();

        // Each entry where it stood, holding one, with the copies of what else it held after it.
        int Ones(int i) => Holdings.TakesBagRoom(before[i].id) ? Math.Max(counts[i], 1) : 1;
        Assert.Equal(
            before.SelectMany((item, i) => Enumerable.Repeat((item.id, item.lv, item.ra), Ones(i))),
            Save.items.Select(item => (item.id, item.lv, item.ra)));
        var at = 0;
        for (var i = 0; i < before.Count; i++)
        {
            Assert.Same(before[i], Save.items[at]);
            at += Ones(i);
        }

        Assert.All(Save.items.Where(item => Holdings.TakesBagRoom(item.id)), item => Assert.Equal(1, item.ct));
        var eids = Save.items.ConvertAll(item => item.eid);
        Assert.Equal(eids.Count, eids.Distinct().Count());
        Assert.All(Save.items, item => Assert.True(firsts.Contains(item) || item.eid > lastId, $"{item.eid}"));
        Assert.Equal(guards, Guards());
        Assert.All(firsts, first => Assert.Contains(first, Save.items));

        var read = Game.LogLines.Skip(lines).ToList();
        var split = Enumerable.Range(0, before.Count).Where(i => Ones(i) > 1).ToList();
        var several = split.Count;
        if (several == 0)
        {
            Assert.DoesNotContain(read, line => line.StartsWith("Repaired player.", StringComparison.Ordinal));
        }
        else
        {
            var said = Invariant($"{ItemsLine}{before.Count:N0} entries became {Save.items.Count:N0}: ")
                + Invariant($"{several} {(several == 1 ? "entry" : "entries")} of several chips or pieces of ")
                + Invariant($"equipment read as {split.Sum(Ones):N0} entries of one; ")
                + "every item that the game knows kept";
            Assert.StartsWith(said, Assert.Single(read, line => line.StartsWith(ItemsLine, StringComparison.Ordinal)));
            Assert.Single(read, line => line.StartsWith("Repaired player.items[].eid: ", StringComparison.Ordinal));
        }

        Assert.Equal(0, Domain.Repair(Json.Clone(Save), G.SAVE_PLAYER));
    }

    /// <summary>
    /// Each row: an entry of the greatest count, of the item, word and rarity given, made before the bag's chips or
    /// after them, beside a bag a few entries short of its bound; and how many entries of one the cut keeps of it.
    /// The bag's chips are of the commonest rarity and unguarded, and the pieces worn go last of all. A lock guards the
    /// entry alone, not the copies of what else it held.
    /// </summary>
    [Theory]
    [InlineData("a rarer chip, newer than the bag", HelmetGem, 21, 2, false, false, 7_998)]
    [InlineData("a chip as common as the bag, older than it", HelmetGem, 12, 1, true, false, 10)]
    [InlineData("a locked chip as common as the bag, older than it", HelmetGem, 12, 1, true, true, 10)]
    [InlineData("a piece as common as the bag, newer than it", SpareHelmet, 1, 1, false, false, 7_998)]
    public void AHugeCountIsCutAsTheBagsRuleCutsEntriesOfOne(
        string row, int itemId, int lv, int ra, bool older, bool locked, int kept)
    {
        const int Short = 10;
        var huge = new ItemStruct { id = itemId, ct = int.MaxValue, lv = lv, ra = ra };
        var fill = Holdings.MostInBag - Short - Holdings.InBag(Save);
        if (older)
            Add(huge);
        for (var i = 0; i < fill; i++)
            Add(new ItemStruct { id = HelmetGem, ct = 1, lv = 11, ra = 1 });
        if (!older)
            Add(huge);
        if (locked)
            Save.gemLocks.Add(huge.eid);
        var others = Save.items.Where(item => !Holdings.TakesBagRoom(item.id)).Select(Text).ToList();
        var (entries, eid) = (Save.items.Count, huge.eid);
        var lines = Game.LogLines.Count;

        Login();

        Assert.Equal(Holdings.MostInBag, Holdings.InBag(Save));
        Assert.Equal(others, Save.items.Where(item => !Holdings.TakesBagRoom(item.id)).Select(Text));
        Assert.Equal(kept, Save.items.Count(item => (item.id, item.lv, item.ra) == (itemId, lv, ra)));
        Assert.Equal(eid, Assert.Single(Save.items, item => ReferenceEquals(item, huge)).eid);
        Assert.Equal(locked, Save.gemLocks.Contains(eid));
        Assert.All(Save.items.Where(item => Holdings.TakesBagRoom(item.id)), item => Assert.Equal(1, item.ct));
        Assert.Equal(Save.items.Count, Save.items.DistinctBy(item => item.eid).Count());
        var gone = (long)int.MaxValue - Short;
        var said = Invariant($"{ItemsLine}{entries:N0} entries became {Save.items.Count:N0}: 1 entry of several ")
            + Invariant($"chips or pieces of equipment read as {int.MaxValue:N0} entries of one; the bag brought to ")
            + Invariant($"its 8,000 entries, the {gone:N0} entries of least value gone, holding {gone:N0} chips and ")
            + "pieces of equipment (";
        var line = Assert.Single(Game.LogLines.Skip(lines),
            each => each.StartsWith(ItemsLine, StringComparison.Ordinal));
        Assert.True(line.StartsWith(said, StringComparison.Ordinal), $"{row}: {line}");
    }

    static string Text(ItemStruct item) => Invariant($"{item.eid}:{item.id}:{item.ct}");

    static void Add(ItemStruct item)
    {
        item.eid = ++Save.itemIdSeq;
        Save.items.Add(item);
    }

    /// <summary>The ids that the locks name, and that each suit's slots wear and socket.</summary>
    static string Guards() => string.Join(" | ",
        [
            string.Join(" ", Save.gemLocks),
            .. Save.equips.SelectMany(suit => suit.list)
                .Select(slot => $"{slot.eid}: {string.Join(" ", slot.gemList)}"),
        ]);

    static void Plant(string planted)
    {
        var helmet = ItemsSystem.getItem(Helmet)!;
        List<ItemStruct> entries = [];
        foreach (var token in planted.Split(' '))
        {
            var (entry, guard) = token.Split('!') is [var e, var g] ? (e, g) : (token, "");
            var (kind, on) = entry.Split('@') is [var k, var o] ? (k, o) : (entry, null);
            var ct = int.Parse(kind[1..], CultureInfo.InvariantCulture);
            var item = kind[0] == 'H' ? helmet : new ItemStruct
            {
                id = kind[0] == 'g' ? GloveGem : HelmetGem,
                lv = 11,
                ra = 1,
                eid = on == null ? ++Save.itemIdSeq : entries[int.Parse(on[1..], CultureInfo.InvariantCulture)].eid,
            };
            item.ct = ct;
            entries.Add(item);
            if (item != helmet)
                Save.items.Add(item);
            if (guard == "lock")
                Save.gemLocks.Add(item.eid);
            if (guard == "socket")
                Slot(item.id == GloveGem ? EEquipSlot.Glove : EEquipSlot.Helmet).gemList.Add(item.eid);
        }
    }

    static EquipInfoStruct Slot(EEquipSlot slot) =>
        Save.equips.Single(suit => suit.suitId == (int)EEquipSuitId.First).list
            .Single(entry => entry.slot == (int)slot);
}
