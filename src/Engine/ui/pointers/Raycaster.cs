namespace Palisade.Engine;

/// <summary>A graphic under a screen point. Of two on one canvas, the one with the greater depth is on top.</summary>
public readonly record struct UiHit(Graphic Graphic, Raycaster Raycaster, Vector2 ScreenPosition, int Depth)
{
    public Node Node => Graphic.Node;
}

/// <summary>Lets the canvas beside it take the pointer.</summary>
public class Raycaster : Component
{
    [NotCloned] readonly List<Graphic> registered = [];

    /// <summary>Passes over graphics that are turned to show their backs.</summary>
    public bool IgnoreReversed { get; set; } = true;

    /// <summary>Appends the graphics under a point, the top one first.</summary>
    public virtual void Raycast(Vector2 screenPoint, List<UiHit> hits)
    {
        if (Node.Get<Canvas>() is not { } canvas)
            return;
        var graphics = RegisteredGraphics();
        for (var depth = graphics.Count - 1; depth >= 0; depth--)
        {
            if (graphics[depth].IsHit(canvas, screenPoint) && !IsIgnoredAsReversed(graphics[depth]))
                hits.Add(new UiHit(graphics[depth], this, screenPoint, depth));
        }
    }

    protected bool IsIgnoredAsReversed(Graphic graphic) => IgnoreReversed && graphic.Node.Forward.Z <= 0;

    /// <summary>The canvas's registered graphics in drawing order. The list is reused by the next call.</summary>
    protected IReadOnlyList<Graphic> RegisteredGraphics()
    {
        registered.Clear();
        Collect(Node);
        return registered;
    }

    void Collect(Node node)
    {
        for (var i = 0; i < node.Components.Count; i++)
        {
            if (node.Components[i] is Graphic { Registered: true } graphic)
                registered.Add(graphic);
        }
        foreach (var child in node)
        {
            if (child.ActiveSelf && child.Get<Canvas>() == null)
                Collect(child);
        }
    }
}
