/*
 * Turns a MonsterOrder into a finished monster or summon, and a bar request into an HP bar tied to
 * its owner. CreateMonster looks up its config rows first, so a missing row leaves no half-built
 * entity, then copies a template and passes the copy through private helpers that add its
 * components group by group. The order's team decides between a chance of loot and a changed
 * collision layer. Loot draws and boss announcements also change the shared GlobalAspect, so one
 * call can depend on the monsters built before it.
 */
namespace Dots;

public static partial class FactoryHelper
{
    const float MaterialChance = 0.7f;
    /// <summary>
    /// Raises the chance for each miss counted so far: 0.7 at first, 0.9 after one miss and 1.1
    /// after two, which beats a draw below 1.
    /// </summary>
    const float MaterialChancePerMiss = 0.2f;
    const int RedBarResId = 2;
    const int GreenBarResId = 3;
    const float BarLift = 0.6f;

    /// <summary>Builds a monster or summon. The null entity when a row is missing.</summary>
    public static Entity CreateMonster(BattleWorld world, in MonsterOrder order)
    {
        if (!world.Cache.GetMonsterConfig(order.MonsterId, out var row))
        {
            Dbg.LogError($"SpawnMonster Error, 找不到配置, monsterId:{order.MonsterId}");
            return Entity.Null;
        }
        if (!world.Cache.GetResourceConfig(row.ResId, out var resource))
            return Entity.Null;

        var global = world.Global;
        var hostile = order.Team == TeamId.Monster;
        var monster = InstantiateSeeded(world, TemplateOf(global.Prefabs, row.PrefabType, resource.LowMonster));
        // An unset spawn factor counts as 1: a row scale of 1.2 on a resource scale of 0.5 gives
        // 0.6. The same value goes into the transform and the stored origin scale.
        var scale = row.Scale * resource.Scale * OrOne(order.Spawn.ScaleFac);
        var facing = hostile ? MathHelper.Angle2Forward(global.Random.NextFloat(0, 360)) : Vector3.UnitZ;
        world.Add(monster, CreatureOf(row, order, global.DifficultInfo));
        world.Add(monster, new Properties_StatusOriginScale(scale));
        CreatureHelper.InitAsCreature(world, monster, order.Type, row.Move.MoveSpeed, facing, row.EffectScale);
        world.Place(monster, new LocalTransform(order.BornPos, MathHelper.forward2RotationSafe(facing), scale));

        if (hostile)
            MakeEnemy(world, monster);
        else
            MakeFriend(world, monster);
        AddMonsterState(world, monster, order);
        // The order's speed factor is applied only here; InitAsCreature above was given the row's
        // plain speed.
        AddMovement(world, monster, row, order.Speed);
        AddLimits(world, monster, row);
        AddMonsterView(world, monster, order, resource.Id);
        if (order.Type == CreatureType.Boss)
            AnnounceBoss(global, order);
        return monster;
    }

    public static void CreateProgressBar(BattleWorld world, in Buffer_ProgressBarCreate request)
    {
        if (!world.TryGet(request.Parent, out LocalTransform owner) || world.IsDead(request.Parent)
            || !world.Cache.GetResourceConfig(request.IsGreen ? GreenBarResId : RedBarResId, out var resource))
            return;

        var bar = InstantiateEntity(world, world.Global.Prefabs.Empty);
        world.Place(bar, LocalTransform.At(request.StartPos + Vector3.UnitY * BarLift, owner.Scale));
        // A share of 0.3 is stored as -0.2, and a full 1 as 0.5.
        world.Add(bar, new Data_MaterialProgressFill(request.Value - 0.5f));
        world.Add(bar, new Data_ProgressBarTag(request.Parent));
        world.Add(bar, new HybridLinkTag { Type = EHybridType.ProgressBar, ResId = resource.Id });
        // The link runs both ways: the bar's tag names its owner, and this names the bar to the
        // owner.
        world.Enable(request.Parent, new Data_CreatureProgressBar(bar));
    }

    /// <summary>A factor that was left unset changes nothing.</summary>
    static float OrOne(float factor) => factor > 0 ? factor : 1;

    static Entity TemplateOf(in Prefab_ResourceEntity prefabs, MonsterPrefab kind, bool low) => kind switch
    {
        MonsterPrefab.AirBox => prefabs.AirBox,
        MonsterPrefab.Drum => prefabs.Drum,
        MonsterPrefab.Empty => prefabs.Empty,
        _ => low ? prefabs.MonsterLow : prefabs.Monster,
    };

    static Properties_Creature CreatureOf(in MonsterCfg row, in MonsterOrder order, MissionDifficultInfo difficulty)
    {
        // The first matching case wins, so a split copy takes the order's numbers as final on
        // either team, without the row or the difficulty. For the player's team the extra attack
        // is added before multiplying: a row attack of 10, 5 extra and a factor of 2 give 30.
        // Otherwise the difficulty counts too: 100 hit points, a factor of 1.5 and a difficulty of
        // 2 give 300.
        var (hp, atk) = order switch
        {
            { Type: CreatureType.SplitSelf } => (order.Hp, order.Atk),
            { Team: TeamId.Player } => (row.Hp * order.Hp, (row.Atk + order.ExtraAtk) * order.Atk),
            _ => (row.Hp * order.Hp * difficulty.MonsterHpFactor, row.Atk * order.Atk * difficulty.MonsterAtkFactor),
        };
        return new Properties_Creature
        {
            Type = order.Type,
            TableId = row.Id,
            SummonParent = order.Parent,
            Atk = atk,
            Team = order.Team,
            CurHp = hp,
            FullHp = hp,
            RepelCd = row.RepelCd,
            HeadLocal = Vector3.UnitY * row.Height,
            CenterLocal = Vector3.UnitY * row.Height / 2,
            IsMetal = row.IsMetal,
        };
    }

    static void MakeFriend(BattleWorld world, Entity monster)
    {
        // Taken by reference, so the filter changes on the entity itself. Only BelongsTo is
        // replaced; the rest stays as the template had it.
        ref var collider = ref world.Get<Collider>(monster);
        collider.Filter = collider.Filter with { BelongsTo = PhysicsLayers.Character };
    }

    static void MakeEnemy(BattleWorld world, Entity monster)
    {
        var global = world.Global;
        world.Add<MonsterEnemy>(monster);
        // Drawn for every enemy, paid or not, because a miss must be counted for the next one. The
        // order's BanDrop is not consulted here.
        if (DrawMaterial(global) is > 0 and var material)
            world.Add(monster, new Data_MonsterDropMaterial(material));
        // An amount below 1 means no gold. A chance of 0 or less means certain gold and takes no
        // draw, while 0.25 pays about one enemy in four.
        if (global.WavePerGold >= 1
            && (global.WavePerGoldProb <= 0 || global.Random.NextFloat() < global.WavePerGoldProb))
            world.Add(monster, new Data_MonsterDropGold(global.WavePerGold));
    }

    /// <summary>
    /// A monster that wins the draw carries the shares of those that missed. Fractions are carried on; a win that
    /// comes to less than one piece pays nothing and so leaves the misses and the savings as they were.
    /// </summary>
    static int DrawMaterial(GlobalAspect global)
    {
        if (global.Random.NextFloat() >= MaterialChance + global.NoDropMaterialCount * MaterialChancePerMiss)
        {
            global.NoDropMaterialCount++;
            return 0;
        }
        // With 0.3 saved, 0.4 per monster and one miss, 0.3 + 0.4 * 2 = 1.1 is owed: one piece is
        // paid, 0.1 is saved and the misses go back to 0.
        var owed = global.WaveSaveMaterial + global.WavePerMaterial * (global.NoDropMaterialCount + 1);
        var paid = (int)owed;
        if (paid < 1)
            return 0;
        global.WaveSaveMaterial = owed - paid;
        global.NoDropMaterialCount = 0;
        return paid;
    }

    static void AddMonsterState(BattleWorld world, Entity monster, in MonsterOrder order)
    {
        world.Add(monster, new Properties_Monster
        {
            Id = order.MonsterId,
            SpawnPointId = order.Spawn.Id,
            BornPos = order.BornPos,
            BanDrop = order.BanDrop,
            Word1 = order.Spawn.Word1,
            Word2 = order.Spawn.Word2,
        });
        world.Add(monster, new Tag_MonsterInit { InitSkillId = order.Spawn.InitSkillId });
        world.Add<Tag_MonsterSoundTag>(monster);
        world.AddBuffer<Buffer_MonsterDrop>(monster);
        world.AddDisabled<Tag_MonsterDestroy>(monster);
        world.AddDisabled<Tag_MonsterDropMaterial>(monster);
        world.AddDisabled<Data_MonsterBornTo>(monster);
    }

    static void AddMovement(BattleWorld world, Entity monster, in MonsterCfg row, float speedFactor)
    {
        var move = row.Move;
        if (move.Mode == MonsterMoveMode.None)
            return;
        var speed = OrOne(speedFactor) * move.MoveSpeed;
        // A spread of 0.2 on a speed of 5 draws between 4 and 6. A spread of 1 or more is ignored,
        // as it could give a speed of zero or less.
        if (move.MoveSpeedRange is > 0 and < 1 and var spread)
            speed = world.Global.Random.NextFloat((1 - spread) * speed, (1 + spread) * speed);
        world.Add(monster, new Data_MonsterMove
        {
            Mode = move.Mode,
            OriginSpeed = speed,
            MoveSpeed = speed,
            Param1 = move.Param1,
            Param2 = move.Param2,
        });
    }

    static void AddLimits(BattleWorld world, Entity monster, in MonsterCfg row)
    {
        // Added switched off for every monster, then switched on with its time only when the row
        // sets a delay above 0.
        world.AddDisabled<Data_MonsterDelayDestroy>(monster);
        if (row.DelayDestroySec > 0)
            world.Enable(monster, new Data_MonsterDelayDestroy { DelayTime = row.DelayDestroySec });
        world.SetEnabled<Data_DisableAutoTargetTag>(monster, row.BanAutoTarget);
        world.SetEnabled<Data_DisableBulletHitTag>(monster, row.BanBulletHit);
        world.SetEnabled<Data_DisableHurtTag>(monster, row.BanHurt);
        world.SetEnabled<Data_DisableBuffTag>(monster, row.BanBuff);
        world.SetEnabled<Data_DisableAbsorbTag>(monster, row.BanAbsorb);
    }

    static void AddMonsterView(BattleWorld world, Entity monster, in MonsterOrder order, int resourceId)
    {
        world.AddBuffer<Event_MonsterAnimator>(monster, enabled: false);
        world.AddBuffer<Buffer_MonsterAnimator>(monster);
        world.Add<Data_MonsterAnimatorStatus>(monster);
        world.AddDisabled<Tag_MonsterAnimatorModeTo>(monster);
        world.AddDisabled<Data_HybridEventDie>(monster);
        world.Add(monster, new Data_MaterialBlend { Color = Color.White });
        // The general fields carry creature types here: Rarity holds the monster's own and
        // IntValue that of its summoner.
        world.Add(monster, new HybridLinkTag
        {
            Type = EHybridType.Monster,
            ResId = resourceId,
            Id = order.MonsterId,
            Rarity = (int)order.Type,
            IntValue = (int)world.Get<Properties_Creature>(order.Parent).Type,
            InitPos = order.BornPos,
        });
    }

    static void AnnounceBoss(GlobalAspect global, in MonsterOrder order)
    {
        global.CurrBossCount++;
        // A later boss replaces an earlier one here, while the count goes on rising.
        global.Boss = new Data_CurrentBoss
        {
            MonsterId = order.MonsterId,
            HpPercent = 1,
            Word1 = order.Spawn.Word1,
            Word2 = order.Spawn.Word2,
        };
    }
}
