using System.Runtime.InteropServices;

namespace Palisade.Engine;

public sealed partial class World
{
    public World() => Physics = new PhysicsWorld(this);

    public PhysicsWorld Physics { get; }
}

/// <summary>Moves the bodies of a world and answers where its colliders are.</summary>
public sealed partial class PhysicsWorld(World world)
{
    readonly SolidGrid grid = new();
    readonly BodySolver solver = new();

    // The solids of the bodies come first, so the three lists share their indices.
    readonly List<Solid> solids = [];
    readonly List<Body> bodies = [];
    readonly List<Vector3> startCenters = [];

    Span<Solid> Solids => CollectionsMarshal.AsSpan(solids);

    /// <summary>
    /// Moves the bodies and shows queries every enabled collider as it then stands. A step of no time moves nothing.
    /// </summary>
    public void Step(float dt)
    {
        Gather();
        if (dt > 0 && bodies.Count > 0)
        {
            solver.Step(Solids, CollectionsMarshal.AsSpan(bodies), grid, dt);
            WriteBack();
        }
        grid.Build(Solids);
    }

    void Gather()
    {
        solids.Clear();
        bodies.Clear();
        startCenters.Clear();
        var colliders = world.Enabled<Collider>().With<LocalTransform>();
        foreach (var entity in colliders.Enabled<Body>())
        {
            ref var place = ref world.Get<LocalTransform>(entity);
            var solid = new Solid(entity, world.Get<Collider>(entity), place.Position, place.Turn, place.Scale);
            solids.Add(solid);
            bodies.Add(world.Get<Body>(entity));
            startCenters.Add(solid.Center);
        }
        foreach (var entity in colliders.NotEnabled<Body>())
        {
            var place = world.ComputeWorldTransform(entity);
            solids.Add(new(entity, world.Get<Collider>(entity), place.Position, place.Rotation, place.Scale));
        }
    }

    void WriteBack()
    {
        for (int i = 0; i < bodies.Count; i++)
        {
            ref readonly var solid = ref Solids[i];
            world.Get<LocalTransform>(solid.Entity).Position += solid.Center - startCenters[i];
            world.Set(solid.Entity, bodies[i]);
        }
    }
}
