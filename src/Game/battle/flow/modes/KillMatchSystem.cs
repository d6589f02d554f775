/*
 * Runs a one-wave battle with a daily limit, from entry to payout. rpcEnterKillMatch checks the
 * endless record and today's count, has FightSystem build and start the battle, then counts the
 * entry. rpcMissionEnd works from the stored battle and pays through FightSystem. Both share the
 * player's saved killMatch record, which getData first brings up to date for the day.
 */
namespace ts;

/// <summary>One timed wave in which every kill drops gold, a few times a day.</summary>
public static class KillMatchSystem
{
    public static KillMatchDp getDeploy() => KillMatchDp.GetDeploy()!;

    public static KillMatchStruct getData()
    {
        var data = Player.data.killMatch;
        // The day rolls over on reading: a count of 3 from yesterday becomes 0 here. A count
        // already at 0 skips the save.
        if (data.todayCount != 0 && !Transaction.IsToday(data.lastTime))
        {
            data.todayCount = 0;
            Player.save();
        }
        return data;
    }

    public static bool checkOpen() => EndlessSystem.getData().bestWave >= getDeploy().openEndlessWave;

    public static bool checkCount() => getData().todayCount < getDeploy().dayLimit;

    public static void addPlayCount()
    {
        var data = getData();
        data.todayCount = Tally.Add<KillMatchStruct>(nameof(KillMatchStruct.todayCount), data.todayCount, 1);
        data.lastTime = Transaction.Now;
        Player.save();
    }

    public static FightProps readMonsterProps() => new() { atk = getDeploy().atk, hp = getDeploy().hp };

    /// <returns>1; or -1 not open yet, -2 no entry left today.</returns>
    public static int rpcEnterKillMatch(int leaderId)
    {
        if (!checkOpen())
            return -1;
        if (!checkCount())
            return -2;

        var init = FightSystem.newInit(
            EFightMode.KillMatch, EndlessSystem.randomMissionList().Draw(), FightSystem.leaderOrCurrent(leaderId), []);
        init.totalWaveCount = 1;
        init.monsterProps = readMonsterProps();
        init.perMonsterGold = ItemsSystem.getLevelGold(getDeploy().killGold);
        init.perMonsterGoldProb = 1;
        FightSystem.enter(FightSystem.newFight(init, material: getDeploy().startMaterial));
        // Comes after both checks, so a refused entry uses up nothing.
        addPlayCount();
        return 1;
    }

    public static FightSystem.RpcMissionEndRet rpcMissionEnd(FightRuntimeData runtime, int fps, bool isWin)
    {
        if (Fight.data?.init is not { } init)
            return new(-1);

        // Compared before best is overwritten; equalling the old best is no record. The save in
        // close keeps the new value.
        var newRecord = runtime.kill > getData().best;
        if (newRecord)
            getData().best = runtime.kill;

        var data = FightSystem.newResult(init, runtime, isWin);
        // Gold picked up in battle takes precedence. With none, 30 kills at a killGold of 2 pay
        // getLevelGold(60).
        data.gold = runtime.pickGold > 0
            ? runtime.pickGold
            : ItemsSystem.getLevelGold(runtime.kill * getDeploy().killGold);
        FightSystem.pay(data, EReason.KillMatchEnd, [Transaction.Gold(data.gold)]);
        if (Sdk.getRankName(ELeaderBoard.KillMatch) is { Length: > 0 } board)
        {
            Sdk.reportScore(board, runtime.kill);
            UIKillMatchPanel.needRefreshRank = true;
        }

        Logger.LogKillMatch("end", runtime.kill, fps, runtime.items, runtime.guns, runtime.material, init.leaderId);
        // Clears the stored battle, so a second call ends at -1 and pays nothing.
        return FightSystem.close(data, newRecord);
    }
}
