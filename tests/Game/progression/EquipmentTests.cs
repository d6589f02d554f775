/*
 * Checks the rules for wearing and raising equipment and for socketing, re-rolling and merging
 * gems, on the small tables and starting save of the hub rig. Most tests send several ids through
 * one call and compare the list of codes, where 1 is success and each negative number a different
 * refusal. The calls run in list order and change the save, so a later code depends on the earlier
 * ones.
 */
using static Palisade.Tests.HubTables;

namespace Palisade.Tests;

public class EquipmentTests : HubRig
{
    const EEquipSuitId Suit = EEquipSuitId.First;

    static int WornHelmet => ItemsSystem.getItem(Helmet)!.eid;

    [Fact]
    public void GemsStayWithTheSlotOfTheirSuit()
    {
        EquipSystem.rpcEquipGem(Suit, Gem(31));
        var spare = EquipSystem.rpcAddEquip(SpareHelmet, EReason.GM, lv: 3, rarity: 1).data[0].eid;
        // An unknown id gives -1, the helmet already worn -4, and the spare one is put on.
        Assert.Equal([-1, -4, 1], new[] { 999, WornHelmet, spare }.Select(eid => EquipSystem.rpcDoEquip(Suit, eid)));
        Assert.Equal(150 + 50, EquipSystem.getEquipTotalAttr().atk);
        Assert.Equal(1, EquipSystem.rpcDoUnEquip(Suit, EEquipSlot.Helmet));
        Assert.Equal(-1, EquipSystem.rpcDoUnEquip(Suit, EEquipSlot.Ring));
        // The helmet is off by now, yet the skill is still listed, because the gem belongs to the
        // slot and not to the helmet.
        Assert.Equal([9], UIAttrHelper.getFullFightSkillList(1));

        EquipSystem.rpcSwitchSuit(EEquipSuitId.Second);
        Assert.Empty(UIAttrHelper.getFullWordList(1));
    }

    [Fact]
    public void EquipmentIsRaisedToTheTopOfItsTable()
    {
        Assert.Equal(-7, EquipSystem.rpcEquipLevelUp(WornHelmet));
        Give(GoldId, 800);
        Assert.True(EquipSystem.checkEquippingCanLevelUp(Suit));
        // The same helmet is raised three times: two raises succeed, and the third gives -4 at the
        // top of the table although gold is left.
        Assert.Equal([1, 1, -4], Enumerable.Repeat(WornHelmet, 3).Select(EquipSystem.rpcEquipLevelUp));
        Assert.Equal(300, Gold);
    }

    [Fact]
    public void ASocketRefusesAGemThatDoesNotBeatItsGroup()
    {
        var (low, twin, high, other) = (Gem(11), Gem(11), Gem(21), Gem(12));
        int Socket(int eid) => EquipSystem.rpcEquipGem(Suit, eid);
        // After an unknown id and an item that is no gem, low goes in. Trying it again gives -3,
        // and other gives -4 as the only socket is taken.
        Assert.Equal([-1, -2, 1, -3, -4], new[] { 999, WornHelmet, low, low, other }.Select(Socket));
        Assert.Equal([false, true, false], new[] { twin, high, other }.Select(EquipSystem.checkGemEquipRedTips));

        ItemsSystem.getItem(Helmet)!.lv = 2;
        // Level 2 makes room for another gem: twin is still refused, being no better than low,
        // while high goes in beside it.
        Assert.Equal([-5, 1], new[] { twin, high }.Select(Socket));
        Assert.Equal(-4, EquipSystem.rpcEquipChangeGem(Suit, twin, other));
        Assert.Equal(-5, EquipSystem.rpcEquipChangeGem(Suit, twin, low));
        Assert.Equal(1, EquipSystem.rpcEquipChangeGem(Suit, other, low));
        Assert.Equal([21, 12], EquipSystem.getGemFightWordList().Select(word => word.value));
        Assert.Equal([1, -3], new[] { high, high }.Select(eid => EquipSystem.rpcUnEquipGem(Suit, eid)));
    }

    [Fact]
    public void ARerollAvoidsTheGroupsBesideTheGem()
    {
        ItemsSystem.getItem(Helmet)!.lv = 2;
        var (weak, strong) = (Gem(11), Gem(31));
        EquipSystem.rpcEquipGem(Suit, weak);
        EquipSystem.rpcEquipGem(Suit, strong);
        Assert.Equal(-2, EquipSystem.rpcRandomGemWord(weak));

        Give(EValueType.GemRefiningItem, 1);
        // Only one refining item was given, so the refused re-roll of strong must not use it up,
        // or weak could not be re-rolled after it.
        Assert.Equal([-3, 1], new[] { strong, weak }.Select(EquipSystem.rpcRandomGemWord));
        Assert.Equal(12, ItemsSystem.getItemByEid(weak)!.lv);
    }

    [Fact]
    public void AMergeTakesOnlyFreeGemsThatCanBecomeSomething()
    {
        // One of the nine gems is locked and one is socketed in another suit. Of the seven left,
        // six become two gems of the next rarity, three for each, and gems[8] remains.
        var gems = Enumerable.Range(0, 9).Select(_ => Gem(11)).ToList();
        EquipSystem.rpcLockGem(gems[0]);
        EquipSystem.rpcEquipGem(EEquipSuitId.Third, gems[1]);
        int[] empty = [Gem(11), Gem(11)];
        Array.ForEach(empty, eid => ItemsSystem.getItemByEid(eid)!.ct = 0);
        int[] withoutNextRarity = [Gem(21, GloveGem), Gem(21, GloveGem)];

        var made = EquipSystem.rpcAutoMergeGems(EEquipSlot.None).data;
        Assert.True(made is [{ id: HelmetGem, ra: 2 }, { id: HelmetGem, ra: 2 }]);
        Assert.Equal(
            [gems[0], gems[1], gems[8], .. empty, .. withoutNextRarity, made[0].eid, made[1].eid],
            ItemsSystem.getItemsByCategory(EItemCategory.Gem).Select(gem => gem.eid));
        Assert.DoesNotContain(EquipSystem.getNonEquippingGems(Suit, EEquipSlot.None), gem => empty.Contains(gem.eid));
        Assert.False(EquipSystem.checkCanAutoMerge(EEquipSlot.Glove));
    }

    /// <summary>
    /// The word's tens digit becomes the rarity, so word 31 makes a gem of rarity 3 and word 12 one
    /// of rarity 1; the word itself is stored as the item's lv.
    /// </summary>
    static int Gem(int word, int itemId = HelmetGem) =>
        ItemsSystem.addItem(itemId, 1, EReason.GM, word, word / 10)[0].eid;
}
