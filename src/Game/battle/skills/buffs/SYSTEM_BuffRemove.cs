/*
 * Compares each buff's age with its duration while the battle is unpaused, and leaves the ending
 * itself to SYSTEM_BuffUpdate through the buff's queue.
 */
namespace Dots;

/// <summary>Queues the removal of each buff whose time has run out, once.</summary>
public sealed class SYSTEM_BuffRemove(BattleWorld world) : BattleSystem
{
    public override Needs Needs => Needs.Unpaused;

    public override void Update(float dt) => world.Run(world.Enabled<Properties_BuffTime>(), new ExpiryJob(world));

    readonly struct ExpiryJob(BattleWorld world) : IJob
    {
        public void Execute(Entity buff, CommandBuffer commands)
        {
            ref var time = ref world.Get<Properties_BuffTime>(buff);
            // A duration of 0 or less means no time limit.
            if (time.ContTime <= 0 || world.Global.Time - time.StartTime <= time.ContTime)
                return;
            // Zeroing the duration makes the test above skip this buff from now on, so a removal
            // that has to wait is not queued again.
            time.ContTime = 0;
            commands.Enqueue(buff, new Buffer_BuffUpdate(BuffUpdate.Remove));
        }
    }
}
