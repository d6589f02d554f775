/*
 * Copies a node subtree in two passes, because a field may point to a part that is not copied yet.
 * CloneTree first builds the nodes and shallow component copies, recording each source and its
 * copy in twins; ComponentCloning.Relink then redirects reference fields through that map.
 * OnCloned runs last, when every component is relinked.
 */
using System.Collections;
using System.Reflection;

namespace Palisade.Engine;

/// <summary>Marks a component's field as run-time state that a clone starts without (zero, null or empty).</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class NotClonedAttribute : Attribute;

public sealed partial class Node
{
    /// <summary>
    /// An off-stage copy of this subtree. References between its nodes and components point into the copy; lists and
    /// arrays are copied; event subscribers are dropped; any other object is shared.
    /// </summary>
    public Node Clone()
    {
        var twins = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var copy = CloneTree(twins);
        var parts = copy.GetAllBelow<Component>(includeInactive: true);
        foreach (var part in parts)
            ComponentCloning.Relink(part, twins);
        foreach (var part in parts)
            part.Cloned();
        return copy;
    }

    Node CloneTree(Dictionary<object, object> twins)
    {
        var copy = new Node(Name)
        {
            Layer = Layer,
            ActiveSelf = ActiveSelf,
            localPosition = localPosition,
            localRotation = localRotation,
            localScale = localScale,
            frame = frame?.Copy(),
        };
        twins[this] = copy;
        foreach (var component in components)
        {
            var twin = component.CopyFor(copy);
            twins[component] = twin;
            copy.components.Add(twin);
        }
        foreach (var child in children)
        {
            var twin = child.CloneTree(twins);
            // Linked directly instead of through SetParent, whose callbacks would run on
            // components that still hold the source's references.
            twin.Parent = copy;
            copy.children.Add(twin);
        }
        return copy;
    }
}

/// <summary>Turns the shallow copy of a component into one that shares no mutable state with its source.</summary>
[KeepAcrossRuns]
static class ComponentCloning
{
    const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    static readonly Dictionary<Type, (FieldInfo Field, bool Dropped)[]> FieldsByType = [];

    public static void Relink(Component copy, Dictionary<object, object> twins)
    {
        foreach (var (field, dropped) in FieldsOf(copy.GetType()))
        {
            var value = field.GetValue(copy);
            field.SetValue(copy, dropped ? EmptyLike(value) : Map(value, twins));
        }
    }

    /// <summary>
    /// Null written through reflection resets a value-type field to its default, so a dropped int
    /// becomes 0. A HashSet lacks the non-generic ICollection and becomes null.
    /// </summary>
    static object? EmptyLike(object? value) =>
        value is ICollection and not Array ? Activator.CreateInstance(value.GetType()) : null;

    /// <summary>
    /// Only nodes and components are looked up in twins, so two fields that hold the same List end
    /// up with separate copies. Strings, dictionaries and delegates reach the default case and stay
    /// shared.
    /// </summary>
    static object? Map(object? value, Dictionary<object, object> twins)
    {
        switch (value)
        {
            case Node or Component:
                // A reference to something outside the cloned subtree has no twin and is kept.
                return twins.GetValueOrDefault(value, value);
            case Array { Rank: 1 } array:
                var items = (Array)array.Clone();
                if (!array.GetType().GetElementType()!.IsValueType)
                {
                    for (var i = 0; i < items.Length; i++)
                        items.SetValue(Map(items.GetValue(i), twins), i);
                }
                return items;
            case IList source when source.GetType().GetConstructor([]) is { } create:
                var list = (IList)create.Invoke(null);
                foreach (var item in source)
                    list.Add(Map(item, twins));
                return list;
            default:
                return value;
        }
    }

    static (FieldInfo, bool)[] FieldsOf(Type type)
    {
        if (FieldsByType.TryGetValue(type, out var known))
            return known;
        var fields = new List<(FieldInfo, bool)>();
        // Walks level by level since GetFields on a derived type omits the private fields of its
        // bases. Stopping at Component leaves out Node and the state flags, which CopyFor has set.
        for (var level = type; level != typeof(Component); level = level.BaseType!)
        {
            foreach (var field in level.GetFields(Declared))
            {
                // The backing field of a field-like event bears the event's name, which is how
                // subscribers are found.
                var dropped =
                    field.IsDefined(typeof(NotClonedAttribute)) || level.GetEvent(field.Name, Declared) != null;
                // Other value-type fields need no work, as MemberwiseClone has copied them.
                if (dropped || !field.FieldType.IsValueType)
                    fields.Add((field, dropped));
            }
        }
        return FieldsByType[type] = [.. fields];
    }
}
