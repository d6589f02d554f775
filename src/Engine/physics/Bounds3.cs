using System.Runtime.Intrinsics;

namespace Palisade.Engine;

/// <summary>An axis-aligned box, used to rule out shapes cheaply.</summary>
readonly struct Bounds3(Vector3 min, Vector3 max)
{
    // Held as whole registers: the overlap test is the innermost loop of the physics step.
    readonly Vector128<float> min = min.AsVector128();
    readonly Vector128<float> max = max.AsVector128();

    public Vector3 Min => min.AsVector3();

    public Vector3 Max => max.AsVector3();

    /// <summary>The bounds of a sphere that travels from one point to another.</summary>
    public static Bounds3 OfSweep(Vector3 from, Vector3 to, float radius) =>
        new(Vector3.MinNative(from, to) - new Vector3(radius), Vector3.MaxNative(from, to) + new Vector3(radius));

    public bool Touches(in Bounds3 other) =>
        Vector128.GreaterThanOrEqualAll(Vector128.MinNative(max, other.max), Vector128.MaxNative(min, other.min));
}
