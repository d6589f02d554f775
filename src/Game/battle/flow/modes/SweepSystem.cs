/*
 * Trades stamina for a stage's rewards, within a daily count. rpcSweep checks the entry
 * conditions, works out the rewards and makes sure they can be held before it takes the stamina,
 * counts the sweep and grants them. The count lives in the player's saved sweep record, and
 * getSweepLeftCount resets it when a new day is seen.
 */
namespace ts;

/// <summary>Pays a passed stage's rewards for stamina, without a battle.</summary>
public static class SweepSystem
{
    const int FallbackCost = 5;

    static SweepDeploy Rules => SweepDeploy.GetDeploy()!;

    public static SweepStruct getData() => Player.data.sweep;

    public static int getSweepLeftCount()
    {
        // Without a server sync no sweeps are left, and the day's count is not touched.
        if (!TimeUtils.HAS_SERVER_SYNC)
            return 0;

        var data = getData();
        if (!Transaction.IsToday(data.lastTime))
        {
            data.todayCount = 0;
            data.lastTime = Transaction.Now;
            Player.save();
        }

        var fromPass = PassportSystem.getPassportPermissionParam(EPassportPermission.AddSweepCount);
        // With max 3, 2 more from the pass and 4 used, 1 is left; with 6 used the result stays at
        // 0.
        return (int)Math.Max(0, fromPass + Rules.max - data.todayCount);
    }

    /// <summary>
    /// The unlimited permission skips only the daily count; the module and the stamina are still
    /// required.
    /// </summary>
    public static bool checkCanSweep(int powerCost) =>
        ItemsSystem.hasEnoughItem(EModule.Sweep)
        && ((int)PassportSystem.getPassportPermissionParam(EPassportPermission.InfinitySweepCount) == 1
            || getSweepLeftCount() > 0)
        && ItemsSystem.getItemCount(EValueType.Power) >= powerCost;

    public static int getCostPower(Difficult diff) => diff switch
    {
        Difficult.Normal => Rules.powerNormal,
        Difficult.Hard => Rules.powerHard,
        Difficult.Evil => Rules.powerEvil,
        _ => Transaction.Refuse(FallbackCost, "get sweep cost power error diff"),
    };

    public static float getGoldFactor() =>
        TechSystem.getFightWordList().SumOf(EFightWord.GoldFactor)
        + PassportSystem.getPassportPermissionParam(EPassportPermission.SweepGold);

    public static List<ItemStruct> getSweepReward(int missionItemId, Difficult diff)
    {
        if (MissionRewardDeploy.GetDeploy(missionItemId) is not { } row)
            return [];

        var factor = MissionDifficultDp.GetDeploy(diff)?.RewardFactor ?? 1;
        // The bonus is added to 1: a row of 100 gold at factor 2 with a bonus of 0.5 gives 300.
        // Fractions are dropped.
        var gold = Transaction.Gold((int)((getGoldFactor() + 1) * (factor * row.gold)));
        // Empty stacks are removed, so rpcSweep can read an empty list as nothing to gain.
        return [.. MissionRewardDeploy.getRewards(row, diff, factor).Prepend(gold).Where(reward => reward.ct > 0)];
    }

    /// <returns>
    /// 1; or -1 not allowed now, -2 nothing to gain, -3 the stamina could not be paid, -4 the rewards cannot be held.
    /// </returns>
    public static RpcResult rpcSweep(int missionItemId, Difficult diff)
    {
        var cost = getCostPower(diff);
        if (!checkCanSweep(cost))
            return -1;
        var rewards = getSweepReward(missionItemId, diff);
        if (rewards.Count == 0)
            return -2;
        // Must come before costPower, so that rewards which cannot be held cost no stamina.
        if (Transaction.Unheld(-4, nameof(rpcSweep), rewards) is { } refusal)
            return refusal;
        if (!PowerSystem.costPower(cost))
            return -3;

        // Reached only once the stamina is paid, and counts unlimited sweeps too.
        getData().todayCount = Tally.Add<SweepStruct>(nameof(SweepStruct.todayCount), getData().todayCount, 1);
        getData().lastTime = Transaction.Now;
        return RpcResult.Granted(ItemsSystem.addItems(EReason.Sweep, rewards));
    }
}
