/*
 * Completes monsters whose Tag_MonsterInit is enabled, once for each. SetUp reads two sources: the
 * MonsterCfg from the cache decides on the bar and the bound bullet, while the MonsterDp row
 * supplies drops and skills. Loot is rolled here but only stored in Buffer_MonsterDrop, which
 * SYSTEM_MonsterDie pays out. The walk-in target comes from SYSTEM_SpawnMonster when the monster
 * was born on a path.
 */
namespace Dots;

/// <summary>Finishes a new monster or summon: bar, loot, skills, bound bullet, buffs and place at the wall.</summary>
public sealed class SYSTEM_MonsterInitial(BattleWorld world) : BattleSystem
{
    public override Needs Needs => Needs.Player;

    public override void Update(float dt)
    {
        foreach (var entity in world.Enabled<Tag_MonsterInit>().With<Properties_Monster>().With<LocalTransform>())
        {
            // Disabled before the config lookup, so a monster without a config is passed over once
            // and not tried again. AddSkills still reads InitSkillId from the tag.
            Commands.Disable<Tag_MonsterInit>(entity);
            ref var monster = ref world.Get<Properties_Monster>(entity);
            if (world.Cache.GetMonsterConfig(monster.Id, out var cfg))
                SetUp(entity, ref monster, cfg);
        }
    }

    void SetUp(Entity entity, ref Properties_Monster monster, in MonsterCfg cfg)
    {
        var pos = world.Get<LocalTransform>(entity).Position;
        if (cfg.ShowHp)
            Commands.Append(world.Mission, new Buffer_ProgressBarCreate { StartPos = pos, Value = 1, Parent = entity });

        var row = MonsterDp.GetDeploy(monster.Id);
        // Setup goes on without the row: the initial skill, the words' skills and those of its
        // type are still added.
        if (row == null)
            Dbg.LogError($"Monster has no row {monster.Id}, so it gets neither drops nor skills of its own.");
        // The three columns are rolled separately, so one monster can carry up to three drops.
        RollDrop(entity, row?.Drop1);
        RollDrop(entity, row?.Drop2);
        RollDrop(entity, row?.Drop3);
        AddSkills(entity, monster, row, pos);

        if (cfg.BindBulletId > 0)
            BulletHelper.BindCreatureBullet(world, entity, cfg.BindBulletId);
        if (world.Get<Properties_Creature>(entity).Team == TeamId.Monster)
            AddWaveBuffs(entity);
        monster.BornLookAtPos = PlaceAtWall(entity);
        monster.CurrentAnimation = MonsterAnimator.Idle;
    }

    void RollDrop(Entity entity, int[][]? choices)
    {
        if (!MonsterDp.RandomDropItem(choices, out var item, out var count))
            return;
        if (item == null)
        {
            Dbg.LogError($"Monster {world.Get<Properties_Monster>(entity).Id} has a drop without a DropItem row.");
            return;
        }
        Commands.Append(entity, new Buffer_MonsterDrop
        {
            IsMaterial = item.Action == DropItemAction.AddMaterial,
            ItemId = item.id,
            ItemCount = count,
        });
    }

    void AddSkills(Entity entity, in Properties_Monster monster, MonsterDp? row, Vector3 pos)
    {
        // The list is rented, and using hands it back when the method ends. Ids aren't filtered or
        // made unique: a missing word adds a 0, and a skill named by two sources is passed to
        // AddSkill twice.
        using var skills = TempList<int>.Rent();
        skills.AddRange(row?.Skills ?? []);
        skills.Add(world.Get<Tag_MonsterInit>(entity).InitSkillId);
        skills.Add(SkillOfWord(monster.Word1));
        skills.Add(SkillOfWord(monster.Word2));
        var type = world.Get<Properties_Creature>(entity).Type;
        if (type == CreatureType.Small)
            skills.AddRange(FightData.MonsterProps.SmallSkills);
        else if (type == CreatureType.Boss)
            skills.AddRange(FightData.MonsterProps.BossSkills);

        foreach (var skillId in skills)
            SkillHelper.AddSkill(world, entity, skillId, pos, Commands);
    }

    /// <summary>0 when there is none.</summary>
    static int SkillOfWord(int wordId)
    {
        if (wordId <= 0)
            return 0;
        if (MonsterWordDp.GetDeploy(wordId) is { } word)
            return word.SkillId;
        Dbg.LogError($"MonsterWord has no row {wordId}.");
        return 0;
    }

    void AddWaveBuffs(Entity entity)
    {
        foreach (var (waveId, buffId) in world.Player.EnemyWaveBuff)
        {
            // A buff listed more than once for the current wave is applied that many times.
            if (waveId != world.Global.WaveId)
                continue;
            BuffHelper.AppendCreateBuffData(
                Commands, world.Mission, buffId, entity, entity, contTime: 0, EBuffFrom.None, fromId: 0, atkFactor: 1);
        }
    }

    /// <summary>Each monster heads for a spot of its own, so that the horde spreads along the wall.</summary>
    Vector3 PlaceAtWall(Entity entity)
    {
        // A path-born monster must keep the X that PickPath chose, since its walk-in ends at that
        // X as well. Others get a random one: with the player at 10 and a reach of 4, between 6
        // and 14.
        if (world.IsEnabled<Data_MonsterBornTo>(entity))
            return world.Get<Data_MonsterBornTo>(entity).BornTargetPos;
        var reach = CreatureHelper.GetBornTargetOffsetX(world.Global);
        return world.Player.Position + Vector3.UnitX * world.Global.Random.NextFloat(-reach, reach);
    }
}
