/*
 * Goes through the queued firings of each skill, removes those that are due and lets
 * SkillTargeting look for their targets. A find counts towards the row's trigger limit, and a miss
 * shortens the cooldown. The buffer stays enabled while firings still wait for their delay.
 */
namespace Dots;

/// <summary>The second stage of a skill: finds the targets of each firing whose delay is over.</summary>
public sealed class SYSTEM_SkillTarget(BattleWorld world) : BattleSystem
{
    /// <summary>A skill that found no target tries again this soon.</summary>
    const float RetrySeconds = 0.5f;

    public override Needs Needs => Needs.Player;

    public override void Update(float dt) => world.Run(world.Enabled<Buffer_SkillTargetTags>(), new TargetJob(world));

    readonly struct TargetJob(BattleWorld world) : IJob
    {
        public void Execute(Entity skill, CommandBuffer commands)
        {
            ref var state = ref world.Get<Properties_Skill>(skill);
            var master = world.Get<Data_MasterCreature>(skill).Value;
            // Leaving here touches neither the firings nor the enabled flag, so a held skill takes
            // them up later.
            if (!CacheHelper.GetSkillConfig(world, state.Id, out var row)
                || !world.IsCreature(master)
                || SkillHelper.IsHeldByPause(world, master))
                return;

            var firings = world.Buffer<Buffer_SkillTargetTags>(skill);
            // Runs backwards because RemoveAt shifts only entries that were already visited.
            for (var i = firings.Count - 1; i >= 0; i--)
            {
                var firing = firings[i];
                // The delay is a mark on the skill's age, not a countdown: a firing marked 4.5
                // waits at age 4.4 and goes at 4.5.
                if (firing.CastDelay > 0 && state.CreateTimer < firing.CastDelay)
                    continue;
                firings.RemoveAt(i);
                // Min only ever shortens the wait: 8 seconds become 0.5, while 0.2 stay. On a
                // find, a MaxTriggerCount of 0 means no limit.
                if (!new SkillTargeting(world, skill, master, row.Target, firing, commands).Find(row.CastCount))
                    state.CdTimer = Math.Min(state.CdTimer, RetrySeconds);
                else if (++state.TriggeredCount >= row.MaxTriggerCount && row.MaxTriggerCount > 0)
                    state.IsOver = true;
            }
            commands.SetEnabled<Buffer_SkillTargetTags>(skill, !firings.IsEmpty);
        }
    }
}
