/*
 * Appends a destroy request to the mission for each gun whose master is no longer a creature, and
 * removes nothing itself.
 */
namespace Dots;

/// <summary>Removes guns whose master is gone.</summary>
public sealed class SYSTEM_GunDestroy(BattleWorld world) : BattleSystem
{
    public override void Update(float dt)
    {
        foreach (var gun in world.With<Properties_Gun>())
        {
            if (!world.IsCreature(world.Get<Properties_Gun>(gun).Master))
                Commands.Append(world.Mission, new Buffer_EntityDestroy(gun));
        }
    }
}
