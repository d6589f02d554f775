namespace deploys;

/// <summary>One wave: three streams of small monsters, elites and bosses.</summary>
public sealed class WaveSpawnDp : DeployBase
{
    public int id;
    public float WaveTime;
    public int Material;
    public float Hp;
    public float Atk;
    public float Speed;
    public float Scale;
    public int[]? MonsterId1, MonsterId2, MonsterId3;
    public int Count1, Count2, Count3;
    public float End1, End2, End3;
    public int[]? BossId;
    public float BossDelay;
    public int[]? EliteId;
    public float EliteDelay;
    public int Preview;

    public const string Folder = "MonsterSpawn/";

    /// <summary>The three streams. Each has run out its <c>End</c> seconds before the wave does.</summary>
    public (int[] Ids, int Count, float End)[] Groups =>
        [(MonsterId1 ?? [], Count1, End1), (MonsterId2 ?? [], Count2, End2), (MonsterId3 ?? [], Count3, End3)];

    /// <summary>The wave table that a mission or a mode names; null when it names none.</summary>
    public static TableT<WaveSpawnDp>? GetTable(string? name) =>
        string.IsNullOrEmpty(name) ? null : TabDB.Load<WaveSpawnDp>(Folder + name);

    public static WaveSpawnDp? GetDeploy(TableT<WaveSpawnDp>? table, int waveId) => table?[waveId];

    /// <summary>Appends the small monsters that the list does not hold yet.</summary>
    public void CollectNormalMonsters(List<int> result)
    {
        CollectGroup(MonsterId1, Count1, result);
        CollectGroup(MonsterId2, Count2, result);
        CollectGroup(MonsterId3, Count3, result);
    }

    public void CollectElite(List<int> result) => result.AddRange(EliteId ?? []);

    public void CollectBoss(List<int> result) => result.AddRange(BossId ?? []);

    static void CollectGroup(int[]? ids, int count, List<int> result)
    {
        if (ids != null && count > 0)
            result.AddRange([.. ids.Except(result)]);
    }
}

/// <summary>A set of monsters that a daily mission's waves index into.</summary>
[Table("MonsterSpawn/Spawn_Daily_Pool")]
public sealed class SpawnDailyPoolDp : Deploy<SpawnDailyPoolDp>
{
    public int id;
    [IdOf<MonsterDp>] public List<int>? small;
    [IdOf<MonsterDp>] public int elite;
    [IdOf<MonsterDp>] public int boss;
    public int group;
}
