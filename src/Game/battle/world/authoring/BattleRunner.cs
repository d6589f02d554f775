namespace Dots;

/// <summary>
/// Bakes what lies under its node into a battle world, and steps that world for as long as the node lives.
/// </summary>
public sealed class BattleRunner : Component
{
    BattleWorld? world;

    protected override void OnStart()
    {
        BattleWorld.Current = world = new BattleWorld();
        Baker.BakeScene(world, Node);
        App.Simulate += world.Step;
    }

    protected override void OnDestroy()
    {
        if (world is null)
            return;
        App.Simulate -= world.Step;
        if (BattleWorld.Current == world)
            BattleWorld.Current = null;
    }
}
