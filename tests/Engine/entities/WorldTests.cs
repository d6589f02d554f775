namespace Palisade.Tests;

public class WorldTests
{
    record struct Health(float Value) : IComponent;

    record struct Stunned : IComponent;

    record struct Note(int Value) : IBufferItem;

    readonly World world = new();

    [Fact]
    public void AStaleHandleNeverReachesTheEntityThatTookItsPlace()
    {
        var old = Spawn(1);
        world.AddBuffer<Note>(old).Add(new Note(1));
        world.Destroy(old);
        var heir = Spawn(2);
        world.AddBuffer<Note>(heir);

        world.Get<Health>(old).Value = 9;
        world.Append(old, new Note(9));
        world.Disable<Health>(old);
        world.Destroy(old);

        Assert.Equal(old.Index, heir.Index);
        Assert.Equal(0, world.Get<Health>(old).Value);
        Assert.Equal(2, world.Get<Health>(heir).Value);
        Assert.True(world.IsEnabled<Health>(heir));
        Assert.True(world.Buffer<Note>(heir).IsEmpty);
        Assert.False(world.Exists(Entity.Null));
    }

    [Fact]
    public void QueriesTellPresenceFromBeingEnabledAndSkipTemplates()
    {
        var template = world.CreateTemplate();
        world.Add(template, new Health(5));
        world.AddDisabled<Stunned>(template);
        Entity off = world.Instantiate(template), on = world.Instantiate(template), bare = Spawn(1);
        world.Enable<Stunned>(on);
        world.Enable<Stunned>(bare);

        Assert.Equal([off, on], world.With<Stunned>().ToList());
        Assert.Equal([on], world.Enabled<Stunned>().ToList());
        Assert.Equal([off, bare], world.With<Health>().NotEnabled<Stunned>().ToList());
        Assert.Equal([bare], world.With<Health>().Without<Stunned>().ToList());
        Assert.Equal(5, world.Get<Health>(on).Value);
    }

    [Fact]
    public void TheSingleMemberIsAlwaysTheFirstThatHasTheComponentNow()
    {
        var template = world.CreateTemplate();
        world.Add<Stunned>(template);
        Entity early = Spawn(1), late = Spawn(2);
        Assert.True(world.Single<Stunned>().IsNull);

        world.Add<Stunned>(late);
        Assert.Equal(late, world.Single<Stunned>());
        world.AddDisabled<Stunned>(early);
        Assert.Equal(early, world.Single<Stunned>());
        world.Remove<Stunned>(early);
        Assert.Equal(late, world.Single<Stunned>());
        world.Destroy(late);
        Assert.True(world.Single<Stunned>().IsNull);
        var heir = world.Instantiate(template);
        Assert.Equal((late.Index, heir), (heir.Index, world.Single<Stunned>()));
    }

    [Fact]
    public void AReferenceSurvivesTheWorldsGrowth()
    {
        var first = Spawn(1);
        ref var health = ref world.Get<Health>(first);
        for (var i = 0; i < 5000; i++)
            Spawn(i);
        health.Value = 7;
        Assert.Equal(7, world.Get<Health>(first).Value);
        Assert.Equal(5001, world.With<Health>().ToList().Count);
    }

    [Fact]
    public void AChildFollowsItsParentAndOutlivesIt()
    {
        Entity parent = world.Create(), child = world.Create();
        world.Place(parent, new(new(1, 0, 0), Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2), 2));
        world.SetParent(child, parent);
        world.SetParent(parent, child);
        world.Add(child, new LocalTransform(Vector3.UnitZ, default, 1));
        world.UpdateTransforms();
        Assert.True(Vector3.Distance(new(3, 0, 0), world.Get<WorldTransform>(child).Position) < 1e-5f);

        world.Destroy(parent);
        Assert.False(world.Has<Parent>(child));
    }

    [Fact]
    public void AJobGivesTheSameWorldOnOneAndEightWorkers() => Assert.Equal(HashAfterJobs(1), HashAfterJobs(8));

    [Fact]
    public void ASteadyJobAllocatesNothing()
    {
        var log = world.Create();
        var notes = world.AddBuffer<Note>(log);
        for (var i = 0; i < 100; i++)
            Spawn(1000);
        long allocated = 0;
        for (var frame = 0; frame < 3; frame++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            world.Run(world.Enabled<Health>(), new DecayJob(world, log));
            notes.Clear();
            allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        }
        Assert.Equal(0, allocated);
    }

    [Fact]
    public void ListsOfATypeGrowTogetherSoTheNextEntityFindsRoom()
    {
        var (first, second) = (world.Create(), world.Create());
        var busy = world.AddBuffer<Note>(first);
        world.AddBuffer<Note>(second);
        for (var i = 0; i < 5; i++)
            busy.Add(new Note(i));

        var newcomer = world.Create();
        world.AddBuffer<Note>(newcomer);
        Assert.All([second, newcomer], entity => Assert.True(world.Buffer<Note>(entity).Capacity >= 5));
        Assert.Equal([0, 1, 2, 3, 4], busy.ToArray().Select(note => note.Value));
    }

    [Fact]
    public void ListsThatGrowInsideAJobKeepWhatWorkersWrite()
    {
        var entities = Enumerable.Range(0, 2000).Select(_ => world.Create()).ToList();
        foreach (var entity in entities)
        {
            world.Add(entity, new Health(1));
            world.AddBuffer<Note>(entity);
        }
        (var usual, Jobs.Workers) = (Jobs.Workers, 8);
        world.Run(world.Enabled<Health>(), new ScribbleJob(world));
        Jobs.Workers = usual;
        Assert.All(entities, entity => Assert.Equal(
            Enumerable.Range(0, ScribbleJob.Notes).Select(i => i + entity.Index),
            world.Buffer<Note>(entity).ToArray().Select(note => note.Value)));
    }

    static ulong HashAfterJobs(int workers)
    {
        var world = new World();
        var log = world.Create();
        world.AddBuffer<Note>(log);
        for (var i = 0; i < 5000; i++)
            world.Add(world.Create(), new Health(i % 13));
        var untouched = world.StateHash();
        (var usual, Jobs.Workers) = (Jobs.Workers, workers);
        for (var frame = 0; frame < 6; frame++)
            world.Run(world.Enabled<Health>(), new DecayJob(world, log));
        Jobs.Workers = usual;
        Assert.NotEqual(untouched, world.StateHash());
        return world.StateHash();
    }

    Entity Spawn(float health)
    {
        var entity = world.Create();
        world.Add(entity, new Health(health));
        return entity;
    }

    readonly struct DecayJob(World world, Entity log) : IJob
    {
        public void Execute(Entity entity, CommandBuffer commands)
        {
            commands.Append(log, new Note(entity.Index));
            if (--world.Get<Health>(entity).Value <= 0)
                commands.Destroy(entity);
        }
    }

    /// <summary>Writes its own entity's list directly, as a job may, past the list's first size.</summary>
    readonly struct ScribbleJob(World world) : IJob
    {
        public const int Notes = 20;

        public void Execute(Entity entity, CommandBuffer commands)
        {
            var notes = world.Buffer<Note>(entity);
            for (var i = 0; i < Notes; i++)
                notes.Add(new Note(entity.Index + i));
        }
    }
}
