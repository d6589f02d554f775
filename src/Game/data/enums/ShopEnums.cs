namespace deploys;

/// <summary>A reward column of the growth fund.</summary>
public enum EFundColumn
{
    None = 0,
    Free = 1,
    Mid = 2,
    High = 3,
}

/// <summary>A reward column of the season pass.</summary>
public enum EPassportType
{
    Normal = 0,
    Low = 1,
    High = 2,
}

/// <summary>A perk of a paid season pass.</summary>
public enum EPassportPermission
{
    None = 0,
    AddSweepCount = 1,
    InfinitySweepCount = 2,
    AddBuyPowerCount = 5,
    AddDailyCount = 6,
    PowerMax = 7,
    PatrolReward = 8,
    SweepGold = 9,
    QuickPatrolCount = 10,
}

/// <summary>The term of a VIP card.</summary>
public enum EVipType
{
    None = 0,
    Week = 1,
    Month = 2,
    LifeTime = 3,
}

/// <summary>A perk of a VIP card.</summary>
public enum EVipPermission
{
    None = 0,
    NoAds = 1,
    DailyDiamond = 2,
    PatrolTime = 3,
    FullRevive = 4,
    RefreshTime = 5,
    ExtraUnlike = 6,
}
