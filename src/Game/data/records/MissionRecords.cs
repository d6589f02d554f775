namespace deploys;

/// <summary>A campaign stage.</summary>
[Table("Mission")]
public sealed class MissionDp : Deploy<MissionDp>
{
    public int id;
    public int Idx;
    [Translated] public string Name;

    /// <summary>A table in the folder MonsterSpawn.</summary>
    public string? WaveTable;

    public EFightMode RandomMode;
    public int Atk;
    public int Hp;
    [IdOf<ScenesDp>] public int SceneId;
    [IdOf<DailyMissionWordDp>] public List<int>? HardWords;
    [IdOf<DailyMissionWordDp>] public List<int>? EvilWords;

    public TableT<WaveSpawnDp>? GetWaveSpawnTable() => WaveSpawnDp.GetTable(WaveTable);

    public ScenesDp? GetSceneDeploy() => ScenesDp.GetDeploy(SceneId);

    public int GetWaveCount() => GetWaveSpawnTable()?.Count ?? 0;

    /// <summary>The number of waves, or -1 without a wave table.</summary>
    public int GetTotalWaveCount() => GetWaveSpawnTable()?.Count ?? -1;

    /// <summary>Each small monster once, in order of first appearance.</summary>
    public List<int> GetNormalMonsters() => Collect((wave, ids) => wave.CollectNormalMonsters(ids));

    public List<int> GetEliteMonsters() => Collect((wave, ids) => wave.CollectElite(ids));

    public List<int> GetBossMonsters() => Collect((wave, ids) => wave.CollectBoss(ids));

    List<int> Collect(Action<WaveSpawnDp, List<int>> collect)
    {
        var ids = new List<int>();
        foreach (var wave in ListOf(GetWaveSpawnTable()))
            collect(wave, ids);
        return ids;
    }
}

/// <summary>How a difficulty scales a stage's monsters and rewards.</summary>
[Table("MissionDifficult")]
public sealed class MissionDifficultDp : Deploy<MissionDifficultDp, Difficult>
{
    public Difficult id;
    public int WaveRewardLimit;
    public float CountFactor;
    public float SpeedFactor;
    public float HpFactor;
    public float AtkFactor;
    public float RewardFactor;
    [Translated] public string Name;
}
