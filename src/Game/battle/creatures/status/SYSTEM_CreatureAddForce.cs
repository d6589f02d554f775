namespace Dots;

/// <summary>Gives bodies the impulses asked for, which is how a killing blow throws a corpse.</summary>
public sealed class SYSTEM_CreatureAddForce(BattleWorld world) : BattleSystem
{
    public override Needs Needs => Needs.Unpaused;

    public override void Update(float dt)
    {
        foreach (var creature in world.Enabled<Data_CreatureAddForceTag>().With<Body>())
        {
            world.Get<Body>(creature).ApplyImpulse(world.Get<Data_CreatureAddForceTag>(creature).Force);
            Commands.Disable<Data_CreatureAddForceTag>(creature);
        }
    }
}
