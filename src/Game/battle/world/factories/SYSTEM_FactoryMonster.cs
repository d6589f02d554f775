/*
 * Clears monsters after a wave, then empties three request queues: monsters, summons and HP bars.
 * The clear runs first, so it cannot reach monsters built in the same update, and bars come last,
 * once their owners exist. FactoryHelper builds the entities, while this class decides position,
 * team, strength and the grid place of a summon.
 */
namespace Dots;

/// <summary>Clears the field after a wave, and builds the monsters, summons and HP bars that were asked for.</summary>
public sealed class SYSTEM_FactoryMonster(BattleWorld world) : BattleSystem
{
    const float BirthShieldSeconds = 0.1f;

    public override Needs Needs => Needs.Player;

    public override void Update(float dt)
    {
        var global = world.Global;
        if (world.Has<Tag_ClearMonster>(world.Mission))
            RunClear(dt);
        while (global.MonsterCreateBuffer.TryPop(out var monster))
            CreateMonster(monster);
        while (global.SummonCreateBuffer.TryPop(out var summon))
            CreateSummon(summon);
        while (global.ProgressBarCreateBuffer.TryPop(out var bar))
            FactoryHelper.CreateProgressBar(world, bar);
    }

    void RunClear(float dt)
    {
        ref var clear = ref world.Get<Tag_ClearMonster>(world.Mission);
        // A clear that waited into the next wave would kill that wave's monsters too.
        if (clear.Timer < clear.Delay && !world.Has<Tag_SpawnWaveInit>(world.Mission))
        {
            clear.Timer += dt;
            return;
        }

        Commands.Remove<Tag_ClearMonster>(world.Mission);
        foreach (var monster in world.With<Properties_Monster>().With<Properties_Creature>())
        {
            var creature = world.Get<Properties_Creature>(monster);
            // Boxes are spared whatever the request says, bosses unless it includes them. The team
            // check below also keeps the player's summons, which carry Properties_Monster too.
            var spared = creature.Type == CreatureType.Box || creature.Type == CreatureType.Boss && !clear.ContainBoss;
            if (creature.Team == TeamId.Monster && !spared)
                Commands.Enable(monster, new Data_EnterDieTag { BanDrop = clear.BanDrop, BanTrigger = true });
        }
    }

    void CreateMonster(in Buffer_MonsterCreate request)
    {
        if (!world.Cache.GetMonsterConfig(request.MonsterId, out var row))
        {
            Dbg.LogError($"create monster error, no id:{request.MonsterId}");
            return;
        }

        var global = world.Global;
        var pos = request.AirPos
            ? request.BornPos
            : FactoryHelper.GroundPos(world, request.BornPos, containsMonster: true);
        // Hp and Atk are factors on the row's values, not final ones: a wave factor of 2 and a
        // monster factor of 1.5 give 3 times the row's hit points, before the difficulty. The team
        // stays at its default, the enemy's.
        var monster = FactoryHelper.CreateMonster(world, new MonsterOrder(request.MonsterId, pos)
        {
            Type = row.Tag == MonsterTag.AirBox ? CreatureType.AirBox : CreatureType.Small,
            Hp = request.UseMissionHp ? global.WaveHp * global.MonsterHp : request.SourceHp,
            Atk = request.UseMissionHp ? global.WaveAtk * global.MonsterAtk : request.SourceAtk,
            Speed = request.UseMissionHp ? global.WaveSpeed * global.MonsterSpeed : 1,
            BanDrop = true,
        });
        // Must follow the factory, since AddLimits adds this component and sets its switch from
        // the row.
        world.Enable(monster, new Data_DisableHurtTag { ContTime = BirthShieldSeconds });
    }

    void CreateSummon(in Buffer_SummonMonsterCreate request)
    {
        if (!world.TryGet(request.Parent, out Properties_Creature parent))
            return;

        // Only the player's own summons use a grid. The slot is null without a grid and also when
        // the grid is full.
        var grid = world.IsPlayer(request.Parent) ? GridFor(request) : null;
        var slot = grid?.FirstFree(world.Player);
        // The summoner's strength scales the row: half of 200 hit points makes a factor of 100,
        // and an attack of 50 makes a factor of 1.5.
        var summon = FactoryHelper.CreateMonster(world, new MonsterOrder(request.MonsterId, Place(request, grid, slot))
        {
            Type = request.CreatureType,
            Team = parent.Team,
            Parent = request.Parent,
            Hp = request.HpPercent > 0 ? request.HpPercent * parent.FullHp : parent.FullHp,
            Atk = parent.Atk / 100 + 1,
            ExtraAtk = AttrHelper.GetAttr(world, EAttr.AtkDrone, request.Parent),
            BanDrop = true,
        });
        if (summon.IsNull)
            return;

        // The place is taken only once the summon exists, so a missing row costs no place. The
        // summon keeps the grid's action and slot, by which SYSTEM_FactorySkillDelete frees the
        // place again.
        if (grid is not null && slot is { } taken)
        {
            grid.Take(world.Player, taken);
            world.Add(summon, new Data_MonsterTurretSlot(grid.Action, taken));
        }
        world.Append(request.Parent, new Buffer_SummonEntities(summon, request.DestroyOnWaveEnd));
        Announce(request, summon);
    }

    static SummonGrid? GridFor(in Buffer_SummonMonsterCreate request) => request switch
    {
        { IsLandmine: true } => SummonGrid.Landmines,
        { IsDrone: true } => SummonGrid.Drones,
        { IsTurret: true } => SummonGrid.Turrets,
        _ => null,
    };

    Vector3 Place(in Buffer_SummonMonsterCreate request, SummonGrid? grid, int? slot)
    {
        if (grid is null)
            return request.AirPos ? request.BornPos : FactoryHelper.GroundPos(world, request.BornPos);
        // Turret slot 4, with three columns, lies in the second row: 3.5 to the side and 16 + 2 =
        // 18 ahead. A null slot gives a random point instead.
        var pos = world.Player.Position + grid.Offset(slot, ref world.Global.Random);
        return grid.Action switch
        {
            SkillAction.SummonLandmine => FactoryHelper.GroundPos(world, pos),
            SkillAction.SummonTurret => PhysicsHelper.GetGroundPos(world, pos, containsObstacle: true),
            _ => pos,
        };
    }

    void Announce(in Buffer_SummonMonsterCreate request, Entity summon)
    {
        // The UI hears only of the player's summons, but the skill trigger below is raised for any
        // summoner.
        if (world.IsPlayer(request.Parent))
            Commands.Append(request.Parent, new Buffer_UIUpdate(EventToTS.OnSummon, (int)request.CreatureType));
        var trigger = new Buffer_SkillTriggerData(SkillTrigger.OnSummonMonster)
        {
            Entity = summon,
            IntValue1 = request.MonsterId,
            IntValue2 = (int)request.CreatureType,
        };
        SkillHelper.DoSkillTrigger(world, request.Parent, trigger, Commands);
    }
}
