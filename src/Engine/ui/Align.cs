namespace Palisade.Engine;

/// <summary>One of the nine places in a box.</summary>
public enum Align { TopLeft, Top, TopRight, Left, Center, Right, BottomLeft, Bottom, BottomRight }

/// <summary>Turns an <see cref="Align"/> into numbers.</summary>
public static class Aligning
{
    /// <summary>The place as shares of the box, from (0, 0) at the bottom left to (1, 1).</summary>
    public static Vector2 Point(this Align align) => new((int)align % 3 / 2f, 1 - (int)align / 3 / 2f);

    /// <summary>The share of the spare room that lies before the content in reading order: left, or above.</summary>
    internal static float Lead(this Align align, int axis) => axis == 0 ? align.Point().X : 1 - align.Point().Y;
}

/// <summary>A distance from each edge of a box. A plain number stands for the same on all four.</summary>
public readonly record struct Insets(float Left, float Top, float Right, float Bottom)
{
    public Insets(float horizontal, float vertical) : this(horizontal, vertical, horizontal, vertical) { }

    public Vector2 Total => new(Left + Right, Top + Bottom);

    public static implicit operator Insets(float all) => new(all, all);

    internal float Lead(int axis) => axis == 0 ? Left : Top;
}
