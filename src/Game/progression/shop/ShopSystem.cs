using static ts.Transaction;

namespace ts;

/// <summary>The hub's shop: the first-purchase gift, diamond packs, gold, daily offers and boxes.</summary>
public static partial class ShopSystem
{
    /// <summary>The player has looked at the first-purchase gift in this run, so its badge stays off.</summary>
    public static bool clickedFirstRecharge;

    /// <summary>True while the gift has not been taken.</summary>
    public static bool checkFirstRecharge() => !Player.data.firstRecharge.purchased;

    public static bool checkCanGetFirstRecharge() => Player.data.orderList.Count > 0;

    public static RpcResult rpcGetFirstRecharge()
    {
        if (!checkCanGetFirstRecharge())
            return -1;
        if (!checkFirstRecharge())
            return -2;

        var gift = FirstRechargeDeploy.GetDeploy(1)!.GetDrops();
        if (Unheld(-3, nameof(rpcGetFirstRecharge), gift) is { } refusal)
            return refusal;

        Player.data.firstRecharge.purchased = true;
        var result = Grant(EReason.FirstRecharge, EModule.FirstRecharge, gift);
        LoginSystem.syncDataToCloud();
        return result;
    }

    public static Task<RpcResult> rpcRechargeDiamond(int id, bool bDouble)
    {
        if (BuyDiamondDeploy.GetDeploy(id) is not { } pack)
            return Task.FromResult<RpcResult>(-1);

        var count = pack.rewardCount * (bDouble ? 2 : 1);
        if (Unheld(-2, nameof(rpcRechargeDiamond), [ItemUtils.newStruct(pack.rewardId, count)]) is { } refusal)
            return Task.FromResult(refusal);

        var save = Player.data;
        // Only whether a purchase was ever made is read, and a pack takes a tap: past the bound a purchase is granted
        // as ever but not recorded, or the save would outgrow its file within hours of tapping.
        if (save.orderList.Count < SaveBounds.RecordedOrders)
        {
            var orderId = $"{Now}-{save.orderList.Count + 1}";
            save.orderList.Add(new OrderInfo { product_id = pack.productId, order_id = orderId });
        }

        if (bDouble)
            save.diamondDouble?.doubleId.Add(id);

        var granted = ItemsSystem.addItem(pack.rewardId, count, EReason.ShopRecharge);
        foreach (var item in granted)
            Logger.LogPayReward(pack.productId, item.id, item.ct);

        RefreshRedTip(EModule.FirstRecharge);
        PurchaseSystem.completePurchase();
        return Task.FromResult(RpcResult.Granted(granted));
    }

    public static RpcResult rpcBuyShopGold(int tableId)
    {
        if (ShopGoldDeploy.GetDeploy(tableId) is not { } offer)
            return -1;

        // A price that cannot be paid is its own refusal, whatever else stands in the way.
        if (!ItemsSystem.hasEnoughItem(offer.costId, offer.costCount))
            return -2;
        var amount = ItemsSystem.getLevelGold(offer.levelGold);
        if (Unheld(-3, nameof(rpcBuyShopGold), [Gold(amount)]) is { } refusal)
            return refusal;
        if (!ItemsSystem.costItem(offer.costId, offer.costCount, EReason.ShopGold))
            return -2;

        var granted = ItemsSystem.addItem(EValueType.Gold, amount, EReason.ShopGold);
        Logger.LogShop("buy_gold", tableId, offer.costId, offer.costCount, (int)EValueType.Gold, amount);
        return RpcResult.Granted(granted);
    }

    /// <summary>Today's ladder of free gold, which starts again on each UTC day.</summary>
    public static ShopGoldStruct getShopFreeGoldData()
    {
        var ladder = Player.data.shopGold;
        if (IsToday(ladder.lastRefreshTime))
            return ladder;

        ladder.buyCount = 0;
        ladder.lastRefreshTime = Now;
        ladder.lastGetTime = 0;
        Player.save();
        return ladder;
    }

    public static long getFreeGoldEndTime() =>
        NextFreeGold() is { } step ? getShopFreeGoldData().lastGetTime + step.cd : 0;

    /// <summary>-1 cooling down, -2 used up for today, 1 after an advert, 2 free.</summary>
    public static int checkCanGetFreeGold()
    {
        if (Now < getFreeGoldEndTime())
            return -1;
        if (NextFreeGold() is not { } step)
            return -2;

        return step.isAd == 1 ? 1 : 2;
    }

    /// <summary>Takes the next free gold. Showing the advert, where one is due, is up to the caller.</summary>
    public static RpcResult rpgAdGold()
    {
        if (checkCanGetFreeGold() is var code and < 0)
            return code;

        if (cannotHoldFreeGold() is { } refusal)
            return refusal;

        var amount = ItemsSystem.getLevelGold(NextFreeGold()!.levelGold);
        var ladder = getShopFreeGoldData();
        ladder.buyCount = Tally.Add<ShopGoldStruct>(nameof(ShopGoldStruct.buyCount), ladder.buyCount, 1);
        ladder.lastGetTime = Now;
        return Grant(EReason.ShopGold, EModule.Shop, Gold(amount));
    }

    /// <summary>The refusal of free gold that is due but cannot be held, or null.</summary>
    public static RpcResult? cannotHoldFreeGold() => NextFreeGold() is { } step
        ? Unheld(-3, nameof(rpgAdGold), [Gold(ItemsSystem.getLevelGold(step.levelGold))])
        : null;

    static ShopGoldFreeDeploy? NextFreeGold() => ShopGoldFreeDeploy.GetDeploy(getShopFreeGoldData().buyCount + 1);
}
