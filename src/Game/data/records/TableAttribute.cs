using System.Reflection;

namespace deploys;

/// <summary>Names the table, or the tables, that a row class is read from: paths below content/tables.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class TableAttribute(params string[] names) : Attribute
{
    public IReadOnlyList<string> Names => names;

    /// <summary>Every table with a fixed name. Wave tables and box contents are named by cells instead.</summary>
    public static IEnumerable<(string Name, Type RowType)> All() =>
        from type in typeof(DeployBase).Assembly.GetTypes()
        from name in type.GetCustomAttribute<TableAttribute>()?.Names ?? []
        select (name, type);

    /// <summary>The key column: the first field that a row class declares.</summary>
    public static FieldInfo KeyOf(Type rowType) =>
        rowType.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.DeclaredOnly)[0];
}

/// <summary>The one table of a row class.</summary>
public static class TableOf<TRow> where TRow : DeployBase
{
    [KeepAcrossRuns]
    public static readonly string Name = typeof(TRow).GetCustomAttribute<TableAttribute>()!.Names.Single();

    public static TableT<TRow>? Load() => TabDB.Load<TRow>(Name);
}
