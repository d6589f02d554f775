namespace Palisade.Content;

/// <summary>
/// Keeps a well that several tabs share no taller than the tab on show needs: its top stays where the layout put it,
/// and its bottom rises to just under that tab's last row, never lower than the layout's own bottom. A tab of two
/// rows then sits in a well of two rows, and a long one still stops at the page and scrolls.
/// </summary>
public sealed class WellFit : Component
{
    /// <summary>The paths, from the well's parent, of each tab's rows. The first one on show counts.</summary>
    public string[] Lists { get; init; } = [];

    /// <summary>The room under the last row, inside the well, in reference units.</summary>
    public float Under { get; init; }

    /// <summary>The least height of the well, so that a tab with no rows still shows an empty well.</summary>
    public float Least { get; init; }

    /// <summary>Below this a change of height is a rounding, not a new row.</summary>
    const float Settled = 0.5f;

    float? layoutBottom;

    protected override void OnUpdate(float dt)
    {
        if (Node.Parent is not { } page || !page.HasRect)
            return;
        layoutBottom ??= Node.OffsetMin.Y;
        // A window that has dropped its foot lets the well down into the room.
        var bottom = layoutBottom.Value - (page.Get<FootFit>() is { Dropped: true } foot ? foot.Room : 0);
        if (Shown(page) is { } list)
        {
            // The well hangs between its parent's corners, so its top lies that far under the parent's top.
            var top = page.Height + Node.OffsetMax.Y;
            bottom = Math.Max(bottom, top - Math.Max(Least, Below(list) + Under));
        }
        if (Math.Abs(Node.OffsetMin.Y - bottom) > Settled)
            Node.OffsetMin = Node.OffsetMin with { Y = bottom };
    }

    Node? Shown(Node page)
    {
        foreach (var path in Lists)
        {
            if (page.Find(path) is { ActiveInTree: true, HasRect: true } list)
                return list;
        }
        return null;
    }

    /// <summary>How far the list's bottom lies under the well's top, in the well's own units.</summary>
    float Below(Node list)
    {
        var wellTop = Node.ToWorld(new Vector3(Node.Rect.Max, 0)).Y;
        var wellBottom = Node.ToWorld(new Vector3(Node.Rect.Min, 0)).Y;
        var listBottom = list.ToWorld(new Vector3(list.Rect.Min, 0)).Y;
        var span = wellTop - wellBottom;
        return span > 0 ? (wellTop - listBottom) / span * Node.Height : 0;
    }
}

/// <summary>
/// Takes the foot off a window while nothing in it shows: a window opened from the camp has no buttons of the battle
/// to put there, and would otherwise keep an empty band under its page. What stood over the foot moves down with the
/// window's bottom edge, and a <see cref="WellFit"/> well keeps its height.
/// </summary>
public sealed class FootFit : Component
{
    /// <summary>The names of the window's children that stand in the foot.</summary>
    public string[] Foot { get; init; } = [];

    /// <summary>The names of the children over the foot, which move or reach down into it.</summary>
    public string[] Over { get; init; } = [];

    /// <summary>How much shorter the window is without them, in reference units.</summary>
    public float Room { get; init; }

    public bool Dropped { get; private set; }

    protected override void OnUpdate(float dt)
    {
        if (!Node.HasRect || AnyShown() != Dropped)
            return;
        Dropped = !Dropped;
        var change = Dropped ? -Room : Room;
        Node.Height += change;
        foreach (var name in Over)
        {
            if (Node.Find(name) is not { HasRect: true } part)
                continue;
            // A part stretched up the window grows down into the room; a pinned one moves down whole.
            if (part.AnchorMin.Y != part.AnchorMax.Y)
                part.OffsetMin = part.OffsetMin with { Y = part.OffsetMin.Y + change };
            else
                part.AnchoredY += change;
        }
    }

    bool AnyShown()
    {
        foreach (var name in Foot)
        {
            if (Node.Find(name) is { ActiveSelf: true })
                return true;
        }
        return false;
    }
}

public static partial class Kit
{
    /// <summary>Lets a well that tabs share shrink to the rows of the tab on show.</summary>
    public static Node FitsShownList(this Node well, float under, float least, params string[] lists) =>
        well.With(new WellFit { Lists = lists, Under = under, Least = least });

    /// <summary>Lets a window drop its foot while none of the parts there shows.</summary>
    public static Node DropsEmptyFoot(this Node window, float room, string[] foot, string[] over) =>
        window.With(new FootFit { Foot = foot, Over = over, Room = room });
}
