namespace Palisade.Engine;

/// <summary>Where a picture is taken from and through what lens.</summary>
public readonly struct Viewpoint
{
    readonly Vector2 slope;
    readonly Vector2 secant;
    readonly float far;

    /// <param name="fieldOfView">Degrees from the bottom of the picture to its top.</param>
    public Viewpoint(Vector3 position, Quaternion rotation, float fieldOfView, float aspect, float near, float far)
    {
        float radians = float.DegreesToRadians(Math.Clamp(fieldOfView, 1, 179));
        Position = position;
        Right = Vector3.Transform(Vector3.UnitX, rotation);
        Up = Vector3.Transform(Vector3.UnitY, rotation);
        Forward = Vector3.Transform(Vector3.UnitZ, rotation);
        slope = new Vector2(aspect, 1) * MathF.Tan(radians / 2);
        secant = Vector2.SquareRoot(Vector2.One + slope * slope);
        this.far = far;
        ViewProjection = Matrix4x4.CreateLookToLeftHanded(position, Forward, Up)
            * Matrix4x4.CreatePerspectiveFieldOfViewLeftHanded(radians, aspect, near, far);
    }

    public Vector3 Position { get; }

    public Vector3 Right { get; }

    public Vector3 Up { get; }

    public Vector3 Forward { get; }

    public Matrix4x4 ViewProjection { get; }

    /// <summary>Half the picture's width and height, one unit ahead.</summary>
    public Vector2 Slope => slope;

    public float Depth(Vector3 point) => Vector3.Dot(point - Position, Forward);

    /// <summary>A world point in the picture: x and y from -1 to 1, z its distance ahead.</summary>
    public Vector3 Project(Vector3 point)
    {
        var local = ToLocal(point);
        return local.Z == 0 ? default : new Vector3(local.AsVector2() / (slope * local.Z), local.Z);
    }

    /// <summary>The reverse of <see cref="Project"/>.</summary>
    public Vector3 Unproject(Vector3 point) =>
        Position + (Forward + Right * (point.X * slope.X) + Up * (point.Y * slope.Y)) * point.Z;

    /// <summary>Whether any of a sphere may be in the picture.</summary>
    public bool Sees(Vector3 centre, float radius)
    {
        var local = ToLocal(centre);
        return local.Z > -radius && local.Z < far + radius
            && MathF.Abs(local.X) < local.Z * slope.X + radius * secant.X
            && MathF.Abs(local.Y) < local.Z * slope.Y + radius * secant.Y;
    }

    Vector3 ToLocal(Vector3 point)
    {
        var offset = point - Position;
        return new Vector3(Vector3.Dot(offset, Right), Vector3.Dot(offset, Up), Vector3.Dot(offset, Forward));
    }
}
