namespace Palisade.Engine;

/// <summary>
/// Takes the pointer when a graphic on its node or below is hit. Its whole rectangle counts, with or without a graphic.
/// A disabled control hears nothing; one that is not interactable hears the pointer but does not act.
/// </summary>
public abstract class Control : Component
{
    const float PressedBrightness = 0.88f, HoveredBrightness = 1.07f;

    [NotCloned] bool pressed;
    [NotCloned] bool hovered;

    public bool Interactable { get; set; } = true;

    /// <summary>Lightens what it shows under the mouse, and darkens it while pressed.</summary>
    public bool Highlights { get; set; }

    /// <summary>Enabled, interactable, and under no canvas group that forbids it.</summary>
    public bool IsUsable => IsRunning && Interactable && CanvasGroup.AllAbove(Node, static group => group.Interactable);

    protected internal virtual bool TakesPress => true;
    protected internal virtual bool TakesWheel => false;

    internal float Brightness =>
        !Highlights || !(pressed || hovered) || !IsUsable ? 1 : pressed ? PressedBrightness : HoveredBrightness;

    /// <param name="axis">0 for a drag that starts sideways, 1 for one that starts up or down.</param>
    protected internal virtual bool TakesDrag(int axis) => false;

    protected override void OnAwake()
    {
        var takesPointer = TakesPress || TakesDrag(0) || TakesDrag(1);
        if (takesPointer && !Node.Components.Any(part => part is Graphic { RaycastTarget: true }))
            Node.Add(new Image { Color = Color.Clear });
    }

    /// <summary>A press began anywhere on or in it, even if a control inside takes that press.</summary>
    protected virtual void OnTouched() { }

    protected virtual void OnPointerDown(PointerEvent pointer) { }

    /// <summary>Ends every press: when the finger lifts, or when a list takes it over as a drag.</summary>
    protected virtual void OnPointerUp(PointerEvent pointer) { }

    protected virtual void OnPointerEnter() { }

    protected virtual void OnPointerExit() { }

    protected virtual void OnClick(PointerEvent pointer) { }

    protected virtual void OnBeginDrag(PointerEvent pointer) { }

    protected virtual void OnDrag(PointerEvent pointer) { }

    protected virtual void OnEndDrag(PointerEvent pointer) { }

    protected virtual void OnWheel(float notches) { }

    /// <summary>Where a screen point lies in a node's own space.</summary>
    protected Vector2 LocalPoint(Node space, Vector2 screenPoint) =>
        Node.GetAbove<Canvas>()?.ToLocal(space, screenPoint) ?? default;

    internal void Touch() => OnTouched();

    internal void Wheel(float notches) => OnWheel(notches);

    internal void Click(PointerEvent pointer) => OnClick(pointer);

    internal void Press(PointerEvent pointer)
    {
        pressed = true;
        OnPointerDown(pointer);
    }

    internal void Release(PointerEvent pointer)
    {
        pressed = false;
        if (!IsDestroyed)
            OnPointerUp(pointer);
    }

    internal void Hover(bool over)
    {
        hovered = over;
        if (over)
            OnPointerEnter();
        else if (IsRunning)
            OnPointerExit();
    }

    internal void BeginDrag(PointerEvent pointer) => OnBeginDrag(pointer);

    internal void Drag(PointerEvent pointer)
    {
        if (IsRunning)
            OnDrag(pointer);
    }

    internal void EndDrag(PointerEvent pointer)
    {
        if (IsRunning)
            OnEndDrag(pointer);
    }
}
