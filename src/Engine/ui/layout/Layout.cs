namespace Palisade.Engine;

/// <summary>A component whose content asks for a size, which a <see cref="SizeFitter"/> beside it then gives.</summary>
interface IContentSize
{
    /// <summary>The width (axis 0) or the height (axis 1). The height may depend on the node's present width.</summary>
    float ContentSize(int axis);
}

/// <summary>Runs layout groups and size fitters at the end of a frame, and only where something has changed.</summary>
public static class Layout
{
    /// <summary>Layouts that keep undoing each other are left for the next frame after this many rounds.</summary>
    const int MostRounds = 12;

    static readonly Queue<Node> Pending = [];
    static Node? rebuilding;

    /// <summary>Notes that the size or the content of a node has changed.</summary>
    public static void Invalidate(Node? node)
    {
        if (node is not { ActiveInTree: true })
            return;
        while (GroupOf(node.Parent) != null)
            node = node.Parent!;
        if (node == rebuilding || node.LayoutPending || (GroupOf(node) == null && node.Get<SizeFitter>() == null))
            return;
        node.LayoutPending = true;
        Pending.Enqueue(node);
    }

    /// <summary>Does all outstanding layout now, for code that needs sizes before the frame ends.</summary>
    public static void Flush()
    {
        for (var round = 0; round < MostRounds && Pending.Count > 0 && rebuilding == null; round++)
        {
            for (var left = Pending.Count; left > 0; left--)
                Rebuild(Pending.Dequeue());
        }
    }

    static LayoutGroup? GroupOf(Node? node) => node?.Get<LayoutGroup>() is { IsRunning: true } group ? group : null;

    static void Rebuild(Node root)
    {
        root.LayoutPending = false;
        UiCounters.Layouts++;
        rebuilding = root;
        try
        {
            // Widths come first, because the height of a text or a grid follows from its width.
            for (var axis = 0; axis < 2; axis++)
            {
                Measure(root, axis);
                Arrange(root, axis);
            }
        }
        finally
        {
            rebuilding = null;
        }
    }

    static void Measure(Node node, int axis)
    {
        if (GroupOf(node) != null)
        {
            foreach (var child in node)
                Measure(child, axis);
        }
        if (node.Get<SizeFitter>() is { IsRunning: true } fitter)
            fitter.Fit(axis);
    }

    static void Arrange(Node node, int axis)
    {
        if (GroupOf(node) is not { } group)
            return;
        group.Arrange(axis);
        foreach (var child in node)
            Arrange(child, axis);
    }
}

/// <summary>A component whose settings bear on layout.</summary>
public abstract class LayoutComponent : Component
{
    protected override void OnEnable() => Layout.Invalidate(Node);

    protected override void OnDisable() => Layout.Invalidate(Node);

    private protected void Change<T>(ref T setting, T value)
    {
        if (EqualityComparer<T>.Default.Equals(setting, value))
            return;
        setting = value;
        Layout.Invalidate(Node);
    }
}
