namespace Palisade.Engine;

/// <summary>Puts children one after another. Each keeps its own size unless it grows or is stretched.</summary>
public abstract class LineLayout(int mainAxis) : LayoutGroup
{
    public float Spacing { get; set => Change(ref field, value); }

    /// <summary>Gives every child the full width of a column, or the full height of a row.</summary>
    public bool Stretch { get; set => Change(ref field, value); }

    internal override void Arrange(int axis)
    {
        var items = Items;
        if (axis != mainAxis)
        {
            foreach (var item in items)
            {
                var length = Stretch ? Room(axis) : item.Size[axis];
                Put(item, axis, StartOf(length, axis), length);
            }
            return;
        }

        var shares = items.Sum(GrowOf);
        var taken = Extent(items, axis);
        var spare = shares > 0 ? Math.Max(0, Room(axis) - taken) : 0;
        var at = StartOf(taken + spare, axis);
        foreach (var item in items)
        {
            var length = GrowOf(item) > 0 ? spare * GrowOf(item) / shares : item.Size[axis];
            Put(item, axis, at, length);
            at += length + Spacing;
        }
    }

    private protected override float Extent(List<Node> items, int axis) =>
        items.Count == 0 ? 0
        : axis != mainAxis ? items.Max(item => item.Size[axis])
        : items.Where(item => GrowOf(item) <= 0).Sum(item => item.Size[axis]) + Spacing * (items.Count - 1);

    static float GrowOf(Node item) => item.Get<LayoutItem>()?.Grow ?? 0;
}

/// <summary>Children from left to right.</summary>
public class RowLayout() : LineLayout(mainAxis: 0);

/// <summary>Children from top to bottom.</summary>
public class ColumnLayout() : LineLayout(mainAxis: 1);
