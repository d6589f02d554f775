using System.Runtime.InteropServices;

namespace Palisade.Engine;

public partial class World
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

    /// <summary>How far bodies may have been pushed since the grid was built; queries look that much wider.</summary>
    float gridSlack;

    Span<Solid> Solids => CollectionsMarshal.AsSpan(solids);

    /// <summary>
    /// Moves the bodies and shows queries every enabled collider as it then stands. A step of no time moves nothing.
    /// </summary>
    public void Step(float dt)
    {
        Gather();
        if (dt > 0)
        {
            gridSlack = solver.Step(Solids, CollectionsMarshal.AsSpan(bodies), grid, dt);
            WriteBack();
        }
        else
        {
            gridSlack = 0;
            grid.Build(Solids);
        }
    }

    void Gather()
    {
        var colliders = world.Enabled<Collider>().With<LocalTransform>();
        CollectionsMarshal.SetCount(solids, colliders.Count());
        bodies.Clear();
        startCenters.Clear();
        var placed = Solids;
        int count = 0;
        var (shapes, places, motions) = (All<Collider>(), All<LocalTransform>(), All<Body>());
        foreach (var entity in colliders.Enabled<Body>())
        {
            placed[count].Place(entity, shapes[entity.Index], places[entity.Index]);
            startCenters.Add(placed[count++].Center);
            bodies.Add(motions[entity.Index]);
        }
        foreach (var entity in colliders.NotEnabled<Body>())
        {
            var (position, rotation, scale) = world.ComputeWorldTransform(entity);
            placed[count++].Place(entity, world.Get<Collider>(entity), new(position, rotation, scale));
        }
    }

    void WriteBack()
    {
        var placed = Solids;
        var (places, motions) = (All<LocalTransform>(), All<Body>());
        for (int i = 0; i < bodies.Count; i++)
        {
            int index = placed[i].Entity.Index;
            places[index].Position += placed[i].Center - startCenters[i];
            motions[index] = bodies[i];
        }
    }

    /// <summary>A component by entity index, unchecked: only for entities that a query has just vouched for.</summary>
    Pages<T> All<T>() where T : struct, IComponent => ((ComponentPool<T>)world.PoolOf<T>()).Values;
}
