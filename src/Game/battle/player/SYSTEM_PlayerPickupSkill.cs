/*
 * Advances the timer of each lent skill and removes the skill once its time has passed. The buffer
 * is disabled when empty, so the job skips that player until something is lent again.
 */
namespace Dots;

/// <summary>Takes back the skills that drops have lent when their time is up.</summary>
public sealed class SYSTEM_PlayerPickupSkill(BattleWorld world) : BattleSystem
{
    public override Needs Needs => Needs.Unpaused;

    public override void Update(float dt) =>
        world.Run(world.Enabled<Tag_PickupSkill>(), new PlayerPickupSkillJob(world, dt));

    readonly struct PlayerPickupSkillJob(BattleWorld world, float dt) : IJob
    {
        public void Execute(Entity player, CommandBuffer commands)
        {
            var timers = world.Buffer<Tag_PickupSkill>(player);
            for (var i = timers.Count - 1; i >= 0; i--)
            {
                // The reference points into the buffer, so SkillId must be read before RemoveAt
                // shifts the entries.
                ref var lent = ref timers[i];
                lent.Timer += dt;
                if (lent.Timer <= lent.ContTime)
                    continue;
                SkillHelper.RemoveSkill(world, player, lent.SkillId, commands);
                timers.RemoveAt(i);
            }
            if (timers.IsEmpty)
                commands.Disable<Tag_PickupSkill>(player);
        }
    }
}
