namespace Palisade.Engine;

/// <summary>Puts children into equal cells, row by row; with a fixed number of rows, column by column.</summary>
public class GridLayout : LayoutGroup
{
    public Vector2 CellSize { get; set => Change(ref field, value); } = new(100);
    public Vector2 Spacing { get; set => Change(ref field, value); }

    /// <summary>With 0, as many as fit the width.</summary>
    public int Columns { get; set => Change(ref field, value); }

    /// <summary>Above 0 for a grid that grows sideways.</summary>
    public int Rows { get; set => Change(ref field, value); }

    /// <summary>Aligns a last row that is not full by itself, instead of keeping it under the first columns.</summary>
    public bool AlignLastRow { get; set => Change(ref field, value); }

    /// <summary>How many cells a full row has.</summary>
    public int ColumnCount => Columns > 0 ? Columns : Math.Max(1, (int)((Room(0) + Spacing.X + 0.01f) / Pitch.X));

    Vector2 Pitch => CellSize + Spacing;

    internal override void Arrange(int axis)
    {
        var items = Items;
        var window = Window;
        var count = window?.Count ?? items.Count;
        var columns = ColumnCount;
        for (var i = 0; i < items.Count; i++)
        {
            // A windowed list places each cell by its entry; a child that stands for none is on its way out.
            var place = i;
            if (window != null && !window.TryIndexOf(items[i], out place))
                continue;
            var (row, column) = Rows > 0 ? (place % Rows, place / Rows) : (place / columns, place % columns);
            var extent = axis == 0 && AlignLastRow && Rows == 0
                ? Length(Math.Min(columns, count - row * columns), axis)
                : Span(count, axis);
            Put(items[i], axis, StartOf(extent, axis) + (axis == 0 ? column : row) * Pitch[axis], CellSize[axis]);
        }
    }

    /// <summary>The line of cells a distance into the grid from its left or top, in a list of that count.</summary>
    internal int LineAt(float distance, int axis, int count) =>
        (int)Math.Clamp(MathF.Floor((distance - StartOf(Span(count, axis), axis)) / Pitch[axis]), 0, int.MaxValue / 2);

    private protected override float Extent(List<Node> items, int axis) => Span(Window?.Count ?? items.Count, axis);

    ListWindow? Window => Node.Get<ListWindow>() is { IsRunning: true, IsShowing: true } window ? window : null;

    /// <summary>The length that a list of a count of cells takes along an axis.</summary>
    float Span(int count, int axis)
    {
        var (fixedAxis, perLine) = Rows > 0 ? (1, Rows) : (0, ColumnCount);
        return Length(axis == fixedAxis ? Math.Min(perLine, count) : (count + perLine - 1) / perLine, axis);
    }

    /// <summary>The length of a line of that many cells along an axis.</summary>
    float Length(int cells, int axis) => cells == 0 ? 0 : cells * Pitch[axis] - Spacing[axis];
}
