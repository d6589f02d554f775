/*
 * Exercises achievements, daily tasks and guide tasks through TaskSystem, with CardsSystem and
 * LeaderSystem drawn in where a claim or a purchase affects them. A test reports progress with
 * onTaskEvent, moves the rig's clock where days matter, then claims through the rpc calls and
 * compares their ret codes: 1 is a paid claim, negative numbers are refusals whose meaning differs
 * from call to call. The order of reports, waits and claims within a test matters, because each
 * step acts on the state left by the one before.
 */
using static Palisade.Tests.HubTables;

namespace Palisade.Tests;

public class TaskTests : HubRig
{
    /// <summary>
    /// The row fixes param2 at 5, so AttrGreater with a reported 4 fails as a minimum and passes
    /// once param3 is 1 and turns it into a maximum. A wanted 0 lets PassMission accept mission 4
    /// but does not let KillEnemy accept a reported 1. PassEndlessWave takes 4 for a wanted 3,
    /// where PassMission insists on equality. The task's Rifle is met by a reported 1 and not by
    /// Rifle itself, so row and report number guns differently.
    /// </summary>
    [Theory]
    [InlineData(ETaskCondition.KillEnemy, 0, 0, 0, 0, true)]
    [InlineData(ETaskCondition.KillEnemy, 0, 0, 1, 0, false)]
    [InlineData(ETaskCondition.PassMission, 0, 0, 4, 0, true)]
    [InlineData(ETaskCondition.PassMission, 3, 0, 4, 0, false)]
    [InlineData(ETaskCondition.PassEndlessWave, 3, 0, 4, 0, true)]
    [InlineData(ETaskCondition.AttrGreater, 9, 0, 9, 4, false)]
    [InlineData(ETaskCondition.AttrGreater, 9, 1, 9, 4, true)]
    [InlineData(ETaskCondition.SameComboGun, 9, 0, 9, 5, true)]
    [InlineData(ETaskCondition.GunKillEnemy, Rifle, 0, 1, 0, true)]
    [InlineData(ETaskCondition.GunKillEnemy, Rifle, 0, Rifle, 0, false)]
    public void AReportCountsOnlyWhenItFitsTheTask(
        ETaskCondition condition, int wanted, int atMost, int param1, int param2, bool counts)
    {
        var row = new AchievementDeploy
        {
            condition = condition, param1 = wanted, param2 = 5, param3 = atMost, sum = 1,
        };
        Assert.Equal(counts, TaskSystem.doTaskEvent(row, new TaskItemStruct(), condition, 1, param1, param2));
    }

    [Fact]
    public void AnAchievementIsAnnouncedOnceAndClaimedOnce()
    {
        var finished = Record(GameEvent.AchievementFinished);
        TaskSystem.onTaskEvent(ETaskCondition.KillEnemy, 9);
        // Here -1 answers the unknown id 99 and -2 an achievement still short at nine kills. The
        // same -2 later answers a second claim.
        Assert.Equal([-1, -2], new[] { 99, 1 }.Select(id => TaskSystem.rpcGetAchievementReward(id).ret));
        TaskSystem.onTaskEvent(ETaskCondition.KillEnemy, 1);
        // This kill goes past the point where the achievement finished, which shows that further
        // progress does not announce it again.
        TaskSystem.onTaskEvent(ETaskCondition.KillEnemy, 1);

        Assert.Single(finished);
        Assert.Equal([1, -2], new[] { 1, 1 }.Select(id => TaskSystem.rpcGetAchievementReward(id).ret));
        Assert.Equal(25, Diamonds);
    }

    [Fact]
    public void AClaimedAchievementLetsItsBattleItemIntoFightsAndTheCodex()
    {
        TaskSystem.onTaskEvent(ETaskCondition.SellGun, 1);
        Assert.Equal([1], TaskSystem.getBattleItems());
        // The codex refuses item 1 with -3 until it has a reason to pay; after the claim and the
        // login below, the same id pays once and then answers -1.
        Assert.Equal(-3, CardsSystem.rpcGetBattleItemRewards(1).ret);

        Assert.True(TaskSystem.rpcGetAchievementReward(2).isItem);
        Assert.Equal([1, 2], TaskSystem.getBattleItems());
        Login();
        Assert.Equal([-2, 1, -1], new[] { 9, 1, 1 }.Select(id => CardsSystem.rpcGetBattleItemRewards(id).ret));
    }

    [Fact]
    public void ARepeatedDailyTaskPaysTwiceAndTheNextDayDrawsAnew()
    {
        Assert.Empty(TaskSystem.getDailyTaskList());
        Open(EModule.DailyTask);
        TaskSystem.onTaskEvent(ETaskCondition.BuyItem, 1);
        // One reported purchase carries two paid claims of task 1, and the third is refused with
        // -2. Task 2 is not in today's list, hence -1.
        Assert.Equal([-1, 1, 1, -2], new[] { 2, 1, 1, 1 }.Select(id => TaskSystem.rpcGetDailyTaskReward(id).ret));
        Assert.False(TaskSystem.checkDailyTaskRed());

        LeaderSystem.doPurchaseLeader(2);
        Wait(Day);
        // Sorting the pairs keeps the test independent of the order in which the day's tasks are
        // drawn.
        Assert.Equal([(1, 0), (2, 0)], TaskSystem.getDailyTaskList().Select(task => (task.id, task.fin)).Order());
    }

    [Fact]
    public void GuideTasksStopCountingAtTheirTimeButStayClaimable()
    {
        TaskSystem.onTaskEvent(ETaskCondition.RefreshShop, 1);
        Assert.Equal(-1, TaskSystem.rpcGetGuideTaskFinalReward().ret);
        Wait(7 * Day);
        // This report comes after the seven days and must not count, so task 2 is refused below
        // while task 1, finished in time, still pays.
        TaskSystem.onTaskEvent(ETaskCondition.PickMaterial, 1);

        Assert.Equal([1, -2], new[] { 1, 2 }.Select(id => TaskSystem.rpcGetGuideTaskReward(id).ret));
        Assert.Equal([(BoxKey, 1)], Pairs(TaskSystem.rpcGetGuideTaskFinalReward().data));
        // The medal count is read before the repeated claim, so 0 shows that the paid final reward
        // used the medals up.
        Assert.Equal((0, -3), (ItemsSystem.getItemCount(GuideMedal), TaskSystem.rpcGetGuideTaskFinalReward().ret));
    }

    [Theory]
    [InlineData(ETaskCondition.PassMission, 2, "[2] {1}")]
    [InlineData(ETaskCondition.KillEnemy, 2, "[12K] [暴击]")]
    [InlineData(ETaskCondition.GunKillEnemy, Rifle, "[item1001] [12K]")]
    [InlineData(ETaskCondition.GunTypeKillEnemy, 2, "[12K] [冲锋枪(SMG)]")]
    public void ADescriptionHighlightsItsValues(ETaskCondition condition, int param1, string text)
    {
        // A sum of 12000 is shown as 12K. The condition decides which value fills {0}: the count
        // for KillEnemy, the gun for GunKillEnemy. PassMission supplies one value, so {1} stays in
        // the text.
        var row = new DailyTaskDeploy { condition = condition, param1 = param1, sum = 12000, desc = "{0} {1}" };
        var marked = TaskSystem.getTaskDesc(row)
            .Replace($"<color={UIColorHelper.Green}>", "[").Replace("</color>", "]");
        Assert.Equal(text, marked);
    }
}
