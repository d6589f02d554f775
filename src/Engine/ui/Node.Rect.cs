namespace Palisade.Engine;

// A node gets a rectangle when one of these members is first set. It hangs between two anchors in its parent's
// rectangle, given as shares of it from the bottom left. Lengths are reference units, and y is up.
public sealed partial class Node
{
    Frame? frame;

    public bool HasRect => frame != null;

    public Vector2 AnchorMin
    {
        get => Shape.AnchorMin;
        set => SetAnchors(value, AnchorMax);
    }

    public Vector2 AnchorMax
    {
        get => Shape.AnchorMax;
        set => SetAnchors(AnchorMin, value);
    }

    /// <summary>
    /// The point of the rectangle that lies at the node's position, and that it turns and scales about.
    /// </summary>
    public Vector2 Pivot
    {
        get => Shape.Pivot;
        set
        {
            OwnFrame.Pivot = value;
            Resolve(AnchoredPosition);
        }
    }

    /// <summary>The pivot's offset from the anchors.</summary>
    public Vector2 AnchoredPosition
    {
        get => localPosition.XY() == Shape.AnchorPoint + Shape.Offset
            ? Shape.Offset
            : localPosition.XY() - Shape.AnchorPoint;
        set => Resolve(value);
    }

    public float AnchoredX
    {
        get => AnchoredPosition.X;
        set => AnchoredPosition = AnchoredPosition with { X = value };
    }

    public float AnchoredY
    {
        get => AnchoredPosition.Y;
        set => AnchoredPosition = AnchoredPosition with { Y = value };
    }

    /// <summary>How much larger the rectangle is than the space between its anchors.</summary>
    public Vector2 SizeDelta
    {
        get => Shape.SizeDelta;
        set
        {
            OwnFrame.SizeDelta = value;
            Resolve(AnchoredPosition);
        }
    }

    /// <summary>The size as seen, whatever the anchors.</summary>
    public Vector2 Size
    {
        get => Rect.Size;
        set => SizeDelta = value - (AnchorMax - AnchorMin) * ParentRect.Size;
    }

    public float Width
    {
        get => Rect.Width;
        set => SetSize(0, value);
    }

    public float Height
    {
        get => Rect.Height;
        set => SetSize(1, value);
    }

    /// <summary>The lower left corner's offset from the lower left anchor.</summary>
    public Vector2 OffsetMin
    {
        get => AnchoredPosition - SizeDelta * Pivot;
        set => SetOffsets(value, OffsetMax);
    }

    /// <summary>The upper right corner's offset from the upper right anchor.</summary>
    public Vector2 OffsetMax
    {
        get => AnchoredPosition + SizeDelta * (Vector2.One - Pivot);
        set => SetOffsets(OffsetMin, value);
    }

    /// <summary>The rectangle in the node's own space.</summary>
    public Rect Rect => Shape.Rect;

    /// <summary>Whether this node waits in the queue of <see cref="Layout"/>.</summary>
    internal bool LayoutPending { get; set; }

    Frame Shape => frame ?? Frame.None;
    Frame OwnFrame => frame ??= new Frame();
    Rect ParentRect => Parent?.Rect ?? default;

    /// <summary>Moves the anchors and keeps the anchored position and the size delta.</summary>
    public void SetAnchors(Vector2 min, Vector2 max)
    {
        (OwnFrame.AnchorMin, OwnFrame.AnchorMax) = (min, max);
        Resolve(AnchoredPosition);
    }

    public void SetOffsets(Vector2 min, Vector2 max)
    {
        OwnFrame.SizeDelta = max - min;
        Resolve(min + SizeDelta * Pivot);
    }

    /// <summary>Pins a place of this rectangle to the same place of its parent's, keeping the size delta.</summary>
    public Node Pin(Align place, float x = 0, float y = 0)
    {
        OwnFrame.AnchorMin = OwnFrame.AnchorMax = OwnFrame.Pivot = place.Point();
        Resolve(new Vector2(x, y));
        return this;
    }

    /// <summary>Makes the rectangle follow its parent's, less a margin.</summary>
    public Node FillParent(Insets margin = default)
    {
        (OwnFrame.AnchorMin, OwnFrame.AnchorMax) = (Vector2.Zero, Vector2.One);
        SetOffsets(new Vector2(margin.Left, margin.Bottom), -new Vector2(margin.Right, margin.Top));
        return this;
    }

    /// <summary>Sets the width (axis 0) or the height (axis 1).</summary>
    internal void SetSize(int axis, float length) => SizeDelta =
        SizeDelta.WithElement(axis, length - ((AnchorMax - AnchorMin) * ParentRect.Size)[axis]);

    void Reanchor(bool keepPlace)
    {
        if (frame == null)
            return;
        if (!keepPlace)
        {
            Resolve(AnchoredPosition);
            return;
        }
        frame.SizeDelta = Size - (AnchorMax - AnchorMin) * ParentRect.Size;
        Resolve(localPosition.XY() - AnchorPointIn(ParentRect));
    }

    Vector2 AnchorPointIn(Rect parent) => parent.Min + parent.Size * Vector2.Lerp(AnchorMin, AnchorMax, Pivot);

    /// <summary>Works out the position and the rectangle, and passes a change of the latter down the tree.</summary>
    void Resolve(Vector2 anchoredPosition)
    {
        var own = OwnFrame;
        own.Offset = anchoredPosition;
        own.AnchorPoint = AnchorPointIn(ParentRect);
        LocalPosition = new Vector3(own.AnchorPoint + anchoredPosition, localPosition.Z);

        var size = (own.AnchorMax - own.AnchorMin) * ParentRect.Size + own.SizeDelta;
        var rect = new Rect(-size.X * own.Pivot.X, -size.Y * own.Pivot.Y, size.X, size.Y);
        if (rect == own.Rect)
            return;
        own.Rect = rect;
        for (var i = 0; i < children.Count; i++)
            children[i].Reanchor(keepPlace: false);
        for (var i = 0; i < components.Count; i++)
            (components[i] as Graphic)?.RectChanged();
        Layout.Invalidate(this);
    }

    sealed class Frame
    {
        [KeepAcrossRuns]
        public static readonly Frame None = new();

        public Vector2 AnchorMin = new(0.5f), AnchorMax = new(0.5f), Pivot = new(0.5f);
        public Vector2 SizeDelta, AnchorPoint, Offset;
        public Rect Rect;

        public Frame Copy() => (Frame)MemberwiseClone();
    }
}
