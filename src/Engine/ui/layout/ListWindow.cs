namespace Palisade.Engine;

/// <summary>
/// Lets the grid beside it stand for a list far longer than the part of it in view. The grid keeps the length of every
/// entry, so the scroll view above moves as over the whole list, but only the entries in view, and a margin of lines
/// round them, have cells: as the list moves, the cells that leave the margin are let go and those that come into it
/// are made. A long list then costs what a screenful does.
/// </summary>
public sealed class ListWindow : LayoutComponent
{
    [NotCloned] readonly Dictionary<int, Node?> cells = [];
    [NotCloned] readonly Dictionary<Node, int> indexes = [];
    [NotCloned] Func<int, Node?>? make;
    [NotCloned] Action<int, Node>? drop;

    /// <summary>Whether it stands for a list; until then the grid lays out its children as they are.</summary>
    public bool IsShowing => make != null;

    /// <summary>How many entries the list has.</summary>
    public int Count { get; private set; }

    /// <summary>The lines of cells kept beyond each edge of the view, so that a glide shows no gap.</summary>
    public int Margin { get; set; } = 1;

    /// <summary>Entries from this one on are not made yet: a list that pops in raises it entry by entry.</summary>
    public int Reached
    {
        get;
        set
        {
            field = Math.Max(0, value);
            Follow();
        }
    } = int.MaxValue;

    /// <summary>The entries that have cells, from the first to one past the last.</summary>
    public (int First, int End) Held { get; private set; }

    /// <summary>The cell of an entry, if it has one.</summary>
    public Node? CellOf(int index) => cells.GetValueOrDefault(index);

    /// <summary>
    /// Stands for a new list, letting the old cells go. A cell is made under this node when its entry comes into
    /// view, and handed back when it leaves.
    /// </summary>
    /// <param name="make">Makes the cell of an entry; null leaves the entry empty.</param>
    /// <param name="drop">Lets a cell go; by default it is destroyed.</param>
    /// <param name="reached">The first <see cref="Reached"/>.</param>
    public void Show(int count, Func<int, Node?> make, Action<int, Node>? drop = null, int reached = int.MaxValue)
    {
        Clear();
        (Count, this.make, this.drop) = (Math.Max(0, count), make, drop);
        Layout.Invalidate(Node);
        Reached = reached;
    }

    /// <summary>Lets every cell go and stands for an empty list.</summary>
    public void Clear()
    {
        foreach (var (index, cell) in cells)
        {
            if (cell != null)
                Drop(index, cell);
        }
        cells.Clear();
        indexes.Clear();
        (Count, make, drop, Held, Reached) = (0, null, null, (0, 0), int.MaxValue);
        Layout.Invalidate(Node);
    }

    /// <summary>Makes and lets go of cells for where the list stands now.</summary>
    public void Follow()
    {
        if (make == null || Node?.Get<GridLayout>() is not { } grid)
            return;
        var wanted = Wanted(grid);
        var changed = false;
        foreach (var index in cells.Keys.Where(index => index < wanted.First || index >= wanted.End).ToList())
        {
            if (cells.Remove(index, out var cell) && cell != null)
                Drop(index, cell);
            changed = true;
        }
        for (var index = wanted.First; index < wanted.End && make != null; index++)
        {
            if (cells.ContainsKey(index))
                continue;
            var cell = make(index);
            if (cell != null && cell.Parent != Node)
                Node.Add(cell);
            cells[index] = cell;
            if (cell != null)
                indexes[cell] = index;
            changed = true;
        }
        Held = wanted;
        if (changed)
            Layout.Invalidate(Node);
    }

    internal bool TryIndexOf(Node cell, out int index) => indexes.TryGetValue(cell, out index);

    protected override void OnLateUpdate(float dt) => Follow();

    protected override void OnDestroy() => Clear();

    void Drop(int index, Node cell)
    {
        indexes.Remove(cell);
        if (drop != null)
            drop(index, cell);
        else
            cell.Destroy();
    }

    /// <summary>The entries within the view and its margin, and no further than <see cref="Reached"/>.</summary>
    (int First, int End) Wanted(GridLayout grid)
    {
        var end = Math.Min(Count, Reached);
        if (end == 0)
            return (0, 0);
        var axis = grid.Rows > 0 ? 0 : 1;
        var perLine = grid.Rows > 0 ? grid.Rows : grid.ColumnCount;
        if (Seen(axis) is not var (near, far))
            return (0, end);
        var firstLine = Math.Max(0, grid.LineAt(near, axis, Count) - Margin);
        var lastLine = grid.LineAt(far, axis, Count) + Margin;
        var first = (int)Math.Min((long)firstLine * perLine, end);
        return (first, (int)Math.Min(((long)lastLine + 1) * perLine, end));
    }

    /// <summary>The scroll view that moves this node, if any.</summary>
    ScrollView? View => Node.Parent?.GetAbove<ScrollView>() is { } view && view.Content == Node ? view : null;

    /// <summary>
    /// How far into this node the view begins and ends along an axis, from the left or the top; null when no scroll
    /// view shows this node, so that every entry is in view.
    /// </summary>
    (float Near, float Far)? Seen(int axis)
    {
        if (View is not { } view || !Node.HasRect)
            return null;
        var viewport = view.Viewport;
        if (!viewport.HasRect)
            return null;
        var corners = new[] { viewport.Rect.Min, viewport.Rect.Max }
            .Select(corner => Node.ToLocal(viewport.ToWorld(new Vector3(corner, 0))))
            .ToArray();
        var rect = Node.Rect;
        var (a, b) = axis == 0
            ? (corners[0].X - rect.Min.X, corners[1].X - rect.Min.X)
            : (rect.Max.Y - corners[1].Y, rect.Max.Y - corners[0].Y);
        return (Math.Min(a, b), Math.Max(a, b));
    }
}
