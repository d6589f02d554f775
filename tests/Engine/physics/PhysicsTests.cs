/*
 * Checks the physics of a World on its own, without App or Stage. Tests place entities with a
 * Collider, and a Body where they should move, then call Physics.Step before they query or
 * measure. Query results are held against a slow reference: Distance gives the signed distance to
 * a collider, NearestPass searches a segment with it, and AssertFound compares the outcome with
 * the hits. World and random numbers are fields of an object that xUnit makes anew for each test
 * case.
 */
namespace Palisade.Tests;

public sealed class PhysicsTests
{
    const float Frame = 1f / 60;
    /// <summary>
    /// Layers are single bits, so that a filter can hold several.
    /// </summary>
    const uint GroundLayer = 1, BodyLayer = 2, WallLayer = 4;

    readonly World world = new();
    /// <summary>
    /// The fixed seed gives the same scene and queries on each run. A draw added or moved changes
    /// those after it.
    /// </summary>
    readonly Random random = new(7);

    static LayerFilter On(uint layer) => new(layer, uint.MaxValue);

    static LayerFilter Against(uint layers) => new(uint.MaxValue, layers);

    [Fact]
    public void Queries_agree_with_a_brute_force_search()
    {
        // ToList creates the colliders once; running the query again would add 300 more.
        var scene = Enumerable.Range(0, 300).Select(AddRandomCollider).ToList();
        // The step of zero seconds comes before the queries and lets no time pass.
        world.Physics.Step(0);

        for (int trial = 0; trial < 150; trial++)
        {
            var from = Point(45);
            var to = from + Point(25);
            float radius = Between(0.05f, 4);
            var wanted = scene.Where(entity => world.Get<Collider>(entity).Filter.BelongsTo == BodyLayer).ToList();
            List<Hit> overlaps = [], sweeps = [];
            world.Physics.OverlapSphere(from, radius, Against(BodyLayer), overlaps);
            world.Physics.CastSphereAll(from, to, radius, Against(BodyLayer), sweeps);

            AssertFound(wanted, overlaps, entity => Distance(entity, from) - radius);
            AssertFound(wanted, sweeps, entity => NearestPass(entity, from, to) - radius);
            // OrderBy keeps the order of equals, so hits with the same fraction cannot fail this.
            Assert.Equal(sweeps.OrderBy(hit => hit.Fraction), sweeps);
            Assert.Equal(sweeps.Count > 0, world.Physics.CastSphere(from, to, radius, Against(BodyLayer), out var hit));
            // With no hit, both sides are the default Hit.
            Assert.Equal(sweeps.FirstOrDefault(), hit);

            bool struck = world.Physics.CastRay(from, to, Against(BodyLayer), out hit);
            // The way must be clear to just short of the hit, or to the end if there was none.
            // Colliders that already hold the start are left out, as the ray need not report them.
            var clearTo = Vector3.Lerp(from, to, struck ? hit.Fraction - 0.002f : 1);
            Assert.DoesNotContain(
                wanted, entity => Distance(entity, from) > 0 && NearestPass(entity, from, clearTo) < 0);
            Assert.True(!struck || MathF.Abs(Distance(hit.Entity, Vector3.Lerp(from, to, hit.Fraction))) < 0.002f);
        }
    }

    [Fact]
    public void Level_ground_answers_straight_up_and_ignores_rays_along_it()
    {
        foreach (float x in (float[])[0, 50])
            Add(Collider.Ground(50, 50, On(GroundLayer)), new(x, 0, 0));
        world.Physics.Step(0);
        var ground = Against(GroundLayer);

        // 25 lies midway between the centres of the two plates, and 61.7 is nearer the second.
        foreach (float x in (float[])[0.1f, -13.37f, 25, 61.7f])
        {
            Assert.True(world.Physics.CastRay(new(x, 30.3f, 1.1f), new(x, -9.7f, 1.1f), ground, out var hit));
            // The comparison is exact: rounding in a fall from 30.3 to -9.7 must not show in the
            // height. For the sphere below, the position is likewise the point on the ground and
            // not the centre.
            Assert.Equal((Vector3.UnitY, 0f), (hit.Normal, hit.Position.Y));
            Assert.True(world.Physics.CastSphere(new(x, 30.3f, 1.1f), new(x, -70, 1.1f), 1, ground, out hit));
            Assert.Equal((Vector3.UnitY, 0f), (hit.Normal, hit.Position.Y));
        }
        // A ray within the plane and a ray of no length have no crossing to divide for, and both
        // must answer false.
        Assert.False(world.Physics.CastRay(new(20, 0, 0), new(30, 0, 0), ground, out _));
        Assert.False(world.Physics.CastRay(Vector3.Zero, Vector3.Zero, ground, out _));
    }

    [Theory]
    [InlineData(Frame, 0)]
    [InlineData(0.1f, -80)]
    public void A_thrown_body_lands_and_comes_to_rest(float dt, float fallSpeed)
    {
        Add(Collider.Ground(100, 100, On(GroundLayer)), Vector3.Zero);
        var walker = AddWalker(new(0, 3, 0));
        // 15 is the walker's mass, so the impulse gives a velocity of (4, fallSpeed, 0). At -80
        // and steps of 0.1 the body would travel 8 units in one step, from a height of 3, and must
        // still not pass through the ground.
        world.Get<Body>(walker).ApplyImpulse(new Vector3(4, fallSpeed, 0) * 15);

        for (float time = 0; time < 5; time += dt)
            world.Physics.Step(dt);

        Assert.Equal(0, PositionOf(walker).Y, 0.0001f);
        Assert.InRange(PositionOf(walker).X, 0.5f, 5);
        Assert.Equal(Vector3.Zero, world.Get<Body>(walker).Velocity);
    }

    [Fact]
    public void A_crowd_pressing_on_a_wall_spreads_out_and_stays_before_it()
    {
        Add(Collider.Ground(200, 200, On(GroundLayer)), Vector3.Zero);
        // The box is centred at z = -0.5 and is 1 deep, so its face is at z = 0. Walkers of radius
        // 0.5 must then stay at z = 0.5 or beyond.
        Add(Collider.Box(new(0, 1, -0.5f), new(120, 2, 1), On(WallLayer)), Vector3.Zero);
        // The remainders give 35 different places for 200 walkers, so five or six start on the
        // very same spot and must still be parted.
        var crowd = Enumerable.Range(0, 200).Select(i => AddWalker(new(i % 5, 0, 5 + i % 7))).ToList();

        for (int frame = 0; frame < 300; frame++)
        {
            // Pushes by hand at 4 units a second before the step, which then has to undo any
            // overlap.
            crowd.ForEach(walker => world.Get<LocalTransform>(walker).Position.Z -= 4 * Frame);
            world.Physics.Step(Frame);
        }

        Assert.All(crowd, walker => Assert.InRange(PositionOf(walker).Z, 0.499f, 15));
        var gaps = crowd.SelectMany((a, i) => crowd.Take(i).Select(b => (PositionOf(a) - PositionOf(b)).Length()));
        // Two walkers just touch at a distance of 1. Under pressure they may overlap up to half of
        // that; the upper limit shows that the crowd really did close up.
        Assert.InRange(gaps.Min(), 0.5f, 1);
    }

    [Fact]
    public void The_lighter_body_gives_way_and_layers_that_do_not_meet_pass_through()
    {
        // The two overlap by 0.2, shared out by mass: the light one takes 1000/1001 of it and ends
        // near x = 1. The ghost overlaps both, but its own filter accepts ground alone, which is
        // enough to keep them from meeting.
        var heavy = AddWalker(new(0, 0, 0), mass: 1000);
        var light = AddWalker(new(0.8f, 0, 0), mass: 1);
        var ghost = AddWalker(new(0, 0, 0.1f));
        world.Get<Collider>(ghost).Filter = new(BodyLayer, GroundLayer);

        world.Physics.Step(Frame);

        Assert.Equal(0, PositionOf(heavy).X, 0.001f);
        Assert.Equal(1, PositionOf(light).X, 0.001f);
        Assert.Equal(0.1f, PositionOf(ghost).Z);
    }

    /// <summary>
    /// A gap below zero means overlap. Within 0.001 of touching, a hit may be there or not, so that
    /// rounding does not decide the test.
    /// </summary>
    static void AssertFound(List<Entity> wanted, List<Hit> hits, Func<Entity, float> gap)
    {
        var found = hits.Select(hit => hit.Entity).ToList();
        Assert.Distinct(found);
        Assert.DoesNotContain(wanted, entity => gap(entity) < -0.001f && !found.Contains(entity));
        Assert.DoesNotContain(found, entity => gap(entity) > 0.001f || !wanted.Contains(entity));
    }

    /// <summary>The least distance along a segment, by ternary search.</summary>
    float NearestPass(Entity entity, Vector3 from, Vector3 to)
    {
        // The distance to a convex shape has a single valley along a line, so the third beyond the
        // worse point can be dropped. 30 rounds leave about 5 millionths of the length.
        for (int step = 0; step < 30; step++)
        {
            var (near, far) = (Vector3.Lerp(from, to, 1f / 3), Vector3.Lerp(from, to, 2f / 3));
            (from, to) = Distance(entity, near) < Distance(entity, far) ? (from, far) : (near, to);
        }
        return Distance(entity, from);
    }

    /// <summary>The signed distance from a point to an entity's collider.</summary>
    float Distance(Entity entity, Vector3 point)
    {
        var (position, rotation, scale) = world.Get<LocalTransform>(entity);
        var collider = world.Get<Collider>(entity);
        // Undoes position, rotation and scale in that order, then measures from the collider's
        // centre.
        var local = Vector3.Transform(point - position, Quaternion.Inverse(rotation)) / scale - collider.Center;
        var beyond = Vector3.Abs(local) - collider.HalfSize;
        float inside = MathF.Min(0, MathF.Max(beyond.X, MathF.Max(beyond.Y, beyond.Z)));
        // One formula serves the three shapes: a box grown by a radius, where a sphere has no box
        // size. For a sphere of radius 1 at scale 2, a point 6 away is 3 away locally, and (3 - 1)
        // * 2 = 4.
        return (Vector3.Max(beyond, Vector3.Zero).Length() + inside - collider.Radius) * scale;
    }

    Entity AddRandomCollider(int index)
    {
        // A quarter of the colliders are walls, which queries against bodies must pass over.
        var filter = On(index % 4 == 0 ? WallLayer : BodyLayer);
        // The length counts for boxes alone. Of the indices that give 60, only 2 and 152 are
        // boxes, so two boxes may be far larger than the rest.
        float length = index % 50 == 2 ? 60 : 6;
        var collider = (index % 3) switch
        {
            0 => Collider.Sphere(Between(0.1f, 2), filter),
            1 => Collider.Capsule(Between(0.2f, 1.5f), Between(1, 5), filter),
            _ => Collider.Box(Point(1), new(Between(0.1f, length), Between(0.1f, 4), Between(0.1f, length)), filter),
        };
        var entity = Add(collider, Point(40));
        // Taken by reference, so that the changes reach the stored transform and not a copy.
        ref var place = ref world.Get<LocalTransform>(entity);
        place.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, Between(0, 7));
        place.Scale = Between(0.5f, 2);
        return entity;
    }

    Entity AddWalker(Vector3 position, float mass = 15)
    {
        var walker = Add(Collider.Capsule(0.5f, 2, On(BodyLayer)), position);
        world.Add(walker, new Body(mass));
        return walker;
    }

    Entity Add(Collider collider, Vector3 position)
    {
        var entity = world.Create();
        world.Place(entity, LocalTransform.At(position));
        world.Add(entity, collider);
        return entity;
    }

    Vector3 PositionOf(Entity entity) => world.Get<LocalTransform>(entity).Position;

    /// <summary>
    /// Heights reach an eighth as far as the sides, which keeps the scene flat and crowded.
    /// </summary>
    Vector3 Point(float reach) => new(Between(-reach, reach), Between(-reach, reach) / 8, Between(-reach, reach));

    float Between(float low, float high) => low + random.NextSingle() * (high - low);
}
