namespace Palisade.Engine;

/// <summary>The layers that something lies on and the layers that it meets, as bit masks.</summary>
public readonly record struct LayerFilter(uint BelongsTo, uint CollidesWith)
{
    /// <summary>Both sides must agree to meet.</summary>
    public bool Meets(LayerFilter other) =>
        (BelongsTo & other.CollidesWith) != 0 && (other.BelongsTo & CollidesWith) != 0;
}

/// <summary>
/// The solid shape of an entity in its own frame. It follows the entity's position, scale and heading but never
/// tilts. Without a <see cref="Body"/> it stands firm: it pushes bodies away and is not pushed back.
/// </summary>
public struct Collider : IComponent
{
    const float GroundThickness = 2;

    public Vector3 Center;

    /// <summary>Half the size of the shape's core: a box, an upright segment (capsule) or a point (sphere).</summary>
    public Vector3 HalfSize;

    /// <summary>How far the surface lies outside the core; 0 for a box.</summary>
    public float Radius;

    public LayerFilter Filter;

    public static Collider Box(Vector3 center, Vector3 size, LayerFilter filter) =>
        new() { Center = center, HalfSize = size / 2, Filter = filter };

    /// <summary>A slab of level ground whose top lies at the entity's height.</summary>
    public static Collider Ground(float width, float depth, LayerFilter filter) =>
        Box(new(0, -GroundThickness / 2, 0), new(width, GroundThickness, depth), filter);

    /// <summary>An upright capsule standing on the entity's origin; never lower than it is wide.</summary>
    public static Collider Capsule(float radius, float height, LayerFilter filter)
    {
        float halfSegment = MathF.Max(0, height / 2 - radius);
        return new()
        {
            Center = new(0, halfSegment + radius, 0),
            HalfSize = new(0, halfSegment, 0),
            Radius = radius,
            Filter = filter,
        };
    }

    /// <summary>A sphere around the entity's origin.</summary>
    public static Collider Sphere(float radius, LayerFilter filter) => new() { Radius = radius, Filter = filter };
}
