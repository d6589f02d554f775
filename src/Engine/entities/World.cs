using System.Runtime.CompilerServices;

namespace Palisade.Engine;

/// <summary>
/// Entities and their data. Having a component and having it enabled are separate facts. Nothing here throws on a
/// stale handle or a missing component: reads give zeros and writes are dropped.
/// </summary>
public partial class World
{
    readonly Pool?[] poolsById = new Pool?[PoolIds.Capacity];
    readonly List<Pool> pools = [];
    readonly Stack<int> freeIndices = new();

    /// <summary>The entities that queries may find: all but the templates.</summary>
    internal readonly BitSet Visible = new();

    readonly PoolMasks owned = new();

    // A destroyed entity's version is stored negated, so that no handle matches it.
    int[] versions = new int[256];
    int indexCount;

    public int EntityCount => indexCount - freeIndices.Count;

    /// <summary>While a job's ranges run, on this thread and perhaps on workers. Set on the main thread alone.</summary>
    internal bool RunningJob { get; set; }

    public Entity Create()
    {
        var entity = CreateTemplate();
        Visible.Set(entity.Index, true);
        return entity;
    }

    /// <summary>
    /// Makes an entity that no query finds, to be filled and then copied by <see cref="Instantiate"/>.
    /// </summary>
    public Entity CreateTemplate()
    {
        if (!freeIndices.TryPop(out var index))
            index = indexCount++;
        if (index == versions.Length)
            Array.Resize(ref versions, index * 2);
        versions[index] = 1 - versions[index];
        Visible.Reserve(index);
        owned.Reserve(index);
        return At(index);
    }

    /// <summary>
    /// Makes a copy of an entity, without its parent and children. A missing one gives a bare entity.
    /// </summary>
    public Entity Instantiate(Entity template)
    {
        var copy = Create();
        if (!Exists(template))
            return copy;
        Span<ulong> held = stackalloc ulong[PoolMasks.Words];
        owned.Of(template.Index).CopyTo(held);
        for (var word = 0; word < held.Length; word++)
        {
            for (var bits = held[word]; bits != 0; bits &= bits - 1)
            {
                var pool = poolsById[word * 64 + BitOperations.TrailingZeroCount(bits)]!;
                pool.Add(copy.Index, pool.Enabled[template.Index]);
                pool.Copy(template.Index, copy.Index);
            }
        }
        Remove<Parent>(copy);
        Remove<Child>(copy);
        return copy;
    }

    /// <summary>Destroys one entity. Its children stay, without a parent.</summary>
    public void Destroy(Entity entity)
    {
        if (!Exists(entity))
            return;
        LeaveHierarchy(entity);
        Span<ulong> held = stackalloc ulong[PoolMasks.Words];
        owned.Of(entity.Index).CopyTo(held);
        for (var word = 0; word < held.Length; word++)
        {
            for (var bits = held[word]; bits != 0; bits &= bits - 1)
                poolsById[word * 64 + BitOperations.TrailingZeroCount(bits)]!.Remove(entity.Index);
        }
        Visible.Set(entity.Index, false);
        versions[entity.Index] = -entity.Version;
        freeIndices.Push(entity.Index);
    }

    public bool Exists(Entity entity) => entity.Version > 0
        && (uint)entity.Index < (uint)versions.Length && versions[entity.Index] == entity.Version;

    /// <summary>True when the entity has the component or buffer, enabled or not.</summary>
    public bool Has<T>(Entity entity) where T : struct => Exists(entity) && PoolOf<T>().Present[entity.Index];

    /// <summary>Gives the entity a component, or overwrites the one it has.</summary>
    public void Add<T>(Entity entity, in T value = default, bool enabled = true) where T : struct, IComponent
    {
        if (!Exists(entity))
            return;
        var pool = Components<T>();
        pool.Add(entity.Index, enabled);
        pool.Values[entity.Index] = value;
    }

    /// <summary>Gives the entity a zeroed component that is switched off.</summary>
    public void AddDisabled<T>(Entity entity) where T : struct, IComponent => Add<T>(entity, default, enabled: false);

    /// <summary>Takes a component or buffer away.</summary>
    public void Remove<T>(Entity entity) where T : struct
    {
        if (Exists(entity))
            PoolOf<T>().Remove(entity.Index);
    }

    /// <summary>The component, enabled or not, to read or write. A zeroed throwaway when the entity has none.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public ref T Get<T>(Entity entity) where T : struct, IComponent
    {
        var pool = Components<T>();
        if (Exists(entity) && pool.Present[entity.Index])
            return ref pool.Values[entity.Index];
        return ref PoolId<T>.Blank();
    }

    /// <summary>A copy of the component, enabled or not.</summary>
    public bool TryGet<T>(Entity entity, out T value) where T : struct, IComponent
    {
        var has = Has<T>(entity);
        value = has ? Components<T>().Values[entity.Index] : default;
        return has;
    }

    /// <summary>Overwrites a component that the entity has, leaving it switched as it is.</summary>
    public void Set<T>(Entity entity, in T value) where T : struct, IComponent => Get<T>(entity) = value;

    /// <summary>True when the entity has the component or buffer and it is switched on.</summary>
    public bool IsEnabled<T>(Entity entity) where T : struct => Exists(entity) && PoolOf<T>().Enabled[entity.Index];

    public void SetEnabled<T>(Entity entity, bool enabled) where T : struct
    {
        if (Has<T>(entity))
            PoolOf<T>().Enabled.Set(entity.Index, enabled);
    }

    public void Enable<T>(Entity entity) where T : struct => SetEnabled<T>(entity, true);

    /// <summary>Overwrites a component that the entity has and switches it on.</summary>
    public void Enable<T>(Entity entity, in T value) where T : struct, IComponent
    {
        Set(entity, value);
        Enable<T>(entity);
    }

    public void Disable<T>(Entity entity) where T : struct => SetEnabled<T>(entity, false);

    /// <summary>Gives the entity an empty buffer, or empties the one it has.</summary>
    public Buffer<T> AddBuffer<T>(Entity entity, bool enabled = true) where T : struct, IBufferItem
    {
        if (Exists(entity))
            PoolOf<T>().Add(entity.Index, enabled);
        var buffer = Buffer<T>(entity);
        buffer.Clear();
        return buffer;
    }

    /// <summary>The buffer, enabled or not. An empty throwaway when the entity has none.</summary>
    public Buffer<T> Buffer<T>(Entity entity) where T : struct, IBufferItem =>
        Has<T>(entity) ? Unsafe.As<BufferPool<T>>(PoolOf<T>()).Lists[entity.Index] : PoolId<T>.BlankList();

    /// <summary>Appends to a buffer that the entity has, leaving it switched as it is.</summary>
    public void Append<T>(Entity entity, in T item) where T : struct, IBufferItem => Buffer<T>(entity).Add(item);

    /// <summary>Appends to a buffer that the entity has and switches it on.</summary>
    public void Enqueue<T>(Entity entity, in T item) where T : struct, IBufferItem
    {
        Append(entity, item);
        Enable<T>(entity);
    }

    /// <summary>The entities that have the component or buffer, enabled or not.</summary>
    public Query With<T>() where T : struct => new Query(this).With<T>();

    /// <summary>The entities on which the component or buffer is switched on.</summary>
    public Query Enabled<T>() where T : struct => new Query(this).Enabled<T>();

    /// <summary>The one entity that has the component or buffer, or the null entity.</summary>
    public Entity Single<T>() where T : struct
    {
        // Asked for thousands of times a frame, mostly of the mission and the player, which seldom change.
        var pool = PoolOf<T>();
        var membership = pool.Membership;
        if (Volatile.Read(ref pool.SingleFoundAt) == membership)
            return pool.Single;
        var found = With<T>().First();
        pool.Single = found;
        Volatile.Write(ref pool.SingleFoundAt, membership);
        return found;
    }

    public bool Any<T>() where T : struct => With<T>().Any();

    internal Entity At(int index) => new(index, versions[index]);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal Pool PoolOf<T>() where T : struct => poolsById[PoolId<T>.Value] ?? CreatePool<T>();

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    ComponentPool<T> Components<T>() where T : struct, IComponent => Unsafe.As<ComponentPool<T>>(PoolOf<T>());

    Pool CreatePool<T>() where T : struct
    {
        // The first use of a type may be a read on a worker.
        lock (pools)
        {
            if (poolsById[PoolId<T>.Value] is { } existing)
                return existing;
            Pool pool = default(T) switch
            {
                IComponent => new ComponentPool<T>(),
                IBufferItem => new BufferPool<T>(this),
                _ => throw new InvalidOperationException($"{typeof(T)} is neither a component nor a buffer item."),
            };
            (pool.Id, pool.Owners) = (PoolId<T>.Value, owned);
            pools.Add(pool);
            return poolsById[PoolId<T>.Value] = pool;
        }
    }
}
