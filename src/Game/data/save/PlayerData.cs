namespace deploys;

/// <summary>The whole save. Field names and their order are the stored form: never rename or move one.</summary>
/// <remarks>Parts start out null, as in a save older than they are; the login repair creates them all.</remarks>
public sealed class PlayerData
{
    public PlayerStruct player = null!;
    public List<ItemStruct> items = [];
    public TalentStruct talents = null!;
    public SignStruct sign = null!;
    public PatrolStruct patrol = null!;
    public List<EquipSlotStruct> equips = [];
    public int equipSuitId;
    public List<int> gemLocks = [];
    public TechStruct tech = null!;
    public StageStruct stage = null!;
    public EndlessStruct endless = null!;
    public KillMatchStruct killMatch = null!;
    public DailyMissionStruct dailyMission = null!;
    public List<TaskItemStruct> achievements = [];
    public GuideTaskStruct guideTask = null!;
    public DailyTaskStruct dailyTask = null!;
    public VipStruct vip = null!;
    public ShopDailyStruct shopDaily = null!;
    public ShopGoldStruct shopGold = null!;
    public List<ShopBoxStruct> shopBox = [];
    public WeaponStruct weapon = null!;
    public LeaderStruct leaderData = null!;
    public CardsStruct cardsData = null!;
    public FundStruct fund = null!;
    public PlayModeStruct playMode = null!;
    public FirstRechargeStruct firstRecharge = null!;
    public CommentStruct comment = null!;
    public PackageStruct packageData = null!;
    public DiamondDoubleStruct diamondDouble = null!;
    public List<OrderInfo> orderList = [];
    public SweepStruct sweep = null!;
    public PassportStruct passport = null!;
    public PowerStruct power = null!;

    /// <summary>Seconds played over all sessions.</summary>
    public long playTime;

    /// <summary>The last item instance id handed out.</summary>
    public int itemIdSeq;
}

/// <summary>The account. Here and in every other part, times are Unix seconds and 0 means never.</summary>
public sealed class PlayerStruct
{
    public string deviceId = "";
    public string deviceModel = "";
    public string name = "";
    public string password = "";
    public string nick = "";
    public long lastNickTime;
    public int nickCount;
    public long lastLoginTime;
    public long lastLogoutTime;
    public long createTime;
    public int head;
}
