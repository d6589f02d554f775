namespace deploys;

/// <summary>A player level. A module item among its rewards opens that feature of the hub.</summary>
[Table("Player/RoleLevel")]
public sealed class RoleLevelDeploy : Deploy<RoleLevelDeploy>
{
    public int level;
    [IdOf<ItemsDeploy>] public int costId1;

    /// <summary>The experience needed.</summary>
    public int costCount1;

    [IdOf<ItemsDeploy>] public int rewardId1;
    public int rewardCount1;
    [IdOf<ItemsDeploy>] public int rewardId2;
    public int rewardCount2;
    [IdOf<ItemsDeploy>] public int rewardId3;
    public int rewardCount3;

    public static int getMaxLevel() => GetTable()?.MaxBy(row => row.level)?.level ?? 0;

    /// <summary>Unlike other reward lists, this keeps an item whose count is 0.</summary>
    public static List<ItemStruct> getRewards(RoleLevelDeploy dp)
    {
        List<ItemStruct> rewards =
        [
            RewardList.Item(dp.rewardId1, dp.rewardCount1),
            RewardList.Item(dp.rewardId2, dp.rewardCount2),
            RewardList.Item(dp.rewardId3, dp.rewardCount3),
        ];
        return rewards.FindAll(item => item.id > 0);
    }

    public static int getModuleOpenLevel(int module)
    {
        if (First(row => getRewards(row).Exists(item => item.id == module)) is { } opening)
            return opening.level;

        Dbg.LogError("getModuleOpenLevel error, module:" + module);
        return 1;
    }
}

/// <summary>A talent and what each of its levels adds.</summary>
[Table("Player/Talent")]
public sealed class TalentDeploy : Deploy<TalentDeploy>
{
    public int id;
    [Translated] public string name;
    public int rarity;
    public int maxLevel;
    public int sort;
    [Translated] public string desc;
    [SpriteIn("Icon")] public string icon;
    public int type;
    public EFightWord Act;
    public int levelValue;

    /// <summary>Every talent is shown in the same frame.</summary>
    public static int getShowRarity(int rarity) => 1;
}

/// <summary>The price of drawing a talent.</summary>
[Table("Player/TalentCost")]
public sealed class TalentCostDeploy : Deploy<TalentCostDeploy>
{
    public int id;
    public int init;
    public int levelAdd;
    public int diamond;
}

/// <summary>The weights of a talent draw.</summary>
[Table("Player/TalentProb")]
public sealed class TalentProbDeploy : Deploy<TalentProbDeploy>
{
    public int id;
    public float prob;
    public float prob2;
}

/// <summary>A step of the technology tree.</summary>
[Table("Player/Tech")]
public sealed class TechDeploy : Deploy<TechDeploy>
{
    public int id;
    [IdOf<ItemsDeploy>] public int costId;
    public int costCount;
    [SpriteIn("Icon")] public string icon;
    [Translated] public string desc;
    public string descParam;
    public EFightWord key;
    public float param;
    public int idx;
    public int groupId;
    public int groupMax;
    [IdOf<SkillDp>] public int skillId;

    public static TechDeploy? GetDeployByIdx(int idx) => First(tech => tech.idx == idx);
}

/// <summary>The rules for changing the player's name.</summary>
[Table("Player/Nick")]
public sealed class NickDeploy : SingleDeploy<NickDeploy>
{
    public int id;
    public int minLen;
    public int maxLen;
    public int freeCount;
    [IdOf<ItemsDeploy>] public int costId;
    public int costCount;
    public int cd;
}
