/*
 * Queues the creation and removal of buffs through a command buffer, leaving the creature's buff
 * list untouched during the call. Creation appends a request to the mission entity, in the form
 * that AddBuff later judges. The removal methods differ only in their test: each hands a key and a
 * predicate to RemoveWhere, which sends a Remove update to the matching buff entities. KindsOn
 * stands apart and derives the set of kinds that BuffWalk consults before it reads a list.
 */
namespace Dots;

// Giving buffs and taking them away.
public static partial class BuffHelper
{
    /// <summary>Asks the buff factory for a buff on <paramref name="hitEntity"/>, made next frame.</summary>
    public static void AppendCreateBuffData(
        CommandBuffer commands, Entity mission, int addBuffId, Entity hitEntity, Entity attacker, float contTime,
        EBuffFrom from, int fromId, Entity fromGun = default, float atkFactor = 0, float bulletAvailableRange = 0) =>
        commands.Append(mission, new Buffer_CreateBuff(
            hitEntity, addBuffId, attacker, contTime, from, fromId, atkFactor, fromGun, bulletAvailableRange));

    /// <summary>The kinds of the buffs that a creature lists.</summary>
    public static Data_BuffKinds KindsOn(World world, Entity master)
    {
        // Starting from an empty set drops kinds that are no longer listed. Leaving out a listed
        // one would make BuffWalk skip that buff.
        var kinds = new Data_BuffKinds();
        foreach (var listed in world.Buffer<Buffer_BuffEntities>(master))
            kinds.Add(world.Get<Properties_BuffTag>(listed.Value).BuffType);
        return kinds;
    }

    /// <summary>
    /// The key 0 is a filler that the test ignores.
    /// </summary>
    public static void RemoveAllBuff(CommandBuffer commands, Entity creature) =>
        RemoveWhere(commands, creature, 0, static (_, _) => true);

    public static void RemoveBuffByFrom(CommandBuffer commands, Entity master, EBuffFrom from, int fromId)
    {
        // Without this guard, an empty source would match buffs whose tag has the same empty
        // source.
        if (from != EBuffFrom.None && fromId != 0)
            RemoveWhere(commands, master, (from, fromId), static (tag, source) => (tag.From, tag.FromId) == source);
    }

    public static void RemoveBuffById(CommandBuffer commands, Entity creature, int buffId) =>
        RemoveWhere(commands, creature, buffId, static (tag, id) => tag.BuffId == id);

    public static void RemoveBuffByType(CommandBuffer commands, Entity creature, EBuffType buffType) =>
        RemoveWhere(commands, creature, buffType, static (tag, type) => tag.BuffType == type);

    /// <summary>The key travels as an argument, so that the test needs no closure.</summary>
    static void RemoveWhere<TKey>(
        CommandBuffer commands, Entity creature, TKey key, Func<Properties_BuffTag, TKey, bool> selects)
    {
        // Walks the creature's own list, so buffs inherited from a summoner stay. Entities without
        // a tag are passed over.
        foreach (var buff in commands.World.Buffer<Buffer_BuffEntities>(creature))
        {
            if (commands.World.TryGet(buff.Value, out Properties_BuffTag tag) && selects(tag, key))
                commands.Enqueue(buff.Value, new Buffer_BuffUpdate(BuffUpdate.Remove));
        }
    }
}
