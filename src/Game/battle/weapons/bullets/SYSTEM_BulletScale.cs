/*
 * Adds the same step to the growth counter, the blast radius and the bullet's scale factor in each
 * frame, so the three grow together, and switches the growth off at the limit.
 */
namespace Dots;

/// <summary>Grows a bullet and its blast at a steady rate, up to a limit.</summary>
public sealed class SYSTEM_BulletScale(BattleWorld world) : BattleSystem
{
    public override Needs Needs => Needs.Unpaused;

    public override void Update(float dt) => world.Run(
        world.Enabled<Properties_BulletAddScale>().NotEnabled<Properties_BulletDestroyTag>(),
        new BulletAddScaleJob(world, dt));

    readonly struct BulletAddScaleJob(BattleWorld world, float dt) : IJob
    {
        public void Execute(Entity bullet, CommandBuffer commands)
        {
            ref var growth = ref world.Get<Properties_BulletAddScale>(bullet);
            // Tested before the step, so the last one can pass Max: 0.95 of 1 plus 0.1 ends at
            // 1.05.
            if (growth.Curr >= growth.Max)
            {
                commands.Disable<Properties_BulletAddScale>(bullet);
                return;
            }
            var step = growth.Speed * dt;
            growth.Curr += step;
            world.Get<Properties_Bullet>(bullet).BombRadius += step;
            BulletHelper.SetGrowth(world, bullet, world.Get<Properties_BulletTriggerData>(bullet).ScaleFactor + step);
        }
    }
}
