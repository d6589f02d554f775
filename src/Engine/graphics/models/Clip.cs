namespace Palisade.Engine;

/// <summary>A movement as a function: it poses the pieces for a progress from 0 to 1.</summary>
public sealed record Clip(string Name, float Seconds, Action<Pose, float> Sample)
{
    public bool Loops { get; init; }

    /// <summary>The clip that follows this one. Without one, the last pose is held.</summary>
    public string? Then { get; init; }

    /// <summary>A trigger that ends this clip and returns the animator to its first.</summary>
    public string? EndsOn { get; init; }
}
