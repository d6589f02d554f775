using static ts.Transaction;

namespace ts;

// What heroes bring into a battle.
public static partial class LeaderSystem
{
    /// <summary>The skill that the player casts by hand.</summary>
    public sealed class LeaderMainSkillInfo
    {
        public int id;
        public int cd;
        public string icon = "";
    }

    public static List<LeaderSkillDeploy> getAttributeList(int leaderId) => LeaderSkillDeploy.getByLeader(leaderId);

    /// <summary>The hero's passive skills.</summary>
    public static List<int> getFightSkillList(int leaderId) =>
        [.. SkillsIfOwned(leaderId).Where(row => row.SkillCd <= 0 && row.SkillId > 0).Select(row => row.SkillId)];

    public static List<FightWordData> getFightWordList(int leaderId) => FightWords.Of(
        SkillsIfOwned(leaderId).SelectMany(row => new[] { (row.Act, row.ActParam), (row.Act2, row.ActParam2) }));

    public static LeaderMainSkillInfo? getLeaderMainSkill(int leaderId) =>
        SkillsIfOwned(leaderId).Find(row => row.SkillCd > 0 && row.SkillId > 0) is { } skill
            ? new() { id = skill.SkillId, cd = skill.SkillCd, icon = skill.SkillIcon }
            : null;

    /// <summary>A main skill's cooldown in whole seconds, after technology.</summary>
    public static float calcSkillCd(float sourceCd) =>
        Math.Max(1, MathF.Ceiling((1 + TechSystem.getFightWordList().SumOf(EFightWord.MainSkillCd)) * sourceCd));

    /// <summary>The team bonuses that one rank adds.</summary>
    public static List<HeroFeatureData> getLeaderRankPropsData(int leaderId, int rank)
    {
        if (LeaderRankDeploy.GetDeploy(rank) is not { } row)
            return [];

        List<HeroFeatureData> bonuses =
        [
            new() { leaderId = leaderId, rank = rank, key = row.TeamAttr, value = row.TeamAttrValue },
            new() { leaderId = leaderId, rank = rank, key = row.TeamAttr2, value = row.TeamAttrValue2 },
        ];
        return bonuses.FindAll(bonus => bonus.key != ELeaderRankProps.None);
    }

    /// <summary>The rank bonuses of every owned hero, whichever one is in use.</summary>
    public static float getLeaderSumProp(ELeaderRankProps propId) => getCanUseList()
        .SelectMany(id => Enumerable.Range(1, Owned(id)!.rank).SelectMany(rank => getLeaderRankPropsData(id, rank)))
        .Where(bonus => bonus.key == propId)
        .SumSingle(bonus => bonus.value);

    public static float getLeaderAtkPercent(int level) => getLeaderSumProp(ELeaderRankProps.ATK) +
        (LeaderLevelDeploy.GetDeploy(level)?.Atk ?? Refuse(0, $"getLeaderAtk error, leaderId:{level}"));

    public static float getLeaderHpPercent(int level) => getLeaderSumProp(ELeaderRankProps.HP) +
        (LeaderLevelDeploy.GetDeploy(level)?.Hp ?? Refuse(0, $"getLeaderHp error, leaderId:{level}"));

    static List<LeaderSkillDeploy> SkillsIfOwned(int leaderId) =>
        Owned(leaderId) == null ? [] : getAttributeList(leaderId);
}
