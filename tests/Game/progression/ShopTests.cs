/*
 * Checks the hub's paid and timed offers: purchases, daily shop, boxes, free gold, membership and
 * loss packages. Each test moves the rig's clock with Wait and compares return codes, where 1 is
 * success and negative values tell the refusals apart. Several assertions put calls with side
 * effects inside one tuple or array, so their left-to-right order is part of the test.
 */
using static Palisade.Tests.HubTables;

namespace Palisade.Tests;

public class ShopTests : HubRig
{
    [Fact]
    public void AFirstPurchaseEarnsTheGiftAndThePromotionDoublesEachPackOnce()
    {
        Assert.Equal(-1, ShopSystem.rpcGetFirstRecharge().ret);
        G.Cfg.doubleDiamondId = 5;
        PurchaseSystem.tryRefreshDoubleDiamond();
        Done(ShopSystem.rpcRechargeDiamond(1, PurchaseSystem.checkFirstDouble(1)));
        // The first purchase of pack 1 pays 60 twice, the second pays 60 once, which gives 180.
        Done(ShopSystem.rpcRechargeDiamond(1, PurchaseSystem.checkFirstDouble(1)));
        Assert.Equal(120 + 60, Diamonds);
        Assert.Equal((1, -2), (ShopSystem.rpcGetFirstRecharge().ret, ShopSystem.rpcGetFirstRecharge().ret));

        Wait(2 * Day);
        PurchaseSystem.tryRefreshDoubleDiamond();
        // Pack 2 was never bought, so the refusal comes from the promotion having run out. A new
        // doubleDiamondId starts another one, and pack 1 doubles again.
        Assert.False(PurchaseSystem.checkFirstDouble(2));
        G.Cfg.doubleDiamondId = 6;
        PurchaseSystem.tryRefreshDoubleDiamond();
        Assert.True(PurchaseSystem.checkFirstDouble(1));
    }

    [Fact]
    public void DailyOffersSellOnceAndAreRedrawnAFullPeriodLater()
    {
        var offers = ShopSystem.rpcGetDailyShopItems().list;
        int Buy(int index) => ShopSystem.rpcBuyDaily(offers[index]).ret;
        Assert.Equal([1, -3, -5], new[] { 0, 0, 2 }.Select(Buy));
        Wait(600);
        // After 600 seconds offer 0 sells a second time and offer 2 sells for the first time; a
        // further try at either gives -2.
        Assert.Equal([1, -2, 1, -2], new[] { 0, 0, 2, 2 }.Select(Buy));
        Assert.Equal((5 + 7 - 8, 5), (Diamonds, ItemsSystem.getItemCount(RifleDebris)));

        Open(EModule.LeaderLevelUp);
        Open(EModule.Equip);
        // Lands exactly 86400 seconds after the start, where the old three offers still stand
        // despite the opened modules. One more second brings the redraw with five.
        Wait(86400 - 600);
        Assert.Equal(3, ShopSystem.rpcGetDailyShopItems().list.Count);
        Wait(1);
        Assert.Equal([1, 1, 2, 3, 4], ShopSystem.rpcGetDailyShopItems().list.Select(offer => offer.tabId));
    }

    [Fact]
    public void ABoxTakesKeysFirstAndKeepsItsGuarantee()
    {
        Assert.Equal(-1, ShopSystem.rpcOpenBox(1, isAd: false).ret);
        Give(BoxKey);
        Give(DiamondId, 160);
        ShopSystem.rpcOpenBox(1, isAd: false);
        Assert.Equal(160, Diamonds);
        // The key paid for the opening before, this one costs 80 diamonds, and the advert after it
        // costs none.
        ShopSystem.rpcOpenBox(1, isAd: false);
        ShopSystem.rpcOpenBox(1, isAd: true);
        Assert.Equal((80, 1, false), (Diamonds, ShopSystem.getBoxBaodi(1), ShopSystem.checkBoxCanAd(1)));

        // The counter stood at 1, so this fourth opening must pay the guaranteed gun, and the
        // counter returns to 4.
        Assert.Equal([(ChaosSniper, 1)], Pairs(ShopSystem.rpcOpenBox(1, isAd: false).data));
        Wait(3601);
        Assert.Equal((4, true), (ShopSystem.getBoxBaodi(1), ShopSystem.checkBoxCanAd(1)));
    }

    [Fact]
    public void FreeGoldClimbsItsLadderOnceADay()
    {
        Assert.Equal(
            (2, 1, -1), (ShopSystem.checkCanGetFreeGold(), ShopSystem.rpgAdGold().ret, ShopSystem.rpgAdGold().ret));
        Wait(300);
        Assert.Equal(
            (1, 1, -2), (ShopSystem.checkCanGetFreeGold(), ShopSystem.rpgAdGold().ret, ShopSystem.rpgAdGold().ret));
        Assert.Equal(130, Gold);
        // The ladder is full again less than 24 hours after the first claim, so it does not wait a
        // whole day from that claim.
        Wait(Day / 2);
        Assert.Equal(2, ShopSystem.checkCanGetFreeGold());
    }

    [Fact]
    public void AMembershipIsExtendedWhileItRunsAndPaysOnceADay()
    {
        Done(VipSystem.rpcPurchaseVip(EVipType.Week, isLevelUp: false));
        Assert.Equal((1, -1, 40), (VipSystem.rpcGetDailyReward().ret, VipSystem.rpcGetDailyReward().ret, Diamonds));
        Wait(4 * Day);
        VipSystem.doVipReward(EVipType.Week);
        // Three days were left of the first week and seven are added: 7 - 4 + 7 = 10.
        Assert.Equal(10 * 86400, VipSystem.getLeftTime());
        Assert.True(VipSystem.checkCanGetDailyReward());

        Wait(10 * Day);
        Assert.False(VipSystem.checkHasPermission(EVipPermission.PatrolTime));
        VipSystem.doVipReward(EVipType.LifeTime);
        // A week bought after a lifetime membership must not shorten it, so the longer patrol time
        // still holds 400 days later.
        VipSystem.doVipReward(EVipType.Week);
        Wait(400 * Day);
        Assert.Equal(12 * 3600, PatrolSystem.getMaxTime());
    }

    [Fact]
    public void PackagesFollowLossesLowestFirstPayEachPurchaseAndOnlyExpiredOnesComeBack()
    {
        int LoseAfter(int seconds)
        {
            Wait(seconds);
            PackageSystem.tryRefreshEnd();
            PackageSystem.onMissionEnd(isWin: false);
            return PackageSystem.getData().curr;
        }

        PackageSystem.onMissionEnd(isWin: true);
        Assert.Equal(0, PackageSystem.getData().curr);
        Assert.Equal(3, LoseAfter(0));
        Assert.Equal([(BoxKey, 3)], Pairs(PackageSystem.doGetReward("pack3")));
        Assert.Equal([(BoxKey, 3)], Pairs(PackageSystem.doGetReward("pack3")));
        Assert.Equal([3], PackageSystem.getData().buy);
        Assert.Empty(PackageSystem.doGetReward("no such product"));
        // A loss 150 seconds on offers nothing, and one second later it offers 7. That offer is
        // gone after 100 seconds and returns after 151, while the purchased 3 stays away.
        Assert.Equal([0, 7, 0, 7], new[] { 150, 1, 100, 51 }.Select(LoseAfter));
    }
}
