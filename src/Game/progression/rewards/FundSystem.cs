/*
 * Tracks diamond rewards as cells named by page, level and column. A cell can be claimed when its
 * column is open, the player's level has reached it and getList holds no entry for it. Both claim
 * calls find their cells, test that the diamonds can be held, record the cells through Take and
 * pay through Grant, in that order. doPurchaseResult adds to purchased, the list that opens
 * columns for checkPurchased.
 */
using static ts.Transaction;

namespace ts;

/// <summary>The growth fund: diamonds at player levels, in one free and two bought columns a page.</summary>
public static class FundSystem
{
    static EFundColumn[] Columns => [EFundColumn.Free, EFundColumn.Mid, EFundColumn.High];

    public static FundStruct GetData() => Player.data.fund;

    /// <summary>A column without a product is always open.</summary>
    public static bool checkPurchased(int page, EFundColumn column) => FundDeploy.GetDeploy(page, column) == null
        || GetData().purchased.Exists(open => open.page == page && open.col == (int)column);

    public static bool checkHasGet(int page, int level, EFundColumn column) =>
        GetData().getList.Exists(cell => cell.page == page && cell.level == level && cell.col == (int)column);

    public static bool checkCanGet(int page, int level, EFundColumn column) =>
        checkPurchased(page, column) && LevelSystem.currLevel >= level && !checkHasGet(page, level, column);

    /// <summary>The first level of a page with something to claim; 0 when there is none.</summary>
    public static int getNextCanRewardLevel(int page) =>
        Claimable(page).Select(cell => cell.row.level).FirstOrDefault();

    public static RpcResult rpcGetFundReward(int page, EFundColumn column, int level)
    {
        if (!checkCanGet(page, level, column))
            return -1;
        // checkCanGet does not look for a reward row, so a level the player has reached but the
        // table lacks gets this far.
        if (FundRewardDeploy.GetDeployByLevel(page, level) is not { } row)
            return -3;
        var diamonds = FundRewardDeploy.GetRewardCount(row, column);
        if (diamonds <= 0)
            return -4;
        // This must come before Take, which records the cell and saves: a refusal after it would
        // leave the cell claimed and unpaid.
        if (Unheld(-5, nameof(rpcGetFundReward), [Diamonds(diamonds)]) is { } refusal)
            return refusal;

        return Grant(EReason.Fund, EModule.Fund, Diamonds(Take(row, column)));
    }

    public static RpcResult rpcFundGetAllReward(int page)
    {
        // Claimable is lazy and its filter reads getList, which Take extends below. The list fixes
        // the cells, so the sum and the records cover the same ones.
        var cells = Claimable(page).ToList();
        var sum = cells.Sum(cell => FundRewardDeploy.GetRewardCount(cell.row, cell.column));
        if (sum > 0 && Unheld(-2, nameof(rpcFundGetAllReward), [Diamonds(sum)]) is { } refusal)
            return refusal;

        cells.ForEach(cell => Take(cell.row, cell.column));
        return sum > 0 ? Grant(EReason.Fund, EModule.Fund, Diamonds(sum)) : -1;
    }

    /// <summary>
    /// Returns 1 when the column is opened, or -1 when it was open already, which includes a column
    /// without a product.
    /// </summary>
    public static int doPurchaseResult(int page, EFundColumn column)
    {
        if (checkPurchased(page, column))
            return -1;

        GetData().purchased.Add(new FundPurchaseData { page = page, col = (int)column });
        Player.save();
        RefreshRedTip(EModule.Fund);
        return 1;
    }

    public static Task<int> rpcPurchaseColumn(int page, EFundColumn column)
    {
        var code = doPurchaseResult(page, column);
        if (code == 1)
            PurchaseSystem.completePurchase();

        return Task.FromResult(code);
    }

    /// <summary>
    /// Goes row by row in table order, and through Free, Mid and High within a row. With Free
    /// already claimed at level 5 and Mid open, the first cell is level 5, Mid.
    /// </summary>
    static IEnumerable<(FundRewardDeploy row, EFundColumn column)> Claimable(int page) =>
        from row in FundRewardDeploy.GetDeployList(page)
        from column in Columns
        where checkCanGet(page, row.level, column)
        select (row, column);

    /// <summary>Records a cell as claimed and returns its diamonds.</summary>
    static int Take(FundRewardDeploy row, EFundColumn column)
    {
        GetData().getList.Add(new FundGetData { level = row.level, page = row.page, col = (int)column });
        Player.save();
        return FundRewardDeploy.GetRewardCount(row, column);
    }
}
