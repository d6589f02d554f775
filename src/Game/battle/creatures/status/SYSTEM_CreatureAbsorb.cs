/*
 * Moves each creature under an enabled pull straight towards the pull's target, until its time
 * runs out or the creature can no longer be pulled.
 */
namespace Dots;

/// <summary>Drags pulled creatures towards their point, on top of whatever else moves them.</summary>
public sealed class SYSTEM_CreatureAbsorb(BattleWorld world) : BattleSystem
{
    public override Needs Needs => Needs.Unpaused;

    public override void Update(float dt) =>
        world.Run(world.Enabled<Data_StatusAbsorb>().With<LocalTransform>(), new AbsorbJob(world, dt));

    readonly struct AbsorbJob(BattleWorld world, float dt) : IJob
    {
        public void Execute(Entity creature, CommandBuffer commands)
        {
            // Tested before the clock and the position are touched, so a creature that dies or
            // turns invincible is not moved again.
            if (TimedStatus.IsBeyondControl(world, creature) || world.IsEnabled<Data_DisableAbsorbTag>(creature))
            {
                commands.Disable<Data_StatusAbsorb>(creature);
                return;
            }

            ref var pull = ref world.Get<Data_StatusAbsorb>(creature);
            // There is no return here: the frame in which the time runs out still moves the
            // creature.
            if (TimedStatus.RunsOut(ref pull.Timer, pull.DestroyDelay, dt))
                commands.Disable<Data_StatusAbsorb>(creature);
            ref var position = ref world.Get<LocalTransform>(creature).Position;
            position += MathHelper.NormalizeSafe(pull.Target - position) * pull.Speed * dt;
        }
    }
}
