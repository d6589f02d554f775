using System.Runtime.CompilerServices;

namespace Palisade.Engine;

/// <summary>
/// The entities that pass up to eight tests, in index order. It allocates nothing and reads the world live, so a loop
/// may switch, add or destroy as it goes; an entity made during the loop may or may not be visited.
/// </summary>
public struct Query
{
    readonly World world;
    Tests tests;
    int testCount;
    int negated;

    internal Query(World world) => this.world = world;

    /// <summary>Keeps those that have the component or buffer, enabled or not.</summary>
    public readonly Query With<T>() where T : struct => And(world.PoolOf<T>().Present, negate: false);

    /// <summary>Keeps those that lack it.</summary>
    public readonly Query Without<T>() where T : struct => And(world.PoolOf<T>().Present, negate: true);

    /// <summary>Keeps those that have it switched on.</summary>
    public readonly Query Enabled<T>() where T : struct => And(world.PoolOf<T>().Enabled, negate: false);

    /// <summary>Keeps those that lack it or have it switched off.</summary>
    public readonly Query NotEnabled<T>() where T : struct => And(world.PoolOf<T>().Enabled, negate: true);

    public readonly bool Any() => !First().IsNull;

    /// <summary>The first match, or the null entity.</summary>
    public readonly Entity First()
    {
        var matches = GetEnumerator();
        return matches.MoveNext() ? matches.Current : Entity.Null;
    }

    public readonly int Count()
    {
        var count = 0;
        for (var word = 0; word < WordCount; word++)
            count += BitOperations.PopCount(Matches(word));
        return count;
    }

    /// <summary>The matches as a new list: for tests and tools, not for a frame.</summary>
    public readonly List<Entity> ToList()
    {
        var list = new List<Entity>();
        foreach (var entity in this)
            list.Add(entity);
        return list;
    }

    public readonly Enumerator GetEnumerator() => new(this);

    // The first test is never a negated one, so nothing matches beyond its last word.
    readonly int WordCount => tests[0].WordCount;

    readonly Query And(BitSet test, bool negate)
    {
        var narrower = this;
        narrower.negated |= negate ? 1 << testCount : 0;
        narrower.tests[narrower.testCount++] = test;
        return narrower;
    }

    readonly ulong Matches(int word)
    {
        var bits = world.Visible.Word(word);
        for (var i = 0; i < testCount && bits != 0; i++)
            bits &= (negated >> i & 1) == 0 ? tests[i].Word(word) : ~tests[i].Word(word);
        return bits;
    }

    [InlineArray(8)]
    struct Tests
    {
        BitSet first;
    }

    /// <summary>Walks the matches of a query.</summary>
    public struct Enumerator(Query query)
    {
        int next;

        public Entity Current { get; private set; }

        public bool MoveNext()
        {
            for (; next >> 6 < query.WordCount; next = (next | 63) + 1)
            {
                var ahead = query.Matches(next >> 6) >> next;
                if (ahead == 0)
                    continue;
                next += BitOperations.TrailingZeroCount(ahead);
                Current = query.world.At(next++);
                return true;
            }
            return false;
        }
    }
}
