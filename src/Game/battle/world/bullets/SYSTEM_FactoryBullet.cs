namespace Dots;

/// <summary>Turns last frame's bullet requests into bullets, newest first.</summary>
public sealed class SYSTEM_FactoryBullet(BattleWorld world) : BattleSystem
{
    public override Needs Needs => Needs.Player;

    public override void Update(float dt)
    {
        while (world.Global.BulletCreateBuffer.TryPop(out var request))
            FactoryHelper.CreateBullet(world, request, Commands);
    }
}
