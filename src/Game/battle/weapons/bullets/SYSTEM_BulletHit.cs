/*
 * Tests each bullet once per frame against, in this order, the scenery it has crossed, a creature
 * that it must hit, and the creatures around it; the first that applies ends the search. Bullets
 * that wait out DelayHitTimer, or are already armed or ended, are passed over. Scenery either
 * bounces the bullet or arms its bomb tag for SYSTEM_BulletBomb, while creature hits go through
 * BulletHelper. The scenery test starts from LastPos, so it relies on the moving systems to keep
 * that up to date.
 */
namespace Dots;

/// <summary>Finds what each bullet has touched in this frame: the scenery, its own target or creatures.</summary>
public sealed class SYSTEM_BulletHit(BattleWorld world) : BattleSystem
{
    /// <summary>How far a bullet flies after bouncing off the scenery before it can strike that again.</summary>
    const float ClearanceAfterBounce = 10;

    public override Needs Needs => Needs.Unpaused;

    public override void Update(float dt) =>
        world.Run(world.With<Properties_Bullet>().With<LocalTransform>(), new BulletHitJob(world, dt));

    readonly struct BulletHitJob(BattleWorld world, float dt) : IJob
    {
        public void Execute(Entity entity, CommandBuffer commands)
        {
            ref var state = ref world.Get<Properties_Bullet>(entity);
            if (state.DelayHitTimer > 0)
            {
                state.DelayHitTimer -= dt;
                return;
            }
            if (world.IsEnabled<Properties_BulletBombTag>(entity)
                || world.IsEnabled<Properties_BulletDestroyTag>(entity)
                || !BulletHelper.GetConfig(world, entity, out var cfg))
                return;

            var bullet = new BulletAspect(world, entity, cfg, commands);
            state.HitObstacleCheckDelay -= dt;
            if (CrossedScenery(bullet, out var hit))
            {
                HitScenery(bullet, hit.Position);
            }
            else if (world.Has<LocalTransform>(state.ForceHitCreature))
            {
                // No distance is tested: the chosen creature is hit wherever it is, and the bullet
                // explodes.
                BulletHelper.HitCreature(bullet, state.ForceHitCreature, bullet.Position);
                bullet.Explode();
            }
            else if (!cfg.BanHit && !IsFrozenBody(state))
            {
                HitCreatures(bullet);
            }
        }

        /// <summary>Monsters shoot through everything.</summary>
        bool CrossedScenery(in BulletAspect bullet, out Hit hit)
        {
            hit = default;
            // The ray covers the whole way from the last position, so that a fast bullet does not
            // skip a thin wall between two frames.
            return bullet.State is { Team: TeamId.Player, HitObstacleCheckDelay: <= 0 }
                && PhysicsHelper.RayCastPos(
                    world, PhysicsLayers.DontMove, bullet.State.LastPos, bullet.Position, out hit);
        }

        static void HitScenery(in BulletAspect bullet, Vector3 point)
        {
            ref var state = ref bullet.State;
            if (BulletHelper.TryRicochet(bullet, Entity.Null))
            {
                // Turns the clearance into time: at a speed of 20 the scenery is ignored for 10 /
                // 20 = 0.5 seconds. A speed of 0 has no such time, so the delay is left alone.
                if (state.V1 > 0)
                    state.HitObstacleCheckDelay = ClearanceAfterBounce / state.V1;
                bullet.ShowEffect(bullet.Cfg.BombEffectId, point);
            }
            else
            {
                bullet.Commands.Enable(
                    bullet.Entity, new Properties_BulletBombTag { DelayTime = state.HitObstacleBombDelay });
                // With a delay the explosion comes later, so the bullet is put at the point of
                // impact and an effect is shown there at once.
                if (state.HitObstacleBombDelay > 0)
                {
                    bullet.Transform.Position = point;
                    bullet.ShowEffect(bullet.Cfg.BombEffectId, point);
                }
            }
            bullet.ShowEffect(bullet.Cfg.HitEffectMetal, point);
            bullet.Report(BulletBehaviourTrigger.OnHitObstacle, bullet.Entity);
        }

        bool IsFrozenBody(in Properties_Bullet bullet)
        {
            if (bullet.From != BulletFrom.CreatureCollision)
                return false;
            // One freeze with the ban is enough, whatever the others say.
            foreach (var freeze in world.Buffer<Data_StatusFreeze>(bullet.MasterCreature))
            {
                if (freeze.BanCollisionDamage)
                    return true;
            }
            return false;
        }

        /// <summary>A buff's bullet touches only the creature that it rides, and nothing when it rides none.</summary>
        void HitCreatures(in BulletAspect bullet)
        {
            if (bullet.State.From == BulletFrom.Buff)
            {
                BulletHelper.TryBulletHit(bullet, bullet.State.TransformParent, bullet.Position, Vector3.Zero);
            }
            else if (!BulletHelper.TrySphereCast(bullet))
            {
                // Used when TrySphereCast returns false. Scale is taken as a diameter, hence the
                // half.
                var radius = bullet.Cfg.Scale / 2;
                using var hits = PhysicsHelper.Overlap(world, bullet.TargetLayers, bullet.Position, radius);
                BulletHelper.HitUntilSpent(bullet, hits.AsSpan());
            }
        }
    }
}
