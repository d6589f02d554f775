namespace Palisade.Engine;

/// <summary>
/// Changes to a world that wait for <see cref="Playback"/>. Each call does what the <see cref="World"/> method of the
/// same name does. There is no call to create an entity: the main thread does that on the world itself.
/// </summary>
public sealed class CommandBuffer(World world)
{
    readonly List<(Verb Verb, Entity Entity, Lane? Lane)> commands = [];
    readonly Lane?[] lanes = new Lane?[PoolIds.Capacity];

    enum Verb { Add, Set, Append, Remove, Enable, Disable, Destroy }

    /// <summary>The world that the changes are meant for, to read from meanwhile.</summary>
    public World World => world;

    public void Add<T>(Entity entity, in T value = default, bool enabled = true) where T : struct, IComponent
    {
        Record<T, ComponentLane<T>>(Verb.Add, entity).Values.Enqueue(value);
        if (!enabled)
            Disable<T>(entity);
    }

    public void Set<T>(Entity entity, in T value) where T : struct, IComponent =>
        Record<T, ComponentLane<T>>(Verb.Set, entity).Values.Enqueue(value);

    public void Append<T>(Entity entity, in T item) where T : struct, IBufferItem =>
        Record<T, BufferLane<T>>(Verb.Append, entity).Items.Enqueue(item);

    /// <summary>Appends to a buffer and switches it on.</summary>
    public void Enqueue<T>(Entity entity, in T item) where T : struct, IBufferItem
    {
        Append(entity, item);
        Enable<T>(entity);
    }

    public void Remove<T>(Entity entity) where T : struct => commands.Add((Verb.Remove, entity, Switches<T>.Shared));

    public void SetEnabled<T>(Entity entity, bool enabled) where T : struct =>
        commands.Add((enabled ? Verb.Enable : Verb.Disable, entity, Switches<T>.Shared));

    public void Enable<T>(Entity entity) where T : struct => SetEnabled<T>(entity, true);

    /// <summary>Overwrites a component and switches it on.</summary>
    public void Enable<T>(Entity entity, in T value) where T : struct, IComponent
    {
        Set(entity, value);
        Enable<T>(entity);
    }

    public void Disable<T>(Entity entity) where T : struct => SetEnabled<T>(entity, false);

    public void Destroy(Entity entity) => commands.Add((Verb.Destroy, entity, null));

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
        commands.Add((verb, entity, lane));
        return lane;
    }

    /// <summary>Applies the commands of one type, holding their values unboxed meanwhile.</summary>
    abstract class Lane
    {
        public abstract void Apply(World world, Verb verb, Entity entity);
    }

    sealed class ComponentLane<T> : Lane where T : struct, IComponent
    {
        public readonly Queue<T> Values = new();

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
        public readonly Queue<T> Items = new();

        public override void Apply(World world, Verb verb, Entity entity) => world.Append(entity, Items.Dequeue());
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
