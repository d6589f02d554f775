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

    /// <summary>
    /// The shot's scale when the tail reached its whole length. It keeps that length for as long as the shot keeps
    /// the scale, so the thousands of tails of a volley rest; not a number while it grows.
    /// </summary>
    float drawnOutAt;

    public float Length { get; init; }

    protected override void OnEnable()
    {
        (start, firstStep, drawnOutAt) = (null, 0, float.NaN);
        Node.LocalScale = Vector3.One;
    }

    protected override void OnLateUpdate(float dt)
    {
        var shotScale = Node.Parent!.LocalScale.Z;
        if (shotScale == drawnOutAt)
            return;
        var position = Node.Position;
        start ??= position;
        float seen = Vector3.Distance(start.Value, position);
        if (firstStep == 0)
            firstStep = seen;
        float flown = Math.Max(ShortestTail, firstStep + seen) / Math.Max(0.01f, shotScale);
        drawnOutAt = flown >= Length ? shotScale : float.NaN;
        Node.LocalScale = new Vector3(1, 1, Math.Min(Length, flown));
    }
}
