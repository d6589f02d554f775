namespace Palisade.Engine;

/// <summary>A mode of the rig. One with a <paramref name="Next"/> is a move that leads into that mode.</summary>
/// <param name="StartsBack">The extra distance from which the move glides in.</param>
/// <param name="StartsAbove">The extra height from which the move glides in.</param>
public sealed record OrbitMotor(int? Next = null, float Seconds = 0, float StartsBack = 0, float StartsAbove = 0);

/// <summary>A number that closes on its target; a smoothing of s closes about s times the gap each second.</summary>
public sealed class Eased(float value, float smoothing)
{
    public float Current { get; set; } = value;

    public float Target { get; set; } = value;

    public float Smoothing { get; set; } = smoothing;

    public void Jump(float to) => Current = Target = to;

    public void MoveTo(float target, float smoothing) => (Target, Smoothing) = (target, smoothing);

    public void Step(float dt) => Current += (Target - Current) * Math.Min(1, Smoothing * dt);
}

/// <summary>
/// Swings its node around an anchor: by the player's drag, or steering by itself towards a direction.
/// </summary>
public sealed class OrbitRig : Component
{
    const float ReachedDegrees = 0.1f;

    /// <summary>Degrees a second for each unit of a steering's turn speed.</summary>
    const float TurnRate = 12;

    float motorSeconds;
    Steering? steering;

    public Camera? Camera { get; set; }

    public Dictionary<int, OrbitMotor> Motors { get; init; } = [];

    /// <summary>The number of the running motor, -1 before the first. Kept while the rig is switched off.</summary>
    public int ActiveMotor { get; private set; } = -1;

    public Node? Anchor { get; set; }

    /// <summary>What the motors circle when there is no anchor.</summary>
    public Node? LookAtTarget { get; set; }

    public IViewInput? InputSource { get; set; }

    /// <summary>Degrees to the right of +z (x) and above the horizon (y).</summary>
    public Vector2 Angles { get; set; }

    public Vector2 MinAngles { get; set; } = new(-70, -45);

    public Vector2 MaxAngles { get; set; } = new(70, 25);

    /// <summary>
    /// The share of a turn by which the rig travels round its anchor. At 1 the line of sight always passes through the
    /// anchor, and nothing close beside that can be looked at; at 0 the rig turns on the spot.
    /// </summary>
    public float Swing { get; set; } = 1;

    /// <summary>Left to steer by itself, the rig looks no further down than this many degrees.</summary>
    public float SteepestSteering { get; set; } = 90;

    /// <summary>The direction that the rig faces when it is switched on.</summary>
    public Vector3 DefaultDirection { get; set; } = Vector3.UnitZ;

    public float BaseFieldOfView { get; set; } = 60;

    public Eased FieldOfView { get; } = new(60, 10);

    public Eased Distance { get; } = new(5, 5);

    public Eased AnchorHeight { get; } = new(0, 5);

    public Eased OffsetX { get; } = new(0, 5);

    /// <summary>Which side of the picture the anchor keeps to when there is an <see cref="OffsetX"/>.</summary>
    public bool AnchorOnLeft { get; set; } = true;

    public CameraJolts Jolts { get; } = new();

    public void ActivateMotor(int number) => (ActiveMotor, motorSeconds) = (number, 0);

    /// <summary>Starts turning towards a direction. A zero direction stops the steering.</summary>
    public void SteerTo(Vector3 forward, float turnSpeed, bool dropWhenReached, float smoothing) =>
        steering = forward == Vector3.Zero ? null : new(AnglesOf(forward), turnSpeed, dropWhenReached, smoothing);

    public void StopSteering() => steering = null;

    protected override void OnEnable()
    {
        Angles = AnglesOf(DefaultDirection);
        steering = null;
    }

    protected override void OnLateUpdate(float scaledDt)
    {
        // The view stays alive under pause menus, and game speed must not change how it handles.
        float dt = Clock.RealDelta;
        RunMotor(dt);
        Turn(dt);
        FieldOfView.Step(dt);
        Distance.Step(dt);
        AnchorHeight.Step(dt);
        OffsetX.Step(dt);
        Jolts.Step(dt);
        Camera?.FieldOfView = FieldOfView.Current;
        if ((Anchor ?? LookAtTarget) is { IsDestroyed: false } anchor)
            Place(anchor.Position);
    }

    void RunMotor(float dt)
    {
        motorSeconds += dt;
        if (Motors.GetValueOrDefault(ActiveMotor) is { Next: int next } motor && motorSeconds >= motor.Seconds)
            ActivateMotor(next);
    }

    void Turn(float dt)
    {
        if (InputSource is { IsViewingActivated: true } input)
            Angles = Limited(Angles + new Vector2(input.ViewX, input.ViewY));
        if (steering is not { } steer)
            return;

        var gap = steer.Angles with { Y = Math.Max(steer.Angles.Y, -SteepestSteering) } - Angles;
        float degrees = gap.Length();
        if (degrees > ReachedDegrees)
            Angles += gap * Math.Min(1, Math.Min(steer.Smoothing, steer.TurnSpeed * TurnRate / degrees) * dt);
        else if (steer.DropWhenReached)
            steering = null;
    }

    void Place(Vector3 anchor)
    {
        float back = Distance.Current;
        float above = AnchorHeight.Current;
        if (Motors.GetValueOrDefault(ActiveMotor) is { Seconds: > 0 } move)
        {
            float left = MathF.Pow(1 - Math.Min(1, motorSeconds / move.Seconds), 3);
            back += move.StartsBack * left;
            above += move.StartsAbove * left;
        }

        var angles = Angles + Jolts.Turn;
        var swung = Maths.Euler(-Angles.Y * Swing, Angles.X * Swing, 0);
        var arm = new Vector3(AnchorOnLeft ? OffsetX.Current : -OffsetX.Current, 0, -back) + Jolts.Shift;
        Node.Rotation = Maths.Euler(-angles.Y, angles.X, 0);
        Node.Position = anchor + Vector3.UnitY * above + swung.Rotate(arm);
    }

    Vector2 AnglesOf(Vector3 direction) => Limited(Vector2.RadiansToDegrees(new Vector2(
        MathF.Atan2(direction.X, direction.Z),
        MathF.Atan2(direction.Y, float.Hypot(direction.X, direction.Z)))));

    Vector2 Limited(Vector2 angles) => Vector2.Clamp(angles, MinAngles, MaxAngles);

    readonly record struct Steering(Vector2 Angles, float TurnSpeed, bool DropWhenReached, float Smoothing);
}
