/*
 * Pops each fired action off a bullet's queue, looks up its behaviour by id and lets BulletActions
 * perform it. BulletTriggers fills the queue, and the buffer's enabled state marks the bullets
 * that have work.
 */
namespace Dots;

/// <summary>Carries out the behaviours that have fired in this frame, before the bullets move.</summary>
public sealed class SYSTEM_BulletBehaviourAction(BattleWorld world) : BattleSystem
{
    public override Needs Needs => Needs.Player | Needs.Unpaused;

    public override void Update(float dt) =>
        world.Run(world.Enabled<Buffer_BulletAction>().With<Properties_Bullet>(), new BehaviourActionJob(world));

    readonly struct BehaviourActionJob(BattleWorld world) : IJob
    {
        public void Execute(Entity entity, CommandBuffer commands)
        {
            if (!BulletHelper.GetConfig(world, entity, out var cfg))
                return;
            var bullet = new BulletAspect(world, entity, cfg, commands);
            // Popping comes first, so an action whose behaviour has no config is dropped rather
            // than tried again.
            while (world.Buffer<Buffer_BulletAction>(entity).TryPop(out var action))
            {
                if (CacheHelper.GetBulletBehaviourConfig(world, action.BehaviourId, out var behaviour))
                    BulletActions.Perform(bullet, behaviour, action.HitEntity);
            }
            commands.Disable<Buffer_BulletAction>(entity);
        }
    }
}
