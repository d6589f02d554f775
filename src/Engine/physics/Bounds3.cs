namespace Palisade.Engine;

/// <summary>An axis-aligned box, used to rule out shapes cheaply.</summary>
readonly record struct Bounds3(Vector3 Min, Vector3 Max)
{
    /// <summary>The bounds of a sphere that travels from one point to another.</summary>
    public static Bounds3 OfSweep(Vector3 from, Vector3 to, float radius) =>
        new(Vector3.MinNative(from, to) - new Vector3(radius), Vector3.MaxNative(from, to) + new Vector3(radius));

    public bool Touches(in Bounds3 other) =>
        Vector3.LessThanOrEqualAll(Min, other.Max) && Vector3.LessThanOrEqualAll(other.Min, Max);
}
