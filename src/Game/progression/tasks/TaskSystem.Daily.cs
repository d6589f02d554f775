/*
 * Draws a day's tasks from the task groups and pays out their rewards. Readers go through
 * getDailyTaskList, which redraws the list when the last draw was not today, so progress and
 * claims work on the current day's entries.
 */
using static ts.Transaction;

namespace ts;

public static partial class TaskSystem
{
    /// <summary>Today's tasks, drawn anew on each UTC day; none until the feature is open.</summary>
    public static List<TaskItemStruct> getDailyTaskList()
    {
        if (!ItemsSystem.hasEnoughItem(EModule.DailyTask))
            return [];

        tryRefreshDailyTask(false);
        return Player.data.dailyTask.list;
    }

    public static bool checkDailyTaskRed() => AnyDone(getDailyTaskList());

    public static void tryRefreshDailyTask(bool force)
    {
        var daily = Player.data.dailyTask;
        // Forcing skips the date check and redraws even on the same day.
        if (!force && IsToday(daily.lastRefresh))
            return;

        var groups = DailyTaskGroupDeploy.GetDeployList()
            .Where(group => group.needItemId <= 0 || ItemsSystem.hasEnoughItem(group.needItemId));
        // The whole list is replaced, so unclaimed rewards of the old one are lost.
        daily.list = [.. groups.SelectMany(DrawGroup)];
        daily.lastRefresh = Now;
        Player.save();
    }

    public static RpcResult rpcGetDailyTaskReward(int id)
    {
        var row = DailyTaskDeploy.GetDeploy(id);
        // A function and not a value, because row may be null until Claim has checked it.
        List<ItemStruct> Rewards() => ItemsSystem.transferLevelItems(row!.GetDrops());
        if (Claim(getDailyTaskList(), id, row, Rewards, nameof(rpcGetDailyTaskReward)) is { } refusal)
            return refusal;

        var result = Grant(EReason.DailyTask, EModule.DailyTask, Rewards());
        Logger.LogDailyTask("reward", id);
        return result;
    }

    /// <summary>A group with too few tasks repeats its last one.</summary>
    static IEnumerable<TaskItemStruct> DrawGroup(DailyTaskGroupDeploy group)
    {
        var candidates = DailyTaskDeploy.GetDeployList(group.id).FindAll(IsWithinReach);
        for (var i = 0; i < group.count && candidates.Count > 0; i++)
        {
            var row = RandomItems.Pick(candidates);
            // The last candidate is never removed, so a count of 3 with tasks A and B can give A,
            // B, B. With no candidates the group gives nothing.
            if (candidates.Count > 1)
                candidates.Remove(row);

            yield return new TaskItemStruct { id = row.id };
        }
    }

    /// <summary>
    /// Leaves out tasks for a leader or gun that the player does not have.
    /// </summary>
    static bool IsWithinReach(DailyTaskDeploy row) => row.condition switch
    {
        ETaskCondition.LeaderKillEnemy => LeaderSystem.getCanUseList().Contains((int)row.param1),
        ETaskCondition.GunKillEnemy => ItemsSystem.hasEnoughItem((int)row.param1),
        _ => true,
    };
}
