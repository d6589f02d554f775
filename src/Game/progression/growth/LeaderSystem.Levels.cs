namespace ts;

// A hero levels up to its rank's cap, then passes the rank's exam to lift the cap.
public static partial class LeaderSystem
{
    public static bool upgradeOpened() => ItemsSystem.hasEnoughItem(EModule.LeaderLevelUp);

    /// <summary>1 for a hero that is not owned.</summary>
    public static int getLeaderLevel(int leaderId) => Math.Max(1, Owned(leaderId)?.level ?? 1);

    public static int rpcLeaderLevelUp(int leaderId)
    {
        if (Owned(leaderId) is not { } leader || LeaderRankDeploy.GetDeploy(leader.rank) is not { } rank)
            return -1;

        var level = getLeaderLevel(leaderId);
        if (level >= rank.NeedLevel)
            return -2;
        if (LeaderLevelDeploy.GetDeploy(level) is not { } cost)
            return -3;
        if (!ItemsSystem.hasEnoughItem(cost.CostItemId, cost.CostItemCount))
            return -5;
        if (!ItemsSystem.hasEnoughItem(EValueType.Gold, cost.CostGold))
            return -6;
        if (!ItemsSystem.costItem(cost.CostItemId, cost.CostItemCount, EReason.LeaderLevelUp))
            return -5;
        if (!ItemsSystem.costItem(EValueType.Gold, cost.CostGold, EReason.LeaderLevelUp))
            return -6;

        leader.level = level + 1;
        return Announce(GameEvent.OnLeaderLevelUp, leaderId);
    }

    public static int rpcLeaderJoinExam(int leaderId)
    {
        if (CheckReadyForExam(leaderId) is var code and < 0)
            return code;

        var leader = Owned(leaderId)!;
        var rank = LeaderRankDeploy.GetDeploy(leader.rank)!;
        if (leader.inExam)
            return -5;
        if (!ItemsSystem.hasEnoughItem(rank.ExamCostId, rank.ExamCostCount))
            return -6;
        if (!ItemsSystem.costItem(rank.ExamCostId, rank.ExamCostCount, EReason.LeaderLevelUp))
            return -7;

        leader.inExam = true;
        leader.rankCond = 0;
        return Announce(GameEvent.OnLeaderExamStatus, leaderId);
    }

    /// <summary>Raises the rank. Whether the exam's goal was reached is for the caller to test.</summary>
    public static int rpcLeaderFinishExam(int leaderId)
    {
        if (CheckReadyForExam(leaderId) is var code and < 0)
            return code;

        var leader = Owned(leaderId)!;
        if (!leader.inExam)
            return -5;

        leader.inExam = false;
        leader.rank++;
        leader.rankCond = 0;
        return Announce(GameEvent.OnLeaderExamStatus, leaderId);
    }

    /// <summary>Counts towards a running exam: <paramref name="sum"/> adds the value, else the best is kept.</summary>
    public static void recordExamValue(int leaderId, ELeaderExamCond cond, int value, bool sum)
    {
        if (Owned(leaderId) is not { inExam: true } leader || LeaderRankDeploy.GetDeploy(leader.rank)?.ExamCond != cond)
            return;

        leader.rankCond = sum
            ? Tally.Add<LeaderData>(nameof(LeaderData.rankCond), leader.rankCond, value)
            : Math.Max(leader.rankCond, value);
        Player.save();
    }

    public static string getExamDesc(int leaderId, int rank)
    {
        var row = LeaderRankDeploy.GetDeploy(rank);
        switch (row?.ExamCond)
        {
            case ELeaderExamCond.KillMonster:
                return G.R("使用这个英雄击杀{0}个怪物").Fill(row.ExamParam);
            case ELeaderExamCond.MissionWin:
                return G.R("使用这个英雄通过{0}次关卡").Fill(row.ExamParam);
            case ELeaderExamCond.EndlessWave:
                return G.R("使用这个英雄通过生存模式第{0}波").Fill(row.ExamParam);
            default:
                Dbg.LogError($"getExamDesc error, leaderId:{leaderId}");
                return "??";
        }
    }

    /// <summary>Whether an exam can be finished or joined or, when asked for, a level be bought.</summary>
    public static bool checkLeaderLevelUpRed(int leaderId, bool checkLevelUp)
    {
        if (!upgradeOpened() || Owned(leaderId) is not { } leader)
            return false;
        if (LeaderRankDeploy.GetDeploy(leader.rank) is not { } rank)
            return false;
        if (leader.inExam)
            return leader.rankCond >= rank.ExamParam;
        if (CheckReadyForExam(leaderId) == 1)
            return ItemsSystem.hasEnoughItem(rank.ExamCostId, rank.ExamCostCount);

        return checkLevelUp
            && LeaderLevelDeploy.GetDeploy(getLeaderLevel(leaderId)) is { } cost
            && ItemsSystem.hasEnoughItem(cost.CostItemId, cost.CostItemCount)
            && ItemsSystem.hasEnoughItem(EValueType.Gold, cost.CostGold);
    }

    static int CheckReadyForExam(int leaderId)
    {
        if (Owned(leaderId) is not { } leader)
            return -1;
        if (leader.rank >= LeaderRankDeploy.getMaxRank())
            return -2;
        if (LeaderRankDeploy.GetDeploy(leader.rank) is not { } rank)
            return -3;

        return getLeaderLevel(leaderId) < rank.NeedLevel ? -4 : 1;
    }
}
