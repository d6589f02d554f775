namespace Dots;

/// <summary>The spawn points of one wave, collected before any of them is created.</summary>
public sealed class WavePlan(GlobalAspect global)
{
    /// <summary>The points of wave 3 are 301, 302 and so on.</summary>
    public const int IdsPerWave = 100;

    /// <summary>How far beyond the wall monsters appear where a scene has no paths.</summary>
    const float SpawnDistance = 50;

    public List<Properties_SpawnMonster> Points { get; } = [];
    public int MonsterTotal { get; private set; }

    /// <summary>The scrap that the wave's monsters carry between them.</summary>
    public float Material { get; set; }

    public static float CalcSpawnTotalSec(float waveTime, float end) => waveTime - end;

    /// <summary>The line across the lane on which monsters appear.</summary>
    public (SpawnShape Shape, float Width, float Height) GetShape() =>
        (SpawnShape.ScreenTop, 2 * CreatureHelper.GetBornTargetOffsetX(global), SpawnDistance);

    /// <summary>The settings of a random point that releases a single monster on that line.</summary>
    public SpawnPointData CreateRandomPointData()
    {
        var data = new SpawnPointData { TotalCount = 1, RandomRange = 0.5f, TimeInterval = 100 };
        (data.Shape, data.Width, data.Height) = GetShape();
        return data;
    }

    /// <summary>Adds a stream of small monsters, spread evenly over some seconds. An empty one adds nothing.</summary>
    public void CreateNormalMonster(
        WaveSpawnDp wave, int[] monsterIds, int count, float startSec, float totalSec, float scaleFac = 0)
    {
        if (count < 1 || monsterIds.Length == 0)
            return;
        Points.Add(CreateSpawnPoint(CreatureType.Small, monsterIds, count, startSec, totalSec) with
        {
            Hp = wave.Hp,
            Atk = wave.Atk,
            Speed = wave.Speed,
            ScaleFac = scaleFac,
        });
    }

    /// <summary>Adds one boss or elite, which walks at its own speed whatever the wave's.</summary>
    public void CreateBossMonster(int monsterId, float startSec, float hp, float atk)
    {
        var point = CreateSpawnPoint(CreatureType.Boss, [monsterId], count: 1, startSec, totalSec: 1);
        Points.Add(point with { Hp = hp, Atk = atk, Speed = 1 });
    }

    Properties_SpawnMonster CreateSpawnPoint(
        CreatureType type, int[] monsterIds, int count, float startSec, float totalSec)
    {
        MonsterTotal += count;
        var pace = new SpawnLinearData
        {
            RandomRange = 1,
            TotalSec = totalSec,
            WaveCount = count - 1,
            StartCount = 1,
            EndCount = 1,
            StartHp = 1,
            EndHp = 1,
        };
        (pace.Shape, pace.Width, pace.Height) = GetShape();
        return new Properties_SpawnMonster
        {
            Id = global.WaveId * IdsPerWave + Points.Count + 1,
            MonsterId = monsterIds,
            MonsterType = type,
            Team = TeamId.Monster,
            Mode = SpawnMode.Linear,
            StartTime = startSec,
            LinearDataData = pace,
        };
    }
}
