namespace deploys;

/// <summary>An offer of gold.</summary>
[Table("Shop/ShopGold")]
public sealed class ShopGoldDeploy : Deploy<ShopGoldDeploy>
{
    public int id;
    public int levelGold;
    [IdOf<ItemsDeploy>] public int costId;
    public int costCount;
}

/// <summary>The n-th free gold of a period.</summary>
[Table("Shop/ShopGoldFree")]
public sealed class ShopGoldFreeDeploy : Deploy<ShopGoldFreeDeploy>
{
    public int id;
    public int isAd;
    public int levelGold;
    public int cd;
}

/// <summary>The number of offers of each type in the daily shop, and its refresh.</summary>
[Table("Shop/DailyShop")]
public sealed class DailyShopDeploy : SingleDeploy<DailyShopDeploy>
{
    public int id;
    public int type1Count;
    public int type2Count;
    public int type3Count;
    public int type4Count;
    public int refreshDiamond;
    public int refreshSec;
}

/// <summary>An offer that the daily shop can draw.</summary>
[Table("Shop/DailyShopRewards")]
public sealed class DailyShopRewardDeploy : DeployBaseProb
{
    public int id;
    public int type;
    public int rewardCount;
    [IdOf<ItemsDeploy>] public int costId;
    public int costCount;

    public static TableT<DailyShopRewardDeploy>? GetTable() => TableOf<DailyShopRewardDeploy>.Load();

    public static DailyShopRewardDeploy? GetDeploy(int id) => GetTable()?[id];

    public static List<DailyShopRewardDeploy> GetDeployList(int type) =>
        ListOf(GetTable()).FindAll(offer => offer.type == type);
}

/// <summary>The n-th free diamonds of a day.</summary>
[Table("Shop/DailyShopDiamond")]
public sealed class DailyShopDiamondDeploy : Deploy<DailyShopDiamondDeploy>
{
    public int id;
    public int isAd;
    public int count;
    public int cd;
}

/// <summary>An offer of diamonds.</summary>
[Table("Shop/BuyDiamond")]
public sealed class BuyDiamondDeploy : Deploy<BuyDiamondDeploy>
{
    public int id;
    public string productId;
    public string productStr;
    [IdOf<ItemsDeploy>] public int rewardId;
    public int rewardCount;
    public bool firstDouble;
}

/// <summary>A box of the shop. <c>baodi</c> is the number of openings that guarantees its top reward.</summary>
[Table("Shop/ShopBox")]
public sealed class ShopBoxDeploy : Deploy<ShopBoxDeploy>
{
    public int id;
    [Translated] public string name;
    [Translated] public string desc;
    [SpriteIn("Icon")] public string icon;
    public string openEffect;
    public int freeCd;

    /// <summary>The name of the table of its contents.</summary>
    public string rewardTab;

    [IdOf<ItemsDeploy>] public int costItemId;
    public int costDiamond;
    public int baodi;
    public int rewardCount;
}

/// <summary>Something a box can hold; <c>isBaodi</c> marks the guaranteed reward.</summary>
public sealed class ShopBoxRewardDeploy : DeployBaseProb
{
    public int id;
    [IdOf<ItemsDeploy>] public int rewardId;
    public int rewardCount;
    public bool isBaodi;

    public static TableT<ShopBoxRewardDeploy>? GetTable(string url) => TabDB.Load<ShopBoxRewardDeploy>(url);

    /// <summary>The contents of a box, without those whose item is unknown.</summary>
    public static List<ShopBoxRewardDeploy> GetDeployList(string tableUrl) =>
        ListOf(GetTable(tableUrl)).FindAll(row => ItemsDeploy.GetDeploy(row.rewardId) != null);
}
