namespace Dots;

/// <summary>Tests each bullet's behaviours against its state and latest events, and queues their actions.</summary>
public sealed class SYSTEM_BulletBehaviourTrigger(BattleWorld world) : BattleSystem
{
    public override Needs Needs => Needs.Unpaused;

    public override void Update(float dt) => world.Run(
        world.Enabled<Buffer_BulletBehaviour>().Enabled<Buffer_BulletTrigger>(), new BehaviourTriggerJob(world, dt));

    readonly struct BehaviourTriggerJob(BattleWorld world, float dt) : IJob
    {
        public void Execute(Entity bullet, CommandBuffer commands)
        {
            // Backwards, because actions are taken from the end: they then run in the order of the behaviours.
            var behaviours = world.Buffer<Buffer_BulletBehaviour>(bullet);
            for (var i = behaviours.Count - 1; i >= 0; i--)
            {
                ref var behaviour = ref behaviours[i];
                if (!behaviour.TriggerFinished
                    && CacheHelper.GetBulletBehaviourConfig(world, behaviour.Id, out var cfg))
                    new BulletTriggers(world, bullet, ref behaviour, cfg, commands).Evaluate(dt);
            }
            world.Buffer<Buffer_BulletTrigger>(bullet).Clear();
        }
    }
}
