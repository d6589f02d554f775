namespace Palisade.Engine;

/// <summary>Sizes its node to the label or the layout group beside it.</summary>
public sealed class SizeFitter : LayoutComponent
{
    public bool FitWidth { get; set => Change(ref field, value); }
    public bool FitHeight { get; set => Change(ref field, value); }
    public Vector2 MinSize { get; set => Change(ref field, value); }

    /// <summary>A label that is held back by this wraps or shrinks.</summary>
    public Vector2 MaxSize { get; set => Change(ref field, value); } = new(float.PositiveInfinity);

    internal void Fit(int axis)
    {
        var wanted = axis == 0 ? FitWidth : FitHeight;
        if (wanted && Node.Get<IContentSize>() is { } content and Component { Enabled: true })
            Node.SetSize(axis, Maths.Clamp(content.ContentSize(axis), MinSize[axis], MaxSize[axis]));
    }
}

/// <summary>How the layout group above treats this node.</summary>
public sealed class LayoutItem : LayoutComponent
{
    /// <summary>Leaves the node to its own anchors, like a background or a badge.</summary>
    public bool Ignore { get; set => Change(ref field, value); }

    /// <summary>In a row or a column: this node's share of the length that the fixed children leave.</summary>
    public float Grow { get; set => Change(ref field, value); }
}
