using System.Collections.Concurrent;

namespace deploys;

/// <summary>
/// A row of a config table. The loader fills one field per column; an empty cell leaves 0, false or null, in texts
/// too. Rows are shared, so nobody may change them.
/// </summary>
public abstract class DeployBase
{
    /// <summary>A new list of a table's rows in order; empty when the table did not load.</summary>
    protected static List<T> ListOf<T>(TableT<T>? table) where T : class => table == null ? [] : [.. table];
}

/// <summary>A row that is picked at random by its weight.</summary>
public abstract class DeployBaseProb : DeployBase
{
    public float prob;
}

/// <summary>A row class with one table, named by its <see cref="TableAttribute"/>, and the usual lookups.</summary>
public abstract class Deploy<TRow, TKey> : DeployBase where TRow : DeployBase where TKey : notnull
{
    /// <summary>
    /// Tables are keyed by objects. Boxing each number only once keeps lookups free of garbage. Only keys that a
    /// table held are kept: ids come from saves and cells too, and keeping each one asked for let a save full of
    /// missing ids fill the memory.
    /// </summary>
    [KeepAcrossRuns]
    static readonly ConcurrentDictionary<TKey, object> BoxedKeys = [];

    /// <summary>How many keys are kept boxed: no more than the ids ever found in the table.</summary>
    internal static int BoxedKeyCount => BoxedKeys.Count;

    public static TableT<TRow>? GetTable() => TableOf<TRow>.Load();

    public static TRow? GetDeploy(TKey id)
    {
        if (GetTable() is not { } table)
            return null;
        if (!typeof(TKey).IsValueType)
            return table[id];
        if (BoxedKeys.TryGetValue(id, out var kept))
            return table[kept];

        object boxed = id;
        var row = table[boxed];
        if (row != null)
            BoxedKeys.TryAdd(id, boxed);
        return row;
    }

    /// <summary>A new list of all rows in table order.</summary>
    public static List<TRow> GetDeployList() => ListOf(GetTable());

    protected static TRow? First(Func<TRow, bool> matches) => GetTable()?.FirstOrDefault(matches);

    protected static List<TRow> Where(Predicate<TRow> matches) => GetDeployList().FindAll(matches);
}

/// <summary>A row class keyed by a number.</summary>
public abstract class Deploy<TRow> : Deploy<TRow, int> where TRow : DeployBase;

/// <summary>A row class whose table holds one row of settings, under key 1.</summary>
public abstract class SingleDeploy<TRow> : Deploy<TRow> where TRow : DeployBase
{
    public static TRow? GetDeploy() => GetDeploy(1);
}
