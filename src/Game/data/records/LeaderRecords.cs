/*
 * Describes heroes, their skills, their ranks and the cost of levelling them. Skills point back at
 * their hero through LeaderId, so a hero's skills are found by filtering the skill table. Rank and
 * level rows carry no hero id, so they are not tied to one hero.
 */
namespace deploys;

/// <summary>A hero and how it is unlocked.</summary>
[Table("Leader/LeaderList")]
public sealed class LeaderDeploy : Deploy<LeaderDeploy>
{
    public int id;
    [Translated] public string Name;
    [SpriteIn("IconHero")] public string Icon;
    [SpriteIn("IconHero")] public string Head;
    public ELeaderUnlock UnlockCond;
    public int UnlockParam;
    [Translated] public string UnlockDesc;
    [IdOf<ItemsDeploy>] public int ActiveNeedItem;
    public int ActiveNeedCount;
    public int Sort;
    public string ProductId;
    public string ProductStr;
}

/// <summary>One of a hero's skills.</summary>
[Table("Leader/LeaderSkills")]
public sealed class LeaderSkillDeploy : Deploy<LeaderSkillDeploy>
{
    public int id;
    [IdOf<LeaderDeploy>] public int LeaderId;
    [SpriteIn("Icon")] public string SkillIcon;
    [Translated] public string SkillName;
    public int SkillCd;
    [IdOf<SkillDp>] public int SkillId;
    [Translated] public string SkillDesc;
    public EFightWord Act;
    public float ActParam;
    public EFightWord Act2;
    public float ActParam2;
    public string SkillDescParam;

    /// <summary>
    /// Filters the whole table on each call and keeps table order. A hero without skills gives an
    /// empty list, not null.
    /// </summary>
    public static List<LeaderSkillDeploy> getByLeader(int leaderId) => Where(skill => skill.LeaderId == leaderId);

    /// <summary>
    /// The placeholder is looked for in the source text, before translation, so the source must
    /// contain {0} for a translation's {0} to be filled. With a SkillDescParam of 50, "{0}% damage"
    /// becomes "50% damage"; a null parameter removes the placeholder. A null description is
    /// translated as an empty text.
    /// </summary>
    public static string getDesc(LeaderSkillDeploy dp) =>
        dp.SkillDesc?.Contains("{0}") == true
            ? G.R(dp.SkillDesc).Replace("{0}", dp.SkillDescParam)
            : G.R(dp.SkillDesc ?? "");
}

/// <summary>A hero rank, its exam and its bonus for all heroes.</summary>
[Table("Leader/LeaderRank")]
public sealed class LeaderRankDeploy : Deploy<LeaderRankDeploy>
{
    public int id;
    [Translated] public string Name;
    [SpriteIn("Icon")] public string Icon;
    public int NeedLevel;
    [IdOf<ItemsDeploy>] public int ExamCostId;
    public int ExamCostCount;
    public ELeaderExamCond ExamCond;
    public int ExamParam;
    public ELeaderRankProps TeamAttr;
    public float TeamAttrValue;
    public ELeaderRankProps TeamAttr2;
    public float TeamAttrValue2;

    /// <summary>
    /// Counts rows instead of reading ids, so it equals the top rank only while ids run from 1
    /// without gaps: ids 1 to 10 give 10. A table that did not load gives 0.
    /// </summary>
    public static int getMaxRank() => GetTable()?.Count ?? 0;
}

/// <summary>The stats and the cost of a hero level.</summary>
[Table("Leader/LeaderLevelup")]
public sealed class LeaderLevelDeploy : Deploy<LeaderLevelDeploy>
{
    public int id;
    public float Atk;
    public float Hp;
    [IdOf<ItemsDeploy>] public int CostItemId;
    public int CostItemCount;
    public int CostGold;
}
