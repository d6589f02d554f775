using System.Diagnostics.CodeAnalysis;

/// <summary>Small operations on lists, arrays, sets and maps.</summary>
public static class CollectionUtility
{
    public static void Swap<T>(IList<T> dest, int left, int right) =>
        (dest[left], dest[right]) = (dest[right], dest[left]);

    public static bool Contains<T>(List<T> list, T value) => list.Contains(value);

    public static bool Contains<T>(T[] array, T value) => Array.IndexOf(array, value) != -1;

    public static bool NullOrEmpty<T>([NotNullWhen(false)] ICollection<T>? collection) =>
        collection == null || collection.Count == 0;

    /// <summary>Appends every element of <paramref name="src"/>.</summary>
    public static void Insert<T>(ICollection<T>? dest, IEnumerable<T>? src)
    {
        foreach (var element in src ?? [])
            dest?.Add(element);
    }

    /// <summary>Removes one occurrence for each element of <paramref name="src"/>.</summary>
    public static void Remove<T>(ICollection<T>? dest, ICollection<T>? src)
    {
        foreach (var element in src ?? [])
            dest?.Remove(element);
    }

    /// <summary>A new array without any occurrence of the values.</summary>
    public static T[] Remove<T>(T[] array, T[] values) => Array.FindAll(array, element => !Contains(values, element));

    public static HashSet<T> Except<T>(IEnumerable<T> first, IEnumerable<T> second) => [.. first.Except(second)];

    /// <summary>Adds what only <paramref name="src"/> has to more, and what only dst has to less.</summary>
    public static void Different<T>(ISet<T> src, ISet<T> dst, ISet<T> more, ISet<T> less)
    {
        less.UnionWith(dst.Except(src));
        more.UnionWith(src.Except(dst));
    }

    public static T[] Resize<T>(T[] src, int length)
    {
        var resized = new T[length];
        Array.Copy(src, resized, Math.Min(length, src.Length));
        return resized;
    }

    public static T Random<T>(T[] _array) => _array[Dice.Range(0, _array.Length)];

    public static bool ArrayEqual<T>(T[]? x, T[]? y) => x == null || y == null ? x == y : x.SequenceEqual(y);

    public static int ArrayHash<T>(T[]? x) =>
        x?.Aggregate(0, (hash, element) => hash ^ (element?.GetHashCode() ?? 0)) ?? 0;

    /// <summary>Makes <paramref name="dst"/> hold exactly the entries of <paramref name="src"/>.</summary>
    public static Dictionary<TKey, TValue> Copy<TKey, TValue>(
        Dictionary<TKey, TValue> dst, Dictionary<TKey, TValue> src) where TKey : notnull
    {
        dst.Clear();
        Insert(dst, src);
        return dst;
    }

    public static Dictionary<TKey, TValue> Clone<TKey, TValue>(Dictionary<TKey, TValue> src) where TKey : notnull =>
        new(src);
}
