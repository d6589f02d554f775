/*
 * Keeps the player's stamina, which is held as an item, in step with the clock. OnUpdate calls
 * refreshPower about once a second; it turns the whole intervals since lastTime into points, up to
 * getMaxPower. Purchases and adverts have daily counters and both end in Refill, which adds a
 * fixed amount regardless of the cap. costPower brings the stamina up to date, spends it and
 * passes the amount on as pass experience.
 */
using static ts.Transaction;

namespace ts;

/// <summary>Stamina: it comes back with time up to a cap, which refills may exceed.</summary>
public static class PowerSystem
{
    const float CheckInterval = 1;

    static float _deltaTime;

    static PowerDeploy Rules => PowerDeploy.GetDeploy(1)!;

    public static PowerStruct getData() => Player.data.power;

    public static int getCurrPower() => ItemsSystem.getItemCount(EValueType.Power);

    public static int getMaxPower() =>
        Rules.max + (int)PassportSystem.getPassportPermissionParam(EPassportPermission.PowerMax);

    /// <summary>When the next point comes; -1 without the server's time.</summary>
    public static long getNextTime() => TimeUtils.HAS_SERVER_SYNC ? getData().lastTime + Rules.interval : -1;

    public static int getMaxBuyCount() =>
        Rules.buyCount + (int)PassportSystem.getPassportPermissionParam(EPassportPermission.AddBuyPowerCount);

    /// <summary>
    /// Purchases past the end of the list cost its last price: with 50 and 100, the third costs
    /// 100. The list must hold at least one price.
    /// </summary>
    public static int getBuyCost() => Rules.buyCost![Math.Min(getData().toadyCount, Rules.buyCost.Count - 1)];

    /// <summary>
    /// Returns 1 when a purchase is possible, -2 at the daily limit and -3 when diamonds are short.
    /// </summary>
    public static int checkCanBuyPower()
    {
        if (getData().toadyCount >= getMaxBuyCount())
            return -2;

        return ItemsSystem.hasEnoughItem(EValueType.Diamond, getBuyCost()) ? 1 : -3;
    }

    public static RpcResult rpcBuyPower()
    {
        if (checkCanBuyPower() is var code and < 0)
            return code;
        if (cannotHoldRefill(-4, nameof(rpcBuyPower)) is { } refusal)
            return refusal;
        if (!ItemsSystem.costItem(EValueType.Diamond, getBuyCost(), EReason.Power))
            return -3;

        // Raised only after the payment, since getBuyCost picks the price by this counter.
        getData().toadyCount = Tally.Add<PowerStruct>(nameof(PowerStruct.toadyCount), getData().toadyCount, 1);
        return Refill();
    }

    public static bool checkCanAdPower() => TimeUtils.HAS_SERVER_SYNC && getData().todayAd < Rules.adMax;

    public static RpcResult rpcAdGetPower()
    {
        if (!checkCanAdPower())
            return -1;
        if (cannotHoldRefill(-2, nameof(rpcAdGetPower)) is { } refusal)
            return refusal;

        getData().todayAd = Tally.Add<PowerStruct>(nameof(PowerStruct.todayAd), getData().todayAd, 1);
        return Refill();
    }

    /// <summary>Spends stamina, which turns into pass experience.</summary>
    public static bool costPower(int cost)
    {
        // Uses up the intervals that passed at the cap before anything is spent. Otherwise a
        // player who had been full for an hour at 300 seconds a point would get 12 points back
        // right after spending.
        refreshPower();
        if (!ItemsSystem.costItem(EValueType.Power, cost, EReason.Power))
            return false;

        PassportSystem.addPassportExp(cost);
        Player.save();
        return true;
    }

    public static void tryRefreshDailyBuy()
    {
        var power = getData();
        if (IsToday(power.lastBuyTime))
            return;

        power.toadyCount = 0;
        power.todayAd = 0;
        power.lastBuyTime = Now;
        Player.save();
    }

    public static void refreshPower()
    {
        if (!TimeUtils.HAS_SERVER_SYNC)
            return;

        tryRefreshDailyBuy();
        // With an interval of 300 and 700 seconds gone, this is 2; lastTime then moves on by 600
        // and 100 seconds count towards the next point. An interval of 0 turns recovery off.
        var intervals = Rules.interval > 0 ? (Now - getData().lastTime) / Rules.interval : 0;
        if (intervals <= 0)
            return;

        // Whole intervals are used up even at the cap; the part of one keeps running.
        getData().lastTime += intervals * Rules.interval;
        // The gap to the cap is negative after a refill beyond it, which gives no points and takes
        // none away.
        var points = (int)Math.Min(intervals, getMaxPower() - getCurrPower());
        if (points > 0)
            ItemsSystem.addItem(EValueType.Power, points, EReason.Power);
    }

    public static void OnUpdate(float delta)
    {
        if (!LoginSystem.m_inited)
            return;

        _deltaTime += delta;
        if (_deltaTime <= CheckInterval)
            return;

        // The time over the interval can be dropped, because refreshPower works from stored times
        // and not from this counter.
        _deltaTime = 0;
        refreshPower();
    }

    /// <summary>The refusal of a bought or watched refill that cannot be held, or null.</summary>
    public static RpcResult? cannotHoldRefill(int code = -2, string transaction = nameof(rpcAdGetPower)) =>
        Unheld(code, transaction, [ItemUtils.newStruct((int)EValueType.Power, Rules.buyAdd)]);

    static RpcResult Refill()
    {
        // tryRefreshDailyBuy compares this same time to see whether the day has changed, for
        // adverts as well as purchases.
        getData().lastBuyTime = Now;
        return RpcResult.Granted(ItemsSystem.addItem(EValueType.Power, Rules.buyAdd, EReason.Power));
    }
}
