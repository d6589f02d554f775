namespace Palisade.Engine;

public sealed partial class Node
{
    /// <summary>Attaches a component and returns it. On an active node it wakes at once.</summary>
    public T Add<T>(T component) where T : Component
    {
        components.Add(component);
        component.Attach(this);
        return component;
    }

    public T Add<T>() where T : Component, new() => Add(new T());

    /// <summary>Attaches components and returns the node, for templates written as one expression.</summary>
    public Node With(params ReadOnlySpan<Component> parts)
    {
        foreach (var part in parts)
            Add(part);
        return this;
    }

    /// <summary>Appends children and returns the node. A null stands for a child that is left out.</summary>
    public Node With(params IEnumerable<Node?> parts)
    {
        foreach (var part in parts)
            part?.SetParent(this);
        return this;
    }

    public T? Get<T>() where T : class
    {
        foreach (var component in components)
        {
            if (component is T match)
                return match;
        }
        return null;
    }

    public T GetOrAdd<T>() where T : Component, new() => Get<T>() ?? Add<T>();

    /// <summary>The nearest such component on this node or above it.</summary>
    public T? GetAbove<T>() where T : class => Get<T>() ?? Parent?.GetAbove<T>();

    /// <summary>The first such component on this node or below it, depth first.</summary>
    public T? GetBelow<T>(bool includeInactive = false) where T : class
    {
        if (Get<T>() is { } own)
            return own;
        foreach (var child in children)
        {
            if ((includeInactive || child.ActiveSelf) && child.GetBelow<T>(includeInactive) is { } found)
                return found;
        }
        return null;
    }

    /// <summary>Every such component on this node and below it, depth first.</summary>
    public List<T> GetAllBelow<T>(bool includeInactive = false, List<T>? into = null) where T : class
    {
        into ??= [];
        foreach (var component in components)
        {
            if (component is T match)
                into.Add(match);
        }
        foreach (var child in children)
        {
            if (includeInactive || child.ActiveSelf)
                child.GetAllBelow(includeInactive, into);
        }
        return into;
    }

    internal void Detach(Component component) => components.Remove(component);
}
