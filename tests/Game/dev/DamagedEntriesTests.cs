using Palisade.Dev;

namespace Palisade.Tests;

/// <summary>How <c>endure values</c> judges Merge All on a damaged save: by what it took for what it made.</summary>
public sealed class DamagedEntriesTests
{
    const int ChipId = 601, Word = 7, ProductWord = 9, Gold = (int)EValueType.Gold;

    public DamagedEntriesTests()
    {
        TableFixture.StartBlank();
        TableFixture.Use(new GemMergeDeploy { id = 1, mergeNeed = 3 });
    }

    static ItemStruct Chip(int eid, int ct = 1) => new() { eid = eid, id = ChipId, ct = ct, lv = Word, ra = 1 };

    static readonly ItemStruct Product = new() { eid = 10, id = ChipId, ct = 1, lv = ProductWord, ra = 2 };

    static readonly ItemStruct[] Three = [Chip(1), Chip(2), Chip(3)], ThreeOfTwo = [Chip(1, 2), Chip(2, 2), Chip(3, 2)];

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
        var held = DamagedEntries.Counts(new PlayerData { items = [.. before] });

        var problems = DamagedEntries.Taken(held, new PlayerData { items = [.. after] }, [.. made]);

        Assert.True(sound == !problems.Any(), $"{merge}: {string.Join(" | ", problems)}");
    }
}
