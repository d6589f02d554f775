namespace Palisade.Engine;

/// <summary>
/// Marks a static field, or all those of a class, as a cache that no run can tell from a fresh one,
/// so that it is left alone when the static state is reset.
/// </summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Class)]
public sealed class KeepAcrossRunsAttribute : Attribute;
