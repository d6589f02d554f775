namespace Palisade.Engine;

/// <summary>Where an entity is, relative to its parent if it has one. An all-zero rotation means none.</summary>
public record struct LocalTransform(Vector3 Position, Quaternion Rotation, float Scale) : IComponent
{
    public Vector3 Position = Position;
    public Quaternion Rotation = Rotation;
    public float Scale = Scale;

    public static LocalTransform Identity => At(Vector3.Zero);

    public readonly Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Turn);

    internal readonly Quaternion Turn => Rotation == default ? Quaternion.Identity : Rotation;

    public static LocalTransform At(Vector3 position, float scale = 1) => new(position, Quaternion.Identity, scale);
}

/// <summary>
/// Where an entity was in the world at the last <see cref="World.UpdateTransforms"/>. It holds still while a job
/// runs, so this is what a job reads of other entities that the same job moves.
/// </summary>
public readonly record struct WorldTransform(Vector3 Position, Quaternion Rotation, float Scale) : IComponent
{
    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);

    public Vector3 TransformPoint(Vector3 local) => Position + Vector3.Transform(local * Scale, Rotation);
}

/// <summary>The entity that this one moves with. Set it through <see cref="World.SetParent"/>.</summary>
public readonly record struct Parent(Entity Value) : IComponent;

/// <summary>An entity that moves with this one. The world keeps the list, oldest child first.</summary>
public readonly record struct Child(Entity Value) : IBufferItem;
