/*
 * Gives each new physics bullet its impulse once, then swaps the init tag for the tag that
 * SYSTEM_BulletPhysicsMove works on.
 */
namespace Dots;

/// <summary>Throws each new physics bullet.</summary>
public sealed class SYSTEM_BulletPhysicsInit(BattleWorld world) : BattleSystem
{
    public override Needs Needs => Needs.Unpaused;

    public override void Update(float dt)
    {
        foreach (var bullet in world.Enabled<Properties_BulletPhysicsInit>().With<Body>())
        {
            var launch = world.Get<Properties_BulletPhysicsInit>(bullet);
            world.Get<Body>(bullet).ApplyImpulse(MathHelper.NormalizeSafe(launch.Direction) * launch.Force);
            Commands.Disable<Properties_BulletPhysicsInit>(bullet);
            // SeenPos starts at the shooting point, so the first scenery ray covers the way from
            // there.
            Commands.Add(bullet,
                new Properties_BulletPhysicsTag { SeenPos = world.Get<Properties_Bullet>(bullet).ShootPos });
        }
    }
}
