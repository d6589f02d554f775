namespace Palisade.Engine;

/// <summary>What System.Numerics lacks. Angles are degrees; yaw 0 faces +z and yaw 90 faces +x.</summary>
public static class Maths
{
    public const float ToRadians = MathF.PI / 180;
    public const float ToDegrees = 180 / MathF.PI;
    const float Tiny = 1e-10f;

    /// <summary>Equal but for rounding: within a millionth of the larger magnitude.</summary>
    public static bool Approximately(float a, float b) =>
        MathF.Abs(a - b) < MathF.Max(1e-6f * MathF.Max(MathF.Abs(a), MathF.Abs(b)), 8 * float.Epsilon);

    public static float Clamp01(float value) => Math.Clamp(value, 0, 1);

    /// <summary>Unlike <see cref="Math.Clamp(float, float, float)"/>, accepts a minimum above the maximum.</summary>
    public static float Clamp(float value, float min, float max) => value < min ? min : value > max ? max : value;

    /// <summary>Interpolates, with t held to 0..1.</summary>
    public static float Lerp(float from, float to, float t) => from + (to - from) * Clamp01(t);

    public static Vector3 Lerp(Vector3 from, Vector3 to, float t) => from + (to - from) * Clamp01(t);

    public static float InverseLerp(float from, float to, float value) =>
        from == to ? 0 : Clamp01((value - from) / (to - from));

    public static float MoveTowards(float from, float to, float maxStep) =>
        MathF.Abs(to - from) <= maxStep ? to : from + MathF.CopySign(maxStep, to - from);

    public static Vector3 MoveTowards(Vector3 from, Vector3 to, float maxStep) =>
        Vector3.Distance(from, to) <= maxStep ? to : from + (to - from).Normalized() * maxStep;

    /// <summary>Wraps into 0..length.</summary>
    public static float Repeat(float value, float length) => value - MathF.Floor(value / length) * length;

    /// <summary>The shortest turn from one angle to another, -180 to 180.</summary>
    public static float DeltaAngle(float from, float to) => 180 - Repeat(180 - (to - from), 360);

    public static Vector2 OnCircle(float angle) => new(MathF.Cos(angle * ToRadians), MathF.Sin(angle * ToRadians));

    /// <summary>Of length 1, or zero for a vector too short to have a direction.</summary>
    public static Vector3 Normalized(this Vector3 v) => v.LengthSquared() > Tiny ? Vector3.Normalize(v) : default;

    public static Vector2 Normalized(this Vector2 v) => v.LengthSquared() > Tiny ? Vector2.Normalize(v) : default;

    public static Vector2 XY(this Vector3 v) => new(v.X, v.Y);

    public static Vector2 XZ(this Vector3 v) => new(v.X, v.Z);

    /// <summary>The unsigned angle between two directions; 0 if either is zero.</summary>
    public static float Angle(Vector3 a, Vector3 b) =>
        MathF.Atan2(Vector3.Cross(a, b).Length(), Vector3.Dot(a, b)) * ToDegrees;

    public static Quaternion OrIdentity(Quaternion rotation) => rotation == default ? Quaternion.Identity : rotation;

    public static Vector3 Rotate(this Quaternion rotation, Vector3 v) => Vector3.Transform(v, OrIdentity(rotation));

    public static Quaternion AngleAxis(float angle, Vector3 axis) =>
        axis == default ? Quaternion.Identity : Quaternion.CreateFromAxisAngle(axis.Normalized(), angle * ToRadians);

    /// <summary>Rolls about z, then pitches about x (positive looks down), then yaws about y.</summary>
    public static Quaternion Euler(float pitch, float yaw, float roll) =>
        Quaternion.CreateFromYawPitchRoll(yaw * ToRadians, pitch * ToRadians, roll * ToRadians);

    public static Quaternion Euler(Vector3 angles) => Euler(angles.X, angles.Y, angles.Z);

    /// <summary>Pitch, yaw and roll, each from 0 to 360.</summary>
    public static Vector3 ToEuler(Quaternion rotation)
    {
        var m = Matrix4x4.CreateFromQuaternion(OrIdentity(rotation));
        var vertical = MathF.Abs(m.M32) > 0.99999f;
        var pitch = MathF.Asin(Math.Clamp(-m.M32, -1, 1));
        var yaw = vertical ? MathF.Atan2(-m.M13, m.M11) : MathF.Atan2(m.M31, m.M33);
        var roll = vertical ? 0 : MathF.Atan2(m.M12, m.M22);
        return new Vector3(Wrap(pitch), Wrap(yaw), Wrap(roll));

        static float Wrap(float radians) => MathF.Abs(radians) < 1e-6f ? 0 : Repeat(radians * ToDegrees, 360);
    }

    /// <summary>The rotation that faces a direction, kept upright; none for a zero direction.</summary>
    public static Quaternion LookRotation(Vector3 forward) => LookRotation(forward, Vector3.UnitY);

    public static Quaternion LookRotation(Vector3 forward, Vector3 up)
    {
        var z = forward.Normalized();
        if (z == default)
            return Quaternion.Identity;
        var x = Vector3.Cross(up, z).Normalized();
        if (x == default)
            x = Vector3.Cross(MathF.Abs(z.Z) < 0.9f ? -Vector3.UnitZ * MathF.CopySign(1, z.Y) : Vector3.UnitY, z)
                .Normalized();
        var y = Vector3.Cross(z, x);
        return Quaternion.CreateFromRotationMatrix(
            new Matrix4x4(x.X, x.Y, x.Z, 0, y.X, y.Y, y.Z, 0, z.X, z.Y, z.Z, 0, 0, 0, 0, 1));
    }

    /// <summary>Scales, then rotates, then moves.</summary>
    public static Matrix4x4 Pose(Vector3 position, Quaternion rotation, Vector3 scale)
    {
        var m = Matrix4x4.CreateFromQuaternion(rotation);
        m.X *= scale.X;
        m.Y *= scale.Y;
        m.Z *= scale.Z;
        m.Translation = position;
        return m;
    }
}
