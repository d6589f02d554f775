namespace Palisade.Engine;

/// <summary>What a physics query found.</summary>
/// <param name="Position">The point of contact, on the collider (or the query's centre when that is inside).</param>
/// <param name="Normal">The collider's outward direction there.</param>
/// <param name="Fraction">How far along a cast the contact lies, from 0 to 1; 0 for an overlap.</param>
public readonly record struct Hit(Entity Entity, Vector3 Position, Vector3 Normal, float Fraction);
