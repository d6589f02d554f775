namespace deploys;

/// <summary>A gun as the player owns it, by item id, with the features that stars and levels add.</summary>
[Table("Weapon/WeaponList")]
public sealed class WeaponDeploy : Deploy<WeaponDeploy>
{
    [IdOf<ItemsDeploy>] public int id;

    /// <summary>Its debris item.</summary>
    [IdOf<ItemsDeploy>] public int matItemId;

    [IdOf<ItemsDeploy>] public int costItemId;
    public string buyPriceStr;
    public string buyProductId;
    [IdOf<WeaponFeatureDeploy>] public int star1, star2, star3, star4, star5;
    [IdOf<WeaponFeatureDeploy>] public int level20;
    [IdOf<WeaponFeatureDeploy>] public int level40;
    [IdOf<WeaponFeatureDeploy>] public int level60;
    [IdOf<WeaponFeatureDeploy>] public int level80;
    [IdOf<WeaponFeatureDeploy>] public int level100;
    public int defaultShow;

    public static WeaponDeploy? GetDeployByMatId(int matId) => First(weapon => weapon.matItemId == matId);

    /// <summary>The stars that grant a feature.</summary>
    public static List<StarPropInfo> getStarPropsList(WeaponDeploy deploy)
    {
        int[] features = [deploy.star1, deploy.star2, deploy.star3, deploy.star4, deploy.star5];
        return [.. features.Select((id, index) => new StarPropInfo(id, index + 1)).Where(info => info.propId > 0)];
    }

    public static List<int> getPropsByStar(WeaponDeploy deploy, int star) =>
        [.. getStarPropsList(deploy).Where(info => info.star <= star).Select(info => info.propId)];

    /// <summary>All five milestones, also those that grant nothing.</summary>
    public static List<LevelPropInfo> getLevelPropsList(WeaponDeploy deploy) =>
    [
        new(deploy.level20, 20),
        new(deploy.level40, 40),
        new(deploy.level60, 60),
        new(deploy.level80, 80),
        new(deploy.level100, 100),
    ];

    public static List<int> getPropsByLevel(WeaponDeploy deploy, int level) =>
        [.. getLevelPropsList(deploy).Where(info => info.level <= level).Select(info => info.propId)];
}

/// <summary>The cost and the attack of a gun level.</summary>
[Table("Weapon/WeaponLevel")]
public sealed class WeaponLevelDeploy : Deploy<WeaponLevelDeploy>
{
    public int id;
    public int costGold;
    public int costItem;
    public int atk;
}

/// <summary>The debris that a star takes and the level cap it brings.</summary>
[Table("Weapon/WeaponStar")]
public sealed class WeaponStarDeploy : Deploy<WeaponStarDeploy>
{
    public int id;
    public int matCount;
    public int maxLevel;

    public static int getMaxStar() => GetTable()?.Count ?? 0;
}

/// <summary>A bonus that a gun gains at some star or level.</summary>
[Table("Weapon/WeaponFeature")]
public sealed class WeaponFeatureDeploy : Deploy<WeaponFeatureDeploy>
{
    public int id;
    [Translated] public string desc;
    public int isPercent;
    public EWeaponFeature key;
    public float param1;
    public EWeaponFeatureCond addCond;
}

/// <summary>How many guns a collection of some size may ban from the battle shop.</summary>
[Table("Weapon/WeaponUnlike")]
public sealed class WeaponUnlikeDeploy : Deploy<WeaponUnlikeDeploy>
{
    public int id;
    [Translated] public string desc;
    public int openCount;
    public int needCollection;
}

/// <summary>The weapon feature that a star grants.</summary>
public sealed record StarPropInfo(int propId, int star);

/// <summary>The weapon feature that a level grants, or 0.</summary>
public sealed record LevelPropInfo(int propId, int level);
