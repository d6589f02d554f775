namespace deploys;

/// <summary>Campaign progress.</summary>
public sealed class StageStruct
{
    /// <summary>1 until the first mission has been started.</summary>
    public int firstStart = 1;

    /// <summary>1 once any mission has been won.</summary>
    public int finishOne;

    public int currSelect;
    public int currHard;
    public int currEvil;

    /// <summary>By stage item id, one entry per difficulty.</summary>
    public Dictionary<int, List<StageMissionDataStruct>> missionData = [];
}

/// <summary>One stage at one difficulty.</summary>
public sealed class StageMissionDataStruct
{
    public int diff;

    /// <summary>Time of the last entry.</summary>
    public long et;

    public int best;

    /// <summary>Wave reached in the last attempt.</summary>
    public int las;

    /// <summary>The difficulty once it is won, -1 before.</summary>
    public int maxDiff = -1;

    /// <summary>The first-pass reward has been taken.</summary>
    public bool fstRwd;
}

/// <summary>The difficulty selected in the hub.</summary>
public sealed class PlayModeStruct
{
    public int diff;
}

/// <summary>Endless mode.</summary>
public sealed class EndlessStruct
{
    public int bestWave;

    /// <summary>The latest save point of the running run.</summary>
    public FightStruct? fightSave;

    /// <summary>The checkpoint kept at every hundredth wave.</summary>
    public FightStruct? fightSave2;

    public int currWave;
    public int currScene;
}

/// <summary>Kill match mode.</summary>
public sealed class KillMatchStruct
{
    public int best;
    public int todayCount;
    public long lastTime;
}

/// <summary>Today's daily challenge.</summary>
public sealed class DailyMissionStruct
{
    public int todayCount;
    public long lastTime;

    /// <summary>Boxes earned and not yet claimed.</summary>
    public List<int> activeBox = [];

    public List<int> buffIds = [];
    public List<int> deBuffIds = [];

    /// <summary>The heroes allowed today when a modifier limits them; otherwise empty.</summary>
    public List<int> cacheLeader = [];

    public int todayBuy;
    public List<int> smallPools = [];
    public List<int> elitePools = [];
    public List<int> bossPools = [];
}

/// <summary>Today's sweeps.</summary>
public sealed class SweepStruct
{
    public int todayCount;
    public long lastTime;
}
