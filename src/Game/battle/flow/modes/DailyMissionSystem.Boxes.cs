namespace ts;

/// <summary>The boxes that the daily mission's waves unlock.</summary>
public static partial class DailyMissionSystem
{
    public static bool checkCanGetBoxReward(int boxId) => getData().activeBox.Contains(boxId);

    public static bool checkIsEmptyReward() => getData().activeBox.Count == 0;

    public static List<ItemStruct> getBoxRewards(int boxId)
    {
        if (DailyMissionBoxDeploy.GetDeploy(boxId) is { } box)
            return [.. bestStageShare(box), .. ItemsSystem.transferLevelItems(box.GetDrops())];

        Dbg.LogError("get daily wave rewards error, waveId:" + boxId);
        return [];
    }

    /// <returns>
    /// 1; or -1 the mode is locked, -2 the box is not unlocked, -3 the claim failed, -4 its rewards cannot be held.
    /// </returns>
    public static async Task<RpcResult> rpcGetBoxReward(int boxId)
    {
        if (!ItemsSystem.hasEnoughItem(EModule.DailyMission))
            return -1;
        if (!checkCanGetBoxReward(boxId))
            return -2;

        try
        {
            // Said before the player picks, so that no choice is made for nothing.
            if (cannotHoldBox(boxId) is { } unheld)
                return unheld;

            var claimed = new List<ItemStruct>();
            foreach (var reward in Enumerable.Reverse(getBoxRewards(boxId)))
            {
                // A choice that is never made leaves the box whole.
                if (await choose(reward) is not { } chosen)
                    return -3;
                claimed.Add(chosen);
            }

            // Another claim may have got there while the player was choosing.
            if (!checkCanGetBoxReward(boxId))
                return -2;
            if (Transaction.Unheld(-4, nameof(rpcGetBoxReward), claimed) is { } refusal)
                return refusal;

            getData().activeBox.Remove(boxId);

            var granted = ItemsSystem.addItems(EReason.DailyBox, claimed);
            Player.save();
            GameEventCenter.Send(GameEvent.OnGetDailyBoxReward);
            return RpcResult.Granted(granted);
        }
        catch (Exception error)
        {
            Dbg.Report(error);
            return -3;
        }
    }

    /// <summary>
    /// The refusal of a box whose rewards might not all be held, or null. A reward that the player picks is judged by
    /// the worst of what can be picked.
    /// </summary>
    public static RpcResult? cannotHoldBox(int boxId) =>
        Transaction.UnheldDraws(-4, nameof(rpcGetBoxReward), getBoxRewards(boxId).Select(choices));

    static IReadOnlyList<ItemStruct> choices(ItemStruct reward) => pickOf(reward) is { } pick
        ? [.. UIRewardSelect.choicesOf(pick).Select(id => ItemUtils.newStruct(id, reward.ct))]
        : [reward];

    static async Task<ItemStruct?> choose(ItemStruct reward) =>
        pickOf(reward) is { } pick ? await UIRewardSelect.Show(pick, reward.ct) : reward;

    /// <summary>The pick that a reward stands for, or none for a reward given as it is.</summary>
    static ERewardSelectType? pickOf(ItemStruct reward) => (EValueType)reward.id switch
    {
        EValueType.ComponentManual => ERewardSelectType.LevelupDebris,
        EValueType.WeaponDebrisManual => ERewardSelectType.HeroDebris,
        _ => null,
    };

    /// <summary>A box's gold and experience follow those of the best stage passed.</summary>
    static IEnumerable<ItemStruct> bestStageShare(DailyMissionBoxDeploy box)
    {
        if (StageSystem.getBestPassed() is not { } best
            || ItemsDeploy.GetDeployByTableId(EItemCategory.Mission, best.id) is not { } stage
            || MissionRewardDeploy.GetDeploy(stage.id) is not { } row)
            yield break;

        if (row.gold > 0 && box.goldFactor > 0)
            yield return Transaction.Gold((int)(box.goldFactor * row.gold));
        foreach (var drop in row.GetDrops())
        {
            if (drop.id == (int)EValueType.Exp && box.expFactor > 0)
                yield return ItemUtils.newStruct(drop.id, (int)(box.expFactor * drop.ct));
        }
    }
}
