/*
 * Exercises what granting, paying for, replacing and merging items does to the list of entries in
 * the player's save. Tests act through ItemsSystem, ItemUtils, EquipSystem and LevelSystem, then
 * compare the returned values with the stored entries and, in some, with recorded events. Stacked
 * items keep one entry that may stand at zero, while a chip is an entry of its own with its own
 * instance id, and most checks turn on that difference. Several tests prepare the save or a table
 * row by hand first, and an expected error is counted by removing it from Game.Errors.
 */
using static Palisade.Tests.HubTables;

namespace Palisade.Tests;

public class ItemTests : HubRig
{
    [Fact]
    public void StackingItemsShareAnEntryAndGemsDoNot()
    {
        Assert.Equal([(GoldId, 5)], Pairs(Give(GoldId, 5)));
        // The new save holds 100 gold, so the 5 just given make 105 and this payment empties the
        // stack exactly. The entry stays with a count of 0, which is why getItem still finds it
        // below.
        Assert.True(ItemsSystem.costItem(GoldId, 105, EReason.GM));
        Assert.False(ItemsSystem.costItem(GoldId, 1, EReason.GM));
        Assert.Equal(0, ItemsSystem.getItem(GoldId)!.ct);
        Give(GoldId, 10);
        // With 10 held, only int.MaxValue - 10 more fit: the stack stops at int.MaxValue instead
        // of overflowing, and the grant reports what was added, not what was asked.
        Assert.Equal([(GoldId, int.MaxValue - 10)], Pairs(Give(GoldId, int.MaxValue)));
        Assert.True(ItemsSystem.costItem(GoldId, int.MaxValue, EReason.GM));

        var (pair, single) = (Give(HelmetGem, 2), Give(HelmetGem)[0]);
        EquipSystem.rpcLockGem(pair[0].eid);
        // Three chips are held and two of them are unlocked, yet a payment of two by item id is
        // refused and takes none.
        Assert.False(ItemsSystem.costItem(HelmetGem, 2, EReason.GM));
        // Asking 5 of an entry that holds 1 succeeds. The entry goes even though it is locked, and
        // its lock goes with it.
        Assert.True(ItemsSystem.costItemByEid(pair[0].eid, 5, EReason.GM));
        var left = ItemsSystem.getItemsByCategory(EItemCategory.Gem);
        Assert.Equal([pair[1].eid, single.eid], left.Select(gem => gem.eid));
        Assert.Empty(Save.gemLocks);
    }

    [Fact]
    public void AGrantOfSeveralChipsMakesAnEntryOfOneForEachFromOneDraw()
    {
        // Recording starts before the grant, as only later events are caught.
        var changes = Record(GameEvent.OnItemChange);
        var refreshes = 0;
        void Refresh() => refreshes++;
        GameEventCenter.Add(GameEvent.OnItemChange, _ => ItemChangeBatch.Refresh(Refresh));

        var granted = Give(AnyGem, 3);

        var chips = ItemsSystem.getItemsByCategory(EItemCategory.Gem);
        Assert.Equal(granted.Select(chip => chip.eid), chips.Select(chip => chip.eid));
        Assert.Equal(3, chips.Select(chip => chip.eid).Distinct().Count());
        // The random item is resolved once for the whole grant, so the three entries agree in id,
        // word and rarity and differ only in instance id.
        Assert.Single(chips.Select(chip => (chip.id, chip.ct, chip.lv, chip.ra)).Distinct());
        Assert.All(granted, chip => Assert.Equal(1, chip.ct));
        Assert.Equal(
            chips.Select(chip => (chip.eid, 1)),
            changes.Cast<ItemChangeData>().Select(change => (change.item.eid, change.change)));
        // A screen that follows the bag looks through it once for the grant, not once a chip.
        Assert.Equal(1, refreshes);
        Assert.Empty(Give(HelmetGem, 0));
        Assert.Equal(3, ItemsSystem.getItemsByCategory(EItemCategory.Gem).Count);
    }

    [Fact]
    public void AStoredChipIsNeverMadeToHoldSeveral()
    {
        var chip = ItemsSystem.addItem(HelmetGem, 1, EReason.GM, 11, 1)[0];
        // Carries the stored chip's instance id, so that updateItem addresses that entry. For a
        // chip, lv is the word.
        ItemStruct Changed(int count, int word) =>
            new() { eid = chip.eid, id = HelmetGem, ct = count, lv = word, ra = 1 };

        // The refusal covers the whole change: the count stays 1 and word 12 is not taken either.
        // The same word with a count of 1 passes below, so the count alone is what is refused.
        Assert.False(ItemUtils.updateItem(Save.items, Changed(3, 12)));
        Assert.True(ItemsSystem.getItemByEid(chip.eid) is { ct: 1, lv: 11 });
        Assert.Equal(1, Game.Errors.RemoveAll(error => error.StartsWith("updateItem error", StringComparison.Ordinal)));
        Assert.True(ItemUtils.updateItem(Save.items, Changed(1, 12)));
        Assert.Equal(12, ItemsSystem.getItemByEid(chip.eid)!.lv);
    }

    [Fact]
    public void ThreeChipsOfOneGrantMergeIntoOneWithNothingElseOfTheirKind()
    {
        var chips = ItemsSystem.addItem(HelmetGem, 3, EReason.GM, 11, 1);
        Assert.True(EquipSystem.checkCanAutoMerge(EEquipSlot.Helmet));

        var made = EquipSystem.rpcAutoMergeGems(EEquipSlot.Helmet);

        // Three chips of rarity 1 give one of rarity 2 under a new instance id; the three old ids
        // then find nothing.
        Assert.True(made is { ret: 1, data: [{ id: HelmetGem, ct: 1, ra: 2 }] });
        Assert.Equal([made.data[0].eid], ItemsSystem.getItemsByCategory(EItemCategory.Gem).Select(gem => gem.eid));
        Assert.All(chips, chip => Assert.Null(ItemsSystem.getItemByEid(chip.eid)));
    }

    [Fact]
    public void OneChipOfAGrantSitsInASocketAndChangesItsWordAlone()
    {
        const EEquipSuitId Suit = EEquipSuitId.First;
        ItemsSystem.getItem(Helmet)!.lv = 2;
        var chips = ItemsSystem.addItem(HelmetGem, 3, EReason.GM, 11, 1).ConvertAll(chip => chip.eid);
        // A gem of the first chip's group beside it leaves its re-roll one other word to take.
        var beside = ItemsSystem.addItem(HelmetGem, 1, EReason.GM, 21, 2)[0].eid;
        Assert.Equal([1, 1], new[] { chips[0], beside }.Select(eid => EquipSystem.rpcEquipGem(Suit, eid)));

        // Socketed gems are not free. Two of the three chips remain, too few for the merge that
        // three allow.
        Assert.Equal(chips[1..], EquipSystem.getFreeGems(EEquipSlot.Helmet).Select(gem => gem.eid));
        Assert.False(EquipSystem.checkCanAutoMerge(EEquipSlot.Helmet));
        Assert.Equal([11, 21], EquipSystem.getGemFightWordList().Select(word => word.value));

        Give(EValueType.GemRefiningItem, 1);
        Assert.Equal(1, EquipSystem.rpcRandomGemWord(chips[0]));
        // Only the socketed chip goes from 11 to 12. The others came from the same grant but are
        // separate entries, so they keep 11.
        Assert.Equal([12, 11, 11], chips.Select(eid => ItemsSystem.getItemByEid(eid)!.lv));
        Assert.Equal(0, ItemsSystem.getItemCount(EValueType.GemRefiningItem));
    }

    /// <summary>
    /// Instances asked for by name: three chips, the second locked, and a stack of one gold. Then how many are taken
    /// from, and what is left of the chips, of the locks and of the gold.
    /// </summary>
    public static TheoryData<string, int, string, string, int> ManyTakings => new()
    {
        { "c2 c0", 2, "c1", "c1", 1 },
        { "c1 c2 c0", 3, "", "", 1 },
        { "c0 gone c2", 1, "c1 c2", "c1", 1 },
        { "c0 c0 c2", 1, "c1 c2", "c1", 1 },
        { "gold gold c1", 3, "c0 c2", "", 0 },
    };

    [Theory]
    [MemberData(nameof(ManyTakings))]
    public void ManyInstancesAreTakenInTurnUntilOneCannotBe(
        string asked, int takenFrom, string chipsLeft, string locksLeft, int goldLeft)
    {
        // The starting gold goes first, so that the stack given below holds exactly one.
        Save.items.RemoveAll(item => item.id == GoldId);
        var named = new Dictionary<string, int>
        {
            ["c0"] = Give(HelmetGem)[0].eid, ["c1"] = Give(HelmetGem)[0].eid, ["c2"] = Give(HelmetGem)[0].eid,
            ["gold"] = Give(GoldId)[0].eid, ["gone"] = 987_654,
        };
        EquipSystem.rpcLockGem(named["c1"]);
        var changes = Record(GameEvent.OnItemChange);
        var eids = asked.Split(' ').Select(name => named[name]).ToList();
        int[] Named(string names) => [.. names.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(n => named[n])];

        // Takes 1 from each id in the order asked and stops at the first that is not found. In "c0
        // c0 c2" the first c0 removes its entry, the second finds none, and c2 is left alone: 1
        // taken. In "gold gold c1" the emptied stack is still an entry, so the second gold counts
        // too: 3 taken, with gold at 0.
        Assert.Equal(takenFrom, ItemsSystem.costItemsByEid(eids, 1, EReason.GemMerge));
        Assert.Equal(Named(chipsLeft), ItemsSystem.getItemsByCategory(EItemCategory.Gem).Select(gem => gem.eid));
        Assert.Equal(Named(locksLeft), Save.gemLocks);
        Assert.Equal(goldLeft, ItemsSystem.getItem(GoldId)!.ct);
        Assert.Equal(
            eids.Take(takenFrom).Select(eid => (eid, -1, (int)EReason.GemMerge)),
            changes.Cast<ItemChangeData>().Select(change => (change.item.eid, change.change, change.reason)));
        // Stopping early logs one error; a list taken to its end logs none.
        Assert.Equal(takenFrom < eids.Count ? 1 : 0, Game.Errors.RemoveAll(error => error.Contains("costItem eid$")));
    }

    /// <summary>Changes made to the item list by hand, behind the back of the lookup by instance id.</summary>
    /// <remarks>A list read with three chips, the last two of one id, is looked through before its change.</remarks>
    public static TheoryData<string> HandChanges =>
        ["first out", "new first", "reversed", "replaced", "emptied", RepeatBehindTheFirst];

    /// <summary>
    /// A constant, because the switch in the test uses it as a pattern.
    /// </summary>
    const string RepeatBehindTheFirst = "first out, two of one id behind it";

    [Theory]
    [MemberData(nameof(HandChanges))]
    public void AnInstanceIsFoundByItsIdHoweverTheListWasChanged(string change)
    {
        foreach (var _ in Enumerable.Range(0, 4))
            Give(HelmetGem);
        if (change == RepeatBehindTheFirst)
        {
            // Leaves three chips, the last two sharing an id. Removing the first then moves both,
            // and the lookup must still give the earlier of them.
            Save.items = [.. Save.items.TakeLast(3)];
            Save.items[^1].eid = Save.items[^2].eid;
        }

        var items = Save.items;
        // Looks every id up before the edit, so that anything the lookup remembers is out of date
        // afterwards. The expected entry is the first in list order with that id.
        Assert.All(items, item =>
            Assert.Same(items.Find(held => held.eid == item.eid), ItemsSystem.getItemByEid(item.eid)));
        var outside = new ItemStruct { eid = ++Save.itemIdSeq, id = HelmetGem, ct = 1 };
        Action edit = change switch
        {
            "first out" or RepeatBehindTheFirst => () => items.RemoveAt(0),
            "new first" => () => items.Insert(0, outside),
            "reversed" => items.Reverse,
            "replaced" => () => items[^1] = outside,
            _ => items.Clear,
        };
        // A copy, so that entries the edit removes are still asked for; Find gives null for them,
        // and the lookup must as well.
        var before = items.ToList();

        edit();
        foreach (var item in before.Append(outside))
            Assert.Same(items.Find(held => held.eid == item.eid), ItemsSystem.getItemByEid(item.eid));
    }

    [Fact]
    public void BadGrantsAndPaymentsChangeNothing()
    {
        var before = Json.Write(Save);
        Assert.Empty(Give(9999));
        Assert.Empty(Give(GoldId, -1));
        // The save already holds this stage, so a second grant adds nothing.
        Assert.Empty(Give(Stage1));
        Assert.Empty(Give(Stage2, 0));
        // Paying zero by item id succeeds, while paying zero by instance id is refused.
        Assert.True(ItemsSystem.costItem(GoldId, 0, EReason.GM));
        Assert.False(ItemsSystem.costItemByEid(ItemsSystem.getItem(GoldId)!.eid, 0, EReason.GM));
        Assert.False(ItemsSystem.hasEnoughItem(0, 0));
        Assert.Equal(before, Json.Write(Save));
    }

    [Fact]
    public void ASecondCopyOfAGunBecomesDebrisAndCountsForTasks()
    {
        Assert.Equal([(RifleDebris, 10)], Pairs(ItemsSystem.addItem(Rifle, 1, EReason.Register)));
        Assert.Equal([(RifleDebris, 10)], Pairs(Give(Rifle)));
        // A gun not yet owned comes as a single entry of count 1, even when three are granted.
        Assert.True(Give(FireRifle, 3) is [{ ct: 1, lv: 1, ra: 1 }]);
        Assert.Equal(2, Save.achievements.Single(entry => entry.id == 5).p);
    }

    [Fact]
    public void AnEmptiedUniqueItemIsRefilledInPlace()
    {
        // Spending the stage leaves its entry at 0. The next grant fills that entry, so the
        // mission list still has one.
        ItemsSystem.costItem(Stage1, 1, EReason.GM);
        Give(Stage1);
        Assert.Equal(1, Assert.Single(ItemsSystem.getMissions()).ct);
    }

    /// <summary>
    /// The sorted distinct results of 100 draws must equal the list, so a stray item and a choice
    /// never drawn both fail. Choices are listed in ascending order to match.
    /// </summary>
    [Theory]
    [InlineData((int)EValueType.RandomBlueprint, new[] { 31, 32, 33, 34, 35, 36 })]
    [InlineData((int)EValueType.ComponentRandom, new[] { 10, 11, 12, 13, 14 })]
    [InlineData((int)EValueType.WeaponDebrisRandom, new[] { RifleDebris })]
    [InlineData(AnyGem, new[] { HelmetGem, GloveGem })]
    public void ARandomItemTurnsIntoEachOfItsChoices(int itemId, int[] choices) =>
        Assert.Equal(choices, Enumerable.Range(0, 100).Select(_ => Give(itemId)[0].id).Distinct().Order());

    [Fact]
    public void EveryLevelCrossedIsRewardedOnceEvenWhenARewardIsExperience()
    {
        RoleLevelDeploy.GetDeploy(3)!.rewardId2 = Exp;
        RoleLevelDeploy.GetDeploy(3)!.rewardCount2 = 300;
        var levels = Record(GameEvent.OnLevelUp);
        UITransfer.InFight = true;

        Give(Exp, 299);
        // Level 3 pays its 300 experience before it is announced. That raises the player to 4
        // inside the reward, so 4 is reported ahead of 3.
        Assert.Equal([2, 4, 3], levels);
        Assert.Equal((4, 5), (LevelSystem.currLevel, ItemsSystem.getItemCount(TechPoint)));
        Assert.True(LevelSystem.OpenModule);
    }

    [Fact]
    public void RewardsScaleWithTheLevel()
    {
        Give(Exp, 449);
        Assert.Equal(0.5f, LevelSystem.getLevelPercent());
        int[] ids = [GoldId, 15, 37, Medal, Exp];
        var scaled = ItemsSystem.transferLevelItems([.. ids.Select(id => ItemUtils.newStruct(id, 7))]);
        // From 7 each, the middle three grow by whole factors of 2, 3 and 4, gold reaches 10 by a
        // factor that is not whole, and experience is left unscaled.
        Assert.Equal([10, 14, 21, 28, 7], scaled.Select(item => item.ct));
    }

    [Fact]
    public void ALockedFeatureSaysWhatOpensIt()
    {
        // Sweep is opened by passing stage 2 on hard, Sign by reaching level 2, and the text takes
        // a different form for each.
        Assert.Equal("通过第2关(困难)", ItemsSystem.getModuleUnlockTxt(EModule.Sweep));
        Assert.Equal("Lv.2 解锁", ItemsSystem.getModuleUnlockTxt(EModule.Sign));
    }
}
