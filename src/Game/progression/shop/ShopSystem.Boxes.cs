using static ts.Transaction;

namespace ts;

public static partial class ShopSystem
{
    /// <summary>Null for a box that was never opened.</summary>
    public static ShopBoxStruct? getShopBoxData(int boxId) => Player.data.shopBox.Find(box => box.boxId == boxId);

    /// <summary>When the next free opening comes.</summary>
    public static long getBoxAdEndTime(int boxId) =>
        (getShopBoxData(boxId)?.lastAdTime ?? 0) + (ShopBoxDeploy.GetDeploy(boxId)?.freeCd ?? 0);

    public static bool checkBoxCanAd(int boxId) =>
        ShopBoxDeploy.GetDeploy(boxId)?.freeCd > 0 && getBoxAdEndTime(boxId) < Now;

    /// <summary>A key while the player has one, else diamonds.</summary>
    public static (int itemId, int count) getShopBoxCost(int boxId)
    {
        var box = ShopBoxDeploy.GetDeploy(boxId)!;
        return ItemsSystem.hasEnoughItem(box.costItemId)
            ? (box.costItemId, 1)
            : ((int)EValueType.Diamond, box.costDiamond);
    }

    /// <summary>The rolls left until the guaranteed reward; -1 for a box that has none.</summary>
    public static int getBoxBaodi(int boxId) => ShopBoxDeploy.GetDeploy(boxId) is { baodi: > 0 } box
        ? box.baodi - Math.Max(0, getShopBoxData(boxId)?.baodi ?? 0)
        : -1;

    /// <summary>The cooldown of a free opening is for the caller to test, before it shows the advert.</summary>
    public static RpcResult rpcOpenBox(int boxId, bool isAd)
    {
        if (ShopBoxDeploy.GetDeploy(boxId) is not { } box)
            return -1;

        var (costId, cost) = isAd ? (0, 0) : getShopBoxCost(boxId);
        if (!isAd && !ItemsSystem.hasEnoughItem(costId, cost))
            return -1;
        if (cannotHoldBox(boxId, isAd) is { } refusal)
            return refusal;

        if (isAd)
            BoxRecord(boxId).lastAdTime = Now;
        else if (!ItemsSystem.costItem(costId, cost, EReason.ShopBox))
            return -2;

        var rolls = Enumerable.Range(0, Rolls(box, isAd));
        var granted = rolls.SelectMany(_ => randomShopBoxReward(boxId)).OrderByDescending(item => item.ra).ToList();
        foreach (var item in granted)
            Logger.LogShop(isAd ? "box_ad" : "box", boxId, costId, cost, item.id, item.ct);

        ReportSale(ETaskCondition.OpenBox);
        return RpcResult.Granted(granted);
    }

    /// <summary>The refusal of an opening whose prizes might not all be held, or null.</summary>
    public static RpcResult? cannotHoldBox(int boxId, bool isAd) =>
        UnheldDraws(-3, nameof(rpcOpenBox), getBoxDraws(boxId, isAd));

    /// <summary>What an opening may give: for each roll, any of the box's prizes, the guaranteed ones too.</summary>
    public static List<IReadOnlyList<ItemStruct>> getBoxDraws(int boxId, bool isAd)
    {
        var box = ShopBoxDeploy.GetDeploy(boxId)!;
        var prizes = ShopBoxRewardDeploy.GetDeployList(box.rewardTab)
            .ConvertAll(row => ItemUtils.newStruct(row.rewardId, row.rewardCount));
        return [.. Enumerable.Repeat(prizes, Rolls(box, isAd))];
    }

    /// <summary>Rolls once and grants the result.</summary>
    public static List<ItemStruct> randomShopBoxReward(int boxId)
    {
        var candidates = ShopBoxRewardDeploy.GetDeployList(ShopBoxDeploy.GetDeploy(boxId)!.rewardTab);
        var record = BoxRecord(boxId);
        record.baodi = Tally.Add<ShopBoxStruct>(nameof(ShopBoxStruct.baodi), record.baodi, 1);
        if (getBoxBaodi(boxId) == 0 && candidates.Exists(row => row.isBaodi))
            candidates.RemoveAll(row => !row.isBaodi);

        if (RandomHelper.randProb(candidates) is not { } prize)
            return [];

        if (prize.isBaodi)
            record.baodi = 0;

        return ItemsSystem.addItem(prize.rewardId, prize.rewardCount, EReason.ShopBox);
    }

    /// <summary>A free opening rolls once; a paid one as often as the box says, and at least once.</summary>
    static int Rolls(ShopBoxDeploy box, bool isAd) => isAd ? 1 : Math.Max(1, box.rewardCount);

    static ShopBoxStruct BoxRecord(int boxId)
    {
        var record = getShopBoxData(boxId);
        if (record == null)
            Player.data.shopBox.Add(record = new ShopBoxStruct { boxId = boxId });

        return record;
    }
}
