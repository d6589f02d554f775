/*
 * Ticks the timer of each creature in a bullet's hit list and drops the entry at zero, so that the
 * creature is no longer spared.
 */
namespace Dots;

/// <summary>Counts down the time for which a bullet spares each creature that it has hit.</summary>
public sealed class SYSTEM_BulletDamageInterval(BattleWorld world) : BattleSystem
{
    public override Needs Needs => Needs.Unpaused;

    public override void Update(float dt) =>
        world.Run(world.With<Properties_BulletHitCreature>(), new DamageIntervalJob(world, dt));

    readonly struct DamageIntervalJob(BattleWorld world, float dt) : IJob
    {
        public void Execute(Entity bullet, CommandBuffer commands)
        {
            var spared = world.Buffer<Properties_BulletHitCreature>(bullet);
            // Backwards, so that removing an entry does not shift one that is still to be visited.
            for (var i = spared.Count - 1; i >= 0; i--)
            {
                spared[i].Timer -= dt;
                if (spared[i].Timer <= 0)
                    spared.RemoveAt(i);
            }
        }
    }
}
