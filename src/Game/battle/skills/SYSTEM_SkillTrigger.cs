/*
 * Runs SkillTriggering for each skill whose master may act, and then empties the skill's events.
 * Pauses are judged skill by skill in MustWait, since some skills go on during them.
 */
namespace Dots;

/// <summary>The first stage of a skill: decides whether it fires in this frame.</summary>
public sealed class SYSTEM_SkillTrigger(BattleWorld world) : BattleSystem
{
    public override void Update(float dt) => world.Run(world.With<Properties_Skill>(), new TriggerJob(world, dt));

    readonly struct TriggerJob(BattleWorld world, float dt) : IJob
    {
        public void Execute(Entity skill, CommandBuffer commands)
        {
            var master = world.Get<Data_MasterCreature>(skill).Value;
            // MustWait reads the master's creature data, so IsCreature is asked first. Even the
            // wall, which a pause does not hold, has its Interval skills wait.
            if (!CacheHelper.GetSkillConfig(world, world.Get<Properties_Skill>(skill).Id, out var row)
                || !world.IsCreature(master)
                || MustWait(master, row.Trigger.Method))
                return;

            new SkillTriggering(world, skill, master, in row, commands).Run(dt);
            // An event is offered to one run only; those the skill did not use are dropped too.
            world.Buffer<Buffer_SkillTriggerData>(skill).Clear();
        }

        /// <summary>A skill that waits keeps its events for later.</summary>
        bool MustWait(Entity master, SkillTrigger method) =>
            SkillHelper.IsHeldByPause(world, master)
            || world.Global.InPause && method == SkillTrigger.Interval
            || !world.Global.InWave && world.Get<Properties_Creature>(master).Type
                is CreatureType.Summon or CreatureType.Drone or CreatureType.Landmine or CreatureType.Turret;
    }
}
