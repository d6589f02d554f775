namespace Palisade.Content;

/// <summary>
/// Keeps a window as tall as the list in it needs, between a least and a most height, so that a list of one or two
/// rows leaves no empty well and a long one stops at the screen and scrolls.
/// </summary>
public sealed class ListFit : Component
{
    /// <summary>The path of the list from the window. The list sizes itself to its rows.</summary>
    public string List { get; init; } = "";

    /// <summary>The height the window takes besides the list: its title, the well's edges and its buttons.</summary>
    public float Around { get; init; }

    public float Least { get; init; }
    public float Most { get; init; } = float.PositiveInfinity;

    /// <summary>Below this a change of height is a rounding, not a new row.</summary>
    const float Settled = 0.5f;

    Node? list;

    protected override void OnUpdate(float dt)
    {
        list ??= Node.Find(List);
        if (list == null)
            return;
        var height = Math.Clamp(list.Height + Around, Least, Most);
        if (Math.Abs(Node.Height - height) > Settled)
            Node.Height = height;
    }
}

public static partial class Kit
{
    /// <summary>Lets a window grow and shrink with its list. Its parts should hang from its edges, not its middle.</summary>
    public static Node FitsList(this Node window, string list, float around, float least, float most) =>
        window.With(new ListFit { List = list, Around = around, Least = least, Most = most });
}
