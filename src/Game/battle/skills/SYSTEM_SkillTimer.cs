namespace Dots;

/// <summary>Ages each skill while its master can act: not when held or frozen, and slowly when iced.</summary>
public sealed class SYSTEM_SkillTimer(BattleWorld world) : BattleSystem
{
    public override Needs Needs => Needs.Unpaused;

    public override void Update(float dt) => world.Run(world.With<Properties_Skill>(), new TimerJob(world, dt));

    readonly struct TimerJob(BattleWorld world, float dt) : IJob
    {
        public void Execute(Entity skill, CommandBuffer commands)
        {
            var master = world.Get<Data_MasterCreature>(skill).Value;
            if (world.IsCreature(master) && !world.IsHeldByMonsterPause(master) && !world.IsFrozen(master))
                world.Get<Properties_Skill>(skill).CreateTimer += dt * world.IcePace(master);
        }
    }
}
