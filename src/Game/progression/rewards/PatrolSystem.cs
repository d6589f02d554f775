/*
 * Pays patrol rewards in two ways: by the time since lastGetTime, or at once as the fixed share
 * quickFactor, for an advert or for diamonds. State is read through getPatrolData, which first
 * resets the daily counters if the day has changed. Each claim checks its limits, tests that the
 * rewards can be held, updates its time or counter and ends in Pay. getPatrolRewards turns a share
 * of a full patrol into items for both the test and the payment.
 */
using static ts.Transaction;

namespace ts;

/// <summary>The patrol: rewards that pile up while the player is away, and quick patrols that pay at once.</summary>
public static class PatrolSystem
{
    /// <summary>
    /// The VIP perk gives the length of a patrol in hours, while the times here are in seconds.
    /// </summary>
    const int HourSeconds = 3600;

    /// <summary>The patrol screen has been seen in this run.</summary>
    public static bool PatrolAdRedFlag;

    static PatrolDeploy Rules => PatrolDeploy.GetDeploy()!;

    static List<int> QuickPrices => Rules.diamondQuick ?? [];

    public static PatrolStruct getPatrolData()
    {
        tryPatrolRefresh();
        return Player.data.patrol;
    }

    /// <summary>
    /// The two counters have separate dates and reset independently, each on the first call of a
    /// new day.
    /// </summary>
    public static void tryPatrolRefresh()
    {
        var patrol = Player.data.patrol;
        if (!IsToday(patrol.lastDiamondTime))
        {
            patrol.lastDiamondTime = Now;
            patrol.curDiamondCount = 0;
            Player.save();
        }

        if (!IsToday(patrol.lastAdTime))
        {
            patrol.lastAdTime = Now;
            patrol.curAdCount = 0;
            RefreshRedTip(EModule.Mission);
            Player.save();
        }

        // A start that was never set would make the elapsed time count from zero and fill the
        // first patrol at once, so the patrol begins now.
        if (patrol.lastGetTime <= 0)
        {
            patrol.lastGetTime = Now;
            Player.save();
        }
    }

    /// <summary>The seconds of a full patrol.</summary>
    public static int getMaxTime() => VipSystem.checkHasPermission(EVipPermission.PatrolTime)
        ? (int)VipSystem.getPermissionParam(EVipPermission.PatrolTime) * HourSeconds
        : Rules.maxTime;

    public static bool checkCanGetReward() => Elapsed() >= Rules.limitTime;

    public static bool checkFullTimeRed() => Elapsed() >= getMaxTime();

    public static bool checkCanAd() => getPatrolData().curAdCount < Rules.adQuickCount;

    /// <summary>
    /// Seeing the screen hides the badge for the rest of the run, except for players without
    /// adverts, who keep it until the day's quick patrols are used up.
    /// </summary>
    public static bool checkQuickPatrolAdRed() => (!PatrolAdRedFlag || AdSystem.IsNoAds()) && checkCanAd();

    /// <summary>
    /// The pass perk allows purchases beyond the price list. With prices of 50, 100 and 150 and a
    /// perk of 2, five can be bought, and getQuickCost asks 300 for the fourth and fifth.
    /// </summary>
    public static int getQuickMaxCount() => QuickPrices.Count +
        (int)PassportSystem.getPassportPermissionParam(EPassportPermission.QuickPatrolCount);

    /// <summary>Quick patrols beyond the price list cost twice its last price.</summary>
    public static int getQuickCost()
    {
        var bought = getPatrolData().curDiamondCount;
        return bought < QuickPrices.Count ? QuickPrices[bought] : QuickPrices.LastOrDefault() * 2;
    }

    /// <summary>The experience of a full patrol, which follows the best stage opened.</summary>
    public static int getExpCount() => Rules.exp * ItemsSystem.getMissions()
        .SelectMany(stage => MissionRewardDeploy.GetDeploy(stage.id)?.GetDrops() ?? [])
        .Where(drop => drop.id == (int)EValueType.Exp)
        .Select(drop => drop.ct)
        .DefaultIfEmpty()
        .Max();

    /// <summary>What a share of a full patrol would pay.</summary>
    public static List<ItemStruct> getPatrolRewards(float factor)
    {
        var bonus = PassportSystem.getPassportPermissionParam(EPassportPermission.PatrolReward);
        ItemStruct Share(int itemId, int full)
        {
            // Rounds down before the bonus and again after it. A full amount of 105 at a factor of
            // 0.5 gives 52, and a bonus of 0.2 makes that 62.
            var count = (int)MathF.Floor(full * factor);
            return ItemUtils.newStruct(itemId, bonus > 0 ? (int)((bonus + 1) * count) : count);
        }

        var components = ItemsSystem.getLevelDebris(Rules.debrisCount);
        List<ItemStruct> rewards =
        [
            Share((int)EValueType.Gold, ItemsSystem.getLevelGold(Rules.levelGold)),
            .. ItemsSystem.getWeaponComponents().Select(itemId => Share(itemId, components)),
            Share((int)EValueType.Exp, getExpCount()),
        ];
        // A short patrol can round an item down to 0; such entries are left out.
        return rewards.FindAll(reward => reward.ct > 0);
    }

    public static RpcResult rpcGetReward()
    {
        if (!checkCanGetReward())
            return -1;

        // The cast avoids whole-number division, which would give 0 until the patrol is full. Six
        // hours of eight pay 0.75, and anything beyond eight pays 1.
        var share = Math.Min((float)Elapsed() / getMaxTime(), 1);
        if (Unheld(-2, nameof(rpcGetReward), getPatrolRewards(share)) is { } refusal)
            return refusal;

        // Must follow the computation of share, since it brings the elapsed time back to 0. Time
        // beyond a full patrol is not carried over.
        getPatrolData().lastGetTime = Now;
        return Pay(share, EModule.Mission);
    }

    public static RpcResult rpcAdQuick()
    {
        if (!checkCanAd())
            return -1;
        if (cannotHoldQuick(-2, nameof(rpcAdQuick)) is { } refusal)
            return refusal;

        getPatrolData().curAdCount = Tally.Add<PatrolStruct>(
            nameof(PatrolStruct.curAdCount), getPatrolData().curAdCount, 1);
        return Pay(Rules.quickFactor, EModule.Patrol);
    }

    /// <summary>
    /// Refuses with -1 at the daily limit, -2 when diamonds are short, -4 when the rewards cannot
    /// be held and -3 when the payment fails. Nothing is paid or counted before the first three are
    /// passed.
    /// </summary>
    public static RpcResult rpcBuyQuick()
    {
        if (getPatrolData().curDiamondCount >= getQuickMaxCount())
            return -1;
        if (!ItemsSystem.hasEnoughItem(EValueType.Diamond, getQuickCost()))
            return -2;
        if (cannotHoldQuick(-4, nameof(rpcBuyQuick)) is { } refusal)
            return refusal;
        if (!ItemsSystem.costItem(EValueType.Diamond, getQuickCost(), EReason.Patrol))
            return -3;

        // Counted after the payment because getQuickCost reads this counter: with prices of 50 and
        // 100, counting first would charge 100 for the first purchase.
        getPatrolData().curDiamondCount = Tally.Add<PatrolStruct>(
            nameof(PatrolStruct.curDiamondCount), getPatrolData().curDiamondCount, 1);
        return Pay(Rules.quickFactor, EModule.Patrol);
    }

    /// <summary>The refusal of a quick patrol whose rewards cannot be held, or null.</summary>
    public static RpcResult? cannotHoldQuick(int code = -2, string transaction = nameof(rpcAdQuick)) =>
        Unheld(code, transaction, getPatrolRewards(Rules.quickFactor));

    static long Elapsed()
    {
        // Read before Now, because getPatrolData may set an unset start to the current time. A new
        // player's elapsed time thus begins at 0.
        var start = getPatrolData().lastGetTime;
        return Now - start;
    }

    /// <summary>
    /// The caller must have tested the rewards and updated its time or counter already; badge names
    /// the module whose red tip that change affects.
    /// </summary>
    static RpcResult Pay(float share, EModule badge)
    {
        var granted = ItemsSystem.addItems(EReason.Patrol, getPatrolRewards(share));
        GameEventCenter.Send(GameEvent.OnPatrolReward, null);
        RefreshRedTip(badge);
        return RpcResult.Granted(granted);
    }
}
