/*
 * Turns FaceForward, the wanted direction, into a rotation each frame. For a drone with a target
 * the job first rewrites FaceForward; then it eases or jumps to the wanted rotation and stores it
 * both in Result and in the transform.
 */
namespace Dots;

/// <summary>Turns each creature towards the way it wants to face. A drone wants to face its target.</summary>
public sealed class SYSTEM_CreatureForward(BattleWorld world) : BattleSystem
{
    /// <summary>
    /// Times dt, this is the share of the remaining turn made in a frame: a quarter at 60 frames a
    /// second. At LongestSmoothFrame it reaches 0.99, just short of the whole.
    /// </summary>
    const float TurnRate = 15;

    /// <summary>In a longer frame the smooth turn would overshoot, so the creature turns at once.</summary>
    const float LongestSmoothFrame = 0.066f;

    const float NearlyAligned = 0.9995f;

    public override Needs Needs => Needs.Unpaused;

    public override void Update(float dt) => world.Run(
        world.With<Data_StatusForward>().With<LocalTransform>().With<Properties_Creature>(),
        new ForwardJobs(world, dt));

    readonly struct ForwardJobs(BattleWorld world, float dt) : IJob
    {
        public void Execute(Entity creature, CommandBuffer commands)
        {
            ref var facing = ref world.Get<Data_StatusForward>(creature);
            ref var place = ref world.Get<LocalTransform>(creature);
            // The type is tested first, so Data_StatusTarget, which the query does not ask for, is
            // read for drones only. A drone without a target keeps its last FaceForward.
            if (world.Get<Properties_Creature>(creature).Type == CreatureType.Drone
                && world.Get<Data_StatusTarget>(creature) is { Value: true } aim
                && CreatureHelper.GetCenterPos(world, aim.Target, out var centre))
            {
                facing.FaceForward = MathHelper.NormalizeSafe(centre - place.Position);
            }

            var wanted = MathHelper.forward2RotationSafe(facing.FaceForward);
            bool atOnce = facing.ImmTurn || dt > LongestSmoothFrame;
            // Easing starts from Result, not from the transform, so a rotation written to the
            // transform elsewhere is replaced here.
            place.Rotation = facing.Result = atOnce ? wanted : Eased(facing.Result, wanted);
        }

        /// <summary>
        /// A quaternion and its negative are the same rotation, hence the absolute value. For turns
        /// of under about 4 degrees a straight blend is as good as the arc.
        /// </summary>
        Quaternion Eased(Quaternion from, Quaternion to) => Math.Abs(Quaternion.Dot(from, to)) >= NearlyAligned
            ? Quaternion.Lerp(from, to, dt * TurnRate)
            : Quaternion.Slerp(from, to, dt * TurnRate);
    }
}
