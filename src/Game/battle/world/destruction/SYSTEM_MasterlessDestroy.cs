namespace Dots;

/// <summary>
/// Clears away the skills and buffs of creatures that no longer exist, with no parting effect or trigger.
/// </summary>
public sealed class SYSTEM_MasterlessDestroy(BattleWorld world) : BattleSystem
{
    public override void Update(float dt)
    {
        Sweep(world.With<Data_Skill>());
        Sweep(world.With<Properties_BuffTag>());
    }

    void Sweep(Query owned)
    {
        foreach (var entity in owned)
        {
            if (!world.Exists(world.Get<Data_MasterCreature>(entity).Value))
                Commands.Append(world.Mission, new Buffer_EntityDestroy(entity));
        }
    }
}
