namespace deploys;

/// <summary>Daily sign-in.</summary>
public sealed class SignStruct : IDomainBound
{
    /// <summary>Position in the cycle, from 0: one less than the row of the day.</summary>
    [Whole(0, int.MaxValue)] public int currDay;

    [Time] public long lastTime;
    public bool claim;

    public void Bound(DomainRepair repair)
    {
        var days = SignDeploy.getMaxDay();
        if (days > 0)
            currDay = repair.Brought(nameof(currDay), currDay, Math.Min(currDay, days - 1));
    }
}

/// <summary>Idle income and today's quick patrols.</summary>
public sealed class PatrolStruct
{
    [Time] public long lastGetTime;
    [Whole(0, SaveBounds.Count)] public int curAdCount;
    [Time] public long lastAdTime;
    [Whole(0, SaveBounds.Count)] public int curDiamondCount;
    [Time] public long lastDiamondTime;
}

/// <summary>The growth fund.</summary>
public sealed class FundStruct
{
    /// <summary>At most one cell of each column of each row.</summary>
    [Most<FundRewardDeploy>(Times = FundColumns)] public List<FundGetData> getList = [];

    [Most<FundDeploy>] public List<FundPurchaseData> purchased = [];

    const int FundColumns = (int)EFundColumn.High;
}

/// <summary>A claimed cell of the fund.</summary>
public sealed class FundGetData
{
    [Column<FundRewardDeploy>("level")] public int level;
    [Column<FundRewardDeploy>("page")] public int page;

    /// <summary>An <see cref="EFundColumn"/>.</summary>
    [Whole((int)EFundColumn.Free, (int)EFundColumn.High)] public int col;
}

/// <summary>An opened column of the fund.</summary>
public sealed class FundPurchaseData
{
    [Column<FundRewardDeploy>("page")] public int page;

    /// <summary>An <see cref="EFundColumn"/>.</summary>
    [Whole((int)EFundColumn.Free, (int)EFundColumn.High)] public int col;
}

/// <summary>The rating prompt.</summary>
public sealed class CommentStruct
{
    [Time] public long lastTime;

    /// <summary>1 once the reward is taken.</summary>
    [Whole(0, 1)] public int get;

    public bool active;
}

/// <summary>The season pass.</summary>
public sealed class PassportStruct
{
    [Named, Most<PassportDeploy>, Unique] public List<EPassportType> purchased = [];
    [Whole(0, SaveBounds.Count)] public int exp;

    /// <summary>Start of the season.</summary>
    [Time] public long lastTime;

    [Whole(0, SaveBounds.Count)] public int resetCount;

    /// <summary>At most one cell of each column of each level.</summary>
    [Most<PassportRewardDeploy>(Times = PassColumns)] public List<PassportGetData> getList = [];

    const int PassColumns = (int)EPassportType.High + 1;
}

/// <summary>A claimed cell of the pass.</summary>
public sealed class PassportGetData
{
    [Row<PassportRewardDeploy>] public int level;
    [Named] public EPassportType col;
}

/// <summary>Stamina regeneration and today's refills.</summary>
public sealed class PowerStruct
{
    /// <summary>Start of the running regeneration interval.</summary>
    [Time] public long lastTime;

    /// <summary>Purchases today. Stored saves spell it this way.</summary>
    [Whole(0, SaveBounds.Count)] public int toadyCount;

    [Whole(0, SaveBounds.Count)] public int todayAd;
    [Time] public long lastBuyTime;
}
