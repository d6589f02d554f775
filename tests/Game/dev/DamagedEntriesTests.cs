/*
 * Feeds hand-made bags to the judges of the damage trial, sound ones and faulty ones, and checks
 * that they complain only about the faulty ones. Counts totals a bag by id, lv and ra; Taken and
 * Lost compare such totals, while WorthChanged compares worth and GuardsOnFirst looks at locks. A
 * judge returns its problems, so an empty result means sound. The constructor sets the tables that
 * the judges read: three chips to a merge, a chip and gold as items, and one slot for the chip.
 */
using Palisade.Dev;

namespace Palisade.Tests;

/// <summary>
/// How <c>endure values</c> judges the read of a damaged save and Merge All after it: by what the read kept beside what
/// its cut says went, by what the chips of a slot are worth, by where the guards of an entry of several went, and by
/// what the merge took for what it made.
/// </summary>
public sealed class DamagedEntriesTests
{
    /// <summary>
    /// The product has another word than the chips it is made of, so the two are counted under
    /// different keys.
    /// </summary>
    const int ChipId = 601, Word = 7, ProductWord = 9, Gold = (int)EValueType.Gold;

    public DamagedEntriesTests()
    {
        TableFixture.StartBlank();
        TableFixture.Use(new GemMergeDeploy { id = 1, mergeNeed = 3 });
        TableFixture.Use(
            new ItemsDeploy { id = ChipId, category = EItemCategory.Gem },
            new ItemsDeploy { id = Gold, category = EItemCategory.Value });
        TableFixture.Use(new EquipSlotDeploy { id = EEquipSlot.Helmet, gemItemId = ChipId });
    }

    /// <summary>
    /// Defaults to a single chip of ra 1, the kind that three of make one Product.
    /// </summary>
    static ItemStruct Chip(int eid, int ct = 1) => new() { eid = eid, id = ChipId, ct = ct, lv = Word, ra = 1 };

    static readonly ItemStruct Product = new() { eid = 10, id = ChipId, ct = 1, lv = ProductWord, ra = 2 };

    static readonly ItemStruct[] Three = [Chip(1), Chip(2), Chip(3)], ThreeOfTwo = [Chip(1, 2), Chip(2, 2), Chip(3, 2)];

    /// <summary>
    /// Each case gives the bag before, the bag after, what the merge says it made, and whether that
    /// is sound. In the gold case three things went for one product, but only two were chips. In
    /// the case of no count there are three entries but only two chips, so entries must not be
    /// mistaken for chips.
    /// </summary>
    public static TheoryData<string, ItemStruct[], ItemStruct[], ItemStruct[], bool> Merges => new()
    {
        { "three merged into one", Three, [Product], [Product], true },
        { "entries of two each lose one", ThreeOfTwo, [Chip(1), Chip(2), Chip(3), Product], [Product], true },
        { "refused, nothing taken", ThreeOfTwo, ThreeOfTwo, [], true },
        { "gold taken for a chip", [new() { eid = 9, id = Gold, ct = 10 }, .. Three],
            [new() { eid = 9, id = Gold, ct = 9 }, Chip(3), Product], [Product], false },
        { "chips taken, nothing made", Three, [], [], false },
        { "made of a chip of no count", [Chip(1), Chip(2), Chip(3, ct: 0)], [Product], [Product], false },
        { "one chip too many taken", [.. Three, Chip(4)], [Product], [Product], false },
    };

    [Theory]
    [MemberData(nameof(Merges))]
    public void AMergeMayTakeOnlyTheChipsThatItsProductsNeed(
        string merge, ItemStruct[] before, ItemStruct[] after, ItemStruct[] made, bool sound)
    {
        // Taken before the merge as totals, so it does not matter from which entries the chips
        // went.
        var held = DamagedEntries.Counts(new PlayerData { items = [.. before] });

        var problems = DamagedEntries.Taken(held, new PlayerData { items = [.. after] }, [.. made]);

        // The label and the problems go into the message, since a bare true or false would not
        // tell which case failed or why.
        Assert.True(sound == !problems.Any(), $"{merge}: {string.Join(" | ", problems)}");
    }

    static Dictionary<(int Id, int Lv, int Ra), long> Counts(params ItemStruct[] items) =>
        DamagedEntries.Counts(new PlayerData { items = [.. items] });

    static readonly ItemStruct Purse = new() { eid = 9, id = Gold, ct = 10 };

    /// <summary>
    /// The number is how many chips the cut says went. With four planted and one kept, three are
    /// gone, which is sound only if the cut says 3. Gold that went is not excused by a cut of
    /// chips, and a bag may not gain chips either.
    /// </summary>
    public static TheoryData<string, ItemStruct[], ItemStruct[], long, bool> Reads => new()
    {
        { "an entry of four split into four", [Chip(1, 4)], [Chip(1), Chip(2), Chip(3), Chip(4)], 0, true },
        { "three of four cut as the line says", [Chip(1, 4)], [Chip(1)], 3, true },
        { "three of four gone without a cut", [Chip(1, 4)], [Chip(1)], 0, false },
        { "two of four gone where the line says three", [Chip(1, 4)], [Chip(1), Chip(2)], 3, false },
        { "gold gone beside the cut", [Chip(1, 4), Purse], [Chip(1), new() { eid = 9, id = Gold, ct = 9 }], 3, false },
        { "more chips than were held", [Chip(1, 2)], [Chip(1), Chip(2), Chip(3)], 0, false },
    };

    [Theory]
    [MemberData(nameof(Reads))]
    public void AReadMayLoseOnlyWhatItsCutOfTheBagSaysWent(
        string read, ItemStruct[] planted, ItemStruct[] kept, long cut, bool sound)
    {
        // Splitting an entry of four into four single ones leaves the totals equal, so it is no
        // loss.
        var problems = DamagedEntries.Lost(Counts(planted), Counts(kept), cut);

        Assert.True(sound == !problems.Any(), $"{read}: {string.Join(" | ", problems)}");
    }

    [Theory]
    [InlineData("three merged into one", true)]
    [InlineData("three merged into one, and one of them kept", false)]
    public void AMergeKeepsWhatTheChipsOfASlotAreWorth(string merge, bool sound)
    {
        // With three to a merge, three chips of ra 1 are worth one of ra 2. Keeping Chip(3) beside
        // the product would make the worth of four out of three.
        var before = BagCount.Worth(new PlayerData { items = [.. Three] });
        List<ItemStruct> after = sound ? [Product] : [Chip(3), Product];

        var problems = BagCount.WorthChanged(before, BagCount.Worth(new PlayerData { items = after }), "the merge");

        Assert.True(sound == !problems.Any(), $"{merge}: {string.Join(" | ", problems)}");
    }

    const int Locked = 5;

    /// <summary>
    /// The planted entry holds three chips under eid 5 and is locked. After the split the lock must
    /// name 5 and an entry with eid 5 must still be there; the second and third cases each break
    /// one of these.
    /// </summary>
    public static TheoryData<string, ItemStruct[], int, bool> Splits => new()
    {
        { "the lock on the first, which kept the id", [Chip(Locked), Chip(6), Chip(7)], Locked, true },
        { "the lock on a chip split off", [Chip(Locked), Chip(6), Chip(7)], 6, false },
        { "the first gone", [Chip(6), Chip(7)], Locked, false },
    };

    [Theory]
    [MemberData(nameof(Splits))]
    public void TheGuardsOfAnEntryOfSeveralStayOnItsFirst(string split, ItemStruct[] read, int lockedAfter, bool sound)
    {
        var planted = new PlayerData { items = [Chip(Locked, 3)], gemLocks = [Locked] };

        var problems = SplitEntries.GuardsOnFirst(planted, new PlayerData { items = [.. read], gemLocks = [lockedAfter] });

        Assert.True(sound == !problems.Any(), $"{split}: {string.Join(" | ", problems)}");
    }
}
