namespace deploys;

/// <summary>The whole save. Field names and their order are the stored form: never rename or move one.</summary>
/// <remarks>Parts start out null, as in a save older than they are; the login repair creates them all.</remarks>
public sealed class PlayerData : IDomainBound
{
    public PlayerStruct player = null!;
    [Bag] public List<ItemStruct> items = [];
    public TalentStruct talents = null!;
    public SignStruct sign = null!;
    public PatrolStruct patrol = null!;
    [Most(SaveBounds.Suits), Unique(nameof(EquipSlotStruct.suitId))] public List<EquipSlotStruct> equips = [];

    /// <summary>0 in a save that never chose one; the login makes that the first.</summary>
    [Whole(0, SaveBounds.Suits)] public int equipSuitId;

    /// <summary>Instance ids of the locked gems.</summary>
    [Whole(1, int.MaxValue), HeldGems, Unique] public List<int> gemLocks = [];

    public TechStruct tech = null!;
    public StageStruct stage = null!;
    public EndlessStruct endless = null!;
    public KillMatchStruct killMatch = null!;
    public DailyMissionStruct dailyMission = null!;
    [Most<AchievementDeploy>, Unique(nameof(TaskItemStruct.id)), RowsBy<AchievementDeploy>(nameof(TaskItemStruct.id))]
    public List<TaskItemStruct> achievements = [];
    public GuideTaskStruct guideTask = null!;
    public DailyTaskStruct dailyTask = null!;
    public VipStruct vip = null!;
    public ShopDailyStruct shopDaily = null!;
    public ShopGoldStruct shopGold = null!;
    [Most<ShopBoxDeploy>, Unique(nameof(ShopBoxStruct.boxId))] public List<ShopBoxStruct> shopBox = [];
    public WeaponStruct weapon = null!;
    public LeaderStruct leaderData = null!;
    public CardsStruct cardsData = null!;
    public FundStruct fund = null!;
    public PlayModeStruct playMode = null!;
    public FirstRechargeStruct firstRecharge = null!;
    public CommentStruct comment = null!;
    public PackageStruct packageData = null!;
    public DiamondDoubleStruct diamondDouble = null!;

    /// <summary>
    /// Kept as it was read and written back. The shop records no more than <see cref="SaveBounds.RecordedOrders"/>;
    /// a longer list from an earlier build stays whole. Only whether it is empty is read.
    /// </summary>
    [Most(SaveBounds.Orders)] public List<OrderInfo> orderList = [];
    public SweepStruct sweep = null!;
    public PassportStruct passport = null!;
    public PowerStruct power = null!;

    /// <summary>Seconds played over all sessions.</summary>
    [Whole(0, long.MaxValue)] public long playTime;

    /// <summary>The last item instance id handed out.</summary>
    [Whole(0, int.MaxValue)] public int itemIdSeq;

    /// <summary>
    /// The next item gets an instance id past every one held, or two items would share one; and the suits wear and
    /// socket only what is held, so a piece that the bag could not keep leaves its slot empty.
    /// </summary>
    public void Bound(DomainRepair repair)
    {
        var greatest = itemIdSeq;
        var held = new HashSet<int>();
        foreach (var item in items)
        {
            greatest = Math.Max(greatest, item.eid);
            held.Add(item.eid);
        }

        itemIdSeq = repair.Brought(nameof(itemIdSeq), itemIdSeq, greatest);
        WearOnlyWhatIsHeld(repair, held, HeldGemsAttribute.Held(this));
    }

    void WearOnlyWhatIsHeld(DomainRepair repair, HashSet<int> held, HashSet<int> gems)
    {
        const string Worn = $"{nameof(equips)}.{nameof(EquipSlotStruct.list)}.{nameof(EquipInfoStruct.eid)}";
        const string Socketed = $"{nameof(equips)}.{nameof(EquipSlotStruct.list)}.{nameof(EquipInfoStruct.gemList)}";
        foreach (var suit in equips)
        {
            foreach (var slot in suit.list)
            {
                if (slot.eid != 0 && !held.Contains(slot.eid))
                    slot.eid = repair.Brought(Worn, slot.eid, 0);
                foreach (var gem in slot.gemList)
                {
                    if (!gems.Contains(gem))
                        repair.Dropped(Socketed, gem, "no gem held has it, so it left its socket");
                }

                slot.gemList.RemoveAll(gem => !gems.Contains(gem));
            }
        }
    }
}

/// <summary>The account. Here and in every other part, times are Unix seconds and 0 means never.</summary>
public sealed class PlayerStruct
{
    /// <summary>With <see cref="createTime"/>, it names the save's backup file.</summary>
    [Text(SaveBounds.IdLength)] public string deviceId = "";

    /// <summary>Null in a save that never had one; the login fills it in.</summary>
    [Text(SaveBounds.NameLength)] public string? deviceModel = "";

    [Text(SaveBounds.IdLength)] public string name = "";
    [Text(SaveBounds.IdLength)] public string password = "";
    [Text(SaveBounds.NickLength)] public string nick = "";
    [Time] public long lastNickTime;
    [Whole(0, SaveBounds.Count)] public int nickCount;
    [Time] public long lastLoginTime;
    [Time] public long lastLogoutTime;

    /// <summary>
    /// With <see cref="deviceId"/> it names the save's backup, so a time that a device's wrong clock gave stands as
    /// long as it can be read as a date.
    /// </summary>
    [Whole(0, TimeUtils.LatestServerTime)] public long createTime;

    /// <summary>The chosen avatar; no screen offers a choice yet.</summary>
    [Whole(0, int.MaxValue)] public int head;
}
