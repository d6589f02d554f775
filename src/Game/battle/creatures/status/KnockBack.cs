/*
 * Runs a knock-back from request to recovery. SYSTEM_CreatureRepelStart checks a
 * Data_RepelStartTag and fills Data_StatusRepel; SYSTEM_CreatureRepel pushes the body, marks the
 * end and waits out StopTime before it disables the status. Where a cooldown was set,
 * SYSTEM_CreatureRepelCd counts it down, and StandsFirm refuses new requests until it is gone.
 */
namespace Dots;

/// <summary>Turns a request for a knock-back into a running one, and starts the creature's cooldown.</summary>
public sealed class SYSTEM_CreatureRepelStart(BattleWorld world) : BattleSystem
{
    /// <summary>A knock-back lasts a second for this many units of its distance.</summary>
    const float UnitsPerSecond = 5;

    const float StandSeconds = 0.1f;

    public override Needs Needs => Needs.Unpaused;

    public override void Update(float dt) =>
        world.Run(world.Enabled<Data_RepelStartTag>().With<Properties_Creature>(), new RepelStartJob(world));

    readonly struct RepelStartJob(BattleWorld world) : IJob
    {
        public void Execute(Entity creature, CommandBuffer commands)
        {
            commands.Disable<Data_RepelStartTag>(creature);
            var request = world.Get<Data_RepelStartTag>(creature);
            // Also refuses a NaN force; a zero Forward would give no direction to push in.
            if (!(request.Force > 0) || MathHelper.IsZero(request.Forward) || StandsFirm(creature))
                return;

            // Force serves as the distance: 2 means 2 units in 0.4 seconds.
            commands.Enable(creature, new Data_StatusRepel
            {
                Forward = request.Forward,
                Distance = request.Force,
                ContTime = request.Force / UnitsPerSecond,
                StopTime = StandSeconds,
            });
            MonsterAnimation.Request(commands, creature, MonsterAnimator.Hit);
            // The cooldown starts together with the push, which uses up part of it. At zero or
            // less there is none.
            if (world.Get<Properties_Creature>(creature).RepelCd is var cooldown and > 0)
                commands.Enable(creature, new Data_StatusRepelCd { TimerCd = cooldown });
        }

        bool StandsFirm(Entity creature)
        {
            foreach (var freeze in world.Buffer<Data_StatusFreeze>(creature))
            {
                if (freeze.BanRepel)
                    return true;
            }
            return world.IsDead(creature) || world.IsEnabled<Data_StatusRepelCd>(creature);
        }
    }
}

/// <summary>Drives a knocked-back body towards its end point, ever more slowly, then lets it stand a moment.</summary>
public sealed class SYSTEM_CreatureRepel(BattleWorld world) : BattleSystem
{
    public override Needs Needs => Needs.Unpaused;

    public override void Update(float dt) =>
        world.Run(world.Enabled<Data_StatusRepel>().With<LocalTransform>(), new RepelJob(world, dt));

    readonly struct RepelJob(BattleWorld world, float dt) : IJob
    {
        public void Execute(Entity creature, CommandBuffer commands)
        {
            ref var repel = ref world.Get<Data_StatusRepel>(creature);
            // One branch runs per frame. With a ContTime of 1 and 0.25 a frame, four frames push,
            // the fifth sets IsEnd, the sixth brings EndTimer to 0.25, and the seventh disables
            // the status because that exceeds 0.1.
            if (world.IsDead(creature) || repel.IsEnd && repel.EndTimer >= repel.StopTime)
                commands.Disable<Data_StatusRepel>(creature);
            else if (repel.IsEnd)
                repel.EndTimer += dt;
            else if (repel.Timer > 0 && repel.Timer >= repel.ContTime)
                repel.IsEnd = true;
            else
                Push(creature, ref repel);
        }

        // A creature without a body stays where it is, but its knock-back still runs out.
        void Push(Entity creature, ref Data_StatusRepel repel)
        {
            var position = world.Get<LocalTransform>(creature).Position;
            // The first push only fixes the end point; later ones set the velocity. Distance over
            // ContTime comes to 5, so 2 units left give a speed of 10, and 0.5 units a speed of
            // 2.5.
            if (repel.Timer <= 0)
                repel.TargetPos = position + repel.Forward * repel.Distance;
            else
                world.Get<Body>(creature).Velocity = (repel.TargetPos - position) * (repel.Distance / repel.ContTime);
            repel.Timer += dt;
        }
    }
}

/// <summary>Counts down the time in which a creature cannot be knocked back again.</summary>
public sealed class SYSTEM_CreatureRepelCd(BattleWorld world) : BattleSystem
{
    public override Needs Needs => Needs.Unpaused;

    /// <summary>
    /// A dead creature's cooldown stands still.
    /// </summary>
    public override void Update(float dt) =>
        world.Run(world.Enabled<Data_StatusRepelCd>().NotEnabled<Data_StatusDead>(), new CdJob(world, dt));

    readonly struct CdJob(BattleWorld world, float dt) : IJob
    {
        public void Execute(Entity creature, CommandBuffer commands)
        {
            ref var cooldown = ref world.Get<Data_StatusRepelCd>(creature);
            // The lock outlasts zero by a frame: 0.1 at 0.06 a frame runs to 0.04, then -0.02, and
            // the third frame disables it.
            if (cooldown.TimerCd > 0)
                cooldown.TimerCd -= dt;
            else
                commands.Disable<Data_StatusRepelCd>(creature);
        }
    }
}
