using System.Globalization;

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
    /// Every entry holds an instance id of its own, or a lookup by id would find another entry: the first entry of an
    /// id keeps it, with the locks and suits that name it, and each later one, as each of an id below 1, takes a fresh
    /// one, which nothing names. A chip or piece of equipment that holds nothing is none: it goes, and its lock,
    /// sockets and slots with it. The next item then gets an id past every one held; and the suits wear only the
    /// pieces and socket only the chips held, so a piece that the bag could not keep, or whose id went to another
    /// entry, leaves its slot empty.
    /// </summary>
    /// <remarks>
    /// The locks were judged before this runs, by the same entries keeping their ids; and the bag made its entries of
    /// several into entries of one, each copy on its entry's id.
    /// </remarks>
    public void Bound(DomainRepair repair) => Bound(repair, Holdings.LastId);

    /// <inheritdoc cref="Bound(DomainRepair)"/>
    /// <param name="lastId">The last instance id that can be handed out.</param>
    internal void Bound(DomainRepair repair, int lastId)
    {
        // Judged before any entry takes a fresh id, which no lock, socket or slot may come to name. A slot wears only
        // a piece of equipment: one whose id a chip or the gold took first is worn no more.
        var gems = HeldGemsAttribute.Held(this);
        var pieces = HeldGemsAttribute.Held(this, EItemCategory.Equip);
        var keeping = KeepingTheirIds().ToHashSet();

        items.RemoveAll(item => HoldsNothing(item) && Gone(repair, item, "it holds nothing"));
        var last = itemIdSeq;
        foreach (var item in items)
            last = Math.Max(last, item.eid);

        itemIdSeq = repair.Brought(nameof(itemIdSeq), itemIdSeq, GiveFreshIds(repair, keeping, last, lastId));
        WearOnlyWhatIsHeld(repair, pieces, gems);
    }

    /// <summary>
    /// Gives every entry of an item that the game knows, but those keeping theirs, a fresh id, in list order: counting
    /// on from the last id handed out, and once the counter is at its end the lowest ids that no entry holds. A chip
    /// or piece of equipment for which no id is free goes. Answers the last id handed out by the counter then.
    /// </summary>
    int GiveFreshIds(DomainRepair repair, HashSet<ItemStruct> keeping, int last, int lastId)
    {
        // Every id past the last that an entry held is the counter's, handed out before any free one: the free ones lie
        // below both, and the ids held are read once the counter has run out.
        var (below, free) = (Math.Min(last, lastId), 0L);
        HashSet<int>? held = null;
        int? Free()
        {
            held ??= [.. items.Select(item => item.eid)];
            while (++free <= below)
            {
                if (!held.Contains((int)free))
                    return (int)free;
            }

            return null;
        }

        var going = new HashSet<ItemStruct>(ReferenceEqualityComparer.Instance);
        foreach (var item in items)
        {
            if (keeping.Contains(item) || !Holdings.Knows(item.id))
                continue;

            if ((last < lastId ? ++last : Free()) is { } fresh)
            {
                item.eid = repair.Brought(RepeatedIds, item.eid, fresh);
                continue;
            }

            // Only the bag gives up an entry: a stage, gun or currency is looked up by its item, and keeps its id.
            if (Holdings.TakesBagRoom(item.id) && Gone(repair, item, "no instance id is free for it"))
                going.Add(item);
        }

        if (going.Count > 0)
            items.RemoveAll(going.Contains);
        return last;
    }

    /// <summary>Where the ids given afresh at the read are logged, all in one line.</summary>
    const string RepeatedIds = $"{nameof(items)}[].{nameof(ItemStruct.eid)}";

    /// <summary>
    /// The entries that keep their instance ids at the read, in list order: of the entries of items that the game
    /// knows, but the chips and pieces of equipment that hold nothing, the first of each id above 0. An entry that no
    /// row describes stands as it is, for the login to remove, and takes no id from one that the game knows.
    /// </summary>
    internal IEnumerable<ItemStruct> KeepingTheirIds() => KeepingTheirIds(items);

    /// <inheritdoc cref="KeepingTheirIds()"/>
    internal static IEnumerable<ItemStruct> KeepingTheirIds(IEnumerable<ItemStruct> items)
    {
        var seen = new HashSet<int>();
        foreach (var item in items)
        {
            if (item.eid > 0 && Holdings.Knows(item.id) && !HoldsNothing(item) && seen.Add(item.eid))
                yield return item;
        }
    }

    /// <summary>
    /// A chip or piece of equipment that holds none. Asked quietly: without the item table, or of an unknown id, none
    /// is.
    /// </summary>
    internal static bool HoldsNothing(ItemStruct item) => item.ct <= 0 && Holdings.TakesBagRoom(item.id);

    static bool Gone(DomainRepair repair, ItemStruct item, string why)
    {
        var entry = string.Create(CultureInfo.InvariantCulture, $"item {item.id} of instance {item.eid}");
        repair.Dropped($"{nameof(items)}[]", entry, why);
        return true;
    }

    void WearOnlyWhatIsHeld(DomainRepair repair, HashSet<int> pieces, HashSet<int> gems)
    {
        const string Worn = $"{nameof(equips)}.{nameof(EquipSlotStruct.list)}.{nameof(EquipInfoStruct.eid)}";
        const string Socketed = $"{nameof(equips)}.{nameof(EquipSlotStruct.list)}.{nameof(EquipInfoStruct.gemList)}";
        foreach (var suit in equips)
        {
            foreach (var slot in suit.list)
            {
                if (slot.eid != 0 && !pieces.Contains(slot.eid))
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
