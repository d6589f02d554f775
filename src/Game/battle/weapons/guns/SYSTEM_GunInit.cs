/*
 * Handles each gun whose init tag is on, switching the tag off so that the setup is not repeated.
 */
namespace Dots;

/// <summary>Loads a new gun and shows its magazine.</summary>
public sealed class SYSTEM_GunInit(BattleWorld world) : BattleSystem
{
    public override void Update(float dt)
    {
        foreach (var entity in world.Enabled<Data_GunInitTag>().With<Properties_Gun>())
        {
            Commands.Disable<Data_GunInitTag>(entity);
            var gun = new GunAspect(world, entity, Commands);
            gun.FillClip();
            GunHelper.InitGunChaosElement(world, ref gun.Random, ref gun.Properties);
            // Comes last because the record carries both the filled clip and the drawn ChaosId.
            gun.ReportClip();
        }
    }
}
