/*
 * Finds by reflection, once per type, which callbacks a component's type overrides, and lists only
 * components that need the call. Offer sets the callback's bit in Listed and Run clears it on
 * removal, so re-enabling a component between runs adds no second entry. Callbacks may append to
 * the list during Run.
 */
using System.Reflection;

namespace Palisade.Engine;

[Flags]
enum Callbacks
{
    None = 0,
    Start = 1,
    Update = 2,
    LateUpdate = 4,
}

/// <summary>The running components that override one per-frame callback, in the order they were enabled.</summary>
sealed class CallbackList(Callbacks callback)
{
    [KeepAcrossRuns]
    static readonly Dictionary<Type, Callbacks> OverriddenByType = [];

    readonly List<Component> components = [];

    public void Offer(Component component)
    {
        if ((Overridden(component.GetType()) & ~component.Listed & callback) == 0)
            return;
        component.Listed |= callback;
        components.Add(component);
    }

    /// <summary>Calls each component. One that is enabled meanwhile gets its first update in the next frame.</summary>
    public void Run()
    {
        var once = callback == Callbacks.Start;
        var due = components.Count;
        var kept = 0;
        // Count is read anew because callbacks can append: with due 3, a component added at index
        // 3 waits, but a Start list runs it in this pass.
        for (var i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (component.IsRunning && (once || i < due))
                component.Run(callback);
            // The callback may have stopped the component, hence the second check.
            if (component.IsRunning && !once)
                components[kept++] = component;
            else
                component.Listed &= ~callback;
        }
        components.RemoveRange(kept, components.Count - kept);
    }

    static Callbacks Overridden(Type type)
    {
        if (OverriddenByType.TryGetValue(type, out var known))
            return known;
        return OverriddenByType[type] =
            If("OnStart", Callbacks.Start) | If("OnUpdate", Callbacks.Update)
            | If("OnLateUpdate", Callbacks.LateUpdate);

        // An override is declared below Component, so its declaring type differs.
        Callbacks If(string method, Callbacks flag) =>
            type.GetMember(method, BindingFlags.Instance | BindingFlags.NonPublic)
                .Any(member => member.DeclaringType != typeof(Component)) ? flag : Callbacks.None;
    }
}
