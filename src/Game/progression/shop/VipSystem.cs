/*
 * Keeps the player's membership in the save and derives from it whether perks and the daily gift
 * are open. A purchase looks up its offer, then doVipReward writes the type, flags and end time,
 * announces the change and saves. Perk and gift checks go through inVip, so a membership lapses by
 * the clock alone, with no step that clears it.
 */
using static ts.Transaction;

namespace ts;

/// <summary>VIP membership. Every kind of membership holds every perk.</summary>
public static class VipSystem
{
    const int WeekSeconds = 7 * 86400;
    const int MonthSeconds = 30 * 86400;
    /// <summary>
    /// Lies before every real time, so the clock test in inVip fails and only the lifeTime flag
    /// keeps such a membership running.
    /// </summary>
    const int NeverEnds = -1;

    static VipStruct Vip => Player.data.vip;

    public static bool inVip() => Vip.inSubscript && (Now < Vip.endTime || Vip.lifeTime);

    /// <summary>Seconds; meaningless for a lifetime membership.</summary>
    public static long getLeftTime() => Vip.endTime - Now;

    public static bool isEndlessVip() => Vip.lifeTime;

    public static bool checkHasPermission(EVipPermission id) => inVip() && VipPermissionDeploy.GetDeploy(id) != null;

    /// <summary>A perk's amount, whether or not the player holds it.</summary>
    public static float getPermissionParam(EVipPermission id) => VipPermissionDeploy.GetDeploy(id)?.param1 ?? 0;

    public static string getPermissionDesc(VipPermissionDeploy dp) => G.R(dp.desc);

    public static bool checkCanGetDailyReward() => inVip() && !IsToday(Vip.lastRewardTime);

    public static List<ItemStruct> getVipDailyRewards() =>
        VipPermissionDeploy.GetDeploy(EVipPermission.DailyDiamond) is { } perk ? [Diamonds((int)perk.param1)] : [];

    public static RpcResult rpcGetDailyReward()
    {
        if (!checkCanGetDailyReward())
            return -1;
        // Tested before the day is stamped, so a gift that is refused here can still be claimed
        // later today.
        if (Unheld(-2, nameof(rpcGetDailyReward), getVipDailyRewards()) is { } refusal)
            return refusal;

        Vip.lastRewardTime = Now;
        return Grant(EReason.VipDaily, EModule.Vip, getVipDailyRewards());
    }

    /// <summary>Starts a membership, or extends the running one.</summary>
    public static void doVipReward(EVipType type)
    {
        // Extends from whichever is later: a week bought with 3 days left ends in 10 days, one
        // bought after a lapse ends in 7.
        var from = Math.Max(Vip.endTime, Now);
        Vip.type = (int)type;
        Vip.inSubscript = true;
        // Or-ed in, so a week or month bought later cannot take a lifetime membership away.
        Vip.lifeTime |= type == EVipType.LifeTime;
        Vip.endTime = type switch
        {
            EVipType.LifeTime => NeverEnds,
            EVipType.Month => Tally.Add<VipStruct>(nameof(VipStruct.endTime), from, MonthSeconds),
            EVipType.Week => Tally.Add<VipStruct>(nameof(VipStruct.endTime), from, WeekSeconds),
            _ => from,
        };
        GameEventCenter.Send(GameEvent.OnVipChange, type);
        RefreshRedTip(EModule.Vip);
        Player.save();
    }

    /// <summary><paramref name="isLevelUp"/> picks the upgrade product, which grants the same.</summary>
    public static Task<int> rpcPurchaseVip(EVipType type, bool isLevelUp)
    {
        if (VipDeploy.GetDeploy(type) is not { } offer)
            return Task.FromResult(-2);

        doVipReward(type);
        PurchaseSystem.completePurchase();
        Logger.LogVip(isLevelUp ? offer.productId2 : offer.productId, (int)type);
        return Task.FromResult(1);
    }
}
