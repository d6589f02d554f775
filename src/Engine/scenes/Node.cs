using System.Collections;

namespace Palisade.Engine;

/// <summary>
/// A named object in the scene tree. A new node is off stage and its components sleep, so a template can build a whole
/// tree in peace; they wake when the tree is given to <see cref="Stage.Add"/> or to a parent that is on stage.
/// </summary>
public sealed partial class Node(string name = "Node") : IEnumerable
{
    readonly List<Node> children = [];
    readonly List<Component> components = [];

    public string Name { get; set; } = name;

    /// <summary>The render layer, 0 to 31.</summary>
    public int Layer { get; set; }

    public Node? Parent { get; private set; }
    public IReadOnlyList<Node> Children => children;
    public IReadOnlyList<Component> Components => components;
    public Node Root => Parent?.Root ?? this;
    public string Path => Parent is null ? Name : $"{Parent.Path}/{Name}";

    public bool ActiveSelf { get; private set; } = true;

    /// <summary>On stage, with this node and all its ancestors active.</summary>
    public bool ActiveInTree { get; private set; }

    public bool OnStage { get; private set; }

    /// <summary>True from the end of the frame in which <see cref="Destroy"/> was called.</summary>
    public bool IsDestroyed { get; private set; }

    /// <summary>The scene that owns a root node; none for one that outlives scenes.</summary>
    internal string? SceneName { get; set; }

    /// <summary>The place among the parent's children. Later siblings draw over earlier ones.</summary>
    public int SiblingIndex
    {
        get => Parent?.children.IndexOf(this) ?? 0;
        set
        {
            if (Parent is null)
                return;
            Parent.children.Remove(this);
            Parent.children.Insert(Math.Clamp(value, 0, Parent.children.Count), this);
            Parent.NotifyChildrenChanged();
        }
    }

    public void MoveToFront() => SiblingIndex = int.MaxValue;

    public void MoveToBack() => SiblingIndex = 0;

    public void SetActive(bool active)
    {
        if (ActiveSelf == active || IsDestroyed)
            return;
        ActiveSelf = active;
        RefreshActivity();
        Parent?.NotifyChildrenChanged();
    }

    /// <summary>Appends a child and returns it.</summary>
    public Node Add(Node child)
    {
        child.SetParent(this);
        return child;
    }

    /// <summary>
    /// Moves this node under a parent. With none, a node on stage becomes a root of the current scene.
    /// </summary>
    public void SetParent(Node? parent, bool keepWorldPose = false)
    {
        if (parent == Parent || IsDestroyed)
            return;
        if (parent is not null && parent.IsUnder(this))
            throw new InvalidOperationException($"'{Path}' cannot be moved under itself.");

        var (position, rotation, scale) = keepWorldPose ? (Position, Rotation, Scale) : default;
        Unlink();
        Parent = parent;
        parent?.children.Add(this);
        if (parent is null && OnStage)
            Stage.AddRoot(this);
        InvalidatePose();
        if (keepWorldPose)
            (Position, Rotation, Scale) = (position, rotation, scale);
        Reanchor(keepWorldPose);

        if (parent is not null)
            SetOnStage(parent.OnStage);
        RefreshActivity();
        for (var i = 0; i < components.Count; i++)
            components[i].ParentChanged();
        parent?.NotifyChildrenChanged();
        if (parent is { IsDestroyed: true })
            Destroy();
    }

    /// <summary>Whether this is the given node or one of its descendants.</summary>
    public bool IsUnder(Node ancestor) => this == ancestor || Parent?.IsUnder(ancestor) == true;

    /// <summary>The descendant at a path of names joined by slashes, active or not.</summary>
    public Node? Find(ReadOnlySpan<char> path)
    {
        if (path.IsEmpty)
            return this;
        var slash = path.IndexOf('/');
        var first = slash < 0 ? path : path[..slash];
        foreach (var child in children)
        {
            if (first.SequenceEqual(child.Name) && (slash < 0 ? child : child.Find(path[(slash + 1)..])) is { } found)
                return found;
        }
        return null;
    }

    /// <summary>This node and everything under it, parents first.</summary>
    public IEnumerable<Node> Subtree() => children.SelectMany(child => child.Subtree()).Prepend(this);

    /// <summary>Lists what <see cref="Subtree"/> yields, in its order, without enumerators.</summary>
    void AddSubtreeTo(List<Node> nodes)
    {
        nodes.Add(this);
        foreach (var child in children)
            child.AddSubtreeTo(nodes);
    }

    /// <summary>Destroys this node and everything under it at the end of the frame.</summary>
    public void Destroy()
    {
        if (!IsDestroyed)
            Stage.DestroyLater(this);
    }

    public void DestroyNow()
    {
        if (IsDestroyed)
            return;
        // Borrowed lists: views are destroyed mid-battle, and a frame there allocates nothing. The callbacks may
        // destroy other nodes meanwhile, and each such call borrows lists of its own.
        using var doomed = TempList<Node>.Rent();
        AddSubtreeTo(doomed);
        foreach (var node in doomed)
            node.ActiveInTree = false;
        foreach (var node in doomed)
            node.RefreshComponents();
        foreach (var node in doomed)
            node.IsDestroyed = true;
        using var finishing = TempList<Component>.Rent();
        foreach (var node in doomed)
            finishing.AddRange(node.components);
        foreach (var component in finishing)
            component.Finish();
        SetOnStage(false);
        Unlink();
        Parent = null;
    }

    public List<Node>.Enumerator GetEnumerator() => children.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    public override string ToString() => Path;

    internal void EnterStage()
    {
        SetOnStage(true);
        RefreshActivity();
    }

    void Unlink()
    {
        if (Parent is null)
        {
            Stage.RemoveRoot(this);
            return;
        }
        Parent.children.Remove(this);
        Parent.NotifyChildrenChanged();
    }

    void SetOnStage(bool onStage)
    {
        if (OnStage == onStage)
            return;
        OnStage = onStage;
        foreach (var child in children)
            child.SetOnStage(onStage);
    }

    // The flags of the whole subtree are settled before any callback runs, so that each sees the tree as it will be.
    void RefreshActivity()
    {
        if (SettleActivity())
            RefreshSubtree();
    }

    bool SettleActivity()
    {
        var active = OnStage && ActiveSelf && !IsDestroyed && (Parent?.ActiveInTree ?? true);
        if (active == ActiveInTree)
            return false;
        ActiveInTree = active;
        foreach (var child in children)
            child.SettleActivity();
        return true;
    }

    void RefreshSubtree()
    {
        RefreshComponents();
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (child.ActiveSelf)
                child.RefreshSubtree();
            if (i >= children.Count || children[i] != child)
                i = -1; // A callback rearranged the children. Refreshing one twice is harmless; skipping one is not.
        }
    }

    void RefreshComponents()
    {
        for (var i = 0; i < components.Count; i++)
            components[i].Refresh();
    }

    void NotifyChildrenChanged()
    {
        for (var i = 0; i < components.Count; i++)
            components[i].ChildrenChanged();
    }
}
