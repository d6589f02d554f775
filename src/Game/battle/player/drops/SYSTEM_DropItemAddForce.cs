/*
 * Moves each thrown drop by a braked forward speed and a falling vertical one. The forward speed
 * alone decides when the hop ends.
 */
namespace Dots;

/// <summary>Carries a thrown drop through its short hop, never below the ground.</summary>
public sealed class SYSTEM_DropItemAddForce(BattleWorld world) : BattleSystem
{
    const float Braking = 5, Gravity = 9.8f;

    public override Needs Needs => Needs.Unpaused;

    public override void Update(float dt)
    {
        foreach (var drop in world.Enabled<Data_DropItemAddForceTag>())
        {
            ref var hop = ref world.Get<Data_DropItemAddForceTag>(drop);
            // A drop thrown at speed 2 stops after about 0.4 s, and the frame that reaches zero
            // doesn't move it.
            hop.Speed -= Braking * dt;
            hop.VerticalVelocity -= Gravity * dt;
            if (hop.Speed <= 0)
            {
                Commands.Disable<Data_DropItemAddForceTag>(drop);
                continue;
            }

            ref var position = ref world.Get<LocalTransform>(drop).Position;
            position += dt * hop.Speed * hop.Forward + new Vector3(0, dt * hop.VerticalVelocity, 0);
            // The ground is looked up at the new position, so the drop follows uneven terrain.
            position.Y = Math.Max(position.Y, PhysicsHelper.GetGroundPos(world, position).Y);
        }
    }
}
