namespace deploys;

/// <summary>The daily shop.</summary>
public sealed class ShopDailyStruct
{
    [Time] public long lastRefreshTime;
    [Most(SaveBounds.DailyOffers)] public List<ShopDailyItemData> list = [];
}

/// <summary>One offer of the daily shop.</summary>
public sealed class ShopDailyItemData
{
    [Row<ItemsDeploy>] public int itemId;

    /// <summary>The offer's row; for the diamond offer, the row of its next claim.</summary>
    [Whole(0, int.MaxValue)] public int tabId;

    [Whole(0, SaveBounds.Count)] public int buyCount;
    [Time] public long lastTime;
}

/// <summary>Today's free gold.</summary>
public sealed class ShopGoldStruct
{
    [Time] public long lastRefreshTime;
    [Time] public long lastGetTime;
    [Whole(0, SaveBounds.Count)] public int buyCount;
}

/// <summary>One shop box that has been opened before.</summary>
public sealed class ShopBoxStruct
{
    [Row<ShopBoxDeploy>] public int boxId;
    [Time] public long lastAdTime;

    /// <summary>Rolls since the last guaranteed reward.</summary>
    [Whole(0, SaveBounds.Count)] public int baodi;
}

/// <summary>The gift for a first purchase.</summary>
public sealed class FirstRechargeStruct
{
    /// <summary>The gift has been taken.</summary>
    public bool purchased;

    [Time] public long lastShowTime;
}

/// <summary>Limited-time packages.</summary>
public sealed class PackageStruct
{
    /// <summary>No offer starts before this; a cool-down may put it days ahead.</summary>
    [Time(Ahead = true)] public long nextTime;

    [Row<PackageDeploy>, Most<PackageDeploy>, Unique] public List<int> buy = [];

    /// <summary>Packages whose offer ran out.</summary>
    [Row<PackageDeploy>, Most<PackageDeploy>, Unique] public List<int> show = [];

    /// <summary>The package on offer; 0 for none.</summary>
    [Row<PackageDeploy>(Zero = true)] public int curr;

    [Time(Ahead = true)] public long currEndTime;
}

/// <summary>The double-diamond promotion.</summary>
public sealed class DiamondDoubleStruct
{
    /// <summary>The promotion that the remote configuration names; 0 for none.</summary>
    [Whole(0, int.MaxValue)] public int actId;

    /// <summary>Packs already bought doubled.</summary>
    [Row<BuyDiamondDeploy>, Most<BuyDiamondDeploy>, Unique] public List<int> doubleId = [];

    [Time(Ahead = true)] public long endTime;
}

/// <summary>A completed purchase.</summary>
public sealed class OrderInfo
{
    [Text(SaveBounds.NameLength)] public string? product_id;
    [Whole(0, int.MaxValue)] public int productType;
    [Text(SaveBounds.NameLength)] public string? order_id;
}

/// <summary>VIP membership.</summary>
public sealed class VipStruct
{
    public bool inSubscript;

    /// <summary>An <see cref="EVipType"/>.</summary>
    [Whole((int)EVipType.None, (int)EVipType.LifeTime)] public int type;

    /// <summary>-1 once the lifetime membership is owned. Memberships bought together stack, far ahead.</summary>
    [Time(Ahead = true, Forever = true)] public long endTime;

    public bool lifeTime;
    [Time] public long lastRewardTime;
}
