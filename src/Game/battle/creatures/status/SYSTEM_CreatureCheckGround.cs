/*
 * Checks the height of every creature each frame and hands those below FallHeight to Catch, which
 * decides by creature type. Types without a case there are left to fall.
 */
namespace Dots;

/// <summary>Kills a wave's monster that has fallen off the field, and lifts a fallen wall back onto it.</summary>
public sealed class SYSTEM_CreatureCheckGround(BattleWorld world) : BattleSystem
{
    const float FallHeight = -10;
    const float RescueHeight = 5;

    public override Needs Needs => Needs.Player | Needs.Unpaused;

    public override void Update(float dt)
    {
        foreach (var creature in world.With<Properties_Creature>().With<LocalTransform>())
        {
            ref var position = ref world.Get<LocalTransform>(creature).Position;
            if (position.Y < FallHeight)
                Catch(creature, ref position);
        }
    }

    /// <summary>
    /// The position is a reference into the creature's transform, so assigning to it moves the
    /// creature at once.
    /// </summary>
    void Catch(Entity creature, ref Vector3 position)
    {
        switch (world.Get<Properties_Creature>(creature).Type)
        {
            // The guard covers both types. Without it, a corpse still falling would be logged and
            // told to die again every frame.
            case CreatureType.Small or CreatureType.Boss when !world.IsDead(creature):
                Dbg.LogError($"monster fall:{position}");
                Commands.Enable<Data_EnterDieTag>(creature);
                break;
            case CreatureType.LocalPlayer:
                position = PhysicsHelper.GetGroundPos(world, position, containsObstacle: true);
                position.Y += RescueHeight;
                break;
        }
    }
}
