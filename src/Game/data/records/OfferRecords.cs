/*
 * Defines what is sold or given for a purchase: growth fund columns, timed bundles, the first
 * purchase gift and VIP cards. In the fund, a page and a column select the purchase, a page and a
 * level select the reward row, and the same column then selects the amount within that row.
 * Bundles and the gift turn their numbered reward columns into one item list through GetDrops. VIP
 * cards and perks are plain rows keyed by enums.
 */
namespace deploys;

/// <summary>The purchase that opens a column on a page of the growth fund.</summary>
[Table("Fund/Fund")]
public sealed class FundDeploy : Deploy<FundDeploy>
{
    public int id;
    public int page;
    public EFundColumn column;
    public string product_id;
    public string product_price;

    /// <summary>
    /// Searches by page and column, whereas the inherited one-argument overload searches by row
    /// key. The first match wins, and null means that the page has no such column.
    /// </summary>
    public static FundDeploy? GetDeploy(int page, EFundColumn id) => First(row => row.column == id && row.page == page);
}

/// <summary>The diamonds that the growth fund pays at a player level.</summary>
[Table("Fund/FundReward")]
public sealed class FundRewardDeploy : Deploy<FundRewardDeploy>
{
    public int id;
    public int level;
    public int page;
    public int diamond1, diamond2, diamond3;

    /// <summary>
    /// Both values are needed, because a level alone may occur on several pages. Returns null when
    /// the page pays nothing at that level.
    /// </summary>
    public static FundRewardDeploy? GetDeployByLevel(int page, int level) =>
        First(row => row.page == page && row.level == level);

    /// <summary>
    /// Returns a new list in table order, empty for an unknown page.
    /// </summary>
    public static List<FundRewardDeploy> GetDeployList(int page) => Where(row => row.page == page);

    /// <summary>
    /// For a row with 50, 100 and 200 diamonds, Mid gives 100. A column added to the enum pays 0
    /// until it gets a case here.
    /// </summary>
    public static int GetRewardCount(FundRewardDeploy dp, EFundColumn column) => column switch
    {
        EFundColumn.Free => dp.diamond1,
        EFundColumn.Mid => dp.diamond2,
        EFundColumn.High => dp.diamond3,
        _ => 0,
    };
}

/// <summary>A bundle on offer for a limited time.</summary>
[Table("Package/PackageList")]
public sealed class PackageDeploy : Deploy<PackageDeploy>
{
    public int id;
    [Translated] public string Name;
    [IdOf<ItemsDeploy>] public int NeedItemId;
    [IdOf<ItemsDeploy>] public int MustNoItemId;
    public int Time;
    public int Cd;
    public string ProductId;
    public string ProductPrice;
    [IdOf<ItemsDeploy>] public int reward1;
    public int count1;
    [IdOf<ItemsDeploy>] public int reward2;
    public int count2;
    [IdOf<ItemsDeploy>] public int reward3;
    public int count3;
    [IdOf<ItemsDeploy>] public int reward4;
    public int count4;
    [IdOf<ItemsDeploy>] public int reward5;
    public int count5;

    /// <summary>
    /// The pairs are listed by hand, so a sixth reward needs its two fields and a further pair
    /// here.
    /// </summary>
    public List<ItemStruct> GetDrops() =>
        RewardList.Of((reward1, count1), (reward2, count2), (reward3, count3), (reward4, count4), (reward5, count5));
}

/// <summary>The gift for a first purchase.</summary>
[Table("Shop/FirstRecharge")]
public sealed class FirstRechargeDeploy : SingleDeploy<FirstRechargeDeploy>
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
    /// Covers four pairs, one fewer than a bundle. As an instance method it needs the settings row,
    /// so check GetDeploy() for null first.
    /// </summary>
    public List<ItemStruct> GetDrops() =>
        RewardList.Of((reward1, count1), (reward2, count2), (reward3, count3), (reward4, count4));
}

/// <summary>A VIP card.</summary>
[Table("Shop/Vip")]
public sealed class VipDeploy : Deploy<VipDeploy, EVipType>
{
    /// <summary>
    /// The key is the enum, so the inherited GetDeploy takes an EVipType, not a bare number.
    /// </summary>
    public EVipType id;
    [Translated] public string name;
    public string productId;
    public string productStr;
    public string productId2;
    public string productStr2;
}

/// <summary>A perk of the VIP cards.</summary>
[Table("Shop/VipPermissions")]
public sealed class VipPermissionDeploy : Deploy<VipPermissionDeploy, EVipPermission>
{
    public EVipPermission id;
    [Translated] public string desc;
    [SpriteIn("Icon")] public string icon;
    public float param1;
}
