namespace Dots;

/// <summary>Builds the floating numbers that were asked for, unless the player has switched them off.</summary>
public sealed class SYSTEM_FactoryDamageNumber(BattleWorld world) : BattleSystem
{
    public override Needs Needs => Needs.Player;

    public override void Update(float dt)
    {
        while (world.Global.DamageNumberCreateBuffer.TryPop(out var request))
        {
            if (!world.Global.BanHurtNumber)
                FactoryHelper.CreateDamageNumber(world, request);
        }
    }
}
