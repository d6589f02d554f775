namespace Dots;

/// <summary>Paces each monster's clip: a run keeps step with the ground, ice slows and a freeze holds.</summary>
public sealed class SYSTEM_MonsterAnimatorSpeed(BattleWorld world) : BattleSystem
{
    public override Needs Needs => Needs.Player;

    public override void Update(float dt) =>
        world.Run(world.With<Data_MonsterAnimatorStatus>().With<Properties_Monster>(), new AnimatorPauseJob(world));

    readonly struct AnimatorPauseJob(BattleWorld world) : IJob
    {
        public void Execute(Entity entity, CommandBuffer commands)
        {
            ref readonly var monster = ref world.Get<Properties_Monster>(entity);
            var isRunning = monster.CurrentAnimation == MonsterAnimator.Run;
            var isDashing = isRunning && world.IsEnabled<Data_StatusDash>(entity);
            var speed = monster.CurrentAnimationSpeed * (isRunning ? Stride(entity, isDashing) : 1);
            world.Get<Data_MonsterAnimatorStatus>(entity).Speed =
                isDashing || !MonsterAnimation.IsHeld(world, entity) ? speed * world.IcePace(entity) : 0;
        }

        /// <summary>The monster's speed as a multiple of the one that its run clip was made for.</summary>
        float Stride(Entity entity, bool isDashing)
        {
            ref readonly var move = ref world.Get<Data_StatusMove>(entity);
            if (move.MoveSpeedSource <= 0 || !(isDashing || move.Value))
                return 1;
            return (isDashing ? world.Get<Data_StatusDash>(entity).Speed : move.MoveSpeedResult) / move.MoveSpeedSource;
        }
    }
}
