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
        var columns = ColumnCount;
        for (var i = 0; i < items.Count; i++)
        {
            var (row, column) = Rows > 0 ? (i % Rows, i / Rows) : (i / columns, i % columns);
            var extent = axis == 0 && AlignLastRow && Rows == 0
                ? Span(Math.Min(columns, items.Count - row * columns), axis)
                : Extent(items, axis);
            Put(items[i], axis, StartOf(extent, axis) + (axis == 0 ? column : row) * Pitch[axis], CellSize[axis]);
        }
    }

    private protected override float Extent(List<Node> items, int axis)
    {
        var (fixedAxis, perLine) = Rows > 0 ? (1, Rows) : (0, ColumnCount);
        return Span(axis == fixedAxis ? Math.Min(perLine, items.Count) : (items.Count + perLine - 1) / perLine, axis);
    }

    float Span(int cells, int axis) => cells == 0 ? 0 : cells * Pitch[axis] - Spacing[axis];
}
