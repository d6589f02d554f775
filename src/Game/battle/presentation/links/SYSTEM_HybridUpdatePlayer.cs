namespace Dots;

/// <summary>Shows or hides the wall, and tells the battle where its muzzle is.</summary>
public sealed class SYSTEM_HybridUpdatePlayer(BattleWorld world) : BattleSystem
{
    public override Needs Needs => Needs.Player;

    public override void Update(float dt)
    {
        foreach (var player in world.With<HybridPlayerController>().With<Properties_Creature>())
        {
            var wall = world.Get<HybridPlayerController>(player).Value;
            wall.SetActive(world.Get<Data_StatusActive>(player).Value);
            world.Get<Properties_Creature>(player).MuzzlePos = wall.muzzlePos.Position;
        }
    }
}
