/*
 * Runs the guide tasks, a fixed list filled once, and the final reward that is bought with medals.
 * Progress and the red dot depend on getGuideTaskValid, whereas the two claim methods do not check
 * the time.
 */
using static ts.Transaction;

namespace ts;

// A new player's tasks count for a limited time, but what they earned can be claimed after it.
public static partial class TaskSystem
{
    static GuideTaskStruct Guide => Player.data.guideTask;

    static GuideTaskDeploy GuideRules => GuideTaskDeploy.GetDeploy()!;

    public static List<TaskItemStruct> getGuideTaskList()
    {
        tryRefreshGuideTask();
        return Guide.list;
    }

    public static bool getGuideTaskValid() => Guide.active && Now < getGuideTaskEndTime();

    /// <summary>
    /// Gives 0 when the guide is inactive or has no rules, which also makes getGuideTaskValid
    /// false.
    /// </summary>
    public static long getGuideTaskEndTime() =>
        Guide.active && GuideTaskDeploy.GetDeploy() is { } rules ? Guide.activeTime + rules.timeLimit : 0;

    public static bool checkGuideTaskRed() => getGuideTaskValid() && (AnyDone(getGuideTaskList()) || CanTakeFinal());

    public static void tryRefreshGuideTask()
    {
        // A filled list is kept for good, so rows added to the table later do not reach it.
        if (Guide.list.Count > 0)
            return;

        Guide.list = GuideTaskListDeploy.GetDeployList().ConvertAll(row => new TaskItemStruct { id = row.id });
        Player.save();
    }

    public static RpcResult rpcGetGuideTaskReward(int id)
    {
        var row = GuideTaskListDeploy.GetDeploy(id);
        return Claim(getGuideTaskList(), id, row, () => row!.GetDrops(), nameof(rpcGetGuideTaskReward)) is { } refusal
            ? refusal
            : Grant(EReason.GuideTask, EModule.GuideTask, row!.GetDrops());
    }

    /// <summary>Takes every medal owned, not only the price.</summary>
    public static RpcResult rpcGetGuideTaskFinalReward()
    {
        // The refusals are -3 for already taken, -1 for too few medals, -4 for a reward that
        // cannot be held and -2 for a failed payment.
        if (Guide.getReward)
            return -3;
        if (!CanTakeFinal())
            return -1;

        var reward = ItemUtils.newStruct(GuideRules.rewardId, GuideRules.rewardCount);
        // Checked before the medals are spent, so a refusal costs the player nothing.
        if (Unheld(-4, nameof(rpcGetGuideTaskFinalReward), [reward]) is { } refusal)
            return refusal;
        if (!ItemsSystem.costItem(GuideRules.medalId, ItemsSystem.getItemCount(GuideRules.medalId), EReason.GuideTask))
            return -2;

        Guide.getReward = true;
        return Grant(EReason.GuideTask, EModule.GuideTask, reward);
    }

    static bool CanTakeFinal() =>
        !Guide.getReward && ItemsSystem.hasEnoughItem(GuideRules.medalId, GuideRules.medalCost);
}
