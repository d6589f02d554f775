namespace Palisade.Content;

/// <summary>Turns a piece of the interface for ever, on the real clock.</summary>
public sealed class Spin : Component
{
    /// <summary>Positive is anticlockwise.</summary>
    public float DegreesPerSecond { get; init; }

    protected override void OnUpdate(float dt) => Node.Turned(Clock.RealTime * DegreesPerSecond);
}

/// <summary>Lets a piece of the interface swell and shrink to draw the eye, on the real clock.</summary>
public sealed class Pulse : Component
{
    public float Amount { get; init; } = 0.06f;
    public float Seconds { get; init; } = 1.1f;

    protected override void OnUpdate(float dt) =>
        Node.Scaled(1 + Amount * MathF.Sin(Clock.RealTime / Seconds * MathF.Tau));
}
