using static ts.Transaction;

namespace ts;

/// <summary>Achievements, daily tasks and guide tasks: counted goals that the rest of the game reports to.</summary>
public static partial class TaskSystem
{
    /// <summary>The third parameter of an attribute task that asks for "at most" in place of "at least".</summary>
    const int AtMost = 1;

    /// <summary>Reports progress to every open task. It reaches storage with the next save.</summary>
    public static void onTaskEvent(ETaskCondition cond, int sum, float param1 = 0, float param2 = 0)
    {
        List<TaskItemStruct> Finish(List<TaskItemStruct> tasks, Func<int, BaseTaskDeploy?> rowOf) => tasks.FindAll(
            task => task.fin == TaskState.Open
                && rowOf(task.id) is { } row
                && doTaskEvent(row, task, cond, sum, param1, param2));

        foreach (var achievement in Finish(rpcGetAchievementList(), AchievementDeploy.GetDeploy))
            AnnounceAchievement(achievement);

        foreach (var task in Finish(getDailyTaskList(), DailyTaskDeploy.GetDeploy))
        {
            RefreshRedTip(EModule.DailyTask);
            Logger.LogDailyTask("finish", task.id);
        }

        if (getGuideTaskValid())
            Finish(getGuideTaskList(), GuideTaskListDeploy.GetDeploy).ForEach(_ => RefreshRedTip(EModule.GuideTask));
    }

    /// <summary>Applies one report to one task. True when that made it done.</summary>
    public static bool doTaskEvent(
        BaseTaskDeploy dp, TaskItemStruct data, ETaskCondition cond, int sum, float param1, float param2)
    {
        if (cond != dp.condition)
            return false;

        if (Counts(dp, param1, param2))
        {
            data.p = Tally.Add<TaskItemStruct>(nameof(TaskItemStruct.p), data.p, sum);
            Player.save();
        }

        if (data.p < dp.sum || data.fin != TaskState.Open)
            return false;

        data.fin = TaskState.Done;
        return true;
    }

    static bool Counts(BaseTaskDeploy task, float param1, float param2)
    {
        var matches = (int)param1 == (int)task.param1;
        return task.condition switch
        {
            ETaskCondition.PassMission or ETaskCondition.PassMissionHard or ETaskCondition.PassMissionEvil
                or ETaskCondition.GunStarUp => task.param1 == 0 || matches,
            ETaskCondition.PassEndlessWave or ETaskCondition.SameTurret or ETaskCondition.SameFullLevelGun
                or ETaskCondition.PassMissionMaterial => param1 >= task.param1,

            // Kills are reported by source and once more in total, as source 0, so 0 must not match every report.
            ETaskCondition.KillEnemy or ETaskCondition.LeaderKillEnemy or ETaskCondition.BulletKillEnemy
                or ETaskCondition.GunTypeKillEnemy => matches,
            ETaskCondition.AttrGreater when task.param3 == AtMost => matches && param2 <= task.param2,
            ETaskCondition.AttrGreater or ETaskCondition.SameComboGun => matches && param2 >= task.param2,
            ETaskCondition.GunKillEnemy =>
                ItemsDeploy.GetDeployByTableId(EItemCategory.Gun, (int)param1)?.id == (int)task.param1,
            _ => Enum.IsDefined(task.condition),
        };
    }

    static bool AnyDone(List<TaskItemStruct> tasks) => tasks.Exists(task => task.fin == TaskState.Done);

    /// <summary>
    /// Marks the first done entry of an id as claimed: a day's list can hold one task twice. Null when it did; else the
    /// refusal, which leaves the task to be claimed later when its rewards could not be held.
    /// </summary>
    static RpcResult? Claim(
        List<TaskItemStruct> tasks, int id, BaseTaskDeploy? row, Func<List<ItemStruct>> rewards, string transaction)
    {
        if (row == null || !tasks.Exists(task => task.id == id))
            return -1;
        if (tasks.Find(task => task.id == id && task.fin == TaskState.Done) is not { } done)
            return -2;
        if (Unheld(-3, transaction, rewards()) is { } refusal)
            return refusal;

        done.fin = TaskState.Claimed;
        return null;
    }
}
