using static ts.Transaction;

namespace ts;

/// <summary>Store products, which this game hands over without charge, and the double-diamond promotion.</summary>
public static class PurchaseSystem
{
    /// <summary>The diamond price of any gun.</summary>
    public const int PRODUCT_UNLOCK_DIAMOND = 1000;

    const int PromotionSeconds = 48 * 3600;

    /// <summary>Ends the purchase of a store product, once it is granted: counts it, saves and backs up.</summary>
    public static void completePurchase()
    {
        TaskSystem.onTaskEvent(ETaskCondition.Recharge, 1);
        Player.save();
        LoginSystem.syncDataToCloud();
    }

    /// <summary>Starts the promotion that the remote configuration names, once per id, or ends it.</summary>
    public static void tryRefreshDoubleDiamond()
    {
        var promotion = Player.data.diamondDouble ??= new();
        var wanted = Math.Max(0, G.Cfg.doubleDiamondId);
        if (wanted == promotion.actId)
            return;

        promotion.actId = wanted;
        promotion.doubleId = [];
        promotion.endTime = wanted > 0 ? Now + PromotionSeconds : 0;
        Player.save();
    }

    public static bool checkAllDoublePurchased() => Player.data.diamondDouble is { } promotion
        && BuyDiamondDeploy.GetDeployList().TrueForAll(pack => promotion.doubleId.Contains(pack.id));

    public static bool checkFirstDoubleOpen() =>
        Player.data.diamondDouble is { actId: > 0 } promotion && Now < promotion.endTime && !checkAllDoublePurchased();

    public static bool checkFirstDouble(int diamondId) =>
        checkFirstDoubleOpen() && !Player.data.diamondDouble.doubleId.Contains(diamondId);
}
