/*
 * Holds the table rows that pay out items for stages, sign-in days, kills and rating, plus the
 * patrol settings. Rewards sit in the rows as flat pairs of an item id column and a count column,
 * and RewardList.Of turns them into item lists when a method is called. For a stage, getRewards
 * gives the list for a win, while getFirstPassReward gives the separate first-pass item, so a
 * caller that owes both has to call both. TableAttribute.KeyOf takes the first declared field as
 * the key column, so id must stay first in these classes.
 */
namespace deploys;

/// <summary>The codex reward for kills of a monster, by monster class.</summary>
[Table("Items/MonsterCardReward")]
public sealed class MonsterCardRewardDeploy : Deploy<MonsterCardRewardDeploy>
{
    public int id;
    public int needCount;
    public int diamond;
}

/// <summary>The rewards of a stage, by the stage's item id.</summary>
[Table("Items/MissionReward")]
public sealed class MissionRewardDeploy : Deploy<MissionRewardDeploy>
{
    [IdOf<ItemsDeploy>] public int id;
    public int gold;
    [IdOf<ItemsDeploy>] public int reward1;
    public int count1;
    [IdOf<ItemsDeploy>] public int reward2;
    public int count2;
    [IdOf<ItemsDeploy>] public int reward3;
    public int count3;
    [IdOf<ItemsDeploy>] public int rewardHard;
    public int countHard;
    [IdOf<ItemsDeploy>] public int rewardEvil;
    public int countEvil;

    /// <summary>Granted once the stage is passed on Normal.</summary>
    [IdOf<ItemsDeploy>] public int openItemId;

    public float firstPassFactor;
    [IdOf<ItemsDeploy>] public int normalFirst;
    public int normalFirstCount;
    [IdOf<ItemsDeploy>] public int hardFirst;
    public int hardFirstCount;
    [IdOf<ItemsDeploy>] public int evilFirst;
    public int evilFirstCount;

    /// <summary>
    /// Compared with the item id in getRewards: a drop of this item keeps its table count whatever
    /// the factor.
    /// </summary>
    const int ExperienceItem = 1;

    /// <summary>
    /// A pair counts only when its id and count are both above 0, so the list can be shorter than
    /// the columns and an index does not tell the column. With pairs (5, 10), (0, 3) and (7, 2) it
    /// holds two items, and the second comes from reward3.
    /// </summary>
    public List<ItemStruct> GetDrops() => RewardList.Of((reward1, count1), (reward2, count2), (reward3, count3));

    /// <summary>What a win gives. Experience is never scaled, and Evil also gives the reward of Hard.</summary>
    public static List<ItemStruct> getRewards(MissionRewardDeploy dp, Difficult diff, float rewardFactor)
    {
        var rewards = dp.GetDrops();
        // Scaling runs before the difficulty rewards are added, so those keep their table counts.
        // Counts round down: a factor of 0.5 turns 3 into 1, and 0.3 turns it into 0. Such an item
        // stays in the list with a count of 0, because the filter on counts ran earlier.
        foreach (var item in rewards.Where(item => item.id != ExperienceItem))
            item.ct = (int)MathF.Floor(rewardFactor * item.ct);

        if (diff is Difficult.Hard or Difficult.Evil)
            rewards.AddRange(RewardList.Of((dp.rewardHard, dp.countHard)));
        if (diff == Difficult.Evil)
            rewards.AddRange(RewardList.Of((dp.rewardEvil, dp.countEvil)));
        return rewards;
    }

    /// <summary>
    /// Null when the difficulty has no case, since the (0, 0) pair is filtered out, and likewise
    /// when the chosen columns lack an item or a count.
    /// </summary>
    public static ItemStruct? getFirstPassReward(MissionRewardDeploy dp, Difficult diff) =>
        RewardList.Of(diff switch
        {
            Difficult.Normal => (dp.normalFirst, dp.normalFirstCount),
            Difficult.Hard => (dp.hardFirst, dp.hardFirstCount),
            Difficult.Evil => (dp.evilFirst, dp.evilFirstCount),
            _ => (0, 0),
        }).FirstOrDefault();
}

/// <summary>The reward of a sign-in day.</summary>
[Table("Items/Sign")]
public sealed class SignDeploy : Deploy<SignDeploy>
{
    public int id;
    [IdOf<ItemsDeploy>] public int reward1;
    public int count1;
    [IdOf<ItemsDeploy>] public int reward2;
    public int count2;
    [IdOf<ItemsDeploy>] public int reward3;
    public int count3;
    [IdOf<ItemsDeploy>] public int reward4;
    public int count4;

    /// <summary>
    /// Counts rows rather than reading the highest id, so it equals the last day only while the ids
    /// run from 1 without gaps. It is 0 when there is no table.
    /// </summary>
    public static int getMaxDay() => GetTable()?.Count ?? 0;

    public List<ItemStruct> GetDrops() =>
        RewardList.Of((reward1, count1), (reward2, count2), (reward3, count3), (reward4, count4));
}

/// <summary>The settings of the patrol, which earns while the player is away.</summary>
[Table("Items/Patrol")]
public sealed class PatrolDeploy : SingleDeploy<PatrolDeploy>
{
    public int id;
    public int levelGold;
    public int debrisCount;
    public int exp;
    public float limitTime;
    public int maxTime;
    public float quickFactor;
    public int adQuickCount;
    public List<int>? diamondQuick;
}

/// <summary>The prompt to rate the game, and its reward.</summary>
[Table("Player/Comment")]
public sealed class CommentDeploy : SingleDeploy<CommentDeploy>
{
    public int id;
    [Translated] public string desc;
    [Translated] public string desc2;
    public string android;
    public string ios;
    [IdOf<ItemsDeploy>] public int reward1;
    public int count1;
    [IdOf<ItemsDeploy>] public int reward2;
    public int count2;
    [IdOf<ItemsDeploy>] public int reward3;
    public int count3;

    public List<ItemStruct> GetDrops() => RewardList.Of((reward1, count1), (reward2, count2), (reward3, count3));
}
