namespace Dots;

/// <summary>
/// The last stage of a skill: carries out its queued actions. The queue is drained from its end, so the first target
/// comes first, and on each target the sixth action before the first.
/// </summary>
public sealed class SYSTEM_SkillAction(BattleWorld world) : BattleSystem
{
    public override Needs Needs => Needs.Player;

    public override void Update(float dt) => world.Run(world.Enabled<Buffer_SkillAction>(), new SkillActionJob(world));

    readonly struct SkillActionJob(BattleWorld world) : IJob
    {
        public void Execute(Entity skill, CommandBuffer commands)
        {
            if (!CacheHelper.GetSkillConfig(world, world.Get<Properties_Skill>(skill).Id, out _))
                return;

            var master = world.Get<Data_MasterCreature>(skill).Value;
            while (world.Buffer<Buffer_SkillAction>(skill).TryPop(out var action))
            {
                if (world.IsCreature(master))
                    new SkillAct(world, skill, master, action, commands).Perform();
            }
            commands.Disable<Buffer_SkillAction>(skill);
        }
    }
}
