/*
 * Turns experience into claimable rewards within a season that is timed from lastTime. A cell is a
 * level and a column; it needs an open column, enough exp and no entry in getList. Single and
 * joint claims both end in Take, which tests that the rewards can be held before it records and
 * grants them. Purchases go through OpenColumn, and StartSeason clears exp, claims and columns
 * when the season is over. rpcGetAllReward and Purchase call tryRefreshPassport first, so that
 * they work on the current season.
 */
using static ts.Transaction;

namespace ts;

/// <summary>The season pass: spent stamina earns levels, each with a reward in one free and two paid columns.</summary>
public static class PassportSystem
{
    /// <summary>The seconds of a season.</summary>
    public const int CONT_TIME = 30 * 86400;

    static EPassportType[] Columns => [EPassportType.Normal, EPassportType.Low, EPassportType.High];

    public static PassportStruct getData() => Player.data.passport;

    public static bool checkOpen() => ItemsSystem.hasEnoughItem(EModule.Passport);

    /// <summary>
    /// Derived from the start, so whatever sets lastTime to Now, a new season or the high column,
    /// also moves the end.
    /// </summary>
    public static long getEndTime() => getData().lastTime + CONT_TIME;

    public static int getResetCount() => getData().resetCount;

    /// <summary>Starts a new season when one is due. 0 while the pass is closed or the time is not trusted.</summary>
    public static int tryRefreshPassport()
    {
        if (!TimeUtils.HAS_SERVER_SYNC || !checkOpen())
            return 0;

        // The last second still belongs to the old season. The new one runs from now, not from the
        // old end, so a player who is away for 70 days gets one fresh season of full length.
        if (Now > getEndTime())
            StartSeason();

        return 1;
    }

    /// <summary>Each reset of the reward track slows the experience down.</summary>
    public static void addPassportExp(int add)
    {
        if (!checkOpen())
            return;

        var resets = getResetCount();
        // After one reset, 5 points give floor(1/2 * 5) = 2. After two resets, 2 points would
        // round down to 0, so the minimum of 1 keeps small gains from vanishing.
        var gained = resets > 0 ? Math.Max(1, (int)MathF.Floor(1f / (resets + 1) * add)) : add;
        getData().exp = Tally.Add<PassportStruct>(nameof(PassportStruct.exp), getData().exp, gained);
        Player.save();
        GameEventCenter.Send(GameEvent.OnPassportExpChange, null);
    }

    public static float getCurrExpProgress()
    {
        var exp = getData().exp;
        // Takes the first row still out of reach, so the table must rise in needExp. With needs of
        // 100 and 300 for ids 1 and 2, 150 exp gives (150 - 100) / (300 - 100) = 0.25. Beyond the
        // last row the bar is full.
        if (PassportRewardDeploy.GetDeployList().Find(row => row.needExp > exp) is not { } next)
            return 1;

        // The row before is found by id, so ids must be consecutive. The first row has none before
        // it and starts from 0.
        var start = PassportRewardDeploy.GetDeploy(next.id - 1)?.needExp ?? 0;
        return (float)(exp - start) / (next.needExp - start);
    }

    /// <summary>
    /// The normal column is open without an entry in purchased, so clearing that list does not
    /// close it.
    /// </summary>
    public static bool checkPurchased(EPassportType column) =>
        column == EPassportType.Normal || getData().purchased.Contains(column);

    public static bool checkHasGet(int level, EPassportType column) =>
        getData().getList.Exists(cell => cell.level == level && cell.col == column);

    public static bool checkCanGet(int level, EPassportType column)
    {
        // Tested before the row lookup, so a closed column answers false without logging an error
        // for an unknown level.
        if (!checkPurchased(column))
            return false;
        if (PassportRewardDeploy.GetDeploy(level) is { } row)
            return getData().exp >= row.needExp && !checkHasGet(level, column);

        Dbg.LogError($"PassportRewardDeploy get error:{level}");
        return false;
    }

    /// <summary>
    /// Comparing counts is enough because claims pass checkCanGet, which lets a cell in once. With
    /// 50 levels, 50 * 3 = 150 entries are needed, so both paid columns must have been claimed to
    /// the end.
    /// </summary>
    public static bool checkGetAll() =>
        getData().getList.Count == PassportRewardDeploy.GetDeployList().Count * Columns.Length;

    /// <summary>The first level with something to claim; 0 when there is none.</summary>
    public static int getNextCanRewardLevel() => Claimable().FirstOrDefault()?.level ?? 0;

    public static RpcResult rpcGetReward(EPassportType column, int level) => checkCanGet(level, column)
        ? Take([new PassportGetData { level = level, col = column }], -2, nameof(rpcGetReward))
        : -1;

    public static RpcResult rpcGetAllReward()
    {
        if (!checkOpen())
            return -2;

        // Must run before the cells are listed: if the season has ended, its exp and claims are
        // cleared and the list is drawn from the new season.
        tryRefreshPassport();
        var cells = Claimable().ToList();
        return cells.Count > 0 ? Take(cells, -3, nameof(rpcGetAllReward)) : -1;
    }

    /// <summary>Starts the reward track again once all of it is claimed. The low column must be bought anew.</summary>
    public static int rpcResetAllReward()
    {
        if (!checkGetAll())
            return -1;

        var pass = getData();
        pass.getList.Clear();
        // Only the low column closes; the high one stays. lastTime is left alone, so a reset does
        // not lengthen the season.
        pass.purchased.Remove(EPassportType.Low);
        pass.exp = 0;
        pass.resetCount = Tally.Add<PassportStruct>(nameof(PassportStruct.resetCount), pass.resetCount, 1);
        RefreshRedTip(EModule.Passport);
        Player.save();
        return 1;
    }

    public static Task<int> rpcPurchaseColumn(EPassportType column) => Task.FromResult(Purchase(column));

    /// <summary>Grants the high column, and with it a full season from now.</summary>
    public static void doPurchaseHigh()
    {
        // Set before OpenColumn, which saves it. Exp and claims are kept; only the end of the
        // season moves.
        getData().lastTime = Now;
        OpenColumn(EPassportType.High);
    }

    /// <summary>A perk's amount when a bought column holds it, else 0.</summary>
    public static float getPassportPermissionParam(EPassportPermission id)
    {
        // A column without a row or without a permission list counts as lacking the perk.
        if (!getData().purchased.Exists(column => PassportDeploy.GetDeploy(column)?.permissions?.Contains(id) == true))
            return 0;

        return PassportPermissionDeploy.GetDeploy(id)?.param1 ?? Refuse(0, $"PassportPermissionDeploy error, id:{id}");
    }

    /// <summary>
    /// Closes both paid columns, high included, but keeps resetCount, so the slower experience
    /// carries over. The events go out last, so that listeners read the new season's state.
    /// </summary>
    static void StartSeason()
    {
        var pass = getData();
        pass.lastTime = Now;
        pass.purchased = [];
        pass.getList = [];
        pass.exp = 0;
        Player.save();
        RefreshRedTip(EModule.Passport);
        GameEventCenter.Send(GameEvent.PassportRefreshed, null);
        GameEventCenter.Send(GameEvent.OnPassportExpChange, null);
    }

    static IEnumerable<PassportGetData> Claimable() =>
        from row in PassportRewardDeploy.GetDeployList()
        from column in Columns
        where checkCanGet(row.id, column)
        select new PassportGetData { level = row.id, col = column };

    /// <summary>Claims the cells, unless their rewards cannot be held: then it refuses with the code.</summary>
    static RpcResult Take(List<PassportGetData> cells, int unheld, string transaction)
    {
        // The lookup relies on the callers: their cells passed checkCanGet, which rejects a level
        // without a row.
        var rewards = cells.ConvertAll(cell =>
            PassportRewardDeploy.getReward(PassportRewardDeploy.GetDeploy(cell.level)!, cell.col));
        // Refusing here leaves getList untouched, so the cells can be claimed later.
        if (Unheld(unheld, transaction, rewards) is { } refusal)
            return refusal;

        getData().getList.AddRange(cells);
        return Grant(EReason.Passport, EModule.Passport, rewards);
    }

    /// <summary>
    /// Returns 1 when the column is opened, -1 when the pass is closed or the column is open
    /// already, -2 when it has no row and -3 when the diamonds cannot be paid.
    /// </summary>
    static int Purchase(EPassportType column)
    {
        if (!checkOpen())
            return -1;

        // A column bought in an ended season is still listed until this clears it; without the
        // refresh, buying it again would be refused.
        tryRefreshPassport();
        if (checkPurchased(column))
            return -1;
        if (PassportDeploy.GetDeploy(column) is not { } offer)
            return -2;

        // An offer without a diamond price takes no currency here. This route opens the high
        // column, and completePurchase then counts the purchase and backs it up.
        if (offer.diamond <= 0)
        {
            doPurchaseHigh();
            PurchaseSystem.completePurchase();
            return 1;
        }

        if (!ItemsSystem.costItem(EValueType.Diamond, offer.diamond, EReason.Passport))
            return -3;

        OpenColumn(column);
        LoginSystem.syncDataToCloud();
        return 1;
    }

    /// <summary>
    /// Adds a column once at most, but saves in either case, since doPurchaseHigh has changed
    /// lastTime even when the column was open.
    /// </summary>
    static void OpenColumn(EPassportType column)
    {
        if (!checkPurchased(column))
            getData().purchased.Add(column);

        Player.save();
        GameEventCenter.Send(GameEvent.PassportRefreshed, null);
        RefreshRedTip(EModule.Passport);
    }
}
