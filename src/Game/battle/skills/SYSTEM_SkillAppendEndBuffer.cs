/*
 * Turns each target in a skill's Buffer_SkillEnd into one Buffer_SkillAction for each filled slot
 * of its config row, up to six, and one AfterSkillCast event. SYSTEM_SkillAction then carries the
 * actions out. The end buffer is disabled once it is drained, which keeps the skill out of this
 * system until it is enabled again.
 */
namespace Dots;

/// <summary>
/// The third stage of a skill: queues its actions for each target, and tells the master's skills of the cast.
/// </summary>
public sealed class SYSTEM_SkillAppendEndBuffer(BattleWorld world) : BattleSystem
{
    public override void Update(float dt) => world.Run(world.Enabled<Buffer_SkillEnd>(), new AppendJob(world));

    readonly struct AppendJob(BattleWorld world) : IJob
    {
        public void Execute(Entity skill, CommandBuffer commands)
        {
            // Returns before anything is popped, so the targets stay queued and the buffer stays
            // enabled.
            if (!CacheHelper.GetSkillConfig(world, world.Get<Properties_Skill>(skill).Id, out var row))
                return;

            var master = world.Get<Data_MasterCreature>(skill).Value;
            ReadOnlySpan<SkillActionCfg> slots = [row.End1, row.End2, row.End3, row.End4, row.End5, row.End6];
            // Targets are popped from the end: with A and B waiting, B's actions are queued before
            // A's. The next stage also pops from the end, which puts A first again.
            while (world.Buffer<Buffer_SkillEnd>(skill).TryPop(out var target))
            {
                foreach (ref readonly var slot in slots)
                    DoAppendAction(skill, slot, target, commands);
                // Sent once for each target, even when all six slots are empty.
                var cast = new Buffer_SkillTriggerData(SkillTrigger.AfterSkillCast)
                {
                    Entity = target.Entity,
                    Pos = target.Pos,
                    IntValue1 = row.ClassId,
                    IntValue2 = row.Id,
                };
                SkillHelper.DoSkillTrigger(world, master, cast, commands);
            }
            commands.Disable<Buffer_SkillEnd>(skill);
        }

        static void DoAppendAction(
            Entity skill, in SkillActionCfg slot, in Buffer_SkillEnd target, CommandBuffer commands)
        {
            if (slot.Action == SkillAction.None)
                return;
            commands.Enqueue(skill, new Buffer_SkillAction
            {
                Cfg = slot,
                StartPos = target.StartPos,
                Pos = target.Pos,
                Entity = target.Entity,
                Forward = target.Forward,
                IntParam = target.IntParam,
            });
        }
    }
}
