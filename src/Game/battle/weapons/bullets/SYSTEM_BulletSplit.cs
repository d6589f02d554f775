/*
 * Asks for new bullets in place of one that carries Properties_BulletSplit, then enables its
 * destroy tag. SplitCount above 1 gives that many random directions, each with one bullet or, if
 * HorizCount is above 1 too, a row; HorizCount alone gives one row along D1. The new bullets are
 * requested through the command buffer, not created here.
 */
namespace Dots;

/// <summary>Replaces a splitting bullet with a random fan of others, a row, or a fan of rows.</summary>
public sealed class SYSTEM_BulletSplit(BattleWorld world) : BattleSystem
{
    public override Needs Needs => Needs.Unpaused;

    public override void Update(float dt) =>
        world.Run(BulletHelper.InFlight(world).With<Properties_BulletSplit>(), new BulletSplitJob(world));

    readonly struct BulletSplitJob(BattleWorld world) : IJob
    {
        public void Execute(Entity entity, CommandBuffer commands)
        {
            ref var split = ref world.Get<Properties_BulletSplit>(entity);
            ref var bullet = ref world.Get<Properties_Bullet>(entity);
            // Used by the single row; a fan starts from ShootPos.
            var position = world.Get<LocalTransform>(entity).Position;
            if (split.SplitCount > 1)
                Fan(split, bullet, ref world.Get<RandomSeed>(entity), commands);
            else if (split.HorizCount > 1)
                BulletHelper.SplitHoriz(world, split, bullet, bullet.D1, position, commands);
            else
                Dbg.LogError("Bullet Split Error, 即没有水平也没有角度分裂, 怎么跑到SplitJob的?");
            // Reached on each path, even after the error, so the bullet is not left to split again
            // and again.
            commands.Enable<Properties_BulletDestroyTag>(entity);
        }

        void Fan(
            in Properties_BulletSplit split, in Properties_Bullet bullet, ref RandomSeed random, CommandBuffer commands)
        {
            // A SplitCount of 3 with a HorizCount of 2 gives three directions and one SplitHoriz
            // call for each. The seed comes by reference, so each draw advances the bullet's own
            // random state.
            for (var i = 0; i < split.SplitCount; i++)
            {
                var pitch = random.NextFloat(-split.SplitAngle, split.SplitAngle);
                var yaw = random.NextFloat(-split.SplitAngle, split.SplitAngle);
                var direction = MathHelper.RotateForwardX(MathHelper.RotateForward(bullet.D1, yaw), pitch);
                if (split.HorizCount > 1)
                    BulletHelper.SplitHoriz(world, split, bullet, direction, bullet.ShootPos, commands);
                else
                    commands.Append(
                        world.Mission, BulletHelper.SplitRequest(split, bullet, bullet.ShootPos, direction));
            }
        }
    }
}
