using System.Runtime.InteropServices;

namespace Palisade.Engine;

/// <summary>Moves bodies by one time step, then pushes them out of each other and out of what stands firm.</summary>
sealed class BodySolver
{
    const float Gravity = 9.81f;

    /// <summary>A body whose feet were at most this far below a top lands on it rather than being pushed off.</summary>
    const float StepHeight = 0.3f;

    /// <summary>Units per second. Bodies that appear inside each other slide apart instead of jumping.</summary>
    const float MaxPushSpeed = 20;
    const int Passes = 2;

    /// <summary>A body seen from above.</summary>
    record struct Disc(Vector2 Center, float Radius, float InverseMass);

    /// <summary>A line that a disc's centre may not cross: its distance along the normal stays above a limit.</summary>
    readonly record struct Fence(int Disc, Vector2 Normal, float Limit);

    readonly List<Disc> discs = [];
    readonly List<Fence> fences = [];
    readonly List<float> falls = [];
    readonly List<(int A, int B)> bodyContacts = [];
    readonly List<(int Body, int Firm)> firmContacts = [];
    float highestLift;

    /// <summary>The solids of the bodies come first, in the order of the bodies.</summary>
    /// <returns>The farthest that any body now lies from where the grid has it.</returns>
    public float Step(Span<Solid> solids, Span<Body> bodies, SolidGrid grid, float dt)
    {
        Advance(solids, bodies, dt);
        grid.Build(solids, CollectionsMarshal.AsSpan(falls));
        FindContacts(solids, bodies.Length, grid);
        fences.Clear();
        highestLift = 0;
        foreach (var (body, firm) in firmContacts)
            MeetFirm(body, ref solids[body], ref bodies[body], solids[firm]);
        for (int pass = 0; pass < Passes; pass++)
        {
            SeparateDiscs();
            KeepBehindFences();
        }
        FollowDiscs(solids, MaxPushSpeed * dt);
        return MathF.Max(highestLift, MaxPushSpeed * dt);
    }

    void Advance(Span<Solid> solids, Span<Body> bodies, float dt)
    {
        CollectionsMarshal.SetCount(discs, bodies.Length);
        CollectionsMarshal.SetCount(falls, bodies.Length);
        for (int i = 0; i < bodies.Length; i++)
        {
            ref var body = ref bodies[i];
            var velocity = float.IsFinite(body.Velocity.LengthSquared()) ? body.Velocity : Vector3.Zero;
            bool resting = body.Grounded && velocity.Y <= 0;
            if (resting || body.GravityFactor == 0)
                velocity = Slowed(velocity, body.Drag * dt);
            velocity -= Vector3.UnitY * (Gravity * body.GravityFactor * dt);
            body.Velocity = velocity;
            body.Grounded = false;
            var center = solids[i].Center += velocity * dt;
            CollectionsMarshal.AsSpan(falls)[i] = float.MaxNative(-velocity.Y * dt, 0);
            CollectionsMarshal.AsSpan(discs)[i] = new(new(center.X, center.Z), solids[i].Girth, body.InverseMass);
        }
    }

    /// <summary>Comes to a dead stop in the end: arithmetic on vanishingly small floats is very slow.</summary>
    static Vector3 Slowed(Vector3 velocity, float loss) =>
        velocity.LengthSquared() < 1e-8f ? Vector3.Zero : velocity / (1 + loss);

    void FindContacts(ReadOnlySpan<Solid> solids, int bodyCount, SolidGrid grid)
    {
        bodyContacts.Clear();
        firmContacts.Clear();
        foreach (var (body, other) in grid.Neighbours(bodyCount))
        {
            if (solids[body].Filter.Meets(solids[other].Filter))
                (other < bodyCount ? bodyContacts : firmContacts).Add((body, other));
        }
    }

    /// <summary>Stands a body on top of something firm, or fences it off from its side.</summary>
    void MeetFirm(int index, ref Solid solid, ref Body body, in Solid firm)
    {
        float top = firm.Center.Y + firm.HalfHeight;
        float sunk = top - (solid.Center.Y - solid.HalfHeight);
        if (sunk < 0)
            return;

        float depth = firm.SidewaysExit(solid.Center, solid.Girth, out var direction);
        bool landing = sunk <= falls[index] + StepHeight || firm.IsFloor;
        if (landing && depth > 0)
        {
            solid.Center.Y = top + solid.HalfHeight;
            highestLift = float.MaxNative(highestLift, sunk);
            body.Velocity.Y = float.MaxNative(body.Velocity.Y, 0);
            body.Grounded = true;
        }
        else if (!landing)
        {
            fences.Add(new(index, new(direction.X, direction.Z), Vector3.Dot(solid.Center, direction) + depth));
            if (depth > 0)
                body.Velocity -= direction * float.MinNative(Vector3.Dot(body.Velocity, direction), 0);
        }
    }

    void KeepBehindFences()
    {
        var all = CollectionsMarshal.AsSpan(discs);
        foreach (var (disc, normal, limit) in fences)
            all[disc].Center += normal * float.MaxNative(limit - Vector2.Dot(all[disc].Center, normal), 0);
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
}
