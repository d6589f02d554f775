/// <summary>
/// A UI component that screens look up by path. <see cref="WidgetSurface"/> gives all of them the same members.
/// </summary>
public interface IWidget
{
    Node Node { get; }
    bool IsDestroyed { get; }
}

/// <summary>What every widget can do.</summary>
public static class WidgetSurface
{
    extension(IWidget widget)
    {
        /// <summary>The node, which carries the rectangle.</summary>
        public Node RectTransform => widget.Node;

        /// <summary>The node's canvas group, added on first use.</summary>
        public CanvasGroup CanvasGroup => FUtility.CreateCanvasGroup(widget.Node);

        /// <summary>The width of the size delta.</summary>
        public float Width
        {
            get => widget.Node.SizeDelta.X;
            set => widget.Node.SizeDelta = widget.Node.SizeDelta with { X = value };
        }

        /// <summary>The height of the size delta.</summary>
        public float Height
        {
            get => widget.Node.SizeDelta.Y;
            set => widget.Node.SizeDelta = widget.Node.SizeDelta with { Y = value };
        }
    }

    /// <summary>False for a widget that is absent or destroyed. Ask again after every wait.</summary>
    public static bool IsValid([System.Diagnostics.CodeAnalysis.NotNullWhen(true)] this IWidget? widget) =>
        widget is { IsDestroyed: false };

    public static void SetActive(this IWidget? widget, bool active) => ObjectHelper.SetActiveSafe(widget?.Node, active);

    /// <summary>Hides a widget but leaves it active, so that it keeps its room and its animations go on.</summary>
    public static void SetActiveByCanvasGroup(this IWidget? widget, bool active)
    {
        if (widget.IsValid())
            FUtility.SetActiveByCanvasGroup(widget.CanvasGroup, active);
    }

    internal static void SetGrey(this Graphic? graphic, bool grey) =>
        graphic?.Material = grey ? InternalResource.Inst.uiGray : InternalResource.Inst.uiDefault;
}
