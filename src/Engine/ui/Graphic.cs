using SkiaSharp;

namespace Palisade.Engine;

/// <summary>How a graphic's colours are treated.</summary>
public enum UiMaterial { Normal, Grey }

/// <summary>
/// Something drawn in its node's rectangle. Parents draw before children, and earlier siblings first.
/// </summary>
public abstract class Graphic : Component
{
    public Color Color { get; set; } = Color.White;

    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }

    public UiMaterial Material { get; set; }

    /// <summary>Whether the pointer stops here, for a control on this node or above it.</summary>
    public bool RaycastTarget { get; set; }

    /// <summary>How far beyond its rectangle the pointer still hits it.</summary>
    public Insets HitMargin { get; set; }

    /// <summary>
    /// Whether it is among the graphics that its canvas offers to raycasts. Being enabled or getting a new parent puts
    /// it back.
    /// </summary>
    public bool Registered { get; protected set; }

    /// <summary>Whether the pointer is on it, and neither masked off nor let through by a group.</summary>
    public bool IsHit(Canvas canvas, Vector2 screenPoint)
    {
        var reach = Rect.Between(
            Node.Rect.Min - new Vector2(HitMargin.Left, HitMargin.Bottom),
            Node.Rect.Max + new Vector2(HitMargin.Right, HitMargin.Top));
        if (!RaycastTarget || canvas.ToLocal(Node, screenPoint) is not { } point || !reach.Contains(point))
            return false;
        for (var above = Node.Parent; above != null; above = above.Parent)
        {
            if (above.Get<ClipMask>() is { Enabled: true } && !canvas.Covers(above, screenPoint))
                return false;
        }
        return CanvasGroup.AllAbove(Node, static group => group.BlocksRaycasts);
    }

    /// <summary>Draws into <c>brush.Box</c>. The canvas is in the node's own space, but with y down.</summary>
    internal abstract void Paint(SKCanvas canvas, in Brush brush);

    internal void RectChanged() => OnRectChanged();

    internal void GroupChanged() => OnGroupChanged();

    protected override void OnEnable() => Registered = true;

    protected override void OnDisable() => Registered = false;

    protected override void OnParentChanged() => Registered = IsRunning;

    protected virtual void OnRectChanged() { }

    /// <summary>A canvas group on this node or above it began or ceased to block raycasts.</summary>
    protected virtual void OnGroupChanged() { }
}
