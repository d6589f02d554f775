namespace deploys;

/// <summary>The daily shop.</summary>
public sealed class ShopDailyStruct
{
    public long lastRefreshTime;
    public List<ShopDailyItemData> list = [];
}

/// <summary>One offer of the daily shop.</summary>
public sealed class ShopDailyItemData
{
    public int itemId;

    /// <summary>The offer's row; for the diamond offer, the row of its next claim.</summary>
    public int tabId;

    public int buyCount;
    public long lastTime;
}

/// <summary>Today's free gold.</summary>
public sealed class ShopGoldStruct
{
    public long lastRefreshTime;
    public long lastGetTime;
    public int buyCount;
}

/// <summary>One shop box that has been opened before.</summary>
public sealed class ShopBoxStruct
{
    public int boxId;
    public long lastAdTime;

    /// <summary>Rolls since the last guaranteed reward.</summary>
    public int baodi;
}

/// <summary>The gift for a first purchase.</summary>
public sealed class FirstRechargeStruct
{
    /// <summary>The gift has been taken.</summary>
    public bool purchased;

    public long lastShowTime;
}

/// <summary>Limited-time packages.</summary>
public sealed class PackageStruct
{
    public long nextTime;
    public List<int> buy = [];

    /// <summary>Packages whose offer ran out.</summary>
    public List<int> show = [];

    public int curr;
    public long currEndTime;
}

/// <summary>The double-diamond promotion.</summary>
public sealed class DiamondDoubleStruct
{
    public int actId;

    /// <summary>Packs already bought doubled.</summary>
    public List<int> doubleId = [];

    public long endTime;
}

/// <summary>A completed purchase.</summary>
public sealed class OrderInfo
{
    public string? product_id;
    public int productType;
    public string? order_id;
}

/// <summary>VIP membership.</summary>
public sealed class VipStruct
{
    public bool inSubscript;
    public int type;

    /// <summary>-1 once the lifetime membership is owned.</summary>
    public long endTime;

    public bool lifeTime;
    public long lastRewardTime;
}
