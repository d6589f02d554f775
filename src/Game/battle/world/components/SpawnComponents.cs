namespace Dots;

/// <summary>The figure on which monsters appear.</summary>
public enum SpawnShape
{
    Ellipse,
    Rectangle,
    Horiz,
    Vert,
    ScreenTop,
    Range,
}

/// <summary>How a spawn point paces its monsters.</summary>
public enum SpawnMode
{
    RandomPoint,
    Linear,
}

/// <summary>A warning shown across the battle screen.</summary>
public enum EBattleNotice
{
    BossComing,
    GroupEnemy,
}

/// <summary>A spawn point of the current wave.</summary>
public struct Properties_SpawnMonster : IComponent
{
    public int Id;

    /// <summary>The monsters to pick from.</summary>
    public IReadOnlyList<int> MonsterId;

    public float Hp;
    public float Atk;
    public float Speed;
    public TeamId Team;
    public SpawnMode Mode;
    public SpawnPointData PointDataData;
    public SpawnLinearData LinearDataData;
    public SpawnLinearGroupData GroupDataLinearData;

    /// <summary>Monsters released so far.</summary>
    public int RefreshedCount;

    public int AliveCount;
    public int ReadyCount;
    public bool RefreshFinished;
    public float StartTime;
    public float Timer;

    /// <summary>Linear releases made so far.</summary>
    public int CurrWaveId;

    public int CurrHpWaveId;
    public EBattleNotice NoticeId;
    public float CameraFov;
    public CreatureType MonsterType;
    public int BossIdx;
    public int BossCount;
    public int InitSkillId;
    public float ScaleFac;
    public int Word1;
    public int Word2;
}

/// <summary>The settings of a point that releases monsters one at a time.</summary>
public struct SpawnPointData
{
    public SpawnShape Shape;
    public int TotalCount;
    public float Width;
    public float Height;
    public float RandomRange;
    public float TimeInterval;
    public float DistInterval;
    public float OverDist;
}

/// <summary>The settings of a point that releases ever larger batches.</summary>
public struct SpawnLinearData
{
    public SpawnShape Shape;
    public float Width;
    public float Height;
    public float OverDist;
    public int RandomRange;
    public int MaxAliveLimit;
    public float TotalSec;
    public int StartCount;
    public int EndCount;
    public int WaveCount;
    public int CountInterval;
    public int StartHp;
    public int EndHp;
    public int HpInterval;
    public int HpWaveNeedCount;

    /// <summary>Monsters held back by the limit.</summary>
    public int CachingCount;
}

/// <summary>The settings of a point that releases packs.</summary>
public struct SpawnLinearGroupData
{
    public SpawnShape Shape;
    public float Width;
    public float Height;
    public float OverDist;
    public int RandomRange;
    public int WaveCount;
    public float TimeInterval;
    public int StartCount;
    public int IntervalAddCount;
    public int IntervalAddHp;
    public float DistInterval;
}
