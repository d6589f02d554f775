namespace Dots;

// The daily mission's waves name places in the day's pools instead of monsters.
public sealed partial class SYSTEM_SpawnWaveInit
{
    const int FallbackPoolRow = 0;

    /// <summary>The monsters behind a list in a wave's row. Without a pool of that class: the list itself.</summary>
    public static int[] GetMonsterId(int[]? monsterIds, MonsterClass monsterClass)
    {
        var pool = monsterClass switch
        {
            MonsterClass.Elite => FightData.ElitePool,
            MonsterClass.Boss => FightData.BossPool,
            _ => FightData.SmallPool,
        };
        if (monsterIds == null || pool.Count == 0)
            return monsterIds ?? [];
        return [.. monsterIds.SelectMany(index => MonstersOf(PoolRow(pool, index), monsterClass))];
    }

    static SpawnDailyPoolDp? PoolRow(List<int> pool, int index)
    {
        if (index >= 0 && index < pool.Count)
            return SpawnDailyPoolDp.GetDeploy(pool[index]);
        Dbg.LogError($"FightData.SmallPool 数量不足, idx:{index} total:{pool.Count}");
        return SpawnDailyPoolDp.GetDeploy(FallbackPoolRow);
    }

    static List<int> MonstersOf(SpawnDailyPoolDp? row, MonsterClass monsterClass) => monsterClass switch
    {
        _ when row == null => [],
        MonsterClass.Elite => [row.elite],
        MonsterClass.Boss => [row.boss],
        _ => row.small ?? [],
    };
}
