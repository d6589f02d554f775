namespace Palisade.Engine;

/// <summary>
/// A finger or the mouse as a control sees it. Positions are pixels from the window's lower left corner.
/// </summary>
public readonly record struct PointerEvent(Vector2 Position, Vector2 PressPosition);

/// <summary>Turns fingers, the mouse and the wheel into calls on the controls under them.</summary>
public static class Pointers
{
    /// <summary>A press becomes a drag after this many pixels.</summary>
    const float DragThreshold = 10;

    static readonly Dictionary<int, Press> Presses = [];
    static readonly List<UiHit> Hits = [];
    static Control? hovered;
    static Vector2 hoveredAt;

    /// <summary>A frame takes one click, so that two fingers cannot work two buttons at once.</summary>
    static int frameOfLastClick = -1;

    /// <summary>Fills a list with what all raycasters find at a screen point, the top graphic first.</summary>
    public static void Raycast(Vector2 screenPoint, List<UiHit> hits)
    {
        hits.Clear();
        for (var i = Canvas.All.Count - 1; i >= 0; i--)
        {
            if (!Canvas.All[i].InWorld && Canvas.All[i].Node.Get<Raycaster>() is { IsRunning: true } raycaster)
                raycaster.Raycast(screenPoint, hits);
        }
    }

    /// <summary>The node of the top graphic at a screen point.</summary>
    public static Node? NodeAt(Vector2 screenPoint)
    {
        Raycast(screenPoint, Hits);
        return Hits.Count > 0 ? Hits[0].Node : null;
    }

    /// <summary>The control that a tap at a screen point would reach.</summary>
    public static Control? ControlAt(Vector2 screenPoint) => PressTarget(NodeAt(screenPoint));

    internal static void Update()
    {
        try
        {
            for (var i = 0; i < Input.Touches.Count; i++)
                Follow(Input.Touches[i]);
            if (Input.Wheel != 0)
                ControlsAbove(NodeAt(Input.Pointer)).FirstOrDefault(static c => c.TakesWheel)?.Wheel(Input.Wheel);
            if (Input.Pointer != hoveredAt || Input.Touches.Count > 0)
                Hover();
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }

    static void Hover()
    {
        hoveredAt = Input.Pointer;
        var lifted = Input.Touches is [{ IsOver: true, Id: not Input.MouseFinger }];
        var control = lifted ? null : ControlAt(hoveredAt);
        if (control == hovered)
            return;
        hovered?.Hover(false);
        hovered = control;
        control?.Hover(true);
    }

    static void Follow(Touch touch)
    {
        if (touch.Phase == TouchPhase.Began)
        {
            Begin(touch);
        }
        else if (Presses.TryGetValue(touch.Id, out var press))
        {
            var pointer = new PointerEvent(touch.Position, press.Start);
            if (touch.IsOver)
                Presses.Remove(touch.Id);
            if (touch.Delta != Vector2.Zero)
                Move(press, pointer);
            if (touch.IsOver)
                End(press, pointer, mayClick: touch.Phase == TouchPhase.Ended);
        }
    }

    static void Begin(Touch touch)
    {
        var node = NodeAt(touch.Position);
        var press = Presses[touch.Id] = new Press(touch.Position, node) { Pressed = PressTarget(node) };
        foreach (var control in ControlsAbove(node))
            control.Touch();
        press.Pressed?.Press(new PointerEvent(touch.Position, touch.Position));
    }

    static void Move(Press press, PointerEvent pointer)
    {
        var travel = pointer.Position - press.Start;
        if (!press.HasTravelled && travel.Length() >= DragThreshold)
        {
            press.HasTravelled = true;
            press.Dragged = DragTarget(press.Node, travel);
            if (press.Dragged != null && press.Dragged != press.Pressed)
            {
                press.Pressed?.Release(pointer);
                press.Pressed = null;
            }
            press.Dragged?.BeginDrag(pointer);
        }
        press.Dragged?.Drag(pointer);
    }

    static void End(Press press, PointerEvent pointer, bool mayClick)
    {
        // Asked before the release, which may change the control's size.
        var clicked = mayClick && press.Pressed != null && ControlAt(pointer.Position) == press.Pressed;
        press.Pressed?.Release(pointer);
        press.Dragged?.EndDrag(pointer);
        if (!clicked || frameOfLastClick == Clock.Frame)
            return;
        frameOfLastClick = Clock.Frame;
        press.Pressed!.Click(pointer);
    }

    /// <summary>A list within a list hands a drag across its own direction to the outer one.</summary>
    static Control? DragTarget(Node? node, Vector2 travel)
    {
        var axis = Math.Abs(travel.X) > Math.Abs(travel.Y) ? 0 : 1;
        return ControlsAbove(node).FirstOrDefault(control => control.TakesDrag(axis))
            ?? ControlsAbove(node).FirstOrDefault(control => control.TakesDrag(1 - axis));
    }

    static Control? PressTarget(Node? node)
    {
        for (; node != null; node = node.Parent)
        {
            for (var i = 0; i < node.Components.Count; i++)
            {
                if (node.Components[i] is Control { IsRunning: true, TakesPress: true } control)
                    return control;
            }
        }
        return null;
    }

    static IEnumerable<Control> ControlsAbove(Node? node) => node == null
        ? []
        : node.Components.OfType<Control>().Where(control => control.IsRunning).Concat(ControlsAbove(node.Parent));

    sealed record Press(Vector2 Start, Node? Node)
    {
        public Control? Pressed { get; set; }
        public Control? Dragged { get; set; }
        public bool HasTravelled { get; set; }
    }
}
