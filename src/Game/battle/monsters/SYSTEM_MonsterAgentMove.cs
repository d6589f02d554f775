/*
 * Moves monsters whose gait is Direct, writing their positions straight into LocalTransform. While
 * Data_MonsterBornTo is enabled the goal is the end of the path in; after that it is the position
 * in Data_StatusTarget, which SYSTEM_MonsterHatred chooses. Execute then ends the walk in, stops
 * the monster, or steps it and perhaps checks that it is getting on. Step, CheckStuck and StopMove
 * share Data_StatusMove, which holds the moving flag and the stuck counters.
 */
namespace Dots;

/// <summary>Walks monsters along their path in and then to their target. One that stays stuck dies.</summary>
public sealed class SYSTEM_MonsterAgentMove(BattleWorld world) : BattleSystem
{
    public const float DefaultStopDistance = 1;

    /// <summary>Within this many stop distances of a point, a monster is as good as there.</summary>
    const float NearFactor = 1.5f;

    /// <summary>Anything slower than this is a walker, which slopes speed up, though never beyond the cap.</summary>
    const float RunnerSpeed = 5;

    const float WalkerSpeedCap = 4;
    const float RightAngle = 90;
    const float FarDistance = 30;
    const float FarBoost = 1.5f;
    const float StuckCheckSeconds = 0.5f;
    const int StuckChecksAllowed = 20;

    public override Needs Needs => Needs.Player;

    /// <summary>
    /// Needs does not ask for Unpaused here. Either pause is handed to the job as one flag for
    /// CheckMonsterCanMove, and a monster that may not move goes through StopMove, which ends its
    /// run animation.
    /// </summary>
    public override void Update(float dt) => world.Run(
        world.With<Data_MonsterMove>().With<Properties_Monster>().With<Properties_Creature>().With<LocalTransform>(),
        new MonsterMoveJob(world, dt, inMonsterPause: world.Global.InPause || world.Global.InMonsterPause));

    readonly struct MonsterMoveJob(BattleWorld world, float dt, bool inMonsterPause) : IJob
    {
        public void Execute(Entity entity, CommandBuffer commands)
        {
            ref readonly var gait = ref world.Get<Data_MonsterMove>(entity);
            if (!CacheHelper.GetMonsterConfig(world, world.Get<Properties_Monster>(entity).Id, out var cfg)
                || gait.Mode != MonsterMoveMode.Direct)
                return;
            if (!CreatureHelper.CheckMonsterCanMove(world, entity, inMonsterPause))
            {
                StopMove(entity, commands);
                return;
            }

            var isWalkingIn = world.IsEnabled<Data_MonsterBornTo>(entity);
            ref readonly var target = ref world.Get<Data_StatusTarget>(entity);
            if (!isWalkingIn && !target.Value)
                return;
            var goal = isWalkingIn ? EndOfPath(entity) : target.Pos;
            var distance = MathHelper.DistanceXZ(world.Get<LocalTransform>(entity).Position, goal);
            var stopDistance = gait.Param1 > 0 ? gait.Param1 : DefaultStopDistance;

            // This must be tested before the stop below. Arriving only switches the goal, so the
            // monster does not fall idle between its path and its target. With the default stop
            // distance the path ends within 1.5 of its last point.
            if (isWalkingIn && distance < stopDistance * NearFactor)
            {
                commands.Disable<Data_MonsterBornTo>(entity);
            }
            else if (distance <= stopDistance)
            {
                StopMove(entity, commands);
            }
            else
            {
                var speed = SpeedOf(entity, gait.MoveSpeed, target);
                Step(entity, goal, speed, cfg.BanTurn, commands);
                // A monster this close to its goal may be held up by the crowd around it, so it is
                // not counted as stuck.
                if (speed > 0 && distance > stopDistance * NearFactor)
                    CheckStuck(entity, speed, commands);
            }
        }

        Vector3 EndOfPath(Entity entity)
        {
            var end = world.Get<Data_MonsterBornTo>(entity).ToPos;
            var placeAtWall = world.Get<Properties_Monster>(entity).BornLookAtPos;
            // Only X comes from the place at the wall, so the monster arrives in line with it
            // while Y and Z stay those of the path.
            return MathHelper.IsValid(placeAtWall) ? end with { X = placeAtWall.X } : end;
        }

        float SpeedOf(Entity entity, float baseSpeed, in Data_StatusTarget target)
        {
            var position = world.Get<LocalTransform>(entity).Position;
            var team = world.Get<Properties_Creature>(entity).Team;
            var speed = CreatureHelper.CalcMonsterMoveSpeed(
                world, baseSpeed, entity, team, world.Global.DifficultInfo.MonsterSpeedFactor);
            if (speed < RunnerSpeed)
            {
                // A slope of 30 degrees gives 90 / 60 = 1.5, so speed 2 becomes 3, and speed 3
                // becomes 4.5 and is capped at 4. The cap also holds on the flat, where 4.5 drops
                // to 4. On a slope the walker returns here without the far boost; on the flat the
                // boost comes after the cap and can lift 4 to 6.
                var climb = RightAngle / (RightAngle - PhysicsHelper.GetSlopeAngle(world, position));
                speed = MathF.Min(speed * climb, WalkerSpeedCap);
                if (climb > 1)
                    return speed;
            }
            return target.Value && Vector3.Distance(position, target.Pos) > FarDistance ? speed * FarBoost : speed;
        }

        void Step(Entity entity, Vector3 goal, float speed, bool banTurn, CommandBuffer commands)
        {
            ref var move = ref world.Get<Data_StatusMove>(entity);
            move.Value = true;
            move.MoveSpeedResult = speed;
            MonsterAnimation.Keep(commands, entity, MonsterAnimator.Run);
            if (speed > 0)
                CreatureHelper.CountMoveDist(world, entity, ref move, speed * dt, commands);

            ref var position = ref world.Get<LocalTransform>(entity).Position;
            // Y is cleared after normalising, so a step never changes the height, and a goal above
            // or below shortens it: 3 across and 4 up leaves 0.6 of the full step.
            var heading = MathHelper.NormalizeSafe(goal - position) with { Y = 0 };
            position += heading * speed * dt;
            // The position has already changed by now, so a monster with banTurn slides towards
            // its goal and keeps its facing.
            if (banTurn)
                return;
            ref var forward = ref world.Get<Data_StatusForward>(entity);
            forward.FaceForward = forward.MoveForward = heading;
        }

        /// <summary>
        /// Twice a second, asks whether the monster has gained even half of one frame's step, whatever holds it back:
        /// a body that never gets on would keep its wave open.
        /// </summary>
        void CheckStuck(Entity entity, float speed, CommandBuffer commands)
        {
            ref var move = ref world.Get<Data_StatusMove>(entity);
            move.TimerStep += dt;
            if (move.TimerStep < StuckCheckSeconds)
                return;

            var position = world.Get<LocalTransform>(entity).Position;
            // The bar is one frame's step, though the time since the last check is half a second.
            // At speed 3 and a dt of 0.02 it is 0.03, where a free walk covers about 1.5.
            var isStuck = Vector3.Distance(position, move.LastCheckPos) < speed * dt / 2;
            move.TimerStep = 0;
            move.TimerCheckCount = isStuck ? move.TimerCheckCount + 1 : 0;
            move.LastCheckPos = position;
            // One check with progress sets the count back to 0, so death takes 21 failures in a
            // row, about 10.5 seconds of walking.
            if (move.TimerCheckCount <= StuckChecksAllowed)
                return;
            Dbg.LogError("检测到怪物卡死");
            commands.Enable(entity, new Data_EnterDieTag());
        }

        void StopMove(Entity entity, CommandBuffer commands)
        {
            ref var move = ref world.Get<Data_StatusMove>(entity);
            // Cleared even when the monster already stands, so time spent stopped or paused never
            // adds to a stuck count.
            move.TimerCheckCount = move.TimerStep = 0;
            if (!move.Value)
                return;
            move.Value = false;
            // Idle replaces the run clip alone, and not during a taunt or a dash, so an attack or
            // skill being shown is not cut off.
            if (world.Get<Properties_Monster>(entity).CurrentAnimation == MonsterAnimator.Run
                && !world.IsEnabled<Data_StatusForceTarget>(entity)
                && !world.IsEnabled<Data_StatusDash>(entity))
                MonsterAnimation.Request(commands, entity, MonsterAnimator.Idle);
        }
    }
}
