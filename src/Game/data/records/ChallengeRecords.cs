/*
 * Supplies the settings of the endless mode, the kill match and the daily mission, along with the
 * daily mission's modifiers and boxes. The three settings classes each read one row under key 1,
 * and that row names the wave table which their methods resolve through WaveSpawnDp. When no wave
 * table comes back, the counts are 0 and the list is empty instead of the call failing. Boxes are
 * looked up by the wave reached, not by their own id.
 */
namespace deploys;

/// <summary>The settings of the endless mode.</summary>
[Table("Challenge/Endless")]
public sealed class EndlessDp : SingleDeploy<EndlessDp>
{
    public int id;
    public float atk;
    public float hp;
    public int saveInterval;
    [Translated] public string desc;
    public string? waveTable;
    public string google;
    public string ios;

    public TableT<WaveSpawnDp>? GetWaveSpawnTable() => WaveSpawnDp.GetTable(waveTable);

    /// <summary>
    /// The list is new on each call, so a caller may sort or trim it, but the rows in it are still
    /// the shared ones.
    /// </summary>
    public List<WaveSpawnDp> GetWaveSpawnList() => ListOf(GetWaveSpawnTable());

    /// <summary>
    /// The argument is a row key, not a position: 3 reads the row with key 3. A missing table and a
    /// missing row both give 0.
    /// </summary>
    public int GetInitMaterial(int waveCount) => GetWaveSpawnTable()?[waveCount]?.Material ?? 0;

    public int GetWaveCount() => GetWaveSpawnTable()?.Count ?? 0;
}

/// <summary>The settings of the kill match.</summary>
[Table("Challenge/KillingMatch")]
public sealed class KillMatchDp : SingleDeploy<KillMatchDp>
{
    public int id;
    public string? waveTable;
    public float atk;
    public float hp;
    [Translated] public string desc;
    public string google;
    public string ios;
    public int openEndlessWave;
    public int dayLimit;
    public int startMaterial;
    public int missionSec;
    public int killGold;

    public TableT<WaveSpawnDp>? GetWaveSpawnTable() => WaveSpawnDp.GetTable(waveTable);
}

/// <summary>The settings of the daily mission.</summary>
[Table("Challenge/DailyMission")]
public sealed class DailyMissionDp : SingleDeploy<DailyMissionDp>
{
    public int id;
    public float atkPercent;
    public float hpPercent;
    public string? waveTable;
    public int dayLimit;
    [Translated] public string desc;
    /// <summary>
    /// Null when the cell is empty, so check it before reading a price.
    /// </summary>
    public List<int>? buyPrice;
    public int refreshPrice;

    public TableT<WaveSpawnDp>? GetWaveSpawnTable() => WaveSpawnDp.GetTable(waveTable);

    /// <summary>
    /// Goes from the settings row to its wave table, and a miss at either step gives 0. A result of
    /// 0 therefore doesn't tell an empty table from one that is absent.
    /// </summary>
    public static int GetWaveCount() => GetDeploy()?.GetWaveSpawnTable()?.Count ?? 0;
}

/// <summary>A boon or a handicap that a daily mission can draw.</summary>
[Table("Challenge/DailyMissionWord")]
public sealed class DailyMissionWordDp : Deploy<DailyMissionWordDp>
{
    public int id;
    [Translated] public string Name;
    public bool IsBuff;
    public int Group;
    public int NoGroup;
    [IdOf<SkillDp>] public List<int>? PlayerSkills;
    [IdOf<SkillDp>] public List<int>? SmallSkills;
    [IdOf<SkillDp>] public List<int>? BossSkills;
    public EFightWord Act;
    public float ActParam;
    public bool RandomHero;
    public bool HalfHero;
}

/// <summary>The box earned by reaching a wave of the daily mission.</summary>
[Table("Challenge/DailyMissionBox")]
public sealed class DailyMissionBoxDeploy : Deploy<DailyMissionBoxDeploy>
{
    public int id;
    public int waveId;
    public float goldFactor;
    public float expFactor;
    public float itemFactor;
    [IdOf<ItemsDeploy>] public int reward1;
    public int count1;
    [IdOf<ItemsDeploy>] public int reward2;
    public int count2;

    /// <summary>
    /// Scans in table order, so the earlier row wins if two share a wave. Returns null for a wave
    /// without a box.
    /// </summary>
    public static DailyMissionBoxDeploy? GetDeployByWaveId(int waveId) => First(box => box.waveId == waveId);

    /// <summary>
    /// Each id must stay paired with its own count. A new reward column has to be added here as
    /// well, or it won't appear in the drops.
    /// </summary>
    public List<ItemStruct> GetDrops() => RewardList.Of((reward1, count1), (reward2, count2));
}
