namespace Palisade.Engine;

/// <summary>
/// Changes to a world that wait for <see cref="Playback"/>. Each call does what the <see cref="World"/> method of the
/// same name does. There is no call to create an entity: the main thread does that on the world itself.
/// </summary>
public sealed class CommandBuffer(World world)
{
    /// <summary>
    /// How the lists grow when full: a burst in one frame (a volley, a crowd striking at once) then leaves room for the
    /// next ones, and a battle reaches its steady size after a few frames instead of growing now and then for ever.
    /// </summary>
    const int Growth = 4, LeastRoom = 16;

    readonly List<(Verb Verb, Entity Entity, Lane? Lane)> commands = [];
    readonly Lane?[] lanes = new Lane?[PoolIds.Capacity];

    enum Verb { Add, Set, Append, Remove, Enable, Disable, Destroy }

    /// <summary>The world that the changes are meant for, to read from meanwhile.</summary>
    public World World => world;

    public void Add<T>(Entity entity, in T value = default, bool enabled = true) where T : struct, IComponent
    {
        Record<T, ComponentLane<T>>(Verb.Add, entity).Values.Push(value);
        if (!enabled)
            Disable<T>(entity);
    }

    public void Set<T>(Entity entity, in T value) where T : struct, IComponent =>
        Record<T, ComponentLane<T>>(Verb.Set, entity).Values.Push(value);

    public void Append<T>(Entity entity, in T item) where T : struct, IBufferItem =>
        Record<T, BufferLane<T>>(Verb.Append, entity).Items.Push(item);

    /// <summary>Appends to a buffer and switches it on.</summary>
    public void Enqueue<T>(Entity entity, in T item) where T : struct, IBufferItem
    {
        Append(entity, item);
        Enable<T>(entity);
    }

    public void Remove<T>(Entity entity) where T : struct => Note(Verb.Remove, entity, Switches<T>.Shared);

    public void SetEnabled<T>(Entity entity, bool enabled) where T : struct =>
        Note(enabled ? Verb.Enable : Verb.Disable, entity, Switches<T>.Shared);

    public void Enable<T>(Entity entity) where T : struct => SetEnabled<T>(entity, true);

    /// <summary>Overwrites a component and switches it on.</summary>
    public void Enable<T>(Entity entity, in T value) where T : struct, IComponent
    {
        Set(entity, value);
        Enable<T>(entity);
    }

    public void Disable<T>(Entity entity) where T : struct => SetEnabled<T>(entity, false);

    public void Destroy(Entity entity) => Note(Verb.Destroy, entity, null);

    /// <summary>Carries the changes out in the order they were recorded, and forgets them.</summary>
    public void Playback()
    {
        foreach (var (verb, entity, lane) in commands)
        {
            if (lane is null)
                world.Destroy(entity);
            else
                lane.Apply(world, verb, entity);
        }
        commands.Clear();
    }

    TLane Record<T, TLane>(Verb verb, Entity entity) where T : struct where TLane : Lane, new()
    {
        var lane = (TLane)(lanes[PoolId<T>.Value] ??= new TLane());
        Note(verb, entity, lane);
        return lane;
    }

    void Note(Verb verb, Entity entity, Lane? lane)
    {
        if (commands.Count == commands.Capacity)
            commands.Capacity = Math.Max(LeastRoom, commands.Capacity * Growth);
        commands.Add((verb, entity, lane));
    }

    /// <summary>Applies the commands of one type, holding their values unboxed meanwhile.</summary>
    abstract class Lane
    {
        public abstract void Apply(World world, Verb verb, Entity entity);
    }

    sealed class ComponentLane<T> : Lane where T : struct, IComponent
    {
        public readonly Values<T> Values = new();

        public override void Apply(World world, Verb verb, Entity entity)
        {
            if (verb == Verb.Add)
                world.Add(entity, Values.Dequeue());
            else
                world.Set(entity, Values.Dequeue());
        }
    }

    sealed class BufferLane<T> : Lane where T : struct, IBufferItem
    {
        public readonly Values<T> Items = new();

        public override void Apply(World world, Verb verb, Entity entity) => world.Append(entity, Items.Dequeue());
    }

    /// <summary>The values of one lane, in the order they were recorded.</summary>
    sealed class Values<T>
    {
        readonly Queue<T> queue = new();
        int capacity;

        public void Push(in T value)
        {
            if (queue.Count == capacity)
                capacity = queue.EnsureCapacity(Math.Max(LeastRoom, capacity * Growth));
            queue.Enqueue(value);
        }

        public T Dequeue() => queue.Dequeue();
    }

    [KeepAcrossRuns]
    sealed class Switches<T> : Lane where T : struct
    {
        public static readonly Switches<T> Shared = new();

        public override void Apply(World world, Verb verb, Entity entity)
        {
            if (verb == Verb.Remove)
                world.Remove<T>(entity);
            else
                world.SetEnabled<T>(entity, verb == Verb.Enable);
        }
    }
}
