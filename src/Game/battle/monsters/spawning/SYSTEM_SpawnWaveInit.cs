namespace Dots;

/// <summary>Starts the wave that was asked for: turns its row into spawn points and tells everybody.</summary>
public sealed partial class SYSTEM_SpawnWaveInit(BattleWorld world) : BattleSystem
{
    /// <summary>How much each further boss or elite of a list adds to the divisor of all their hit points.</summary>
    const float BossCrowding = 0.5f;

    const float EliteCrowding = 0.25f;

    public override Needs Needs => Needs.Player;

    public override void Update(float dt)
    {
        if (!world.Has<Tag_SpawnWaveInit>(world.Mission) || !world.Any<Tag_PlayerInitOver>())
            return;
        if (MissionDp.GetDeploy(world.Global.MissionId) is not { } mission)
        {
            Dbg.LogError($"SYSTEM_SpawnWaveInit error, missionDeploy is null, missionId:{world.Global.MissionId}");
            return;
        }

        try
        {
            // Nothing is created until the whole plan stands, so a failed attempt can simply be made again.
            var plan = Plan(SYSTEM_MissionInit.WaveTable(mission) ?? throw new InvalidDataException("No wave table."));
            Begin(plan);
        }
        catch (Exception exception)
        {
            Dbg.LogError($"wave init exception, missionId:{mission.id} ex:{exception}");
        }
    }

    WavePlan Plan(TableT<WaveSpawnDp> waves)
    {
        var plan = new WavePlan(world.Global);
        if (FightData.Mode == EFightMode.KillMatch)
            PlanKillMatch(plan, waves);
        else if (waves[world.Global.WaveId] is { } wave)
            PlanWave(plan, wave);
        return plan;
    }

    /// <summary>The whole table is one wave, row after row, without bosses, scrap or scaling of the counts.</summary>
    void PlanKillMatch(WavePlan plan, TableT<WaveSpawnDp> waves)
    {
        StartClock(KillMatchDp.GetDeploy()!.missionSec);
        // No row sets a kill match's wave factors, and monsters that skills call up at the wave's strength would
        // otherwise come with neither hit points nor attack.
        world.Global.WaveHp = world.Global.WaveAtk = 1;
        var start = 0f;
        foreach (var wave in waves)
        {
            foreach (var (ids, count, _) in wave.Groups)
                plan.CreateNormalMonster(wave, ids, count, start, wave.WaveTime, wave.Scale);
            start += wave.WaveTime;
        }
    }

    void PlanWave(WavePlan plan, WaveSpawnDp wave)
    {
        var global = world.Global;
        StartClock(wave.WaveTime);
        (global.WaveHp, global.WaveAtk, global.WaveSpeed) = (wave.Hp, wave.Atk, wave.Speed);

        var enemyCount = AttrHelper.GetAttr(world, EAttr.EnemyCount, world.Player.Entity);
        var countFactor = (enemyCount + PlayerBuff(EBuffType.MissionBuff_MonsterCount))
            * global.DifficultInfo.MonsterCountFactor;
        plan.Material = BuffHelper.CalcFactor(wave.Material, enemyCount);
        foreach (var (entries, listedCount, end) in wave.Groups)
        {
            if ((int)BuffHelper.CalcFactor(listedCount, countFactor) is not (var count and > 0))
                continue;
            var ids = GetMonsterId(entries, MonsterClass.Small);
            plan.CreateNormalMonster(wave, ids, count, startSec: 0, WavePlan.CalcSpawnTotalSec(wave.WaveTime, end));
        }

        var rounds = (int)(1 + PlayerBuff(EBuffType.MissionBuff_BossCount));
        for (var round = 0; round < rounds; round++)
        {
            PlanChampions(plan, wave, GetMonsterId(wave.BossId, MonsterClass.Boss), wave.BossDelay, BossCrowding);
            PlanChampions(plan, wave, GetMonsterId(wave.EliteId, MonsterClass.Elite), wave.EliteDelay, EliteCrowding);
        }
    }

    static void PlanChampions(WavePlan plan, WaveSpawnDp wave, int[] ids, float delay, float crowding)
    {
        foreach (var id in ids)
            plan.CreateBossMonster(id, delay, wave.Hp / (1 + crowding * (ids.Length - 1)), wave.Atk);
    }

    float PlayerBuff(EBuffType type) => BuffHelper.GetBuffAddFactor(world, world.Player.Entity, type);

    void StartClock(float seconds)
    {
        world.Global.WaveCurTime = 0;
        world.Global.WaveTimerOverFlag = false;
        world.Global.WaveTotalTime = seconds;
    }

    void Begin(WavePlan plan)
    {
        var global = world.Global;
        foreach (var point in plan.Points)
            world.Add(world.Instantiate(global.Prefabs.Empty), point);
        global.WavePerGold = FightData.PerMonsterGold;
        global.WavePerGoldProb = FightData.PerMonsterGoldProb;
        global.WavePerMaterial = plan.MonsterTotal > 0 ? plan.Material / plan.MonsterTotal : 0;
        global.NoDropMaterialCount = 0;
        global.InWave = true;

        Announce(world.Player, global.WaveId);
        Commands.Remove<Tag_SpawnWaveInit>(world.Mission);
        Commands.Add<Tag_MissionWaveInited>(world.Mission);
    }

    void Announce(PlayerAspect player, int waveId)
    {
        Commands.Append(player.Entity, new Buffer_UIUpdate(EventToTS.WaveStart, waveId, world.Global.WaveTotalTime));
        foreach (var bonus in player.PlayerWaveAttr)
        {
            if (bonus.WaveId == waveId)
                Commands.Append(player.Entity, new Buffer_AddFightAttr { Type = bonus.AttrId, Value = bonus.Value });
        }

        // A resumed battle was saved after its wave-start skills had acted.
        if (!FightData.IsReconnect)
            SkillHelper.DoSkillTrigger(world, player.Entity, SkillTrigger.OnWaveStart, Commands);
        FightData.IsReconnect = false;
    }
}
