using System.Collections.Concurrent;
using System.Globalization;
using System.Reflection;

namespace deploys;

/// <summary>What the rules of stored values read of the tables. A table that did not load holds nothing.</summary>
static class DomainTables
{
    /// <summary>The table and key type of each row class, read once: a list of a million ids asks for each.</summary>
    [KeepAcrossRuns]
    static readonly ConcurrentDictionary<Type, (string Name, Type Key)> Shapes = [];

    public static int Count(Type rowType) => Load(rowType)?.count ?? 0;

    /// <summary>Whether a row has the key; true for every key while the table did not load.</summary>
    public static bool Holds(Type rowType, object key)
    {
        if (Load(rowType) is not { count: > 0 } table)
            return true;

        var keyType = ShapeOf(rowType).Key;
        if (key.GetType() == keyType)
            return table.GetSection(key) != null;

        // A stored number that the key's type cannot hold is no key of the table.
        try
        {
            var asKey = keyType.IsEnum
                ? Enum.ToObject(keyType, Convert.ToInt64(key, CultureInfo.InvariantCulture))
                : Convert.ChangeType(key, keyType, CultureInfo.InvariantCulture);
            return table.GetSection(asKey) != null;
        }
        catch (OverflowException)
        {
            return false;
        }
    }

    /// <summary>The least and the greatest value of a column, or null while the table did not load.</summary>
    public static (double Least, double Greatest)? Span(Type rowType, string column)
    {
        if (Load(rowType) is not { count: > 0 } table)
            return null;

        var field = ColumnOf(rowType, column);
        var (least, greatest) = (double.MaxValue, double.MinValue);
        foreach (var row in table)
        {
            var value = Convert.ToDouble(field.GetValue(row), CultureInfo.InvariantCulture);
            least = Math.Min(least, value);
            greatest = Math.Max(greatest, value);
        }

        return (least, greatest);
    }

    /// <summary>The sum of a column's values that are above 0, or 0 while the table did not load.</summary>
    public static long Sum(Type rowType, string column)
    {
        if (Load(rowType) is not { count: > 0 } table)
            return 0;

        var field = ColumnOf(rowType, column);
        long sum = 0;
        foreach (var row in table)
            sum += Math.Max(0, Convert.ToInt64(field.GetValue(row), CultureInfo.InvariantCulture));
        return sum;
    }

    static FieldInfo ColumnOf(Type rowType, string column) =>
        rowType.GetField(column, BindingFlags.Instance | BindingFlags.Public)
            ?? throw new ArgumentException($"{rowType.Name} has no column \"{column}\".", nameof(column));

    static Tab? Load(Type rowType)
    {
        var name = ShapeOf(rowType).Name;
        return TabDB.HashTables.TryGetValue(name, out var cached) ? cached : TabDB.Load(rowType, name);
    }

    static (string Name, Type Key) ShapeOf(Type rowType) => Shapes.GetOrAdd(rowType, type =>
    (
        type.GetCustomAttribute<TableAttribute>()?.Names.Single()
            ?? throw new ArgumentException($"{type.Name} has no table of its own.", nameof(rowType)),
        TableAttribute.KeyOf(type).FieldType
    ));
}
