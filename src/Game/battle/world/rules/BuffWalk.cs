namespace Dots;

/// <summary>A bit for each kind in a creature's buff list, so that most questions about buffs need no walk.</summary>
/// <remarks>A bit may outlast its buff, which only costs a walk.</remarks>
public struct Data_BuffKinds : IComponent
{
    UInt128 bits;

    public void Add(EBuffType type) => bits |= UInt128.One << (int)type;

    public readonly bool Contains(EBuffType type) => (bits & (UInt128.One << (int)type)) != 0;
}

/// <summary>
/// Yields the numbers of each buff of one kind that acts on a creature: its own first, then those handed down by its
/// summoner, by that one's summoner, and so on.
/// </summary>
public struct BuffWalk(World world, Entity master, EBuffType type)
{
    Entity holder = master;
    Buffer<Buffer_BuffEntities>? buffs = ListOf(world, master, type);
    int next;
    int summonId;

    /// <summary>The entity of the current buff.</summary>
    public Entity Buff { get; private set; }

    /// <summary>Whether the current buff is a summoner's.</summary>
    public bool Inherited { get; private set; }

    public readonly ref readonly Properties_BuffCommonData Current => ref world.Get<Properties_BuffCommonData>(Buff);

    public readonly BuffWalk GetEnumerator() => this;

    public bool MoveNext()
    {
        do
        {
            while (next < buffs?.Count)
            {
                Buff = buffs[next++].Value;
                if (BuffHelper.CheckBuffTag(world, type, Buff, Inherited, summonId)
                    && world.Has<Properties_BuffCommonData>(Buff))
                    return true;
            }
        } while (ClimbToSummoner());

        return false;
    }

    bool ClimbToSummoner()
    {
        ref readonly var summon = ref world.Get<Properties_Creature>(holder);
        if (!world.Has<Properties_Creature>(summon.SummonParent))
            return false;

        holder = summon.SummonParent;
        summonId = summon.TableId;
        buffs = ListOf(world, holder, type);
        next = 0;
        Inherited = true;
        return true;
    }

    static Buffer<Buffer_BuffEntities>? ListOf(World world, Entity creature, EBuffType type) =>
        world.TryGet(creature, out Data_BuffKinds kinds) && !kinds.Contains(type)
            ? null
            : world.Buffer<Buffer_BuffEntities>(creature);
}
