namespace deploys;

/// <summary>An item of the battle shop. Several tags are joined by a vertical bar.</summary>
[Table("BattleItem")]
public sealed class BattleItemDp : Deploy<BattleItemDp>
{
    public int id;
    public int price;
    [Translated] public string name;
    [Translated] public string desc;
    public int rarity;
    [SpriteIn("IconItem")] public string icon;
    [IdOf<SkillDp>] public int skillId;
    public int maxLimit;
    public string? tag;
    public float damage;
    public float range;
    public float atkInterval;
    public int typeAttr;
    public float typeValue;
    [IdOf<SkillDp>] public int checkSkillId;
    [IdOf<MonsterDp>] public int checkMonsterId;
    public bool isDrone;
    public bool isLandmine;
}

/// <summary>A reward for the number of battle items in the codex.</summary>
[Table("Items/BattleItemCardReward")]
public sealed class BattleItemCardRewardDp : Deploy<BattleItemCardRewardDp>
{
    public int id;
    public int needCount;
    [IdOf<ItemsDeploy>] public int reward1;
    public int count1;
    public int leader;
}

/// <summary>The chance of a rarity per shop slot; there is a table per battle length.</summary>
[Table("BattleShopProb_8", "BattleShopProb_10", "BattleShopProb_15", "BattleShopProb_20")]
public sealed class BattleShopProbDeploy : DeployBase
{
    public ERarity id;
    public int minWave;
    public float baseProb;
    public float waveProb;
    public float maxProb;

    public static TableT<BattleShopProbDeploy>? GetTable(int totalWave) =>
        TabDB.Load<BattleShopProbDeploy>(totalWave switch
        {
            15 => "BattleShopProb_15",
            8 => "BattleShopProb_8",
            < 20 => "BattleShopProb_10",
            _ => "BattleShopProb_20",
        });

    public static List<BattleShopProbDeploy> GetDeployList(int totalWave) => ListOf(GetTable(totalWave));
}

/// <summary>The battle shop's prices after a wave.</summary>
[Table("BattleShopPrice")]
public sealed class BattleShopPriceDeploy : Deploy<BattleShopPriceDeploy>
{
    public int id;

    /// <summary>The price of the first refresh; each further one adds <c>add</c>.</summary>
    public int basePrice;

    public int add;
    public float priceFactor;
    public float sellFactor;

    /// <summary>A wave without a row takes the row of the last wave.</summary>
    public static new BattleShopPriceDeploy? GetDeploy(int waveId) =>
        GetTable() is { } table ? table[waveId] ?? table.Where(row => row.id >= 0).MaxBy(row => row.id) : null;
}

/// <summary>How the battle shop mixes its offers after a wave. Row 0 is the default.</summary>
[Table("BattleShopRule")]
public sealed class BattleShopRuleDeploy : Deploy<BattleShopRuleDeploy>
{
    public int id;
    public int forceWeaponCount;
    public float weaponProb;
    public float weaponSameClass;
    public float weaponSameId;
    public float weaponSameType;
    public float itemSameTag;
    public float itemTurretProb;

    public static BattleShopRuleDeploy? GetDeploy(int waveId, bool isEndless) =>
        (isEndless ? null : GetDeploy(waveId)) ?? GetDeploy(0);
}
