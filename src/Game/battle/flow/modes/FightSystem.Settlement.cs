namespace ts;

/// <summary>What a campaign battle pays, and the reward rules that the other modes share.</summary>
public static partial class FightSystem
{
    /// <summary>Each wave is worth this much more of a lost stage's rewards than the one before.</summary>
    const float WaveShareGrowth = 0.2f;

    const int PickedGoldCapBase = 4;
    const int PickedGoldCapFactor = 5000;
    const int MaterialGoldCap = 100_000;

    /// <summary>The module opened by the latest first pass, until the hub has shown it; else 0.</summary>
    public static int OPEN_MODULE;

    /// <summary>A settled battle, or the negative code of the check that failed.</summary>
    public sealed record RpcMissionEndRet(int ret, MissionEndData data = null!, bool newRecord = false);

    /// <summary>The gold that an advert added, or the negative code of the check that failed.</summary>
    public sealed record RpcMissionEndExtraRet(int ret, ItemStruct reward = null!, bool unheld = false);

    /// <returns>1; or -1 without a battle, -2 when its stage is not owned.</returns>
    public static RpcMissionEndRet rpcMissionEnd(
        SceneFight sceneFight, FightRuntimeData runtime, int totalWave, bool isWin, int fps)
    {
        if (Fight.data?.init is not { } init)
            return new(-1);
        if (!ItemsSystem.hasEnoughItem(init.itemId))
            return new(-2);

        var difficult = (Difficult)init.difficult;
        reportMission(init, runtime, isWin);
        var data = newResult(init, runtime, isWin);
        data.missionId = init.missionId;
        data.difficult = init.difficult;
        data.baseWave = StageSystem.getBastWave(init.itemId, difficult);
        data.achievementFinished = runtime.achievementFinished;

        settle(data, () =>
        {
            var fromStage = stageRewards(data, totalWave);
            data.rewards = grant(
                EReason.MainLevelEnd,
                [getMaterialToGoldReward(sceneFight, runtime), .. fromStage, getPickGoldReward(runtime)]);
        });
        StageSystem.recordWave(init.itemId, isWin, wavesPassed(runtime, isWin), difficult);
        Logger.LogMission("end", init.missionId, init.difficult, data.currWave, isWin ? 1 : 0, fps,
            runtime.items, runtime.guns, runtime.material, init.leaderId);

        if (isWin)
        {
            CommentSystem.onMissionWin(init.missionId);
            LoginSystem.syncDataToCloud();
        }
        PackageSystem.onMissionEnd(isWin);
        CardsSystem.onMissionEnd(runtime.killedMonster);
        return close(data);
    }

    /// <returns>
    /// 1; or -1 when there is no gold to raise, -2 when the bonus has been taken, -3 when the gold cannot be held.
    /// </returns>
    public static RpcMissionEndExtraRet rpcMissionEndExtraGold(MissionEndData endData, float extraFactor)
    {
        if (endData.gold <= 0)
            return new(-1);
        if (endData.bExtraGold)
            return new(-2);
        if (cannotHoldExtraGold(endData, extraFactor) is { } refusal)
            return new(refusal.ret, unheld: true);

        var gold = ExtraGold(endData, extraFactor);
        endData.bExtraGold = true;
        grant(EReason.MainLevelEnd, [gold]);
        return new(1, gold);
    }

    /// <summary>The refusal of extra gold that cannot be held, or null.</summary>
    public static RpcResult? cannotHoldExtraGold(MissionEndData endData, float extraFactor) =>
        Transaction.Unheld(-3, nameof(rpcMissionEndExtraGold), [ExtraGold(endData, extraFactor)]);

    /// <summary>The other advert bonus. A result gives only one of the two.</summary>
    /// <returns>1; or -2 when the bonus has been taken, -3 when the medals cannot be held.</returns>
    public static RpcResult rpcMissionEndExtraMedal(MissionEndData endData, float extraFactor)
    {
        if (endData.bExtraGold)
            return -2;

        var medals = scaled(endData.rewards.Where(reward => reward.id == (int)EValueType.Medal), extraFactor)
            .Where(reward => reward.ct > 0).ToList();
        if (Transaction.Unheld(-3, nameof(rpcMissionEndExtraMedal), medals) is { } refusal)
            return refusal;

        endData.bExtraGold = true;
        return RpcResult.Granted(grant(EReason.MainLevelEnd, medals));
    }

    public static ItemStruct? getPickGoldReward(FightRuntimeData runtime)
    {
        runtime.pickGold = Math.Max(runtime.pickGold, 0);
        return goldUpTo(runtime.pickGold, (long)ItemsSystem.getLevelGold(PickedGoldCapBase) * PickedGoldCapFactor);
    }

    /// <summary>Uses up the material that is left, whether or not it is worth any gold.</summary>
    public static ItemStruct? getMaterialToGoldReward(SceneFight sceneFight, FightRuntimeData runtime)
    {
        var worth = sceneFight.getFightWordSum(EFightWord.MaterialToGold) * runtime.material;
        runtime.material = 0;
        return goldUpTo(ItemsSystem.getLevelGold((int)worth), MaterialGoldCap);
    }

    /// <summary>Splits a total over the waves so that each share is a fixed rate above the last.</summary>
    public static List<float> calculatePercentageRewards(float totalPercentage, float growthRate, int numWaves)
    {
        var weights = Enumerable.Range(0, numWaves).Select(wave => Math.Pow(1 + growthRate, wave)).ToList();
        var sum = weights.Sum();
        return weights.ConvertAll(weight => (float)(weight / sum * totalPercentage));
    }

    internal static int wavesPassed(FightRuntimeData runtime, bool isWin) => runtime.waveId - (isWin ? 0 : 1);

    internal static MissionEndData newResult(FightInitData init, FightRuntimeData runtime, bool isWin) =>
        new() { itemId = init.itemId, isWin = isWin, kill = runtime.kill, currWave = runtime.waveId, baseWave = 1 };

    /// <summary>
    /// Runs the grants of a battle's end, and notes in its result what the player could not hold of them, so that the
    /// result screen says so: every mode's end pays through here.
    /// </summary>
    internal static void settle(MissionEndData data, Action grants)
    {
        using var missed = new MissedGrants();
        grants();
        data.unheld.AddRange(missed.Items);
        data.unheldForBag |= missed.BagFull;
    }

    /// <summary>Grants a battle's rewards, and lists in its result what the player got and what could not be held.</summary>
    internal static void pay(MissionEndData data, EReason reason, IEnumerable<ItemStruct?> rewards) =>
        settle(data, () => data.rewards.AddRange(grant(reason, rewards)));

    /// <summary>
    /// Grants those of the rewards that amount to anything, and lists what the player got: not a stack that was full.
    /// </summary>
    internal static List<ItemStruct> grant(EReason reason, IEnumerable<ItemStruct?> rewards) =>
    [
        .. rewards.Where(reward => reward?.ct > 0)
            .SelectMany(reward => ItemsSystem.addItem(reward!.id, reward.ct, reason))
            .Where(granted => granted.ct > 0),
    ];

    /// <summary>The end of every settlement: the battle can no longer be resumed.</summary>
    internal static RpcMissionEndRet close(MissionEndData data, bool newRecord = false)
    {
        Fight.data = null;
        Player.save();
        return new(1, data, newRecord);
    }

    static ItemStruct ExtraGold(MissionEndData endData, float extraFactor) =>
        Transaction.Gold((int)MathF.Ceiling(endData.gold * extraFactor));

    static ItemStruct? goldUpTo(int gold, long cap) => gold > 0 ? Transaction.Gold((int)Math.Min(gold, cap)) : null;

    static IEnumerable<ItemStruct> scaled(IEnumerable<ItemStruct> items, float factor) =>
        items.Select(item => ItemUtils.newStruct(item.id, (int)(factor * item.ct)));

    static void reportMission(FightInitData init, FightRuntimeData runtime, bool isWin)
    {
        var evil = init.difficult == (int)Difficult.Evil;
        var aboveNormal = evil || init.difficult == (int)Difficult.Hard;
        if (isWin)
        {
            TaskSystem.onTaskEvent(ETaskCondition.PassMission, 1, init.missionId);
            TaskSystem.onTaskEvent(ETaskCondition.PassMissionMaterial, 1, runtime.material);
            LeaderSystem.recordExamValue(init.leaderId, ELeaderExamCond.MissionWin, 1, sum: true);
            var passed = evil ? ETaskCondition.PassMissionEvil : ETaskCondition.PassMissionHard;
            if (aboveNormal)
                TaskSystem.onTaskEvent(passed, 1, init.missionId);
        }

        TaskSystem.onTaskEvent(ETaskCondition.PlayMission, 1);
        if (aboveNormal)
            TaskSystem.onTaskEvent(evil ? ETaskCondition.PlayMissionEvil : ETaskCondition.PlayMissionHard, 1);

        var topGuns = runtime.guns.Count(gun => gun.rarity >= (int)ERarity.Legendary);
        if (topGuns > 0)
            TaskSystem.onTaskEvent(ETaskCondition.SameFullLevelGun, 1, topGuns);
    }

    /// <summary>What the stage's own row pays. A win also opens the next stage.</summary>
    static List<ItemStruct?> stageRewards(MissionEndData data, int totalWave)
    {
        var difficult = (Difficult)data.difficult;
        if (MissionRewardDeploy.GetDeploy(data.itemId) is not { } row)
        {
            Dbg.LogError($"MissionRewardDeploy miss itemId:{data.itemId} diff:{data.difficult}");
            return [];
        }

        var rules = MissionDifficultDp.GetDeploy(difficult);
        if (data.isWin)
            advanceCampaign(data, row);
        var share = data.isWin ? 1 : lossShare(data.currWave - 1, rules?.WaveRewardLimit ?? 1, totalWave);
        if (share <= 0)
            return [];

        var factor = rules?.RewardFactor ?? 1;
        data.gold = (int)((1 + data.firstPassFactor) * (factor * (share * row.gold)));
        var goldBonus = UITransfer.GetAttr(EAttr.GoldFactor).Value;
        if (goldBonus > 0)
            data.gold = (int)MathF.Ceiling((goldBonus + 1) * data.gold);

        var drops = MissionRewardDeploy.getRewards(row, difficult, factor * (1 + data.firstPassFactor));
        List<ItemStruct?> queued = [Transaction.Gold(data.gold), .. scaled(drops, share)];
        return [.. queued, data.isWin ? takeFirstReward(data, row, queued) : null];
    }

    static void advanceCampaign(MissionEndData data, MissionRewardDeploy row)
    {
        var difficult = (Difficult)data.difficult;
        if (row.openItemId > 0 && !ItemsSystem.hasEnoughItem(row.openItemId))
            ItemsSystem.addItem(row.openItemId, 1, EReason.MainLevelEnd);
        if (StageSystem.checkPassed(data.itemId, difficult))
            return;

        if (difficult == Difficult.Normal)
            data.firstPassFactor = row.firstPassFactor;
        else if (row.openItemId > 0 && difficult == Difficult.Hard)
            StageSystem.getStageData().currHard = row.openItemId;
        else if (row.openItemId > 0 && difficult == Difficult.Evil)
            StageSystem.getStageData().currEvil = row.openItemId;
    }

    static float lossShare(int passed, int needed, int totalWave)
    {
        if (passed < needed)
            return 0;

        var share = calculatePercentageRewards(1, WaveShareGrowth, totalWave).Take(passed).Sum();
        Log.Info($"通过波:{passed} percent:{share}");
        return share;
    }

    /// <summary>
    /// The first clear's reward, marked as taken; or null. A first clear is won once, so one that cannot be held in
    /// full after the rewards queued before it is neither given nor marked: it waits for the next win.
    /// </summary>
    static ItemStruct? takeFirstReward(MissionEndData data, MissionRewardDeploy row, List<ItemStruct?> queued)
    {
        var difficult = (Difficult)data.difficult;
        if (!StageSystem.hasFirstReward(data.itemId, difficult))
            return null;

        var reward = MissionRewardDeploy.getFirstPassReward(row, difficult);
        if (reward != null && firstRewardShortage(reward, queued) is { } shortage)
        {
            Log.Warning($"The first clear of stage {data.itemId} ({difficult}) waits for the next win: {shortage.Why}");
            data.firstRewardWaits = reward;
            data.firstRewardWaitsForBag = shortage.BagFull;
            return null;
        }

        StageSystem.recordFirstReward(data.itemId, difficult);
        if (reward != null && ItemsDeploy.GetDeploy(reward.id)?.category == EItemCategory.Module)
            OPEN_MODULE = reward.id;
        return reward;
    }

    /// <summary>
    /// Why the reward cannot be held after those queued before it, or null. One of those that cannot be held itself
    /// comes short on its own and is left out, so that the first clear is judged by what it adds.
    /// </summary>
    static Holdings.Shortage? firstRewardShortage(ItemStruct reward, List<ItemStruct?> queued)
    {
        var player = Player.data;
        List<ItemStruct> before =
        [
            .. queued.Where(item => item?.ct > 0 && Holdings.Shortfall(player, [item!]) == null).Select(item => item!),
        ];
        return Holdings.ShortageOf(player, before.Append(reward).Select(item => (IReadOnlyList<ItemStruct>)[item]));
    }
}
