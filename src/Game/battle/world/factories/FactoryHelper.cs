namespace Dots;

/// <summary>
/// Builds the battle's entities from config rows. Main thread only; an entity exists when the call returns.
/// </summary>
public static partial class FactoryHelper
{
    public static Entity InstantiateEntity(BattleWorld world, Entity template) => world.Instantiate(template);

    /// <summary>Copies a template and gives the copy a generator of its own, seeded from the mission's.</summary>
    static Entity InstantiateSeeded(BattleWorld world, Entity template)
    {
        var entity = InstantiateEntity(world, template);
        world.Add(entity, world.Global.Random.NextSeed());
        return entity;
    }
}
