/*
 * Runs the daily mission from its draw to its result, with the state kept in the player's saved
 * dailyMission record. tryRefresh comes first on a new day: it resets the counts and has
 * refreshBuffs draw the modifiers and pools that rpcEnterFight later copies into the battle.
 * rpcMissionEnd then turns the waves passed into activeBox, the list of boxes to claim. Entry is
 * refused while that list holds anything, so the cycle is enter, end, claim, enter again.
 */
namespace ts;

/// <summary>A battle whose modifiers and monsters are drawn anew each day.</summary>
public static partial class DailyMissionSystem
{
    const int DebuffCount = 2;
    const int SmallPoolCount = 5;
    const int ElitePoolCount = 2;
    const int BossPoolCount = 1;

    /// <summary>Sets the monsters' strength for a player who has passed no stage.</summary>
    const int FallbackMission = 2;

    public static DailyMissionStruct getData() => Player.data.dailyMission;

    public static DailyMissionDp getDeploy() => DailyMissionDp.GetDeploy()!;

    /// <summary>Starts a new day, if one has come.</summary>
    public static void tryRefresh()
    {
        var data = getData();
        if (Transaction.IsToday(data.lastTime))
            return;

        // The counts and draws are replaced, but activeBox is not touched, so boxes left unclaimed
        // from an earlier day still bar entry.
        data.lastTime = Transaction.Now;
        data.todayCount = data.todayBuy = 0;
        refreshBuffs();
        Player.save();
    }

    /// <summary>Draws the modifiers, the heroes on offer and the monster pools. It does not save.</summary>
    public static void refreshBuffs()
    {
        var data = getData();
        var words = DailyMissionWordDp.GetDeployList();
        var buffs = words.Where(word => word.IsBuff).DrawSome(1);
        // The clash passed to DrawSome only compares debuffs with each other, so those that clash
        // with the drawn buff must be filtered out beforehand. A buff of Group 3 removes every
        // debuff of Group 3 from the candidates.
        var debuffs = words
            .Where(word => !word.IsBuff && !buffs.Exists(buff => clash(buff, word)))
            .DrawSome(DebuffCount, clash);
        data.buffIds = buffs.ConvertAll(word => word.id);
        data.deBuffIds = debuffs.ConvertAll(word => word.id);

        // Under a HalfHero debuff half of the usable leaders are offered, rounded up: 5 leaders
        // give (5 + 1) / 2 = 3, and 1 gives 1. Without that debuff the list is left empty.
        var leaders = LeaderSystem.getCanUseList();
        data.cacheLeader = debuffs.Exists(word => word.HalfHero) ? leaders.DrawSome((leaders.Count + 1) / 2) : [];
        data.smallPools = drawPools(pool => pool.small?.Count > 0, SmallPoolCount);
        data.elitePools = drawPools(pool => pool.elite > 0, ElitePoolCount);
        data.bossPools = drawPools(pool => pool.boss > 0, BossPoolCount);
    }

    /// <returns>1, or -1 when the diamonds are lacking.</returns>
    public static int rpcRefreshBuff()
    {
        if (!ItemsSystem.costItem(EValueType.Diamond, getDeploy().refreshPrice, EReason.DailyMission))
            return -1;

        refreshBuffs();
        Player.save();
        return 1;
    }

    /// <returns>1; or -1 no more for sale today, -2 the diamonds are lacking.</returns>
    public static int rpcBuyCount()
    {
        var data = getData();
        // Each entry is the price of one purchase, in order, and todayBuy is the index of the
        // next. With prices 50 and 100 the third attempt returns -1, as does the first when there
        // is no price list.
        var prices = getDeploy().buyPrice ?? [];
        if (data.todayBuy >= prices.Count)
            return -1;
        if (!ItemsSystem.costItem(EValueType.Diamond, prices[data.todayBuy], EReason.DailyMission))
            return -2;

        data.todayBuy = Tally.Add<DailyMissionStruct>(nameof(DailyMissionStruct.todayBuy), data.todayBuy, 1);
        // A bought entry takes one off the count of plays instead of raising the limit. At a limit
        // of 2 with 2 played, the count falls to 1 and getLeftCount rises from 0 to 1.
        data.todayCount = Tally.Add<DailyMissionStruct>(nameof(DailyMissionStruct.todayCount), data.todayCount, -1);
        Player.save();
        return 1;
    }

    public static List<int> getAllBuffs() => [.. getData().deBuffIds, .. getData().buffIds];

    public static int getLeftCount()
    {
        var fromPass = (int)PassportSystem.getPassportPermissionParam(EPassportPermission.AddDailyCount);
        return Math.Max(0, getDeploy().dayLimit + fromPass - getData().todayCount);
    }

    /// <summary>
    /// Call this after tryRefresh: it stamps lastTime with the present, and tryRefresh does nothing
    /// once that stamp is from today.
    /// </summary>
    public static void addPlayCount()
    {
        getData().todayCount = Tally.Add<DailyMissionStruct>(
            nameof(DailyMissionStruct.todayCount), getData().todayCount, 1);
        getData().lastTime = Transaction.Now;
        Player.save();
    }

    public static bool checkCanEnterFight() => getLeftCount() > 0 && checkIsEmptyReward();

    /// <returns>1; or -1 the mode is locked, -2 no entry left, -4 boxes wait to be claimed.</returns>
    public static int rpcEnterFight(int leaderId)
    {
        if (!ItemsSystem.hasEnoughItem(EModule.DailyMission))
            return -1;
        if (getLeftCount() <= 0)
            return -2;
        if (!checkIsEmptyReward())
            return -4;

        // The drawn mission supplies the id only; the monsters' strength comes from the best stage
        // passed, scaled by the daily row's factors.
        var missionId = FightSystem.missionPool(EFightMode.DailyMission).Draw();
        var best = StageSystem.getBestPassed() ?? MissionDp.GetDeploy(FallbackMission)!;
        var words = FightSystem.findWords(getAllBuffs(), "process daily mission word error, id:");
        var init = FightSystem.newInit(EFightMode.DailyMission, missionId, leaderId, words);
        init.totalWaveCount = DailyMissionDp.GetWaveCount();
        init.monsterProps = new() { atk = getDeploy().atkPercent * best.Atk, hp = getDeploy().hpPercent * best.Hp };
        init.extraMaterialWave = RandomHelper.randomInt(2, 6);
        // The pools are copied so that a later redraw of the daily record cannot alter the
        // battle's own lists.
        init.smallPools = [.. getData().smallPools];
        init.elitePools = [.. getData().elitePools];
        init.bossPools = [.. getData().bossPools];
        // This reads totalWaveCount and the player's words, so both must be set by now.
        FightSystem.processAirBox(init);

        FightSystem.enter(FightSystem.newFight(init));
        // Counted only after enter returns, so an exception while entering uses up no entry.
        addPlayCount();
        TaskSystem.onTaskEvent(ETaskCondition.PlayDailyChallenge, 1);
        return 1;
    }

    public static FightSystem.RpcMissionEndRet rpcMissionEnd(
        SceneFight sceneFight, FightRuntimeData runtime, int fps, bool isWin)
    {
        if (Fight.data?.init is not { } init)
            return new(-1);

        var passed = FightSystem.wavesPassed(runtime, isWin);
        // The list is replaced, which loses nothing because entry required it to be empty. A lost
        // battle unlocks boxes too: with boxes at waves 5 and 10, passing 7 waves unlocks the
        // first.
        getData().activeBox =
            [.. DailyMissionBoxDeploy.GetDeployList().Where(box => box.waveId <= passed).Select(box => box.id)];

        var data = FightSystem.newResult(init, runtime, isWin);
        data.currWave = passed;
        FightSystem.pay(
            data,
            EReason.DailyMission,
            [FightSystem.getPickGoldReward(runtime), FightSystem.getMaterialToGoldReward(sceneFight, runtime)]);
        Logger.LogDailyMission("end", fps, runtime.material, passed, init.leaderId);
        return FightSystem.close(data);
    }

    /// <summary>
    /// Two words clash when they share a positive Group or a positive NoGroup. Zero means no group,
    /// so two words with 0 in both never clash.
    /// </summary>
    static bool clash(DailyMissionWordDp pick, DailyMissionWordDp other) =>
        pick.Group > 0 && other.Group == pick.Group || pick.NoGroup > 0 && other.NoGroup == pick.NoGroup;

    static List<int> drawPools(Func<SpawnDailyPoolDp, bool> fits, int count) => SpawnDailyPoolDp.GetDeployList()
        .Where(fits)
        .DrawSome(count, (pick, other) => pick.group > 0 && other.group == pick.group)
        .ConvertAll(pool => pool.id);
}
