/// <summary>Angles and rotations.</summary>
public static partial class MathHelper
{
    public static Vector3 Angle2Forward(float angle)
    {
        var (sin, cos) = MathF.SinCos(angle * Deg2Rad);
        return new Vector3(sin, 0, cos);
    }

    /// <summary>The bearing of a direction, from 0 to 360.</summary>
    public static float Forward2Angle(Vector3 forward)
    {
        var angle = MathF.Atan2(forward.X, forward.Z) * Rad2Deg;
        return angle < 0 ? angle + 360 : angle;
    }

    public static Vector3 GetCirclePos(float angle, float radius) => Angle2Forward(angle) * radius;

    /// <summary>Unlike everything else here, measures its angle from +x.</summary>
    public static Vector3 GetEllipsePosition(float angle, float width, float height)
    {
        var (sin, cos) = MathF.SinCos(angle * Deg2Rad);
        return new Vector3(cos * width, 0, sin * height);
    }

    /// <summary>The angle between two directions; 90 when either is zero.</summary>
    public static float Angle(Vector3 from, Vector3 to) =>
        MathF.Acos(Math.Clamp(Vector3.Dot(NormalizeSafe(from), NormalizeSafe(to)), -1, 1)) * Rad2Deg;

    public static float AngleXZ(Vector3 a, Vector3 b) => Angle(a with { Y = 0 }, b with { Y = 0 });

    public static float AngleSigned(Vector3 from, Vector3 to, Vector3 axis) =>
        Vector3.Dot(Vector3.Cross(from, to), axis) switch
        {
            > 0 => Angle(from, to),
            < 0 => -Angle(from, to),
            _ => 0,
        };

    /// <summary>Turns a direction about +y (positive turns +z towards +x) and normalises it.</summary>
    public static Vector3 RotateForward(Vector3 direction, float angle) =>
        NormalizeSafe(Vector3.Transform(direction, Turn(Vector3.UnitY, angle)));

    /// <summary>Turns a direction about +x (positive turns +z towards -y) and normalises it.</summary>
    public static Vector3 RotateForwardX(Vector3 direction, float angle) =>
        NormalizeSafe(Vector3.Transform(direction, Turn(Vector3.UnitX, angle)));

    /// <summary>Turns a rotation about its own y axis.</summary>
    public static Quaternion RotateQuaternion(Quaternion rotation, float angle) =>
        rotation * Turn(Vector3.UnitY, angle);

    /// <summary>The upright rotation that looks along forward. False for a zero or vertical direction.</summary>
    public static bool forward2Rotation(Vector3 forward, out Quaternion result)
    {
        var ahead = Vector3.Normalize(forward);
        var right = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, ahead));
        var up = Vector3.Cross(ahead, right);
        result = Quaternion.CreateFromRotationMatrix(new Matrix4x4(
            right.X, right.Y, right.Z, 0,
            up.X, up.Y, up.Z, 0,
            ahead.X, ahead.Y, ahead.Z, 0,
            0, 0, 0, 1));
        return !float.IsNaN(result.X);
    }

    public static Quaternion forward2RotationSafe(Vector3 forward) =>
        forward2Rotation(forward, out var rotation) ? rotation : Quaternion.Identity;

    /// <summary>Where a rotation takes the +y axis (not +z).</summary>
    public static bool rotation2Forward(Quaternion quaternion, out Vector3 result)
    {
        var turned = Vector3.Transform(Vector3.UnitY, quaternion);
        result = NormalizeSafe(turned);
        return !float.IsNaN(turned.X);
    }

    /// <summary>The angle covered in a time step by something that circles at that speed.</summary>
    public static float SpeedToCircleAngle(float speed, float deltaTime, float radius)
    {
        if (radius <= 0)
        {
            Dbg.LogError("speedToCircleAngle error, radius <= 0");
            radius = 1;
        }

        return speed * deltaTime / radius * 180 / MathF.PI;
    }

    static Quaternion Turn(Vector3 axis, float angle) => Quaternion.CreateFromAxisAngle(axis, angle * Deg2Rad);
}
