using System.Collections;
using System.Globalization;
using System.Reflection;

namespace Palisade.Dev;

/// <summary>What a value put into a field is, by the code that it is known to break.</summary>
public enum ValueKind
{
    /// <summary>No value at all: the sound files as they stand, which no start may repair.</summary>
    None,

    Least,
    Greatest,
    MinusOne,
    Zero,
    NaN,
    Infinity,
    NegativeInfinity,
    Huge,
    NegativeHuge,

    /// <summary>A time past the last that the game believes of a server.</summary>
    BeyondWindow,

    /// <summary>A time within the window, but a year past the game's clock.</summary>
    YearAhead,

    /// <summary>An id that no row of the field's table holds.</summary>
    UnknownId,

    /// <summary>A key of a dictionary that no row of its table holds.</summary>
    UnknownKey,

    /// <summary>A million entries, or as many as the file's bound leaves room for.</summary>
    Million,

    /// <summary>A text of a million characters, or as many as the file's bound leaves room for.</summary>
    MillionCharacters,

    True,
    False,

    /// <summary>A list grown to its bound by the game's own transactions, as play grows it.</summary>
    Grown,

    /// <summary>The greatest value of a number's description, in a number that play adds to.</summary>
    AtBound,

    /// <summary>The bag filled to its bound by play, and a battle won that gives chips at its first clear.</summary>
    FullBag,

    /// <summary>A save from a build before the bag's bound, past it with locks.</summary>
    PastBounds,

    /// <summary>A save whose entries share instance ids, or hold none or several chips, merged in Gear.</summary>
    Entries,

    /// <summary>Several chips granted at once by a claim, at a bag of some room, then merged.</summary>
    Grants,
}

/// <summary>
/// One value put into one field of a record that the game reads from outside. <see cref="Path"/> is the field's path
/// in the description, with a "[]" for each level of entries down to the list that a <see cref="ValueKind.Million"/>
/// fills; <see cref="Text"/> is the value as it is written, or null for one made to fit its file.
/// </summary>
public sealed record ValueCase(string Root, string Path, ValueKind Kind, string? Text)
{
    /// <summary>Values that the JSON of a stored file cannot hold: a start may refuse such a file as damaged.</summary>
    public bool OutsideJson => Kind is ValueKind.NaN or ValueKind.Infinity or ValueKind.NegativeInfinity;

    /// <summary>The entry of a list or a dictionary's value that the value goes into, if it goes into one.</summary>
    public bool IntoEntry => Path.EndsWith("[]", StringComparison.Ordinal);

    public string Name => Text ?? Kind switch
    {
        ValueKind.None => "the sound files",
        ValueKind.Million => "a million entries",
        ValueKind.Grown => "grown to its bound by play",
        ValueKind.FullBag => "a battle won at a full bag",
        _ => "a million characters",
    };

    /// <summary>The start on the sound files of a root, with nothing put into them.</summary>
    public static ValueCase Sound(string root) => new(root, "", ValueKind.None, null);

    public override string ToString() => $"{Root}:{Path} = {Name}";
}

/// <summary>
/// The cases of every field that the domain description names: each with the values that break code of its kind.
/// Nothing here lists a field, so a field added to a record later is tried as soon as it is described.
/// </summary>
public static class ValueCases
{
    const string Entries = "[]";

    /// <summary>The cases of every field reachable from the roots, or of those whose path holds the text.</summary>
    /// <param name="now">The game's clock, in Unix seconds, from which a time a year ahead is reckoned.</param>
    public static List<ValueCase> For(IEnumerable<DomainRoot> roots, long now, string? only = null)
    {
        var cases = new List<ValueCase>();
        foreach (var root in roots)
        {
            foreach (var field in Domain.Fields(root.Record))
            {
                if (only == null || $"{root.Name}:{field.Path}".Contains(only, StringComparison.Ordinal))
                    cases.AddRange(Of(root.Name, field, now));
            }
        }

        return cases;
    }

    /// <summary>The values of one field. A record has none of its own: its fields are described one by one.</summary>
    public static IEnumerable<ValueCase> Of(string root, DomainField field, long now)
    {
        var path = field.Path;
        var type = Plain(field.ValueType);
        if (IsDictionary(type) && field.Rules.Any(IsKeysRule))
            yield return new(root, path, ValueKind.UnknownKey, UnknownKey(field.Rules.First(IsKeysRule)));
        while (IsCollection(type))
        {
            yield return new(root, path, ValueKind.Million, null);
            (type, path) = (Plain(EntryType(type)), path + Entries);
        }

        if (IsRecord(type))
            yield break;
        foreach (var (kind, text) in Values(type, field.Rules, now))
            yield return new(root, path, kind, text);
    }

    /// <summary>Whether values of the type are described by their own fields rather than tried.</summary>
    public static bool IsRecord(Type type) => !IsSingle(Plain(type)) && !IsCollection(Plain(type));

    public static bool IsCollection(Type type) => type.IsArray || typeof(IList).IsAssignableFrom(type)
        || typeof(IDictionary).IsAssignableFrom(type);

    public static bool IsDictionary(Type type) => typeof(IDictionary).IsAssignableFrom(type);

    public static Type EntryType(Type collection) => collection.IsArray
        ? collection.GetElementType()!
        : collection.GenericTypeArguments[^1];

    public static Type Plain(Type type) => Nullable.GetUnderlyingType(type) ?? type;

    static bool IsSingle(Type type) =>
        type.IsPrimitive || type.IsEnum || type == typeof(string) || type == typeof(decimal);

    static IEnumerable<(ValueKind, string?)> Values(Type type, IReadOnlyList<Attribute> rules, long now)
    {
        if (type == typeof(bool))
            return [(ValueKind.True, "true"), (ValueKind.False, "false")];
        if (type == typeof(string))
            return [(ValueKind.MillionCharacters, null), .. Unknown(rules)];
        if (type == typeof(float) || type == typeof(double) || type == typeof(decimal))
        {
            return
            [
                (ValueKind.NegativeHuge, "-1e308"), (ValueKind.Huge, "1e308"), (ValueKind.MinusOne, "-1"),
                (ValueKind.Zero, "0"), (ValueKind.NaN, "NaN"), (ValueKind.Infinity, "Infinity"),
                (ValueKind.NegativeInfinity, "-Infinity"),
            ];
        }

        var whole = type.IsEnum ? Enum.GetUnderlyingType(type) : type;
        var (least, greatest) = Extremes(whole);
        List<(ValueKind, string?)> values =
        [
            (ValueKind.Least, least), (ValueKind.Greatest, greatest), (ValueKind.MinusOne, "-1"), (ValueKind.Zero, "0"),
        ];
        values.RemoveAll(value => value.Item2 == least && least == "0");
        if (IsTime(rules, now, out var ahead))
        {
            values.Add((ValueKind.BeyondWindow, Text(LatestTime(now) + 1)));
            if (!ahead)
                values.Add((ValueKind.YearAhead, Text(now + (long)TimeSpan.FromDays(365).TotalSeconds)));
        }

        values.AddRange(Unknown(rules));
        return values;
    }

    static (string Least, string Greatest) Extremes(Type whole)
    {
        const BindingFlags Constants = BindingFlags.Public | BindingFlags.Static;
        var least = whole.GetField(nameof(int.MinValue), Constants)!.GetValue(null)!;
        var greatest = whole.GetField(nameof(int.MaxValue), Constants)!.GetValue(null)!;
        return (Convert.ToString(least, CultureInfo.InvariantCulture)!,
            Convert.ToString(greatest, CultureInfo.InvariantCulture)!);
    }

    /// <summary>
    /// Whether the field holds a time: one that its rules call so, or a number bounded by the server window, such as
    /// a reply of the server's clock. A time that may lie ahead is a deadline.
    /// </summary>
    static bool IsTime(IReadOnlyList<Attribute> rules, long now, out bool ahead)
    {
        var time = rules.OfType<TimeAttribute>().FirstOrDefault();
        ahead = time?.Ahead ?? false;
        return time != null || rules.OfType<WholeAttribute>().Any(whole => whole.Max == LatestTime(now));
    }

    /// <summary>The last time that the rules believe, whatever the clock: the end of the server window.</summary>
    public static long LatestTime(long now) =>
        (long)new TimeAttribute { Ahead = true }.Bring(long.MaxValue, new DomainValue(typeof(long), 0L, now));

    static IEnumerable<(ValueKind, string?)> Unknown(IReadOnlyList<Attribute> rules) => rules
        .OfType<TableRule>()
        .Where(rule => rule.GetType().GetGenericTypeDefinition() == typeof(RowAttribute<>))
        .Take(1)
        .Select(rule => (ValueKind.UnknownId, (string?)UnknownId(rule.Table, quoted: true)));

    static bool IsKeysRule(Attribute rule) =>
        rule.GetType().IsGenericType && rule.GetType().GetGenericTypeDefinition() == typeof(KeysAttribute<>);

    static string UnknownKey(Attribute rule) =>
        UnknownId((Type)rule.GetType().GetProperty(nameof(KeysAttribute<DeployBase>.Table))!.GetValue(rule)!, false);

    /// <summary>A key that no row of the table holds: one past the greatest number, or a name that none bears.</summary>
    /// <param name="quoted">Whether a text key is written as a JSON string: a value is, a dictionary's key not.</param>
    public static string UnknownId(Type rowType, bool quoted)
    {
        var key = TableAttribute.KeyOf(rowType);
        var rows = TabDB.Load(rowType, rowType.GetCustomAttribute<TableAttribute>()!.Names.Single());
        var keys = new List<object?>();
        if (rows != null)
        {
            foreach (var row in rows)
                keys.Add(key.GetValue(row));
        }

        if (key.FieldType == typeof(string))
        {
            var name = "no such row";
            while (keys.Contains(name))
                name += "!";
            return quoted ? $"\"{name}\"" : name;
        }

        var greatest = keys.Select(value => Convert.ToInt64(value, CultureInfo.InvariantCulture))
            .DefaultIfEmpty(0)
            .Max();
        return Text(greatest + 1);
    }

    static string Text(long number) => number.ToString(CultureInfo.InvariantCulture);
}
