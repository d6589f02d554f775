/*
 * Watches the bullets that SYSTEM_BulletPhysicsInit has thrown and tagged. Each frame it first
 * renews LastPos, then explodes a bullet whose time is up, waits out a hop's cooldown, or tests
 * the ground and ages the bullet. Flight itself is left to the physics body, which is steered here
 * by impulse alone.
 */
namespace Dots;

/// <summary>Hops a thrown bullet off the ground, and explodes it when its hops or its time run out.</summary>
public sealed class SYSTEM_BulletPhysicsMove(BattleWorld world) : BattleSystem
{
    const float GroundRayLength = 0.5f;
    const float HopImpulse = 8;

    /// <summary>Seconds after a hop in which the bullet neither looks for the ground nor ages.</summary>
    const float HopCooldown = 0.2f;

    public override Needs Needs => Needs.Unpaused;

    public override void Update(float dt) => world.Run(
        world.With<Properties_BulletPhysicsTag>().With<Body>().NotEnabled<Properties_BulletDestroyTag>(),
        new BulletMoveJob(world, dt));

    readonly struct BulletMoveJob(BattleWorld world, float dt) : IJob
    {
        public void Execute(Entity entity, CommandBuffer commands)
        {
            if (!BulletHelper.GetConfig(world, entity, out var cfg) || cfg.MoveMode != BulletMoveMode.Physics)
                return;

            var bullet = new BulletAspect(world, entity, cfg, commands);
            // LastPos gets the position seen in the previous frame, for the scenery ray in
            // SYSTEM_BulletHit. This comes before the bomb check, so it stays current for an armed
            // bullet too.
            ref var thrown = ref world.Get<Properties_BulletPhysicsTag>(entity);
            (bullet.State.LastPos, thrown.SeenPos) = (thrown.SeenPos, bullet.Position);
            if (world.IsEnabled<Properties_BulletBombTag>(entity))
                return;

            if (BulletHelper.IsTimeUp(bullet.State))
                bullet.Explode();
            else if (thrown.CheckCd > 0)
                thrown.CheckCd -= dt;
            else if (TouchesGround(bullet.Position) && !TryHop(bullet, ref thrown))
                bullet.Explode();
            else
                Age(bullet);
        }

        bool TouchesGround(Vector3 position) => PhysicsHelper.RayCastPos(
            world, PhysicsLayers.Ground, position, position - Vector3.UnitY * GroundRayLength, out _);

        bool TryHop(in BulletAspect bullet, ref Properties_BulletPhysicsTag thrown)
        {
            var lastContact = float.IsFinite(bullet.Cfg.ModeParam2) ? (int)bullet.Cfg.ModeParam2 : 0;
            // With no contacts allowed it explodes at the first one, and no OnHitGround is
            // reported.
            if (lastContact <= 0)
                return false;
            bullet.Report(BulletBehaviourTrigger.OnHitGround);
            // With 3 set, contacts 1 and 2 hop and the third explodes, though it has been reported
            // too.
            if (++thrown.Counter >= lastContact)
                return false;

            ref var body = ref world.Get<Body>(bullet.Entity);
            // Clears sideways speed as well as the fall, so the impulse sends it straight up.
            body.Velocity = Vector3.Zero;
            body.ApplyImpulse(Vector3.UnitY * HopImpulse);
            thrown.CheckCd = HopCooldown;
            return true;
        }

        /// <summary>
        /// Also runs in the frame of a hop; the cooldown holds from the next.
        /// </summary>
        void Age(in BulletAspect bullet)
        {
            bullet.State.RunningTime += dt;
            bullet.State.RunningDirection = MathHelper.NormalizeSafe(world.Get<Body>(bullet.Entity).Velocity);
        }
    }
}
