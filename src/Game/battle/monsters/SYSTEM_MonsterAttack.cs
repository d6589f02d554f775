/*
 * Runs the attack cycle kept in each living monster's Data_StatusAttacking. An interruption ends
 * the attack, an enemy in reach advances the cycle, and an empty reach starts a wait that ends the
 * attack once it outlasts a cycle. When Advance reports the moment of the strike, Strike either
 * fires the monster's skill trigger or queues a bullet on the mission entity, for melee and ranged
 * blows alike. Damage is not dealt here.
 */
namespace Dots;

/// <summary>Makes a monster with an enemy in reach stand and strike, once in each cycle of its attack.</summary>
public sealed class SYSTEM_MonsterAttack(BattleWorld world) : BattleSystem
{
    /// <summary>A blow is a blast that reaches this far beyond its victim's origin.</summary>
    const float BlowOverreach = 0.5f;

    const float MuzzleEffectSeconds = 0.2f;

    public override Needs Needs => Needs.Player | Needs.Unpaused;

    public override void Update(float dt)
    {
        // Returning before the job leaves the timers as they are, so a cycle resumes where it
        // stood. This holds the summons' attacks too.
        if (world.Global.InMonsterPause)
            return;
        world.Run(
            world.With<Properties_Monster>().With<Data_StatusAttacking>().With<LocalTransform>()
                .NotEnabled<Data_StatusDead>(),
            new MonsterAttackJob(world, dt));
    }

    readonly struct MonsterAttackJob(BattleWorld world, float dt) : IJob
    {
        public void Execute(Entity monster, CommandBuffer commands)
        {
            if (!CacheHelper.GetMonsterConfig(world, world.Get<Properties_Monster>(monster).Id, out var cfg)
                || cfg.Attack.Mode is < MonsterAttackMode.Melee or > MonsterAttackMode.SkillTrigger
                || world.IsFrozen(monster))
                return;

            ref var state = ref world.Get<Data_StatusAttacking>(monster);
            if (IsInterrupted(monster))
            {
                CreatureHelper.StopAttack(ref state);
            }
            else if (FindEnemy(monster, cfg.Attack.Radius, out var enemyPos))
            {
                MonsterAnimation.Keep(commands, monster, MonsterAnimator.Attack);
                // Ice slows the cycle and so delays the strike: with an ice factor of 0.4, a dt of
                // 0.1 advances it by 0.06. The wait for a lost enemy below runs on plain dt.
                if (Advance(ref state, cfg.Attack, dt * world.IcePace(monster)))
                    Strike(monster, cfg.Attack, enemyPos, commands);
            }
            else
            {
                // The monster waits out one cycle for its enemy to come back before it walks on.
                state.EnterTimer += dt;
                if (state.EnterTimer > cfg.Attack.CycleSeconds)
                    CreatureHelper.StopAttack(ref state);
            }
        }

        bool IsInterrupted(Entity monster) => world.Get<Data_MonsterAnimatorStatus>(monster).InSkillAction
            || world.IsEnabled<Data_StatusRepel>(monster)
            || world.IsEnabled<Data_StatusForceTarget>(monster);

        /// <summary>Any enemy in reach will do, as long as the monster has a target at all.</summary>
        bool FindEnemy(Entity monster, float radius, out Vector3 enemyPos)
        {
            enemyPos = default;
            if (!world.Get<Data_StatusTarget>(monster).Value)
                return false;
            var position = world.Get<LocalTransform>(monster).Position;
            var team = world.Get<Properties_Creature>(monster).Team;
            using var enemies = PhysicsHelper.OverlapEnemies(world, monster, position, radius, team, EHitRule.Enemy);
            // The first hit is taken, which need not be the nearest or the monster's own target.
            // Its position matters to melee alone, where it sets the size of the blast.
            if (enemies.Count > 0)
                enemyPos = world.PositionOf(enemies[0]);
            return enemies.Count > 0;
        }

        /// <summary>Runs the cycle on, and answers whether the moment of its strike has come.</summary>
        bool Advance(ref Data_StatusAttacking state, in MonsterAttackCfg attack, float step)
        {
            state.Value = true;
            // Rewritten in each frame with an enemy in reach, so the wait in Execute counts from
            // the last such frame.
            state.EnterTimer = dt;
            state.Timer += step;
            state.AniTimer += step;
            // AniOver limits a cycle to one strike. With StrikeSeconds 0.4, CycleSeconds 1 and
            // steps of 0.25, the strike falls at 0.5 and the reset at 1. The strike is read before
            // the reset, so one due on the cycle's last step still lands. StrikeSeconds should not
            // exceed CycleSeconds, or the reset can come first.
            var strikes = !state.AniOver && state.AniTimer >= attack.StrikeSeconds;
            state.AniOver |= strikes;
            if (state.Timer >= attack.CycleSeconds)
                (state.Timer, state.AniTimer, state.AniOver) = (0, 0, false);
            return strikes;
        }

        void Strike(Entity monster, in MonsterAttackCfg attack, Vector3 enemyPos, CommandBuffer commands)
        {
            if (attack.Mode == MonsterAttackMode.SkillTrigger)
            {
                SkillHelper.DoSkillTrigger(world, monster, SkillTrigger.OnEnterAttack, commands);
                return;
            }

            ref readonly var creature = ref world.Get<Properties_Creature>(monster);
            ref readonly var place = ref world.Get<LocalTransform>(monster);
            var bullet = new Buffer_BulletCreate
            {
                BulletId = attack.BulletId,
                Atk = creature.Atk,
                Team = creature.Team,
                ShootPos = place.Position,
                ParentCreature = monster,
            };
            if (attack.Mode == MonsterAttackMode.Melee)
            {
                bullet.ImmediatelyBomb = bullet.DisableSplit = true;
                // The blast is placed at the monster, not its victim, so the radius has to span
                // the gap: a victim 1.5 away gives 2. Other enemies inside that radius may be
                // caught as well.
                bullet.BombRadius = MathHelper.DistanceXZ(place.Position, enemyPos) + BlowOverreach;
            }
            else
            {
                // What remains are the modes between Melee and SkillTrigger. The shot follows the
                // monster's facing and is not aimed at enemyPos, so the monster must already be
                // turned to its enemy.
                bullet.ShootPos = MathHelper.IsValid(creature.MuzzlePos) ? creature.MuzzlePos : place.Position;
                bullet.Direction = place.Forward;
                ShowMuzzle(attack.MuzzleEffectId, bullet.ShootPos, place.Rotation, commands);
            }
            commands.Append(world.Mission, bullet);
        }

        void ShowMuzzle(int effectId, Vector3 pos, Quaternion rotation, CommandBuffer commands)
        {
            if (effectId < 1)
                return;
            commands.Append(world.Mission, new Buffer_EffectCreate
            {
                ResourceId = effectId,
                Pos = pos,
                Rotation = rotation,
                DelayDestroy = MuzzleEffectSeconds,
                Scale = 1,
            });
        }
    }
}
