namespace Palisade.Engine;

/// <summary>
/// Fades a subtree or keeps the pointer from it. Unlike an inactive one it keeps its room in a layout.
/// </summary>
public sealed class CanvasGroup : Component
{
    public float Alpha { get; set; } = 1;

    /// <summary>When off, controls below are still hit but do nothing.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>When off, the pointer passes through to whatever lies behind.</summary>
    public bool BlocksRaycasts
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            Node?.GetAllBelow<Graphic>(includeInactive: true).ForEach(graphic => graphic.GroupChanged());
        }
    } = true;

    /// <summary>Takes no notice of the groups further up, unless one of them hides everything.</summary>
    public bool IgnoreParentGroups { get; set; }

    /// <summary>Whether every group that governs a node passes a test.</summary>
    internal static bool AllAbove(Node? node, Func<CanvasGroup, bool> test)
    {
        for (; node != null; node = node.Parent)
        {
            if (node.Get<CanvasGroup>() is not { Enabled: true } group)
                continue;
            if (!test(group))
                return false;
            if (group.IgnoreParentGroups)
                break;
        }
        return true;
    }
}

/// <summary>Cuts off whatever a node's descendants show, or would take taps on, outside its rectangle.</summary>
public sealed class ClipMask : Component
{
    /// <summary>Round corners cost more to draw than square ones.</summary>
    public float CornerRadius { get; set; }
}
