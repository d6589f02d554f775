namespace Palisade.Engine;

/// <summary>Moves its content behind a viewport by drag and wheel, glides on, and springs back from the ends.</summary>
public class ScrollView : Control
{
    /// <summary>The share of its speed that a glide still has after a second.</summary>
    const float GlideDecay = 0.06f;

    /// <summary>How quickly the content returns from beyond an end, and follows the wheel; per second.</summary>
    const float SpringRate = 14;

    const float WheelStep = 220, RestingSpeed = 8, RestingDistance = 0.5f;

    [NotCloned] Vector2 velocity;
    [NotCloned] Vector2 wheelDebt;
    [NotCloned] bool dragging;
    Vector2 grip, lastPosition;

    /// <summary>Raised in each frame in which the content has moved.</summary>
    public event Action? Scrolled;

    public Node? Content { get; set; }

    /// <summary>The rectangle that the content is seen through: its parent, which usually has a mask.</summary>
    public Node Viewport => Content?.Parent ?? Node;

    public bool Horizontal { get; set; }
    public bool Vertical { get; set; } = true;

    /// <summary>Lets a drag pull the content beyond its ends.</summary>
    public bool Elastic { get; set; } = true;

    public bool Inertia { get; set; } = true;

    /// <summary>From 0 at the left end to 1 at the right.</summary>
    public float HorizontalPosition
    {
        get => PositionAlong(0);
        set => ScrollTo(0, value);
    }

    /// <summary>From 0 at the bottom to 1 at the top.</summary>
    public float VerticalPosition
    {
        get => PositionAlong(1);
        set => ScrollTo(1, value);
    }

    protected internal override bool TakesPress => false;
    protected internal override bool TakesWheel => Content != null && Vector2.Dot(Travel, Axes) > RestingDistance;

    Vector2 Axes => new(Horizontal ? 1 : 0, Vertical ? 1 : 0);

    /// <summary>How much longer the content is than the viewport.</summary>
    Vector2 Travel => Vector2.Max(Content!.Size - Viewport.Size, Vector2.Zero);

    /// <summary>
    /// How far the viewport's lower left corner lies into the content: 0 to <see cref="Travel"/> at rest.
    /// </summary>
    Vector2 Offset
    {
        get
        {
            // Content that is smaller than the viewport rests where its pivot says.
            var spare = Vector2.Max(Viewport.Size - Content!.Size, Vector2.Zero);
            return Viewport.Rect.Min + spare * Content.Pivot - Content.LocalPosition.XY() - Content.Rect.Min;
        }
        set => Content!.AnchoredPosition += Offset - value;
    }

    public void StopMovement() => velocity = wheelDebt = Vector2.Zero;

    protected internal override bool TakesDrag(int axis) => Content != null && Axes[axis] > 0;

    protected override void OnDisable()
    {
        dragging = false;
        StopMovement();
    }

    protected override void OnTouched() => StopMovement();

    protected override void OnBeginDrag(PointerEvent pointer)
    {
        Tweens.Kill(this);
        dragging = true;
        grip = Offset + LocalPoint(Viewport, pointer.PressPosition);
    }

    protected override void OnDrag(PointerEvent pointer)
    {
        var wanted = grip - LocalPoint(Viewport, pointer.Position);
        var inside = Clamped(wanted);
        var beyond = Elastic ? wanted - inside : Vector2.Zero;
        var give = Vector2.Max(Viewport.Size / 2, Vector2.One);
        MoveTo(inside + beyond * give / (Vector2.Abs(beyond) + 2 * give));
    }

    protected override void OnEndDrag(PointerEvent pointer)
    {
        dragging = false;
        if (!Inertia)
            StopMovement();
    }

    protected override void OnWheel(float notches)
    {
        var step = (Vertical ? Vector2.UnitY : -Vector2.UnitX) * notches * WheelStep;
        wheelDebt = (Clamped(Offset + wheelDebt + step) - Offset) * Axes;
        velocity = Vector2.Zero;
    }

    // On the real clock, so that lists still scroll in a paused game.
    protected override void OnLateUpdate(float dt)
    {
        if (Content == null || Clock.RealDelta <= 0)
            return;
        if (dragging)
            velocity = Vector2.Lerp(velocity, (lastPosition - Content.AnchoredPosition) / Clock.RealDelta, 0.4f);
        else
            Glide(Clock.RealDelta);

        if (Content.AnchoredPosition == lastPosition)
            return;
        lastPosition = Content.AnchoredPosition;
        Scrolled?.Invoke();
    }

    void Glide(float dt)
    {
        var pull = 1 - MathF.Exp(-SpringRate * dt);
        var wheeled = wheelDebt.Length() < RestingDistance ? wheelDebt : wheelDebt * pull;
        wheelDebt -= wheeled;

        var offset = Offset + wheeled + velocity * dt;
        var beyond = (offset - Clamped(offset)) * Axes;
        var springing = Elastic && beyond.Length() > RestingDistance;
        velocity *= MathF.Pow(GlideDecay, dt) * (springing ? (1 - pull) * (1 - pull) : 1);
        if (velocity.Length() < RestingSpeed)
            velocity = Vector2.Zero;
        MoveTo(offset - beyond * (springing ? pull : 1));
    }

    Vector2 Clamped(Vector2 offset) => Vector2.Clamp(offset, Vector2.Zero, Travel);

    void MoveTo(Vector2 offset)
    {
        const float Negligible = 0.01f;
        var step = (offset - Offset) * Axes;
        if (step.Length() > Negligible)
            Offset += step;
    }

    float PositionAlong(int axis)
    {
        Layout.Flush();
        // Content that fits is at its start: the left, or the top.
        return Content == null || Travel[axis] <= 0 ? axis : Offset[axis] / Travel[axis];
    }

    void ScrollTo(int axis, float position)
    {
        Layout.Flush();
        StopMovement();
        if (Content != null)
            Offset = Offset.WithElement(axis, position * Travel[axis]);
    }
}
