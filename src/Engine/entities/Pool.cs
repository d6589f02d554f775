using System.Runtime.CompilerServices;

namespace Palisade.Engine;

/// <summary>Everything one world holds of one component or buffer type.</summary>
abstract class Pool
{
    public readonly BitSet Present = new();
    public readonly BitSet Enabled = new();

    /// <summary>This pool's number, and the world's record of which pools hold each entity.</summary>
    public int Id;

    public PoolMasks Owners = null!;

    /// <summary>Counts the changes to <see cref="Present"/>, which happen on the main thread alone.</summary>
    public int Membership;

    /// <summary>
    /// The first member when <see cref="Membership"/> was <see cref="SingleFoundAt"/>. Workers that look meanwhile all
    /// find, and store, the same entity.
    /// </summary>
    public Entity Single;

    public int SingleFoundAt = -1;

    public void Add(int index, bool enabled)
    {
        if (!Present[index])
        {
            Present.Reserve(index);
            Enabled.Reserve(index);
            Present.Set(index, true);
            Owners.Set(index, Id, true);
            Membership++;
            Open(index);
        }
        Enabled.Set(index, enabled);
    }

    public void Remove(int index)
    {
        if (!Present[index])
            return;
        Present.Set(index, false);
        Owners.Set(index, Id, false);
        Membership++;
        Enabled.Set(index, false);
        Close(index);
    }

    public abstract Type ItemType { get; }

    public abstract void Copy(int from, int to);

    /// <summary>The entity's value or list items, boxed: for tools, not for a frame.</summary>
    public abstract IEnumerable<object> Inspect(int index);

    protected abstract void Open(int index);

    protected abstract void Close(int index);
}

/// <summary>
/// One bit per pool for each entity, so that copying or destroying an entity visits only the pools that hold it.
/// Changed on the main thread alone, as <see cref="Pool.Present"/> is.
/// </summary>
sealed class PoolMasks
{
    public const int Words = PoolIds.Capacity / 64;

    ulong[] bits = [];

    public void Reserve(int index)
    {
        var needed = (index + 1) * Words;
        if (bits.Length < needed)
            Array.Resize(ref bits, Math.Max(needed, bits.Length * 2));
    }

    public void Set(int index, int pool, bool value)
    {
        ref var word = ref bits[index * Words + (pool >> 6)];
        word = value ? word | 1UL << pool : word & ~(1UL << pool);
    }

    public ReadOnlySpan<ulong> Of(int index) => bits.AsSpan(index * Words, Words);
}

/// <summary>Values by entity index, in pages that never move, so a reference survives the world's growth.</summary>
struct Pages<T>()
{
    const int Shift = 8;
    const int Size = 1 << Shift;

    T[][] pages = [];

    public readonly ref T this[int index] => ref pages[index >> Shift][index & (Size - 1)];

    public void Reserve(int index)
    {
        var page = index >> Shift;
        if (page >= pages.Length)
            Array.Resize(ref pages, page + 4);
        pages[page] ??= new T[Size];
    }
}

/// <summary>The values of one component type.</summary>
sealed class ComponentPool<T> : Pool where T : struct
{
    public Pages<T> Values = new();

    public override Type ItemType => typeof(T);

    public override void Copy(int from, int to) => Values[to] = Values[from];

    public override IEnumerable<object> Inspect(int index) => [Values[index]];

    protected override void Open(int index) => Values.Reserve(index);

    protected override void Close(int index) => Values[index] = default;
}

/// <summary>
/// The lists of one buffer type. A dead entity's list is kept for the next entity that needs one. Lists are made in
/// batches and all grow together, so that a world at its steady size allocates none.
/// </summary>
sealed class BufferPool<T>(World world) : Pool where T : struct
{
    /// <summary>The fewest spare lists made when none is left; otherwise half as many as are in use.</summary>
    const int LeastBatch = 16;

    /// <summary>The most records that every list of the type is given room for when one needs it.</summary>
    public const int MostShared = 16;

    readonly Stack<Buffer<T>> spare = new();

    /// <summary>The capacity that every list of this type has been given.</summary>
    int reach;

    int inUse;

    public Pages<Buffer<T>> Lists = new();

    public override Type ItemType => typeof(T);

    public override void Copy(int from, int to)
    {
        foreach (var item in Lists[from])
            Lists[to].Add(item);
    }

    public override IEnumerable<object> Inspect(int index) => Lists[index].ToArray().Cast<object>();

    /// <summary>Gives every list of the type room for this many records, unless a job is running.</summary>
    /// <returns>Whether the lists were grown.</returns>
    public bool Widen(int capacity)
    {
        if (world.RunningJob)
            return false;
        reach = Math.Max(reach, capacity);
        foreach (var list in spare)
            list.Reserve(reach);
        for (var word = 0; word < Present.WordCount; word++)
        {
            for (var bits = Present.Word(word); bits != 0; bits &= bits - 1)
                Lists[word * 64 + System.Numerics.BitOperations.TrailingZeroCount(bits)].Reserve(reach);
        }
        return true;
    }

    protected override void Open(int index)
    {
        Lists.Reserve(index);
        if (spare.Count == 0)
            MakeSpares(Math.Max(LeastBatch, inUse / 2));
        Lists[index] = spare.Pop();
        inUse++;
    }

    protected override void Close(int index)
    {
        Lists[index].Clear();
        spare.Push(Lists[index]);
        Lists[index] = null!;
        inUse--;
    }

    void MakeSpares(int count)
    {
        spare.EnsureCapacity(inUse + count);
        for (var i = 0; i < count; i++)
            spare.Push(new Buffer<T>(this, reach));
    }
}

/// <summary>Numbers the component and buffer types in the order of their first use.</summary>
[KeepAcrossRuns]
static class PoolIds
{
    public const int Capacity = 1024;

    static int count;

    public static int Next() => Interlocked.Increment(ref count) - 1;
}

/// <summary>The number of one type, and the blanks that stand in for it on an entity that lacks it.</summary>
[KeepAcrossRuns]
static class PoolId<T> where T : struct
{
    public static readonly int Value = PoolIds.Next();

    [ThreadStatic] static T blank;
    [ThreadStatic] static Buffer<T>? blankList;

    [MethodImpl(MethodImplOptions.NoInlining)]
    public static ref T Blank()
    {
        blank = default;
        return ref blank;
    }

    public static Buffer<T> BlankList()
    {
        blankList ??= new Buffer<T>();
        blankList.Clear();
        return blankList;
    }
}
