/*
 * Runs the skill trial over the shipped tables and over single item rows that have no effect, and
 * checks that it tells the two apart. In the full run each row must be seen to work; a broken row,
 * put in through the trial's Tables hook, must come out unseen and named by its action.
 */
using Palisade.Dev;

namespace Palisade.Tests;

public class TrialTests
{
    const int Whetstone = 1001, MissingBuff = 9999;

    [Fact]
    public void EveryShippedItemHeroSkillAndMonsterSkillIsSeenToTakeEffect()
    {
        var trial = new SkillTrial();
        trial.Run();

        Assert.True(trial.Rows.TrueForAll(row => row.Seen), string.Join('\n', trial.Rows.Where(row => !row.Seen)));
        // A trial that skipped items would still pass the check above, even with no rows at all,
        // so the items are counted against their table.
        Assert.Equal(BattleItemDp.GetDeployList().Count, trial.Rows.Count(row => row.Name.StartsWith("item ")));
    }

    public static TheoryData<string, SkillDp> BrokenRows => new()
    {
        { "AddBuff 9999", Item(SkillAction.AddBuff, MissingBuff) },
        { "AddAttr 9", Item(SkillAction.AddAttr, (double)EAttr.Damage, 0) },
        { "Cure", Item(SkillAction.Cure, 0.1, 0, 0, SkillTrigger.OnDead) },
        // Fire guns set the crowd alight too, but not on behalf of the item.
        { "AddBuff 1", Item(SkillAction.AddBuff, 1, 0, 0, SkillTrigger.OnDead) },
        { "AddSellPrice", Item(SkillAction.AddSellPrice, 1) },
    };

    [Theory]
    [MemberData(nameof(BrokenRows))]
    public void AnItemThatDoesNothingIsReportedWithTheActionNotSeen(string unseen, SkillDp row)
    {
        var trial = new SkillTrial { Tables = () => TableFixture.Add(row) };
        // The space after the 1 keeps names such as "item 10 " out of the run.
        trial.Run(name => name.StartsWith("item 1 "));

        var tried = Assert.Single(trial.Rows);
        Assert.False(tried.Seen);
        Assert.Contains(unseen, tried.ToString());
    }

    static SkillDp Item(
        SkillAction action, double p1, double p2 = 0, double p3 = 0, SkillTrigger trigger = SkillTrigger.OnCreate) =>
        new()
        {
            id = Whetstone, Name = "", CastCount = 1, TriggerMethod = trigger, TargetMethod = SkillTarget.Self,
            End_1 = action, End_1_Param1 = p1, End_1_Param2 = p2, End_1_Param3 = p3,
        };
}
