namespace Dots;

/// <summary>
/// Moves the bodies in the world's fixed steps, as many as the frame has made due, and shows queries where every
/// collider stands now, also in a frame that makes no step or is paused.
/// </summary>
public sealed class SYSTEM_Physics(BattleWorld world) : BattleSystem
{
    public override void Update(float dt)
    {
        var clock = world.FixedStep;
        var due = world.Global.InPause ? 0 : clock.Advance(dt);
        if (due == 0)
            world.Physics.Step(0);
        for (var step = 0; step < due; step++)
            world.Physics.Step(clock.Timestep);
    }
}
