/*
 * Moves each in-flight bullet whose config asks for the default mode. One whose time is up is
 * exploded or ended; one with a host is placed on it and does nothing else; the rest take a step
 * along D1 and then steer towards their target. Steering comes after the step, so a new D1 shows
 * in the next frame. DoMove also records the distance flown, which BulletTriggers counts for its
 * distance behaviours.
 */
namespace Dots;

/// <summary>Flies the bullets that are not thrown: straight, homing or riding, until their time is up.</summary>
public sealed class SYSTEM_BulletMove(BattleWorld world) : BattleSystem
{
    /// <summary>In a frame longer than this a homing bullet snaps onto its target instead of turning.</summary>
    const float SnapFrameTime = 0.066f;

    public override Needs Needs => Needs.Unpaused;

    public override void Update(float dt) => world.Run(BulletHelper.InFlight(world), new BulletMoveJob(world, dt));

    readonly struct BulletMoveJob(BattleWorld world, float dt) : IJob
    {
        public void Execute(Entity entity, CommandBuffer commands)
        {
            if (!BulletHelper.GetConfig(world, entity, out var cfg) || cfg.MoveMode != BulletMoveMode.Default)
                return;

            var bullet = new BulletAspect(world, entity, cfg, commands);
            ref var state = ref bullet.State;
            if (BulletHelper.IsTimeUp(state))
            {
                if (state.BanContTimeBomb)
                    commands.Enable<Properties_BulletDestroyTag>(entity);
                else
                    bullet.Explode();
                return;
            }

            state.RunningTime += dt;
            if (world.TryGet(state.TransformParent, out WorldTransform host))
            {
                var seat = world.Get<Properties_Creature>(state.TransformParent).CenterLocal * host.Scale / 2;
                // The return below skips the flight record too, so riding adds no distance to
                // OnFlyDist behaviours.
                BulletHelper.SetBulletPosition(ref bullet.Transform, ref state, host.Position + seat);
                return;
            }
            DoMove(bullet, CalcV1(ref state));
            Home(bullet);
        }

        /// <summary>This frame's step, taken at the speed from before the frame's acceleration.</summary>
        Vector3 CalcV1(ref Properties_Bullet bullet)
        {
            // Without a valid direction the bullet stands still and does not accelerate either.
            if (!MathHelper.IsValid(bullet.D1))
                return Vector3.Zero;
            var step = MathHelper.NormalizeSafe(bullet.D1) * (bullet.V1 * dt);
            // Changed after the step: with V1 10, A1 5 and a frame of 0.1 the step is 1 long and
            // V1 becomes 10.5.
            bullet.V1 += bullet.A1 * dt;
            return step;
        }

        void DoMove(in BulletAspect bullet, Vector3 step)
        {
            ref var transform = ref bullet.Transform;
            bullet.State.RunningDirection = MathHelper.NormalizeSafe(step);
            BulletHelper.SetBulletPosition(ref transform, ref bullet.State, transform.Position + step);
            ReportFlight(world.Buffer<Buffer_BulletTrigger>(bullet.Entity), step.Length());
            if (!bullet.Cfg.BanTurn)
                transform.Rotation = MathHelper.forward2RotationSafe(bullet.State.RunningDirection);
        }

        /// <summary>Distances add up in one record: nothing clears those of a bullet without behaviours.</summary>
        static void ReportFlight(Buffer<Buffer_BulletTrigger> events, float distance)
        {
            // Merges when the newest record is a distance; after another event a new record
            // starts, and CountDistance sums them.
            if (events is [.., { Type: BulletBehaviourTrigger.OnFlyDist }])
                events[^1].FlyDist += distance;
            else
                events.Add(new Buffer_BulletTrigger { Type = BulletBehaviourTrigger.OnFlyDist, FlyDist = distance });
        }

        void Home(in BulletAspect bullet)
        {
            ref var state = ref bullet.State;
            if (!world.TryGet(state.HeadingToTarget, out WorldTransform target) || world.IsDead(state.HeadingToTarget))
                return;
            var wanted = MathHelper.NormalizeSafe(target.Position + state.HeadingOffset - bullet.Position);
            // Closes a share of VTurn * dt of the gap: 5 at 0.02 closes a tenth. A long frame
            // could push the share past 1 and swing beyond the wanted direction, which the snap
            // avoids. The blend need not have length 1, so CalcV1 normalizes it.
            state.D1 = dt > SnapFrameTime ? wanted : state.D1 + (wanted - state.D1) * (state.VTurn * dt);
        }
    }
}
