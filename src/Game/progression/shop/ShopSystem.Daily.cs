/*
 * Draws the daily offers and sells them. tryRefreshDailyShop replaces the list with one free
 * diamond offer and random ones by kind. rpcBuyDaily checks the offer, tests that the item can be
 * held, then goes to TakeFreeDiamonds or BuyOffer, which both finish in HandOver. The meaning of
 * tabId depends on the offer: a step in DailyShopDiamondDeploy for diamonds, a row in
 * DailyShopRewardDeploy for the rest.
 */
using static ts.Transaction;

namespace ts;

public static partial class ShopSystem
{
    /// <summary>The type column of the daily offers.</summary>
    enum OfferKind
    {
        /// <summary>
        /// AddOffers passes these numbers to the reward table, so the order of the members decides
        /// which rows a kind draws from.
        /// </summary>
        Component = 1,
        Debris,
        Medal,
        Blueprint,
    }

    /// <summary>Redraws the offers once their period has passed. It runs from the last redraw, not midnight.</summary>
    public static void tryRefreshDailyShop()
    {
        var shop = Player.data.shopDaily;
        // Without rules the present offers stay. A redraw needs more than refreshSec to have
        // passed, not exactly that much.
        if (DailyShopDeploy.GetDeploy(1) is not { } rules || Now - shop.lastRefreshTime <= rules.refreshSec)
            return;

        shop.lastRefreshTime = Now;
        // The new list drops the old offers with their purchase counts. It must be set before the
        // AddOffers calls, which append to it. The diamonds start at step 1.
        shop.list = [new ShopDailyItemData { itemId = (int)EValueType.Diamond, tabId = 1 }];
        AddOffers(OfferKind.Component, rules.type1Count, ItemsSystem.getWeaponComponents());
        AddOffers(OfferKind.Debris, rules.type2Count, WeaponSystem.getOwnedDebrisIds());
        if (ItemsSystem.hasEnoughItem(EModule.LeaderLevelUp))
            AddOffers(OfferKind.Medal, rules.type3Count, [(int)EValueType.Medal]);
        if (ItemsSystem.hasEnoughItem(EModule.Equip))
            AddOffers(OfferKind.Blueprint, rules.type4Count, ItemsSystem.getEquipBlueprints());

        RefreshRedTip(EModule.Shop);
        Player.save();
    }

    public static ShopDailyStruct rpcGetDailyShopItems()
    {
        tryRefreshDailyShop();
        return Player.data.shopDaily;
    }

    /// <summary>
    /// Returns 1 when the offer can be taken, -1 for no offer, -2 when it is used up, -3 while free
    /// diamonds cool down, -4 for a missing row and -5 when the price cannot be paid.
    /// </summary>
    public static int checkCanBuyDaily(ShopDailyItemData? data)
    {
        if (data == null)
            return -1;
        // Comes before the buyCount test because free diamonds can be taken several times, while
        // other offers sell once.
        if (data.itemId == (int)EValueType.Diamond)
            return CheckFreeDiamonds(data);
        if (data.buyCount > 0)
            return -2;
        if (DailyShopRewardDeploy.GetDeploy(data.tabId) is not { } row)
            return -4;

        return ItemsSystem.hasEnoughItem(row.costId, row.costCount) ? 1 : -5;
    }

    public static RpcResult rpcBuyDaily(ShopDailyItemData? data)
    {
        if (checkCanBuyDaily(data) is var code and < 0)
            return code;
        // Needs the check above to have passed, since OfferCount relies on the offer's row being
        // there.
        if (cannotHoldDaily(data!) is { } refusal)
            return refusal;

        var result = data!.itemId == (int)EValueType.Diamond ? TakeFreeDiamonds(data) : BuyOffer(data);
        if (result.Succeeded)
            ReportSale(ETaskCondition.DailyShopBuy);

        return result;
    }

    /// <summary>The refusal of an offer that can be bought but not held, or null.</summary>
    public static RpcResult? cannotHoldDaily(ShopDailyItemData offer) =>
        Unheld(-7, nameof(rpcBuyDaily), [ItemUtils.newStruct(offer.itemId, OfferCount(offer))]);

    static void AddOffers(OfferKind kind, int count, List<int> itemIds)
    {
        var rows = DailyShopRewardDeploy.GetDeployList((int)kind);
        // A draw that finds no row still uses up its turn, so fewer than count offers may be
        // added. Picks are not removed here, so an item can appear twice.
        for (var i = 0; i < count && itemIds.Count > 0; i++)
        {
            if (RandomHelper.randProb(rows) is { } row)
                Player.data.shopDaily.list.Add(new() { tabId = row.id, itemId = RandomItems.Pick(itemIds) });
        }
    }

    static int CheckFreeDiamonds(ShopDailyItemData offer)
    {
        // Each claim raises tabId, so after the last step there is no row and the diamonds are
        // used up until the next redraw.
        if (DailyShopDiamondDeploy.GetDeploy(offer.tabId) is not { } step)
            return -2;

        // The wait belongs to the step about to be taken and runs from the last claim: with a cd
        // of 600 and a claim at 1000, it opens at 1600.
        return step.cd > 0 && Now < offer.lastTime + step.cd ? -3 : 1;
    }

    /// <summary>What an offer that can be bought gives.</summary>
    static int OfferCount(ShopDailyItemData offer) => offer.itemId == (int)EValueType.Diamond
        ? DailyShopDiamondDeploy.GetDeploy(offer.tabId)!.count
        : ItemsSystem.getLevelItemCount(offer.itemId, DailyShopRewardDeploy.GetDeploy(offer.tabId)!.rewardCount);

    static RpcResult TakeFreeDiamonds(ShopDailyItemData offer)
    {
        // Read before tabId moves on; afterwards the lookup would give the next step's amount, or
        // no row after the last step.
        var count = DailyShopDiamondDeploy.GetDeploy(offer.tabId)!.count;
        offer.tabId = Tally.Add<ShopDailyItemData>(nameof(ShopDailyItemData.tabId), offer.tabId, 1);
        return HandOver(offer, count);
    }

    static RpcResult BuyOffer(ShopDailyItemData offer)
    {
        var row = DailyShopRewardDeploy.GetDeploy(offer.tabId)!;
        // Nothing on the offer has changed yet, so a failed payment leaves it for sale.
        if (!ItemsSystem.costItem(row.costId, row.costCount, EReason.ShopDaily))
            return -6;

        var amount = OfferCount(offer);
        var result = HandOver(offer, amount);
        Logger.LogShop("buy_daily", offer.tabId, row.costId, row.costCount, offer.itemId, amount);
        return result;
    }

    /// <summary>
    /// Marks the offer before adding the item: buyCount closes an ordinary offer, and lastTime
    /// starts the wait for the next free diamonds.
    /// </summary>
    static RpcResult HandOver(ShopDailyItemData offer, int count)
    {
        offer.buyCount = Tally.Add<ShopDailyItemData>(nameof(ShopDailyItemData.buyCount), offer.buyCount, 1);
        offer.lastTime = Now;
        return RpcResult.Granted(ItemsSystem.addItem(offer.itemId, count, EReason.ShopDaily));
    }

    /// <summary>
    /// Call it after the goods and records are updated, so that its save and red tip reflect them.
    /// Box openings end here too.
    /// </summary>
    static void ReportSale(ETaskCondition condition)
    {
        TaskSystem.onTaskEvent(condition, 1);
        Player.save();
        RefreshRedTip(EModule.Shop);
    }
}
