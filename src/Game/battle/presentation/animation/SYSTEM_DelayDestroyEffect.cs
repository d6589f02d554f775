/*
 * Counts up AliveTime on effects with an enabled Data_EffectDelayDestroy and asks for their
 * destruction once it reaches DelayDestroy.
 */
namespace Dots;

/// <summary>Ends effects whose time has run out. Their timers keep running through a pause.</summary>
public sealed class SYSTEM_DelayDestroyEffect(BattleWorld world) : BattleSystem
{
    public override void Update(float dt) =>
        world.Run(world.Enabled<Data_EffectDelayDestroy>(), new TimerJob(world, dt));

    readonly struct TimerJob(BattleWorld world, float dt) : IJob
    {
        public void Execute(Entity effect, CommandBuffer commands)
        {
            ref var timer = ref world.Get<Data_EffectDelayDestroy>(effect);
            // A delay of zero or less sets no limit: the timer stands still and the effect is not
            // ended here.
            if (timer.DelayDestroy <= 0)
                return;
            timer.AliveTime += dt;
            if (timer.AliveTime < timer.DelayDestroy)
                return;
            // With the timer disabled, the effect leaves the query and is not requested again.
            commands.Disable<Data_EffectDelayDestroy>(effect);
            commands.Append(world.Mission, new Buffer_EntityDestroy(effect));
        }
    }
}
