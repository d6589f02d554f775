namespace Dots;

/// <summary>Switches one kind of lock off when its time is up.</summary>
public abstract class TimedLockSystem<TLock>(BattleWorld world) : BattleSystem where TLock : struct, ITimedLock
{
    public override Needs Needs => Needs.Unpaused;

    public override void Update(float dt) => world.Run(world.Enabled<TLock>(), new TimerJob(world, dt));

    readonly struct TimerJob(BattleWorld world, float dt) : IJob
    {
        public void Execute(Entity creature, CommandBuffer commands)
        {
            ref var hold = ref world.Get<TLock>(creature);
            var timer = hold.Timer;
            if (TimedStatus.RunsOut(ref timer, hold.ContTime, dt))
                commands.Disable<TLock>(creature);
            hold.Timer = timer;
        }
    }
}

/// <summary>Ends a creature's invulnerability.</summary>
public sealed class SYSTEM_CreatureDisableHurt(BattleWorld world) : TimedLockSystem<Data_DisableHurtTag>(world);

/// <summary>Lets a held creature walk again.</summary>
public sealed class SYSTEM_CreatureDisableMove(BattleWorld world) : TimedLockSystem<Data_DisableMoveTag>(world);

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
