using System.Runtime.InteropServices;

namespace Palisade.Engine;

/// <summary>Moves bodies by one time step, then pushes them out of each other and out of what stands firm.</summary>
sealed class BodySolver
{
    const float Gravity = 9.81f;

    /// <summary>A body whose feet were at most this far below a top lands on it rather than being pushed off.</summary>
    const float StepHeight = 0.3f;

    /// <summary>Units per second. It keeps the weight of a crowd from squeezing a body through a wall.</summary>
    const float MaxPushSpeed = 20;
    const int Passes = 3;

    /// <summary>A body seen from above.</summary>
    record struct Disc(Vector2 Center, float Radius, float InverseMass);

    readonly List<Disc> discs = [];
    readonly List<float> falls = [];
    readonly List<int> neighbours = [];
    readonly List<(int A, int B)> bodyContacts = [];
    readonly List<(int Body, int Firm)> firmContacts = [];

    /// <summary>The solids of the bodies come first, in the order of the bodies.</summary>
    public void Step(Span<Solid> solids, Span<Body> bodies, SolidGrid grid, float dt)
    {
        Advance(solids, bodies, dt);
        grid.Build(solids, CollectionsMarshal.AsSpan(falls));
        FindContacts(solids, bodies.Length, grid);
        for (int pass = 0; pass < Passes; pass++)
            SeparateDiscs();
        FollowDiscs(solids, MaxPushSpeed * dt);
        foreach (var (body, firm) in firmContacts)
            KeepOut(ref solids[body], ref bodies[body], falls[body], solids[firm]);
    }

    void Advance(Span<Solid> solids, Span<Body> bodies, float dt)
    {
        discs.Clear();
        falls.Clear();
        for (int i = 0; i < bodies.Length; i++)
        {
            ref var body = ref bodies[i];
            ref var solid = ref solids[i];
            if (!float.IsFinite(body.Velocity.LengthSquared()))
                body.Velocity = Vector3.Zero;
            bool resting = body.Grounded && body.Velocity.Y <= 0;
            if (resting || body.GravityFactor == 0)
                body.Velocity = Slowed(body.Velocity, body.Drag * dt);
            body.Velocity.Y -= Gravity * body.GravityFactor * dt;
            body.Grounded = false;
            solid.Center += body.Velocity * dt;
            falls.Add(-body.Velocity.Y * dt);
            discs.Add(new(new(solid.Center.X, solid.Center.Z), solid.Girth, body.InverseMass));
        }
    }

    /// <summary>Comes to a dead stop in the end: arithmetic on vanishingly small floats is very slow.</summary>
    static Vector3 Slowed(Vector3 velocity, float loss) =>
        velocity.LengthSquared() < 1e-8f ? Vector3.Zero : velocity / (1 + loss);

    void FindContacts(ReadOnlySpan<Solid> solids, int bodyCount, SolidGrid grid)
    {
        bodyContacts.Clear();
        firmContacts.Clear();
        for (int body = 0; body < bodyCount; body++)
        {
            var filter = solids[body].Filter;
            neighbours.Clear();
            grid.FindLaterNeighbours(body, neighbours);
            foreach (int other in CollectionsMarshal.AsSpan(neighbours))
            {
                if (filter.Meets(solids[other].Filter))
                    (other < bodyCount ? bodyContacts : firmContacts).Add((body, other));
            }
        }
    }

    void SeparateDiscs()
    {
        var all = CollectionsMarshal.AsSpan(discs);
        foreach (var (first, second) in CollectionsMarshal.AsSpan(bodyContacts))
        {
            ref var a = ref all[first];
            ref var b = ref all[second];
            var apart = b.Center - a.Center;
            float reach = a.Radius + b.Radius;
            float squared = apart.LengthSquared();
            float give = a.InverseMass + b.InverseMass;
            if (squared >= reach * reach || give == 0)
                continue;

            float distance = MathF.Sqrt(squared);
            var push = distance > 1e-4f
                ? apart * ((reach - distance) / (distance * give))
                : AnyDirection(second) * (reach / give);
            a.Center -= push * a.InverseMass;
            b.Center += push * b.InverseMass;
        }
    }

    /// <summary>Bodies on the very same spot part in directions that fan out by the golden angle.</summary>
    static Vector2 AnyDirection(int index) => new(MathF.Cos(index * 2.4f), MathF.Sin(index * 2.4f));

    void FollowDiscs(Span<Solid> solids, float maxPush)
    {
        for (int i = 0; i < discs.Count; i++)
        {
            ref var center = ref solids[i].Center;
            var push = discs[i].Center - new Vector2(center.X, center.Z);
            if (push.LengthSquared() > maxPush * maxPush)
                push *= maxPush / push.Length();
            center += new Vector3(push.X, 0, push.Y);
        }
    }

    static void KeepOut(ref Solid solid, ref Body body, float fall, in Solid firm)
    {
        float top = firm.Center.Y + firm.HalfHeight;
        float sunk = top - (solid.Center.Y - solid.HalfHeight);
        if (sunk < 0 || !firm.SidewaysExit(solid.Center, solid.Girth, out var direction, out float depth))
            return;

        bool cameFromAbove = sunk <= fall + StepHeight;
        if (cameFromAbove || firm.IsFloor)
        {
            solid.Center.Y = top + solid.HalfHeight;
            body.Velocity.Y = float.MaxNative(body.Velocity.Y, 0);
            body.Grounded = true;
            return;
        }
        solid.Center += direction * depth;
        body.Velocity -= direction * float.MinNative(Vector3.Dot(body.Velocity, direction), 0);
    }
}
