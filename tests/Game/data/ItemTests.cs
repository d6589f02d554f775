using static Palisade.Tests.HubTables;

namespace Palisade.Tests;

public class ItemTests : HubRig
{
    [Fact]
    public void StackingItemsShareAnEntryAndGemsDoNot()
    {
        Assert.Equal([(GoldId, 5)], Pairs(Give(GoldId, 5)));
        Assert.True(ItemsSystem.costItem(GoldId, 105, EReason.GM));
        Assert.False(ItemsSystem.costItem(GoldId, 1, EReason.GM));
        Assert.Equal(0, ItemsSystem.getItem(GoldId)!.ct);
        Give(GoldId, 10);
        Assert.Equal([(GoldId, int.MaxValue - 10)], Pairs(Give(GoldId, int.MaxValue)));
        Assert.True(ItemsSystem.costItem(GoldId, int.MaxValue, EReason.GM));

        var (first, second) = (Give(HelmetGem, 2)[0], Give(HelmetGem)[0]);
        EquipSystem.rpcLockGem(first.eid);
        Assert.False(ItemsSystem.costItem(HelmetGem, 3, EReason.GM));
        Assert.True(ItemsSystem.costItemByEid(first.eid, 5, EReason.GM));
        Assert.Equal(second.eid, Assert.Single(ItemsSystem.getItemsByCategory(EItemCategory.Gem)).eid);
        Assert.Empty(Save.gemLocks);
    }

    [Fact]
    public void BadGrantsAndPaymentsChangeNothing()
    {
        var before = Json.Write(Save);
        Assert.Empty(Give(9999));
        Assert.Empty(Give(GoldId, -1));
        Assert.Empty(Give(Stage1));
        Assert.Empty(Give(Stage2, 0));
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
        Assert.True(Give(FireRifle, 3) is [{ ct: 1, lv: 1, ra: 1 }]);
        Assert.Equal(2, Save.achievements.Single(entry => entry.id == 5).p);
    }

    [Fact]
    public void AnEmptiedUniqueItemIsRefilledInPlace()
    {
        ItemsSystem.costItem(Stage1, 1, EReason.GM);
        Give(Stage1);
        Assert.Equal(1, Assert.Single(ItemsSystem.getMissions()).ct);
    }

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
        Assert.Equal([10, 14, 21, 28, 7], scaled.Select(item => item.ct));
    }

    [Fact]
    public void ALockedFeatureSaysWhatOpensIt()
    {
        Assert.Equal("通过第2关(困难)", ItemsSystem.getModuleUnlockTxt(EModule.Sweep));
        Assert.Equal("Lv.2 解锁", ItemsSystem.getModuleUnlockTxt(EModule.Sign));
    }
}
