namespace Palisade.Engine;

/// <summary>Places the active children of its node, and anchors them to its top left corner for that.</summary>
public abstract class LayoutGroup : LayoutComponent, IContentSize
{
    static readonly Vector2 TopLeft = Align.TopLeft.Point();

    public Insets Padding { get; set => Change(ref field, value); }

    /// <summary>Where the children go when there is room to spare.</summary>
    public Align Align { get; set => Change(ref field, value); } = Align.TopLeft;

    private protected List<Node> Items =>
        [.. Node.Children.Where(child => child.ActiveSelf && child.Get<LayoutItem>() is not { Ignore: true })];

    float IContentSize.ContentSize(int axis) => Extent(Items, axis) + Padding.Total[axis];

    internal abstract void Arrange(int axis);

    protected override void OnChildrenChanged() => Layout.Invalidate(Node);

    /// <summary>The length that the items take together.</summary>
    private protected abstract float Extent(List<Node> items, int axis);

    private protected float Room(int axis) => Node.Size[axis] - Padding.Total[axis];

    /// <summary>Where content of a length begins, from the left or the top.</summary>
    private protected float StartOf(float length, int axis) =>
        Padding.Lead(axis) + (Room(axis) - length) * Align.Lead(axis);

    private protected static void Put(Node item, int axis, float start, float length)
    {
        if (item.AnchorMin != TopLeft || item.AnchorMax != TopLeft)
        {
            var size = item.Size;
            item.SetAnchors(TopLeft, TopLeft);
            item.SizeDelta = size;
        }
        item.SetSize(axis, length);
        if (axis == 0)
            item.AnchoredX = start + length * item.Pivot.X;
        else
            item.AnchoredY = -start - length * (1 - item.Pivot.Y);
    }
}
