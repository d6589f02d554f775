/// <summary>Operations on nodes that tolerate absent ones. A "target" is a node or a component.</summary>
public static class ObjectHelper
{
    public static void SetActiveSafe(Node? gameObj, bool bActive) => gameObj?.SetActive(bActive);

    /// <summary>Puts the active nodes of a tree on a layer, unless its root is there already.</summary>
    public static void SetLayer(Node? transform, int layer)
    {
        if (transform == null || transform.Layer == layer)
            return;
        foreach (var node in transform.Subtree().Where(node => node.ActiveInTree))
            node.Layer = layer;
    }

    public static Node? GetTransform(object? target) => target switch
    {
        Node { IsDestroyed: false } node => node,
        Component { IsDestroyed: false } component => component.Node,
        _ => null,
    };

    /// <summary>The node at a slash-separated path below the target.</summary>
    public static Node? Find(object? target, string? path) => path == null ? null : GetTransform(target)?.Find(path);

    /// <summary>The first active node anywhere with that name or path.</summary>
    public static Node? Find(string path) => Stage.Find(path);

    /// <summary>The first node with that name below the target, depth first.</summary>
    public static Node? Lookup(object? target, string name) =>
        GetTransform(target)?.Subtree().Skip(1).FirstOrDefault(node => node.Name == name);

    /// <summary>For each child of the target: the child if it has that name, and the first match below it.</summary>
    public static List<Node> LookupAll(object? target, string name)
    {
        var found = new List<Node>();
        foreach (var child in GetTransform(target)?.Children ?? [])
        {
            if (child.Name == name)
                found.Add(child);
            if (Lookup(child, name) is { } below)
                found.Add(below);
        }

        return found;
    }

    /// <summary>A new root of the current scene.</summary>
    public static Node Create(string name = "Node", params ReadOnlySpan<Component> components) =>
        Stage.Add(new Node(name).With(components));

    /// <summary>A component on a new node of its own that outlives scene changes.</summary>
    public static T CreateLasting<T>(string name) where T : Component, new() => Stage.Keep(new Node(name)).Add<T>();

    public static void DontDestroyOnSceneChanged(Node gameObject) => Stage.Keep(gameObject);

    /// <summary>A new tree on stage, from a template or as a clone of a node. Null for any other source.</summary>
    public static Node? InstantiateGo(object? source, Node? parent = null, bool worldStay = false)
    {
        if (Copy(source) is not { } copy)
            return null;
        if (parent == null)
            return Stage.Add(copy);
        if (worldStay && source is Node model)
            (copy.Position, copy.Rotation, copy.Scale) = (model.Position, model.Rotation, model.Scale);
        copy.SetParent(parent, worldStay);
        return copy;
    }

    /// <summary>The same, placed before its components wake.</summary>
    public static Node? InstantiateGo(object? source, Vector3 position, Quaternion rotation)
    {
        if (Copy(source) is not { } copy)
            return null;
        (copy.Position, copy.Rotation) = (position, rotation);
        return Stage.Add(copy);
    }

    /// <summary>Empties a widget at once, although its children are only destroyed at the end of the frame.</summary>
    public static void DestroyAll(Component? fObj) => DestroyAllChild(GetTransform(fObj));

    /// <summary>Detaches every child, and destroys those whose name does not contain the given text.</summary>
    public static void DestroyAllChild(Node? obj, string? dontDestroyName = null)
    {
        foreach (var child in obj?.Children.ToArray() ?? [])
        {
            if (string.IsNullOrEmpty(dontDestroyName) || !child.Name.Contains(dontDestroyName))
                child.Destroy();
            child.SetParent(null, keepWorldPose: true);
        }
    }

    /// <summary>Stops the tweens of a whole tree without completing them.</summary>
    public static void KillAllTween(Node? root)
    {
        if (root == null)
            return;
        foreach (var child in root)
            KillAllTween(child);
        Tweens.Kill(root);
    }

    public static T AddComponentIfNotExists<T>(Node gameObj) where T : Component, new() => gameObj.GetOrAdd<T>();

    static Node? Copy(object? source) => source switch
    {
        Template template => template.Build(),
        Node { IsDestroyed: false } node => node.Clone(),
        _ => null,
    };
}
