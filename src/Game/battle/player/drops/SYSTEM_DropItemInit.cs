/*
 * Gives each drop with an enabled Data_DropItemInitTag its first push: a job picks a direction,
 * lifts it, then swaps that tag for Data_DropItemAddForceTag, so the drop is thrown once per
 * enabling.
 */
namespace Dots;

/// <summary>Throws a new drop: along the blow that loosed it, or else away from the wall.</summary>
public sealed class SYSTEM_DropItemInit(BattleWorld world) : BattleSystem
{
    const float ScatterDegrees = 40, LeastLift = 0.4f, MostLift = 0.6f, ThrowSpeed = 4;

    public override Needs Needs => Needs.Player | Needs.Unpaused;

    public override void Update(float dt) => world.Run(world.Enabled<Data_DropItemInitTag>(), new InitJob(world));

    readonly struct InitJob(BattleWorld world) : IJob
    {
        public void Execute(Entity drop, CommandBuffer commands)
        {
            ref var random = ref world.Get<RandomSeed>(drop);
            var blow = world.Get<Data_DropItemInitTag>(drop).HitForward;
            var direction = MathHelper.IsValid(blow)
                ? MathHelper.RotateForward(blow, random.NextFloat(-ScatterDegrees, ScatterDegrees))
                : MathHelper.ForwardXZ(world.Get<LocalTransform>(drop).Position, world.Player.Position);
            // The lift goes in before the normalising, so a steeper throw is also a shorter one
            // along the ground: a level direction of length 1 with a lift of 0.5 becomes about
            // 0.89 along and 0.45 up.
            direction.Y += random.NextFloat(LeastLift, MostLift);

            commands.Disable<Data_DropItemInitTag>(drop);
            var forward = MathHelper.NormalizeSafe(direction);
            commands.Enable(drop, new Data_DropItemAddForceTag { Forward = forward, Speed = ThrowSpeed });
        }
    }
}
