namespace ts;

/// <summary>Where a panel opens. Later layers draw above earlier ones.</summary>
public enum UILayer { splash, main, view, viewTop, tips, guide, loading }

/// <summary>A layer's container, and the panels opened on it; one that failed to open is null.</summary>
public sealed class UILayerInfo(FGameObject? container)
{
    public readonly FGameObject? rootObj = container;
    public readonly List<UIObject?> panels = [];

    /// <summary>The name of a layer's node under the UI root.</summary>
    public static string containerName(UILayer layer) =>
        char.ToUpperInvariant(layer.ToString()[0]) + layer.ToString()[1..];

    public void clearLayer()
    {
        panels.ForEach(panel => panel?.dispose());
        panels.Clear();
        ObjectHelper.DestroyAll(rootObj);
    }
}
