namespace Dots;

/// <summary>Settles where everything is in the world: once for the simulation to read and once for the views.</summary>
public sealed class SYSTEM_Transforms(BattleWorld world) : BattleSystem
{
    public override Needs Needs => Needs.Nothing;

    public override void Update(float dt) => world.UpdateTransforms();
}
