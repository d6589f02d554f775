using static ts.Transaction;

namespace ts;

/// <summary>Limited packages, offered for a while after a lost mission.</summary>
public static class PackageSystem
{
    public static PackageStruct getData() => Player.data.packageData;

    public static List<PackageDeploy> findAvailablePackage(PackageStruct data) =>
        PackageDeploy.GetDeployList().FindAll(row =>
            !data.show.Contains(row.id)
            && !data.buy.Contains(row.id)
            && ItemsSystem.hasEnoughItem(row.NeedItemId)
            && !ItemsSystem.hasEnoughItem(row.MustNoItemId));

    public static void onMissionEnd(bool isWin)
    {
        var data = getData();
        if (isWin || data.curr > 0 || Now <= data.nextTime)
            return;

        // Once every package has had its turn, those that ran out may come back.
        var allSeen = data.show.Count + data.buy.Count >= PackageDeploy.GetDeployList().Count;
        if (allSeen && findAvailablePackage(data).Count == 0)
        {
            data.show.Clear();
            Player.save();
        }

        if (findAvailablePackage(data).MinBy(row => row.id) is not { } offer)
            return;

        data.curr = offer.id;
        data.currEndTime = Now + offer.Time;
        data.nextTime = data.currEndTime + offer.Cd;
        Player.save();
        UILimitPackage.showInQueue(offer.id);
    }

    /// <summary>Ends the running offer when its time is up.</summary>
    public static void tryRefreshEnd()
    {
        var data = getData();
        if (data.curr <= 0 || Now < data.currEndTime)
            return;

        data.show.Add(data.curr);
        data.curr = 0;
        Player.save();
    }

    /// <summary>1 when the player can hold all that the product's packages give; else the refusal, logged.</summary>
    public static RpcResult checkCanHold(string product) =>
        Unheld(-1, nameof(doGetReward), [.. Bought(product).SelectMany(row => row.GetDrops())]) ?? 1;

    /// <summary>
    /// Grants the packages of a bought product, as often as it is bought, and records each once. Nothing is granted
    /// nor recorded while the player cannot hold it all, so the offer stays.
    /// </summary>
    public static List<ItemStruct> doGetReward(string product)
    {
        var data = getData();
        var bought = Bought(product);
        if (bought.Count == 0 || !checkCanHold(product).Succeeded)
            return [];

        data.buy.AddRange(bought.Select(row => row.id).Where(id => !data.buy.Contains(id)));
        data.curr = 0;
        data.currEndTime = 0;
        var granted = ItemsSystem.addItems(EReason.Package, [.. bought.SelectMany(row => row.GetDrops())]);
        TaskSystem.onTaskEvent(ETaskCondition.Recharge, 1);
        GameEventCenter.Send(GameEvent.OnModuleOpen, null);
        return granted;
    }

    static List<PackageDeploy> Bought(string product) =>
        PackageDeploy.GetDeployList().FindAll(row => row.ProductId == product);
}
