/*
 * Takes the mission entity from waiting to started. While Tag_MissionInit is on it and a
 * Properties_Cache exists, Update looks up the mission row, the scene row and the wave table. A
 * gap is reported and the lookup is tried again at the next update; otherwise StateOf builds the
 * Data_Mission and Initialise adds it with the other starting components.
 */
namespace Dots;

/// <summary>
/// Fills the mission's state from the battle's input and its rows, which lets the other systems start.
/// </summary>
public sealed class SYSTEM_MissionInit(BattleWorld world) : BattleSystem
{
    const int SeedIndexCount = 99_999;
    const float BornHeight = 0.2f;

    /// <summary>
    /// The item last logged, or null before the first report.
    /// </summary>
    string? reported;

    public override Needs Needs => Needs.Nothing;

    public override void Update(float dt)
    {
        if (!world.TryGet(world.Mission, out Tag_MissionInit init) || !world.Any<Properties_Cache>())
            return;

        // The order matters: the scene row is found through the mission row, and the wave table
        // may be too, so the first gap is the one reported.
        if (MissionDp.GetDeploy(FightData.MissionId) is not { } mission)
            ReportMissing($"Mission row {FightData.MissionId}");
        else if (mission.GetSceneDeploy() is not { } scene)
            ReportMissing($"Scenes row {mission.SceneId}");
        else if (WaveTable(mission) is not { } waves)
            ReportMissing($"settings row or wave table for mode {FightData.Mode} of mission {mission.id}");
        else
            Initialise(StateOf(mission, scene, waves.Count, init.BornPos));
    }

    /// <summary>The waves of the current mode: a challenge has its own, whatever the mission.</summary>
    public static TableT<WaveSpawnDp>? WaveTable(MissionDp mission) => FightData.Mode switch
    {
        EFightMode.DailyMission => DailyMissionDp.GetDeploy()?.GetWaveSpawnTable(),
        EFightMode.KillMatch => KillMatchDp.GetDeploy()?.GetWaveSpawnTable(),
        EFightMode.Endless => EndlessDp.GetDeploy()?.GetWaveSpawnTable(),
        _ => mission.GetWaveSpawnTable(),
    };

    /// <summary>
    /// The height of the birth position is replaced, so (4, 7, 2) becomes (4, 0.2, 2). A difficulty
    /// without a row does not stop the battle: its four factors become 1.
    /// </summary>
    static Data_Mission StateOf(MissionDp mission, ScenesDp scene, int waveTotal, Vector3 bornPos) => new()
    {
        MissionId = mission.id,
        WidthRange = scene.WidthRange,
        WallResId = scene.WallResId,
        MonsterBrightness = scene.MonsterBrightness,
        Quality = FightData.Quality,
        MapInited = true,
        FightMode = FightData.Mode,
        MonsterHp = FightData.MonsterProps.Hp,
        MonsterAtk = FightData.MonsterProps.Atk,
        MonsterSpeed = FightData.MonsterProps.Speed,
        PlayerBornPos = bornPos with { Y = BornHeight },
        WaveId = FightData.Wave,
        WaveTotal = waveTotal,
        DifficultInfo = MissionDifficultDp.GetDeploy(FightData.Difficult) is { } row
            ? new MissionDifficultInfo(row.HpFactor, row.SpeedFactor, row.CountFactor, row.AtkFactor)
            : new MissionDifficultInfo(1, 1, 1, 1),
        BanBombEffect = XSettings.BanBombEffect,
        BanHurtNumber = XSettings.BanHurtNumber,
        BanAutoAim = FightData.BanAutoAim,
    };

    void Initialise(in Data_Mission state)
    {
        var mission = world.Mission;
        // Without the tag, Update stops at its first check, so the components below are added
        // once.
        world.Remove<Tag_MissionInit>(mission);
        world.Add(mission, state);
        // The added 1 makes the seed index start at 1 rather than 0.
        world.Add(mission, RandomSeed.FromIndex(1 + Dice.Range(0, SeedIndexCount)));
        world.Add(mission, new UUid(1));
        world.Add<Data_MonsterPause>(mission);
        world.Add<Data_CurrentBoss>(mission);
        world.Add<Tag_MissionStart>(mission);
        world.Add<GlobalInitialized>(mission);
    }

    void ReportMissing(string item)
    {
        // Update comes back here for as long as the row is missing, so a message is logged only
        // when the item changes.
        if (item != reported)
            Dbg.LogError($"The battle cannot start: there is no {item}.");
        reported = item;
    }
}
