namespace Palisade.Engine;

/// <summary>A component that puts something into the 3D picture. Disable it to hide that.</summary>
public abstract class Renderer : Component
{
    static readonly List<Renderer> active = [];

    int slot = -1;

    /// <summary>Every enabled renderer on an active node.</summary>
    public static IReadOnlyList<Renderer> Active => active;

    public Material Material { get; set; } = new();

    /// <summary>
    /// Adds this frame's look to the list. Never called without a window, so it must not affect play.
    /// </summary>
    public abstract void Draw(DrawList list);

    protected override void OnCloned() => Material = Material.Copy();

    protected override void OnEnable()
    {
        slot = active.Count;
        active.Add(this);
    }

    protected override void OnDisable()
    {
        var last = active[^1];
        active[slot] = last;
        last.slot = slot;
        active.RemoveAt(active.Count - 1);
        slot = -1;
    }
}
