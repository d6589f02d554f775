namespace Dots;

/// <summary>Moves the bodies and refreshes what queries see. In a pause it does only the latter.</summary>
public sealed class SYSTEM_Physics(BattleWorld world) : BattleSystem
{
    public override void Update(float dt) => world.Physics.Step(world.Global.InPause ? 0 : dt);
}
