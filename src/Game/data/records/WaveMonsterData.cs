namespace deploys;

/// <summary>The monsters of one wave, by class.</summary>
public sealed class WaveMonsterData
{
    public readonly List<int> Boss = [];
    public readonly List<int> Elite = [];
    public readonly List<int> Normal = [];

    /// <summary>The monsters that a wave of the current battle brings; empty lists for an unknown wave.</summary>
    public static WaveMonsterData GetWaveMonsterInfo(TableT<WaveSpawnDp>? table, int waveId)
    {
        var result = new WaveMonsterData();
        if (WaveSpawnDp.GetDeploy(table, waveId) is not { } wave)
            return result;

        result.Normal.AddRange(Resolve(wave.CollectNormalMonsters, MonsterClass.Small));
        result.Elite.AddRange(Resolve(wave.CollectElite, MonsterClass.Elite));
        result.Boss.AddRange(Resolve(wave.CollectBoss, MonsterClass.Boss));
        return result;
    }

    static IEnumerable<int> Resolve(Action<List<int>> collect, MonsterClass monsterClass)
    {
        var entries = new List<int>();
        collect(entries);

        return SYSTEM_SpawnWaveInit.GetMonsterId([.. entries], monsterClass);
    }
}
