using System.Collections;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Palisade.Engine;

/// <summary>
/// Puts the static fields of an assembly back as they were before the first run, so that one process can boot the game
/// many times. It works by reflection because a hand-kept list of resets would miss the next static that is added.
/// </summary>
/// <remarks>
/// A field that can be assigned gets its first value back: a fresh copy of it, if that is an object of the same
/// assembly. A collection that began empty is cleared, and an array refilled. Other read-only fields count as constants.
/// </remarks>
[KeepAcrossRuns]
public static class StaticState
{
    const BindingFlags Declared = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    static readonly Dictionary<Assembly, List<Action>> Resets = [];

    static readonly MethodInfo ShallowCopy =
        typeof(object).GetMethod(nameof(MemberwiseClone), BindingFlags.Instance | BindingFlags.NonPublic)!;

    /// <summary>The first call for an assembly only takes note of the present values.</summary>
    public static void Reset(Assembly assembly)
    {
        if (!Resets.TryGetValue(assembly, out var resets))
        {
            Resets[assembly] = [.. assembly.GetTypes().Where(HoldsState).SelectMany(FieldsOf).SelectMany(ResetsFor)];
            return;
        }
        foreach (var reset in resets)
            reset();
    }

    /// <summary>
    /// Puts back every assembly that a run has started with, so that what the last run held can be freed before the
    /// next one begins.
    /// </summary>
    public static void ResetAll()
    {
        foreach (var resets in Resets.Values)
            resets.ForEach(reset => reset());
    }

    static bool HoldsState(Type type) =>
        !type.ContainsGenericParameters && !type.IsEnum && !type.IsDefined(typeof(KeepAcrossRunsAttribute))
        && !type.IsDefined(typeof(CompilerGeneratedAttribute));

    static IEnumerable<FieldInfo> FieldsOf(Type type) => type.GetFields(Declared | BindingFlags.Static)
        .Where(field => !field.IsLiteral && !field.IsDefined(typeof(KeepAcrossRunsAttribute)));

    static IEnumerable<Action> ResetsFor(FieldInfo field)
    {
        var first = field.GetValue(null);
        if (first is Array array)
        {
            var contents = (Array)array.Clone();
            yield return () => Array.Copy(contents, array, array.Length);
        }
        else if (IsEmptyCollection(first, out var clear))
        {
            yield return () => clear.Invoke(first, null);
        }

        if (field.IsInitOnly)
            yield break;
        var pristine = Copy(first);
        yield return () => field.SetValue(null, first is IEnumerable ? first : Copy(pristine));
    }

    static bool IsEmptyCollection(object? value, out MethodInfo clear)
    {
        clear = value?.GetType().GetMethod("Clear", [])!;
        return clear is not null && value is IEnumerable items && !items.GetEnumerator().MoveNext();
    }

    /// <summary>Copies our own objects deeply enough that the copy shares no list or record with its source.</summary>
    static object? Copy(object? value, int depth = 0)
    {
        const int MaxDepth = 6;
        if (value is null or Delegate or ValueType || depth > MaxDepth)
            return value;
        if (value is Array array)
            return array.Clone();
        var type = value.GetType();
        if (IsEmptyCollection(value, out _) && type.GetConstructor([]) is { } create)
            return create.Invoke(null);
        if (type.Assembly.GetName().Name?.StartsWith("Palisade", StringComparison.Ordinal) != true)
            return value;

        var copy = ShallowCopy.Invoke(value, null);
        for (var level = type; level is not null; level = level.BaseType)
        {
            foreach (var field in level.GetFields(Declared | BindingFlags.Instance))
                field.SetValue(copy, Copy(field.GetValue(value), depth + 1));
        }
        return copy;
    }
}
