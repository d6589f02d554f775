using System.Collections;

/// <summary>A grid that can tell where a cell lies.</summary>
public class FGridLayoutGroup : GridLayout, IWidget
{
    /// <summary>The world position of a cell's middle, for a grid whose pivot is its top left corner.</summary>
    public Vector3 CalculateCellPosition(int currentIndex)
    {
        var (row, column) = Math.DivRem(currentIndex, Rows > 0 ? Rows : ColumnCount);
        var offset = CellSize / 2 + (CellSize + Spacing) * new Vector2(column, row);
        return Node.ToWorld(new Vector3(offset.X, -offset.Y - Padding.Top, 0));
    }
}

/// <summary>Widens the cells of the grid beside it on a canvas that is wider than the reference.</summary>
public sealed class FGridLayoutGroupScale : Component
{
    const float ReferenceWidth = 2560;

    protected override void OnAwake()
    {
        if (Node.Get<GridLayout>() is { } grid && FCanvasRect.TryGetSize(out var size) && size.X > ReferenceWidth)
            grid.CellSize *= new Vector2(size.X / ReferenceWidth, 1);
    }
}

/// <summary>A row that can stay hidden until it has been laid out anew.</summary>
public class FHorizontalLayoutGroup : RowLayout, IWidget
{
    /// <summary>Lays the children out in the next frame, then shows the group.</summary>
    public void UpdateLayoutGroup() => StartRoutine(DeferredLayout.Run(this));
}

/// <summary>A column that can stay hidden until it has been laid out anew.</summary>
public class FVerticalLayoutGroup : ColumnLayout, IWidget
{
    /// <summary>Lays the children out in the next frame, then shows the group.</summary>
    public void UpdateLayoutGroup() => StartRoutine(DeferredLayout.Run(this));
}

static class DeferredLayout
{
    public static IEnumerator Run<T>(T group) where T : LayoutGroup, IWidget
    {
        group.Enabled = false;
        yield return null;
        group.Enabled = true;
        group.SetActiveByCanvasGroup(true);
    }
}
