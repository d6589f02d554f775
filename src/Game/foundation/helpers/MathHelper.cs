/// <summary>
/// Vectors on the battlefield, which lies on the x-z plane. Angles are in degrees: 0 is +z and 90 is +x.
/// </summary>
public static partial class MathHelper
{
    const float Deg2Rad = 0.017453292f;
    const float Rad2Deg = 57.29578f;
    const float SmallestNormalFloat = 1.1754944e-38f;
    const float Tolerance = 0.001f;

    /// <summary>Up the screen, away from the wall. Not the world's y axis.</summary>
    public static Vector3 Up => Vector3.UnitZ;

    /// <summary>Down the screen, towards the wall.</summary>
    public static Vector3 Down => new(0, 0, -1);

    public static Vector3 Vector3Minus(Vector3 a, Vector3 b) => a - b;

    public static Vector3 Vector3Plus(Vector3 a, Vector3 b) => a + b;

    /// <summary>The unit vector, or zero for a vector too short to have a direction.</summary>
    public static Vector3 NormalizeSafe(Vector3 vector)
    {
        var squared = vector.LengthSquared();
        return squared > SmallestNormalFloat ? vector * (1 / MathF.Sqrt(squared)) : Vector3.Zero;
    }

    public static float magXZ(Vector3 f) => (float)Math.Sqrt((double)f.X * f.X + (double)f.Z * f.Z);

    public static float DistanceXZ(Vector3 a, Vector3 b) => magXZ(a - b);

    /// <summary>The level direction from start to end. Mind the order of the arguments.</summary>
    public static Vector3 ForwardXZ(Vector3 end, Vector3 start) => NormalizeSafe((end - start) with { Y = 0 });

    public static Vector3 CalcForward(Vector3 target, Vector3 self) => ForwardXZ(target, self);

    public static float ToFloat(double d) => (float)d;

    /// <summary>Truncates towards zero. Infinity gives the smallest integer, which tables use for "none".</summary>
    public static int ToInt(double d) => double.IsPositiveInfinity(d) ? int.MinValue : (int)d;

    /// <summary>Adds a half and truncates towards zero, so -1.7 gives -1.</summary>
    public static int Round(float f) => (int)(f + 0.5f);

    /// <summary>True when any component is not 0.</summary>
    public static bool IsValid(Vector3 f) => !IsZero(f);

    public static bool IsZero(Vector3 f) => f == Vector3.Zero;

    public static bool IsZero(Vector2 f) => f == Vector2.Zero;

    public static bool Float3Equal(Vector3 a, Vector3 b) => Near(a.X, b.X) && Near(a.Y, b.Y) && Near(a.Z, b.Z);

    public static bool QuaternionEqual(Quaternion a, Quaternion b) =>
        Near(a.X, b.X) && Near(a.Y, b.Y) && Near(a.Z, b.Z) && Near(a.W, b.W);

    public static Vector3 MoveTowards(Vector3 current, Vector3 target, float maxDistanceDelta)
    {
        var way = target - current;
        var squared = (double)way.X * way.X + (double)way.Y * way.Y + (double)way.Z * way.Z;
        if (squared == 0 || (maxDistanceDelta >= 0 && (double)maxDistanceDelta * maxDistanceDelta >= squared))
            return target;
        return current + way / (float)Math.Sqrt(squared) * maxDistanceDelta;
    }

    public static Vector3 ReflectSafe(Vector3 direction, Vector3 normal) =>
        IsZero(direction) ? direction : Vector3.Reflect(direction, normal);

    /// <summary>A point at a random bearing from pos, between min and max away. Takes two draws.</summary>
    public static Vector3 RandomRangePos(ref RandomSeed random, Vector3 pos, float min, float max)
    {
        var direction = Angle2Forward(360 * random.NextFloat());
        return pos + direction * (min + (max - min) * random.NextFloat());
    }

    /// <summary>A point of the level square of that side around the origin. Takes three draws.</summary>
    public static Vector3 RandomRange(ref RandomSeed random, float dist)
    {
        var x = random.NextFloat() * dist - dist / 2;
        random.NextFloat();
        var z = random.NextFloat() * dist - dist / 2;
        return new Vector3(x, 0, z);
    }

    public static bool IsPointInPolygon(ReadOnlySpan<Vector2> polygon, Vector2 point)
    {
        var farRight = point with { X = 9999 };
        var inside = false;
        for (var i = 0; i < polygon.Length; i++)
            inside ^= IsIntersect(polygon[i], polygon[(i + 1) % polygon.Length], point, farRight);
        return inside;
    }

    /// <summary>Whether two segments cross. Touching and overlapping do not count.</summary>
    public static bool IsIntersect(Vector2 p1, Vector2 p2, Vector2 q1, Vector2 q2) =>
        Side(p1, q1, q2) * Side(p2, q1, q2) < 0 && Side(q1, p1, p2) * Side(q2, p1, p2) < 0;

    static float Side(Vector2 point, Vector2 from, Vector2 to) =>
        (point.X - from.X) * (to.Y - from.Y) - (point.Y - from.Y) * (to.X - from.X);

    static bool Near(float a, float b) => MathF.Abs(a - b) < Tolerance;
}
