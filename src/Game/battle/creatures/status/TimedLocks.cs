namespace Dots;

/// <summary>Ends a creature's invulnerability when its time is up.</summary>
public sealed class SYSTEM_CreatureDisableHurt(BattleWorld world) : BattleSystem
{
    public override Needs Needs => Needs.Unpaused;

    public override void Update(float dt) =>
        world.Run(world.Enabled<Data_DisableHurtTag>(), new DisableHurtTimerJob(world, dt));

    readonly struct DisableHurtTimerJob(BattleWorld world, float dt) : IJob
    {
        public void Execute(Entity creature, CommandBuffer commands)
        {
            ref var window = ref world.Get<Data_DisableHurtTag>(creature);
            if (TimedStatus.RunsOut(ref window.Timer, window.ContTime, dt))
                commands.Disable<Data_DisableHurtTag>(creature);
        }
    }
}

/// <summary>Lets a held creature walk again when its time is up.</summary>
public sealed class SYSTEM_CreatureDisableMove(BattleWorld world) : BattleSystem
{
    public override Needs Needs => Needs.Unpaused;

    public override void Update(float dt) =>
        world.Run(world.Enabled<Data_DisableMoveTag>(), new DisableMoveTimeJob(world, dt));

    readonly struct DisableMoveTimeJob(BattleWorld world, float dt) : IJob
    {
        public void Execute(Entity creature, CommandBuffer commands)
        {
            ref var hold = ref world.Get<Data_DisableMoveTag>(creature);
            if (TimedStatus.RunsOut(ref hold.Timer, hold.ContTime, dt))
                commands.Disable<Data_DisableMoveTag>(creature);
        }
    }
}

/// <summary>Ends a taunt when its time is up, or the creature is dead or invincible.</summary>
public sealed class SYSTEM_CreatureForceTarget(BattleWorld world) : BattleSystem
{
    public override Needs Needs => Needs.Unpaused;

    public override void Update(float dt) =>
        world.Run(world.Enabled<Data_StatusForceTarget>(), new ForceTargetTimerJob(world, dt));

    readonly struct ForceTargetTimerJob(BattleWorld world, float dt) : IJob
    {
        public void Execute(Entity creature, CommandBuffer commands)
        {
            ref var taunt = ref world.Get<Data_StatusForceTarget>(creature);
            if (TimedStatus.IsBeyondControl(world, creature)
                || TimedStatus.RunsOut(ref taunt.Timer, taunt.DestroyDelay, dt))
                commands.Disable<Data_StatusForceTarget>(creature);
        }
    }
}
