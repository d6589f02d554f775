/*
 * Answers an enabled Data_EnterDieTag by marking the monster dead and settling what follows from
 * it. The job drops loot, releases what the monster owned, fires its death skills and reports the
 * kill. It then builds a Tag_MonsterDestroy that tells SYSTEM_MonsterDestroy what to show and how
 * long to wait. Summons receive a Data_EnterDieTag of their own, so their deaths come back through
 * this same job.
 */
namespace Dots;

/// <summary>Carries out a monster's death, once: its loot, its dependants, the reports and its fall.</summary>
public sealed class SYSTEM_MonsterDie(BattleWorld world) : BattleSystem
{
    /// <summary>How long a monster lingers that simply bursts.</summary>
    const float BurstSeconds = 0.05f;

    public override Needs Needs => Needs.Player | Needs.Unpaused;

    public override void Update(float dt) => world.Run(
        world.Enabled<Data_EnterDieTag>().With<Properties_Monster>().With<Properties_Creature>().With<LocalTransform>()
            .NotEnabled<Data_StatusDead>(),
        new ProcessDieJob(world));

    /// <summary>A death that throws the body. The lift is the upward part of the throw's direction.</summary>
    readonly record struct Fall(MonsterAnimator Animation, float Lift, float Impulse, float Seconds)
    {
        /// <summary>
        /// Types not listed give null: the body isn't thrown and keeps the short burst delay.
        /// </summary>
        public static Fall? Of(MonsterDieType type) => type switch
        {
            MonsterDieType.DieAni => new(MonsterAnimator.Die, Lift: 0.5f, Impulse: 80, Seconds: 1.5f),
            MonsterDieType.FallAni => new(MonsterAnimator.FallDie, Lift: 0.8f, Impulse: 150, Seconds: 2),
            MonsterDieType.DieAniFar => new(MonsterAnimator.Die, Lift: 0.3f, Impulse: 140, Seconds: 1.5f),
            _ => null,
        };
    }

    readonly struct ProcessDieJob(BattleWorld world) : IJob
    {
        public void Execute(Entity entity, CommandBuffer commands)
        {
            ref readonly var monster = ref world.Get<Properties_Monster>(entity);
            // Without a config row nothing has been changed yet, so the request stays enabled and
            // is looked at again on the next update.
            if (!CacheHelper.GetMonsterConfig(world, monster.Id, out var cfg))
                return;
            ref readonly var request = ref world.Get<Data_EnterDieTag>(entity);
            // The swap of these two flags takes the monster out of the query, which keeps loot and
            // reports from being issued twice. The request's values are still read below.
            commands.Disable<Data_EnterDieTag>(entity);
            commands.Enable<Data_StatusDead>(entity);
            commands.Enable<Data_HybridEventDie>(entity);

            if (!request.BanDrop && !monster.BanDrop)
                DropLoot(entity, request.HitForward, commands);
            ReleaseDependants(entity, commands);
            if (!request.BanTrigger)
                SkillHelper.DoSkillTrigger(world, entity, SkillTrigger.OnDead, commands);
            Report(entity, monster, commands);

            // Disable leaves the tag at its defaults: no effect, no sound and no delay.
            var removal = request.DieType == MonsterDieType.Disable ? default : BurstOf(entity, request, cfg);
            if (!cfg.LockDieEffect && Fall.Of(request.DieType) is { } fall)
            {
                Throw(entity, fall, request.HitForward, commands);
                // Only the delay is replaced. The effect and sound from BurstOf stay, so a thrown
                // body still bursts, but when its fall is over.
                removal.DestroyDelay = fall.Seconds;
            }
            commands.Enable(entity, removal);
        }

        void DropLoot(Entity entity, Vector3 hitForward, CommandBuffer commands)
        {
            var pos = world.Get<LocalTransform>(entity).Position;
            foreach (var drop in world.Buffer<Buffer_MonsterDrop>(entity))
            {
                commands.Append(world.Mission, new Buffer_DropItemCreate
                {
                    DropItemId = drop.ItemId,
                    Count = drop.ItemCount,
                    Pos = pos,
                    HitForward = hitForward,
                });
            }

            // Held by reference so that both calls draw from the monster's own running seed rather
            // than repeating the same numbers.
            ref var random = ref world.Get<RandomSeed>(entity);
            if (world.TryGet(entity, out Data_MonsterDropMaterial scrap))
                SYSTEM_FactoryDropItem.AutoDropMaterial(world, scrap.Count, pos, ref random, hitForward, commands);
            if (world.TryGet(entity, out Data_MonsterDropGold gold))
                SYSTEM_FactoryDropItem.AutoDropGold(world, gold.Count, pos, ref random, hitForward, commands);
        }

        void ReleaseDependants(Entity entity, CommandBuffer commands)
        {
            // Ice would slow the death clip.
            BuffHelper.RemoveBuffByType(commands, entity, EBuffType.Ice);
            FactoryHelper.RemoveAllEffect(world, entity, commands);
            BulletHelper.ClearAllBindingBullet(world, entity, commands);
            foreach (var summon in world.Buffer<Buffer_SummonEntities>(entity))
                commands.Enable(summon.Value, new Data_EnterDieTag { BanTrigger = true });
        }

        void Report(Entity entity, in Properties_Monster monster, CommandBuffer commands)
        {
            ref readonly var creature = ref world.Get<Properties_Creature>(entity);
            commands.Append(world.Mission, new Buffer_MonsterDieEvent(monster.SpawnPointId, creature.Type, monster.Id));
            // Only enemies count as kills for the player's display, while the death event above
            // goes out for either side, with the spawn point id that the alive counts need.
            if (creature.Team == TeamId.Monster)
                commands.Append(world.Player.Entity, new Buffer_UIUpdate(EventToTS.KillMonster, monster.Id));
            if (!world.IsCreature(creature.SummonParent))
                return;
            commands.Enqueue(creature.SummonParent, new Buffer_CreatureStatusProcess
            {
                Type = CreatureDataProcess.SummonEntitiesDie,
                EntityValue = entity,
            });
        }

        /// <summary>The killing bullet's effect and sound, or the monster's own where it names none.</summary>
        Tag_MonsterDestroy BurstOf(Entity entity, in Data_EnterDieTag request, in MonsterCfg cfg)
        {
            var keepsOwn = BuffHelper.GetHasBuff(world, entity, EBuffType.BanBulletDieEffect);
            var scale = world.Get<LocalTransform>(entity).Scale;
            // The effect follows growth beyond the configured size: scale 3 with cfg.Scale 2 gives
            // 1.5. A boss uses the full 3, as does a row without a positive scale, which would
            // otherwise be a bad divisor.
            var size = IsBossSized(entity) || cfg.Scale <= 0 ? scale : scale / cfg.Scale;
            return new Tag_MonsterDestroy
            {
                DieEffectId = keepsOwn || request.DieRes < 1 ? cfg.DieResId : request.DieRes,
                DieEffectSlot = request.DieResSlot,
                DieEffectScale = (request.DieResScale > 0 ? request.DieResScale : 1) * size,
                DestroyDelay = BurstSeconds,
                HitForward = request.HitForward,
                DieSoundId = keepsOwn || request.DieSoundId < 1 ? cfg.DieSound : request.DieSoundId,
            };
        }

        bool IsBossSized(Entity entity)
        {
            ref readonly var creature = ref world.Get<Properties_Creature>(entity);
            // A split-off part is judged by its parent, one step up only: a part of a part finds
            // SplitSelf there and isn't boss-sized.
            var kin = creature.Type == CreatureType.SplitSelf ? creature.SummonParent : entity;
            return world.Get<Properties_Creature>(kin).Type == CreatureType.Boss;
        }

        void Throw(Entity entity, in Fall fall, Vector3 hitForward, CommandBuffer commands)
        {
            commands.Set(entity, world.Cache.CacheProperties.MonsterDeadCollider);
            world.Get<Body>(entity).GravityFactor = 1;
            MonsterAnimation.Request(commands, entity, fall.Animation);
            // Lift replaces Y before normalizing, so the impulse keeps its strength whatever the
            // angle. With hitForward (0, 0, 1) and DieAni, (0, 0.5, 1) becomes about (0, 0.45,
            // 0.89), and times 80 about (0, 36, 72). A zero hitForward throws the body straight
            // up.
            var direction = MathHelper.NormalizeSafe(hitForward with { Y = fall.Lift });
            commands.Enable(entity, new Data_CreatureAddForceTag { Force = direction * fall.Impulse });
        }
    }
}
