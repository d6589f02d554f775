namespace deploys;

/// <summary>Campaign progress.</summary>
public sealed class StageStruct
{
    /// <summary>1 until the first mission has been started.</summary>
    [Whole(0, 1)] public int firstStart = 1;

    /// <summary>1 once any mission has been won.</summary>
    [Whole(0, 1)] public int finishOne;

    /// <summary>The stages last entered at each difficulty; 0 before any.</summary>
    [Row<MissionRewardDeploy>(Zero = true)] public int currSelect;

    [Row<MissionRewardDeploy>(Zero = true)] public int currHard;
    [Row<MissionRewardDeploy>(Zero = true)] public int currEvil;

    /// <summary>
    /// By stage item id, one entry per difficulty. A stage that no table holds is dropped: each entry is written back
    /// whole, so a file of bare keys would grow past what can be stored.
    /// </summary>
    [Keys<MissionRewardDeploy>, Most(Difficulties, Inner = true)]
    [Unique(nameof(StageMissionDataStruct.diff), Inner = true)]
    public Dictionary<int, List<StageMissionDataStruct>> missionData = [];

    const int Difficulties = (int)Difficult.Evil + 1;
}

/// <summary>One stage at one difficulty.</summary>
public sealed class StageMissionDataStruct
{
    /// <summary>A <see cref="Difficult"/>.</summary>
    [Whole((int)Difficult.Normal, (int)Difficult.Evil)] public int diff;

    /// <summary>Time of the last entry.</summary>
    [Time] public long et;

    [Whole(0, SaveBounds.Count)] public int best;

    /// <summary>Wave reached in the last attempt.</summary>
    [Whole(0, SaveBounds.Count)] public int las;

    /// <summary>The difficulty once it is won, -1 before.</summary>
    [Whole(-1, (int)Difficult.Evil)] public int maxDiff = -1;

    /// <summary>The first-pass reward has been taken.</summary>
    public bool fstRwd;
}

/// <summary>The difficulty selected in the hub.</summary>
public sealed class PlayModeStruct
{
    [Whole((int)Difficult.Normal, (int)Difficult.Evil)] public int diff;
}

/// <summary>Endless mode.</summary>
public sealed class EndlessStruct
{
    [Whole(0, SaveBounds.Count)] public int bestWave;

    /// <summary>The latest save point of the running run.</summary>
    public FightStruct? fightSave;

    /// <summary>The checkpoint kept at every hundredth wave.</summary>
    public FightStruct? fightSave2;

    [Whole(0, SaveBounds.Count)] public int currWave;

    /// <summary>Kept for older saves; nothing reads it.</summary>
    [Whole(0, int.MaxValue)] public int currScene;
}

/// <summary>Kill match mode.</summary>
public sealed class KillMatchStruct
{
    [Whole(0, SaveBounds.Count)] public int best;
    [Whole(0, SaveBounds.Count)] public int todayCount;
    [Time] public long lastTime;
}

/// <summary>Today's daily challenge.</summary>
public sealed class DailyMissionStruct : IDomainBound
{
    /// <summary>Entries used today; each entry bought takes one off, so it may fall below 0.</summary>
    [Whole(-SaveBounds.Count, SaveBounds.Count)] public int todayCount;

    [Time] public long lastTime;

    /// <summary>Boxes earned and not yet claimed.</summary>
    [Row<DailyMissionBoxDeploy>, Most<DailyMissionBoxDeploy>, Unique] public List<int> activeBox = [];

    [Row<DailyMissionWordDp>, Most<DailyMissionWordDp>, Unique] public List<int> buffIds = [];
    [Row<DailyMissionWordDp>, Most<DailyMissionWordDp>, Unique] public List<int> deBuffIds = [];

    /// <summary>The heroes allowed today when a modifier limits them; otherwise empty.</summary>
    [Row<LeaderDeploy>, Most<LeaderDeploy>, Unique] public List<int> cacheLeader = [];

    /// <summary>Entries bought today, at most as many as the row has prices.</summary>
    [Whole(0, SaveBounds.Count)] public int todayBuy;

    /// <summary>Today's spawn pools.</summary>
    [Row<SpawnDailyPoolDp>, Most<SpawnDailyPoolDp>] public List<int> smallPools = [];

    [Row<SpawnDailyPoolDp>, Most<SpawnDailyPoolDp>] public List<int> elitePools = [];
    [Row<SpawnDailyPoolDp>, Most<SpawnDailyPoolDp>] public List<int> bossPools = [];

    public void Bound(DomainRepair repair)
    {
        if (DailyMissionDp.GetDeploy() is { buyPrice: { } prices })
            todayBuy = repair.Brought(nameof(todayBuy), todayBuy, Math.Min(todayBuy, prices.Count));
        todayCount = repair.Brought(nameof(todayCount), todayCount, Math.Max(todayCount, -todayBuy));
    }
}

/// <summary>Today's sweeps.</summary>
public sealed class SweepStruct
{
    [Whole(0, SaveBounds.Count)] public int todayCount;
    [Time] public long lastTime;
}
