namespace Palisade.Engine;

/// <summary>Makes a parentless entity with a <see cref="Collider"/> fall, coast and give way. It never spins.</summary>
public struct Body(float mass, float gravityFactor = 1, float drag = Body.DefaultDrag) : IComponent
{
    public const float DefaultDrag = 6;

    /// <summary>Units per second.</summary>
    public Vector3 Velocity;

    /// <summary>0 for a body that neither impulses nor other bodies can move.</summary>
    public float InverseMass = mass > 0 ? 1 / mass : 0;

    public float GravityFactor = gravityFactor;

    /// <summary>
    /// The rate, per second, at which the body slows while it rests on something or is weightless.
    /// A thrown body keeps its speed until it lands.
    /// </summary>
    public float Drag = drag;

    /// <summary>Whether the last step left the body resting on something.</summary>
    public bool Grounded;

    public void ApplyImpulse(Vector3 impulse) => Velocity += impulse * InverseMass;
}
