namespace deploys;

/// <summary>Daily sign-in.</summary>
public sealed class SignStruct
{
    /// <summary>Position in the cycle, from 0.</summary>
    public int currDay;

    public long lastTime;
    public bool claim;
}

/// <summary>Idle income and today's quick patrols.</summary>
public sealed class PatrolStruct
{
    public long lastGetTime;
    public int curAdCount;
    public long lastAdTime;
    public int curDiamondCount;
    public long lastDiamondTime;
}

/// <summary>The growth fund.</summary>
public sealed class FundStruct
{
    public List<FundGetData> getList = [];
    public List<FundPurchaseData> purchased = [];
}

/// <summary>A claimed cell of the fund.</summary>
public sealed class FundGetData
{
    public int level;
    public int page;
    public int col;
}

/// <summary>An opened column of the fund.</summary>
public sealed class FundPurchaseData
{
    public int page;
    public int col;
}

/// <summary>The rating prompt.</summary>
public sealed class CommentStruct
{
    public long lastTime;

    /// <summary>1 once the reward is taken.</summary>
    public int get;

    public bool active;
}

/// <summary>The season pass.</summary>
public sealed class PassportStruct
{
    public List<EPassportType> purchased = [];
    public int exp;

    /// <summary>Start of the season.</summary>
    public long lastTime;

    public int resetCount;
    public List<PassportGetData> getList = [];
}

/// <summary>A claimed cell of the pass.</summary>
public sealed class PassportGetData
{
    public int level;
    public EPassportType col;
}

/// <summary>Stamina regeneration and today's refills.</summary>
public sealed class PowerStruct
{
    /// <summary>Start of the running regeneration interval.</summary>
    public long lastTime;

    /// <summary>Purchases today. Stored saves spell it this way.</summary>
    public int toadyCount;

    public int todayAd;
    public long lastBuyTime;
}
