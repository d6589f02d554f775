namespace Palisade.Content;

/// <summary>
/// Draws a shot's tail out as it flies, so that a long tail never sticks out behind the gun. The tail is this node's
/// children, made 1 long behind the origin.
/// </summary>
sealed class Wake : Component
{
    const float ShortestTail = 0.8f;

    Vector3? start;

    /// <summary>A shot has made one step when it is first seen, taken to be as long as its next.</summary>
    float firstStep;

    public float Length { get; init; }

    protected override void OnEnable()
    {
        (start, firstStep) = (null, 0);
        Node.LocalScale = Vector3.One;
    }

    protected override void OnLateUpdate(float dt)
    {
        var position = Node.Position;
        start ??= position;
        float seen = Vector3.Distance(start.Value, position);
        if (firstStep == 0)
            firstStep = seen;
        float flown = Math.Max(ShortestTail, firstStep + seen) / Math.Max(0.01f, Node.Parent!.LocalScale.Z);
        Node.LocalScale = new Vector3(1, 1, Math.Min(Length, flown));
    }
}
