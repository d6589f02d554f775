/*
 * Starts, banks, continues and ends endless runs, with progress kept in the player's endless
 * record. rpcEnterEndless builds a new run or revives a stored one. At a save point endlessMidSave
 * pays out, stores the run in fightSave and empties Fight.data, so play goes on only by entering
 * again with the stored run. rpcMissionEnd pays for the waves since the last save and discards
 * fightSave, while the checkpoint in fightSave2 outlives the death. Both payments go through
 * payOut, which reports bestWave and so needs it updated first.
 */
namespace ts;

/// <summary>The endless run: banked at save points, continued on a new field, and ended by a death.</summary>
public static class EndlessSystem
{
    const int FreshMaterial = 200;
    const int LateStartMaterial = 5000;
    const int CheckpointWaves = 100;
    const int WavesPerDebrisTier = 20;
    const int MaxDebrisTier = 10;

    // Every save point since the run began makes material scarcer and the shop dearer, up to a limit.
    const float MaterialStep = -0.1f;
    internal const float MaterialLimit = -0.5f;
    const float PriceStep = 0.2f;
    internal const float PriceLimit = 2;

    public static EndlessStruct getData() => Player.data.endless;

    public static EndlessDp getDeploy() => EndlessDp.GetDeploy()!;

    public static List<int> randomMissionList() => FightSystem.missionPool(EFightMode.Endless);

    public static FightProps readMonsterProps() => new() { atk = getDeploy().atk, hp = getDeploy().hp };

    /// <summary>
    /// An interval of 0 means there are no save points, and testing it first also avoids a division
    /// by zero. With an interval of 5 the save points are waves 5, 10, 15 and so on.
    /// </summary>
    public static bool isSavePoint(int waveId) =>
        getDeploy().saveInterval != 0 && waveId % getDeploy().saveInterval == 0;

    /// <param name="midData">A stored run to continue, in which case the other arguments are not used.</param>
    public static int rpcEnterEndless(int startWaveId, FightStruct? midData, int leaderId)
    {
        var fight = midData == null ? newRun(startWaveId, leaderId) : continueRun(midData);
        // Set for new and continued runs alike, so a stored run takes the table's present strength
        // and gets an extra material wave ahead of its current wave.
        fight.init.monsterProps = readMonsterProps();
        fight.init.extraMaterialWave = fight.runtime.waveId + RandomHelper.randomInt(3, 6);
        TaskSystem.onTaskEvent(ETaskCondition.PlayEndless, 1);
        FightSystem.enter(fight);
        return 1;
    }

    /// <summary>Gun debris for the waves since the last save point; later waves give more each.</summary>
    public static List<ItemStruct> calcEndlessRewards(int waveId, bool isSave)
    {
        // Division rounded up: waves 1 to 20 are tier 1, 21 to 40 tier 2, and from wave 181 the
        // tier stays at 10. Wave 0 gives tier 0 and so no debris, as when the player dies in the
        // first wave.
        var tier = Math.Min((waveId + WavesPerDebrisTier - 1) / WavesPerDebrisTier, MaxDebrisTier);
        var kinds = ItemsDeploy.GetListByCategory(EItemCategory.GunDebris);
        if (tier <= 0 || kinds.Count == 0)
            return [];

        var interval = Math.Abs(getDeploy().saveInterval);
        var waves = interval == 0 ? waveId : waveId % interval;
        // On a save point the remainder is 0 although a full interval is due. With an interval of
        // 5, saving at wave 15 counts 5 waves, while dying in wave 16 counts none, since wave 15
        // was already banked.
        if (isSave && waves == 0)
            waves = interval;
        // One random kind is drawn per piece and equal kinds are merged into one stack. Saving at
        // wave 40 with an interval of 5 gives 2 * 5 = 10 pieces.
        return
        [
            .. Enumerable.Range(0, tier * waves)
                .CountBy(_ => kinds.Draw().id)
                .Select(debris => ItemUtils.newStruct(debris.Key, debris.Value)),
        ];
    }

    /// <summary>Banks the run after a wave, and returns what that granted.</summary>
    public static List<ItemStruct> endlessMidSave(FightRuntimeData runTime, int waveId)
    {
        var endless = getData();
        endless.fightSave = Fight.data;
        // The stored run resumes at the wave after the one just finished, while bestWave records
        // the finished one.
        endless.currWave = runTime.waveId = waveId + 1;
        endless.bestWave = Math.Max(endless.bestWave, waveId);
        // Paid before the checkpoint is cloned and the player saved, so that the gold and kills
        // just settled are not stored to be paid again.
        var granted = payOut(runTime, calcEndlessRewards(waveId, isSave: true));

        // The run plays on in fightSave itself, so the checkpoint needs a copy of its own.
        if (waveId >= CheckpointWaves && waveId % CheckpointWaves == 0 && endless.fightSave != null)
            endless.fightSave2 = Json.Clone(endless.fightSave);

        Player.save();
        // fightSave still holds the run. Until a run is entered again, rpcMissionEnd finds no
        // battle and returns -1.
        Fight.data = null;
        LoginSystem.syncDataToCloud();
        return granted;
    }

    public static FightSystem.RpcMissionEndRet rpcMissionEnd(FightRuntimeData runtime, int fps)
    {
        if (Fight.data?.init is not { } init)
            return new(-1);

        var endless = getData();
        // The wave in which the player died counts towards the best, but the rewards below stop at
        // the one before it, the last wave finished. Dying in wave 13 with an interval of 5 pays
        // for waves 11 and 12.
        endless.bestWave = Math.Max(endless.bestWave, runtime.waveId);
        endless.fightSave = null;
        endless.currWave = 0;

        var data = FightSystem.newResult(init, runtime, isWin: false);
        data.baseWave = endless.bestWave;
        FightSystem.settle(data, () => data.rewards = payOut(runtime, calcEndlessRewards(runtime.waveId - 1, false)));
        Logger.LogEndless("end", data.currWave, fps, runtime.items, runtime.guns, runtime.material, init.leaderId);
        return FightSystem.close(data);
    }

    static FightStruct newRun(int startWaveId, int leaderId)
    {
        // A late start is allowed only up to the best wave; anything else falls back to 1. With a
        // best of 30, asking for 20 gives 20 and asking for 31 gives 1.
        var wave = startWaveId <= 1 || startWaveId > getData().bestWave ? 1 : startWaveId;
        var init = FightSystem.newInit(
            EFightMode.Endless, randomMissionList().Draw(), FightSystem.leaderOrCurrent(leaderId), []);
        init.totalWaveCount = getDeploy().GetWaveCount();
        init.startWaveId = wave;
        Logger.LogEndless("enter", wave, 0, [], [], 0, init.leaderId);
        return FightSystem.newFight(init, wave, wave == 1 ? FreshMaterial : LateStartMaterial);
    }

    static FightStruct continueRun(FightStruct stored)
    {
        // The checkpoint is cloned so that playing on leaves it unchanged and it can be continued
        // again. A run from fightSave is played on directly.
        var fight = stored == getData().fightSave2 ? Json.Clone(stored) : stored;
        var init = fight.init;
        // The scene, the player's strength and the battle items are read anew, so progress made
        // since the save counts. The leader stays the one the run began with.
        init.missionId = randomMissionList().Draw();
        init.playerProps = FightSystem.readPlayerProps(init.leaderId);
        init.battleItems = TaskSystem.getBattleItems();
        fight.runtime.isResume = true;
        if (init.startWaveId <= 0)
            return fight;

        var interval = Math.Abs(getDeploy().saveInterval);
        // Worked out from the starting wave each time, so continuing twice does not add the step
        // twice. A run begun at wave 1 and resumed at 16 with an interval of 5 has 3 save points:
        // material -0.3, prices +0.6. The limits are reached at 5 and 10 save points.
        var savePoints = interval == 0 ? 0 : (fight.runtime.waveId - init.startWaveId) / interval;
        init.materialFactor = Math.Max(MaterialStep * savePoints, MaterialLimit);
        init.shopPriceFactor = Math.Min(PriceStep * savePoints, PriceLimit);
        return fight;
    }

    /// <summary>Settles the gold and the kills gathered so far, which then start again from nothing.</summary>
    static List<ItemStruct> payOut(FightRuntimeData runtime, List<ItemStruct> debris)
    {
        // The gold and kills must be used before they are reset below, or nothing would be paid
        // for them.
        var granted = FightSystem.grant(EReason.EndlessEnd, [.. debris, FightSystem.getPickGoldReward(runtime)]);
        CardsSystem.onMissionEnd(runtime.killedMonster);
        runtime.pickGold = 0;
        runtime.killedMonster = [];
        if (Sdk.getRankName(ELeaderBoard.Endless) is { Length: > 0 } board)
        {
            Sdk.reportScore(board, getData().bestWave);
            UIEndlessPanel.needRefreshRank = true;
        }
        return granted;
    }
}
