using System.Globalization;

namespace deploys;

/// <summary>A battle that can be stored and resumed. Field names and their order are the stored form.</summary>
public sealed class FightStruct : IDomainBound
{
    public FightInitData init = null!;
    public FightRuntimeData runtime = null!;

    /// <summary>False from a death until the revive.</summary>
    public bool canResume = true;

    /// <summary>
    /// The battle has the waves of its tables, and stands at one of them; its bag holds no more copies of an item than
    /// play can put into it, and its guns and locked offers are of what it deals.
    /// </summary>
    public void Bound(DomainRepair repair)
    {
        if (init == null || runtime == null)
            return;

        if (WavesOf(init) is { } waves)
            init.totalWaveCount = repair.Brought("init.totalWaveCount", init.totalWaveCount, waves);
        var wave = Math.Min(runtime.waveId, init.totalWaveCount);
        runtime.waveId = repair.Brought("runtime.waveId", runtime.waveId, wave);
        if ((EFightMode)init.mode == EFightMode.Normal && StageItemOf(init.missionId) is { } stage)
            init.itemId = repair.Brought("init.itemId", init.itemId, stage);
        FightItemCopies.Bound(init, runtime.items, repair);
        BoundGuns(repair);
        BoundLockedOffers(repair);
    }

    /// <summary>
    /// A gun in a slot is one of the battle's deck, which alone gives the world its strength: another is shown on the
    /// wall but never built. A battle without a deck keeps what the first lesson dealt it.
    /// </summary>
    void BoundGuns(DomainRepair repair)
    {
        for (var i = runtime.guns.Count - 1; i >= 0; i--)
        {
            var gunId = runtime.guns[i].id;
            if (InDeck(gunId))
                continue;

            var id = gunId.ToString(CultureInfo.InvariantCulture);
            repair.Brought("runtime.guns[].id", id, "nothing: the deck has no such gun, so its entry was dropped");
            runtime.guns.RemoveAt(i);
        }
    }

    /// <summary>
    /// A locked offer comes back from what the battle's shop draws: a gun of the deck, or an item that the battle
    /// allows. A gun bought from elsewhere would take a slot and never be built.
    /// </summary>
    void BoundLockedOffers(DomainRepair repair)
    {
        var offers = runtime.shopLockList;
        for (var i = offers.Count - 1; i >= 0; i--)
        {
            var offer = offers[i];
            var drawn = offer.isGun ? InDeck(offer.tableId) : Allowed(offer.tableId);
            if (drawn)
                continue;

            var id = offer.tableId.ToString(CultureInfo.InvariantCulture);
            repair.Brought("runtime.shopLockList[].tableId", id,
                "nothing: the battle's shop offers no such row, so its entry was dropped");
            offers.RemoveAt(i);
        }
    }

    bool InDeck(int gunId) =>
        init.playerProps?.gunList is not { Count: > 0 } deck || deck.Exists(gun => gun.gunId == gunId);

    bool Allowed(int itemId) => init.battleItems.Count == 0 || init.battleItems.Contains(itemId);

    /// <summary>
    /// The stage item of a campaign battle's mission, which settles the battle; null while the tables do not tell.
    /// </summary>
    static int? StageItemOf(int missionId) =>
        ItemsDeploy.GetDeployByTableId(EItemCategory.Mission, missionId)?.id;

    /// <summary>The waves that the battle's mode plays, or null while its tables do not tell.</summary>
    static int? WavesOf(FightInitData init)
    {
        var waves = (EFightMode)init.mode switch
        {
            // A kill match plays its whole table as one wave, against the clock.
            EFightMode.KillMatch or EFightMode.WeaponTest => 1,
            EFightMode.Endless => EndlessDp.GetDeploy()?.GetWaveCount() ?? 0,
            EFightMode.DailyMission => DailyMissionDp.GetWaveCount(),
            _ => MissionDp.GetDeploy(init.missionId)?.GetWaveCount() ?? 0,
        };
        return waves > 0 ? waves : null;
    }
}

/// <summary>What is fixed when a battle is entered.</summary>
public sealed class FightInitData
{
    /// <summary>A battle whose mission has gone is refused when it is resumed, so the id stays as it is.</summary>
    [Row<MissionDp>(Keep = true)] public int missionId;

    /// <summary>The stage item of a campaign battle; otherwise 0.</summary>
    [Row<ItemsDeploy>(Zero = true)] public int itemId;

    [Whole((int)Difficult.Normal, (int)Difficult.Evil)] public int difficult;
    [Whole((int)EFightMode.Normal, (int)EFightMode.WeaponTest)] public int mode;
    [Whole(1, FightBounds.Waves)] public int totalWaveCount;
    public PlayerProps playerProps = null!;
    public FightProps monsterProps = null!;
    [Row<SkillDp>, Most(FightBounds.MonsterSkills)] public List<int> smallSkills = [];
    [Row<SkillDp>, Most(FightBounds.MonsterSkills)] public List<int> bossSkills = [];
    [Row<BattleItemDp>, Most(FightBounds.Entries)] public List<int> battleItems = [];

    /// <summary>0 for none.</summary>
    [Whole(0, FightBounds.Waves)] public int extraMaterialWave;

    [Whole(1, FightBounds.Waves), Most(FightBounds.Waves)] public List<int> airBoxWave = [];
    [Whole(0, FightBounds.MonsterGold)] public int perMonsterGold;
    [Fraction(0, 1)] public float perMonsterGoldProb;

    /// <summary>0 for the leader in use.</summary>
    [Row<LeaderDeploy>(Zero = true)] public int leaderId;

    /// <summary>Added to 1; only a continued endless run has one.</summary>
    [Fraction(EndlessSystem.MaterialLimit, 0)] public float materialFactor;

    /// <summary>Added to 1; only a continued endless run has one.</summary>
    [Fraction(0, EndlessSystem.PriceLimit)] public float shopPriceFactor;

    [Row<GunDp>(Zero = true)] public int weaponTestId;
    [Most(FightBounds.Entries)] public List<FightWordData> missionWords = [];
    [Row<SpawnDailyPoolDp>, Most(FightBounds.Entries)] public List<int> smallPools = [];
    [Row<SpawnDailyPoolDp>, Most(FightBounds.Entries)] public List<int> elitePools = [];
    [Row<SpawnDailyPoolDp>, Most(FightBounds.Entries)] public List<int> bossPools = [];

    /// <summary>0 unless an endless run.</summary>
    [Whole(0, FightBounds.Waves)] public int startWaveId;
}

/// <summary>What changes while a battle runs.</summary>
public sealed class FightRuntimeData : IDomainBound
{
    public bool isResume;
    [Whole(1, FightBounds.Waves)] public int waveId;
    [Fraction(0, FightBounds.Seconds)] public float curWaveTime;
    [Fraction(0, FightBounds.Seconds)] public float totalWaveTime;
    [Whole(0, FightBounds.Count)] public int material;
    [Fraction(0, FightBounds.Count)] public float exp;

    /// <summary>A row of the level table, or one past the last: leaving the last row raises the level too.</summary>
    [Column<LevelDp>("id", Beyond = 1)] public int level;

    [Whole(0, FightBounds.Count)] public int nextNeedExp;
    [Fraction(0, FightBounds.Strength)] public float hp;
    [Fraction(0, FightBounds.Strength)] public float maxHp;
    [Whole(0, FightBounds.Count)] public int kill;
    [Whole(0, FightBounds.Count)] public int dead;
    [Whole(0, FightBounds.Count)] public int revive;
    [Most(FightBounds.Slots), Unique(nameof(FightRuntimeGun.slot))] public List<FightRuntimeGun> guns = [];
    [Row<BattleItemDp>, Most(FightBounds.Entries)] public List<int> items = [];
    [Most(FightBounds.Offers)] public List<BattleShopItemData> shopLockList = [];
    public bool bStartChoose;
    [Most<AchievementDeploy>, Unique(nameof(TaskItemStruct.id))] public List<TaskItemStruct> achievementFinished = [];
    [Fraction(0, FightBounds.Seconds)] public float skillTimer;
    [Most(FightBounds.Entries)] public List<FightAttrInfo> levelUpSave = [];
    [Most<MonsterDp>, Unique(nameof(MonsterKillData.monsterId))] public List<MonsterKillData> killedMonster = [];
    [Most(FightBounds.Entries)] public List<DpsInfoData> dps = [];
    [Whole(0, FightBounds.Count)] public int pickGold;
    [Whole(0, FightBounds.Count)] public int shopOpenCount;
    [Whole(0, FightBounds.Count)] public int shopEnterRefreshCount;

    /// <summary>
    /// A locked offer is shown again by its row, so one whose row has gone goes too. Each level-up bonus is one that a
    /// level-up offers, by an amount of its row.
    /// </summary>
    public void Bound(DomainRepair repair)
    {
        for (var i = shopLockList.Count - 1; i >= 0; i--)
        {
            var offer = shopLockList[i];
            if (DomainTables.Holds(offer.isGun ? typeof(GunDp) : typeof(BattleItemDp), offer.tableId))
                continue;

            var id = offer.tableId.ToString(CultureInfo.InvariantCulture);
            repair.Brought("shopLockList[].tableId", id, "nothing: its entry was dropped");
            shopLockList.RemoveAt(i);
        }

        BoundLevelUps(repair);
    }

    /// <summary>
    /// A bonus that no level-up offers, such as one that slows the monsters, has no amount of a row to keep it: one of
    /// -200 % turns the monsters back from the wall, and the wave never ends.
    /// </summary>
    void BoundLevelUps(DomainRepair repair)
    {
        if (AttrDp.GetDeployList().Count == 0)
            return;

        for (var i = levelUpSave.Count - 1; i >= 0; i--)
        {
            var bonus = levelUpSave[i];
            if (AttrDp.GetDeploy((EAttr)bonus.id) is not { CanLevelUp: true } row)
            {
                var id = ((EAttr)bonus.id).ToString();
                repair.Brought("levelUpSave[].id", id, "nothing: no level-up offers it, so its entry was dropped");
                levelUpSave.RemoveAt(i);
                continue;
            }

            float[] amounts = [row.Rarity1, row.Rarity2, row.Rarity3, row.Rarity4];
            bonus.value = repair.Brought("levelUpSave[].value", bonus.value,
                Math.Clamp(bonus.value, amounts.Min(), amounts.Max()));
        }
    }
}
