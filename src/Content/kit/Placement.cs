namespace Palisade.Content;

/// <summary>
/// Places and adjusts a piece of the kit. Each call returns the node, so that they chain in any order.
/// </summary>
public static class Placement
{
    static readonly Vector2 Middle = new(0.5f);

    /// <summary>Gives a fixed size. A piece that filled its parent is centred in it instead.</summary>
    public static Node Sized(this Node node, float width, float height)
    {
        if (node.AnchorMin != node.AnchorMax)
            node.Pin(Align.Center);
        var size = new Vector2(width, height);
        node.AnchoredPosition += (node.Pivot - node.AnchorMin) * (size - node.SizeDelta);
        node.SizeDelta = size;
        return node;
    }

    public static Node Sized(this Node node, float side) => node.Sized(side, side);

    /// <summary>
    /// Sets a piece against a place of its parent. From an edge, x and y are the gap inwards (so a negative one sticks
    /// out); from the middle they go right and up. It still turns and pops about its own centre.
    /// </summary>
    public static Node At(this Node node, Align place, float x = 0, float y = 0)
    {
        var anchor = place.Point();
        var gap = new Vector2(anchor.X == 1 ? -x : x, anchor.Y == 1 ? -y : y);
        node.Pin(place, gap.X, gap.Y);
        if (node.Get<SizeFitter>() is null)
        {
            node.Pivot = Middle;
            node.AnchoredPosition = gap + (Middle - anchor) * node.SizeDelta;
        }
        return node;
    }

    /// <summary>Sets a piece's centre off its parent's centre.</summary>
    public static Node At(this Node node, float x, float y) => node.At(Align.Center, x, y);

    /// <summary>Fills the parent less a margin at each edge.</summary>
    public static Node Inset(this Node node, float left, float top, float right, float bottom) =>
        node.FillParent(new Insets(left, top, right, bottom));

    public static Node Inset(this Node node, float margin = 0) => node.FillParent(margin);

    /// <summary>
    /// Stretches a piece along one edge of its parent (or across its middle, for <see cref="Align.Center"/>).
    /// </summary>
    /// <param name="gap">The distance from that edge.</param>
    /// <param name="margin">The room left at both ends.</param>
    public static Node Along(this Node node, Align edge, float thickness, float gap = 0, float margin = 0)
    {
        var (across, along) = edge is Align.Left or Align.Right ? (0, 1) : (1, 0);
        var anchor = edge.Point();
        var offset = (anchor[across] == 1 ? -gap : gap) + (0.5f - anchor[across]) * thickness;
        node.Pivot = Middle;
        node.SetAnchors(anchor.WithElement(along, 0), anchor.WithElement(along, 1));
        node.SizeDelta = new Vector2(thickness).WithElement(along, -2 * margin);
        node.AnchoredPosition = Vector2.Zero.WithElement(across, offset);
        return node;
    }

    /// <summary>In a row or a column: takes a share of the length that the fixed pieces leave.</summary>
    public static Node Grow(this Node node, float share = 1) => node.Set<LayoutItem>(item => item.Grow = share);

    /// <summary>In a row, a column or a grid: keeps its own place instead of joining the others.</summary>
    public static Node Floating(this Node node) => node.Set<LayoutItem>(item => item.Ignore = true);

    /// <summary>Lets a text or a layout take the width of its content.</summary>
    public static Node FitWidth(this Node node, float max = float.PositiveInfinity) => node.Set<SizeFitter>(fitter =>
    {
        fitter.FitWidth = true;
        fitter.MaxSize = fitter.MaxSize with { X = max };
    });

    public static Node FitHeight(this Node node) => node.Set<SizeFitter>(fitter => fitter.FitHeight = true);

    /// <summary>Starts inactive.</summary>
    public static Node Off(this Node node)
    {
        node.SetActive(false);
        return node;
    }

    /// <summary>Starts active but unseen, for a panel to show through its canvas group.</summary>
    public static Node Hidden(this Node node) =>
        node.With(new CanvasGroup { Alpha = 0, BlocksRaycasts = false, Interactable = false });

    /// <summary>
    /// Keeps taps from reaching what lies behind. Only controls, windows and shades do so by themselves.
    /// </summary>
    public static Node Blocking(this Node node)
    {
        (node.Get<Graphic>() ?? node.Add(new FImage { Color = Color.Clear })).RaycastTarget = true;
        return node;
    }

    /// <summary>Cuts its children off at its edges.</summary>
    public static Node Clipped(this Node node, float cornerRadius = 0) =>
        node.With(new ClipMask { CornerRadius = cornerRadius });

    /// <summary>Colours a picture or a text.</summary>
    public static Node Tint(this Node node, Color color)
    {
        node.Get<Graphic>()!.Color = color;
        return node;
    }

    /// <summary>Shifts a piece that has been placed, right and up.</summary>
    public static Node Moved(this Node node, float x, float y)
    {
        node.AnchoredPosition += new Vector2(x, y);
        return node;
    }

    /// <summary>Turns anticlockwise.</summary>
    public static Node Turned(this Node node, float degrees)
    {
        node.LocalEuler = new Vector3(0, 0, degrees);
        return node;
    }

    public static Node Scaled(this Node node, float scale)
    {
        node.LocalScale = new Vector3(scale);
        return node;
    }

    /// <summary>Aligns the lines of a text, or the children of a layout.</summary>
    public static Node Aligned(this Node node, Align align)
    {
        node.Get<Label>()?.Align = align;
        node.Get<LayoutGroup>()?.Align = align;
        return node;
    }

    public static Node Spaced(this Node node, float spacing)
    {
        node.Get<LineLayout>()?.Spacing = spacing;
        node.Get<GridLayout>()?.Spacing = new Vector2(spacing);
        return node;
    }

    public static Node Padded(this Node node, Insets padding)
    {
        node.Get<LayoutGroup>()!.Padding = padding;
        return node;
    }

    /// <summary>Gives the children of a column its width, or those of a row its height.</summary>
    public static Node Stretching(this Node node)
    {
        node.Get<LineLayout>()!.Stretch = true;
        return node;
    }

    /// <summary>Makes a text plain ink, for paper and other light grounds.</summary>
    public static Node Inked(this Node node)
    {
        var label = node.Get<Label>()!;
        (label.Color, label.OutlineWidth, label.ShadowDrop) = (Palette.Ink, 0, 0);
        return node;
    }

    /// <summary>Adjusts a part of a piece that has been put together already.</summary>
    public static Node Edit(this Node node, string path, Action<Node> change)
    {
        change(node.Find(path)!);
        return node;
    }

    /// <summary>Changes a component's settings, adding the component if need be.</summary>
    public static Node Set<T>(this Node node, Action<T> change) where T : Component, new()
    {
        change(node.GetOrAdd<T>());
        return node;
    }
}
