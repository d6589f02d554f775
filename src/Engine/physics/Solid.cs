using System.Runtime.CompilerServices;

namespace Palisade.Engine;

/// <summary>A collider placed in the world, with the geometry that queries and contacts need.</summary>
struct Solid
{
    /// <summary>Gaps and overlaps smaller than this count as touching.</summary>
    const float Skin = 1e-4f;
    const int MaxSweepSteps = 32;

    public Vector3 Center;
    public float Radius;
    public Vector3 HalfSize;
    public LayerFilter Filter;
    public Entity Entity;

    /// <summary>The cosine and sine of the heading.</summary>
    Vector2 turn;

    /// <summary>Half the size of the axis-aligned bounds.</summary>
    Vector3 reach;

    /// <summary>Fills in the solid where it lies, which spares a step one large copy per collider.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public void Place(Entity entity, in Collider collider, in LocalTransform place)
    {
        float scale = MathF.Abs(place.Scale);
        Entity = entity;
        Filter = collider.Filter;
        Radius = collider.Radius * scale;
        HalfSize = collider.HalfSize * scale;
        Center = place.Position + collider.Center * scale;
        reach = (collider.HalfSize + new Vector3(collider.Radius)) * scale;
        turn = Vector2.UnitX;
        bool roundAboutOrigin = collider is { HalfSize: { X: 0, Z: 0 }, Center: { X: 0, Z: 0 } };
        if (!roundAboutOrigin)
            Turn(collider.Center * scale, place);
    }

    public readonly float HalfHeight => HalfSize.Y + Radius;

    /// <summary>The radius of the upright cylinder that stands for the shape when it is pushed about.</summary>
    public readonly float Girth => Radius + float.MaxNative(HalfSize.X, HalfSize.Z);

    /// <summary>A slab far wider than it is thick: whatever sinks into it comes out on top, never at a side.</summary>
    public readonly bool IsFloor => float.MinNative(HalfSize.X, HalfSize.Z) > 4 * HalfSize.Y;

    public readonly Bounds3 Bounds => new(Center - reach, Center + reach);

    /// <summary>How far a point lies outside the shape (0 inside), with the nearest point and its normal.</summary>
    public readonly float DistanceTo(Vector3 point, out Vector3 nearest, out Vector3 normal)
    {
        var local = ToLocal(point - Center);
        var core = Vector3.ClampNative(local, -HalfSize, HalfSize);
        float fromCore = (local - core).Length();
        normal = ToWorld(fromCore > 0 ? (local - core) / fromCore : NearestFace(local));
        if (fromCore <= Radius)
        {
            nearest = point;
            return 0;
        }
        nearest = Center + ToWorld(core) + normal * Radius;
        return fromCore - Radius;
    }

    /// <summary>The shortest level move that takes an upright cylinder out of the shape; negative if clear.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public readonly float SidewaysExit(Vector3 axis, float girth, out Vector3 direction)
    {
        var local = ToLocal((axis - Center) * new Vector3(1, 0, 1));
        var outside = local - Vector3.ClampNative(local, -HalfSize, HalfSize);
        float gap = outside.Length();
        float depth = girth + Radius - gap;
        if (gap > 0)
        {
            direction = ToWorld(outside / gap);
            return depth;
        }
        var inside = HalfSize - Vector3.Abs(local);
        direction = ToWorld(inside.X < inside.Z ? Vector3.UnitX * Side(local.X) : Vector3.UnitZ * Side(local.Z));
        return depth + MathF.Min(inside.X, inside.Z);
    }

    /// <summary>Where a ray enters the shape. One that starts inside, or only grazes a box, hits nothing.</summary>
    public readonly bool CastRay(Vector3 from, Vector3 travel, out Hit hit)
    {
        if (Radius == 0)
            return CastRayAtBox(from, travel, out hit);
        return CastSphere(from, travel, 0, out hit) && hit.Fraction > 0;
    }

    /// <summary>Where a travelling sphere first touches the shape; at once if it starts in touch.</summary>
    public readonly bool CastSphere(Vector3 from, Vector3 travel, float radius, out Hit hit)
    {
        // The shape is convex, so stepping to the tangent plane of its nearest point never steps past it.
        float fraction = 0;
        for (int step = 0; step < MaxSweepSteps && fraction <= 1; step++)
        {
            float gap = DistanceTo(from + travel * fraction, out var nearest, out var normal) - radius;
            if (gap <= Skin)
            {
                hit = new(Entity, nearest, normal, fraction);
                return true;
            }
            float approach = -Vector3.Dot(travel, normal);
            if (approach <= 0)
                break;
            fraction += gap / approach;
        }
        hit = default;
        return false;
    }

    readonly bool CastRayAtBox(Vector3 from, Vector3 travel, out Hit hit)
    {
        hit = default;
        var start = ToLocal(from - Center);
        var way = ToLocal(travel);
        float enter = float.NegativeInfinity;
        float leave = float.PositiveInfinity;
        int face = 0;
        for (int axis = 0; axis < 3; axis++)
        {
            if (MathF.Abs(way[axis]) < Skin * Skin)
            {
                if (MathF.Abs(start[axis]) > HalfSize[axis] + (axis == 1 ? -Skin : 0))
                    return false;
                continue;
            }
            float nearSide = -Side(way[axis]) * HalfSize[axis];
            float reached = (nearSide - start[axis]) / way[axis];
            if (reached > enter)
                (enter, face) = (reached, axis);
            leave = MathF.Min(leave, (-nearSide - start[axis]) / way[axis]);
        }
        if (enter < 0 || enter > 1 || enter > leave)
            return false;

        var normal = Vector3.Zero;
        normal[face] = -Side(way[face]);
        var point = start + way * enter;
        point[face] = normal[face] * HalfSize[face];
        hit = new(Entity, Center + ToWorld(point), ToWorld(normal), enter);
        return true;
    }

    readonly Vector3 NearestFace(Vector3 local)
    {
        var inside = HalfSize - Vector3.Abs(local);
        if (inside.Y <= inside.X && inside.Y <= inside.Z)
            return Vector3.UnitY * Side(local.Y);
        return inside.X < inside.Z ? Vector3.UnitX * Side(local.X) : Vector3.UnitZ * Side(local.Z);
    }

    readonly Vector3 ToWorld(Vector3 v) => new(v.X * turn.X + v.Z * turn.Y, v.Y, v.Z * turn.X - v.X * turn.Y);

    readonly Vector3 ToLocal(Vector3 v) => new(v.X * turn.X - v.Z * turn.Y, v.Y, v.Z * turn.X + v.X * turn.Y);

    static float Side(float value) => value < 0 ? -1 : 1;

    void Turn(Vector3 offset, in LocalTransform place)
    {
        var heading = new Vector2(place.Forward.Z, place.Forward.X);
        if (heading.LengthSquared() > Skin)
            turn = Vector2.Normalize(heading);
        Center = place.Position + ToWorld(offset);
        var (cos, sin) = (MathF.Abs(turn.X), MathF.Abs(turn.Y));
        reach = new Vector3(HalfSize.X * cos + HalfSize.Z * sin, HalfSize.Y, HalfSize.X * sin + HalfSize.Z * cos)
            + new Vector3(Radius);
    }
}
