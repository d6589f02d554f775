using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace deploys;

/// <summary>How a place of a stored record holds its value.</summary>
enum DomainKind
{
    /// <summary>A number, a flag, a text or an enumeration.</summary>
    Value,
    Record,
    List,
    Array,
    Dictionary,
}

/// <summary>One place of a record type's description: a field, or the entries of a list that a field holds.</summary>
sealed class DomainNode
{
    public required string Path { get; init; }

    public required Type Type { get; init; }

    public required DomainKind Kind { get; init; }

    public ValueRule[] ValueRules { get; init; } = [];

    public CountRule[] CountRules { get; init; } = [];

    /// <summary>The entries of a list or an array, or the values of a dictionary.</summary>
    public DomainNode? Entry { get; set; }

    public DomainMember[] Members { get; set; } = [];

    /// <summary>An entry of a list, which goes when it has no value near its domain.</summary>
    public bool IsEntry { get; init; }

    /// <summary>Null is one of the values allowed.</summary>
    public bool Nullable { get; init; }

    /// <summary>The value of the place in a newly made record.</summary>
    public object? Ordinary { get; init; }
}

/// <summary>A field or stored property of a record, and its place in the description.</summary>
sealed class DomainMember(MemberInfo info, DomainNode node, IReadOnlyList<Attribute> rules)
{
    public MemberInfo Info => info;

    public DomainNode Node => node;

    public IReadOnlyList<Attribute> Rules => rules;

    public object? Get(object record) => info is FieldInfo field
        ? field.GetValue(record)
        : ((PropertyInfo)info).GetValue(record);

    public void Set(object record, object? value)
    {
        if (info is FieldInfo field)
            field.SetValue(record, value);
        else
            ((PropertyInfo)info).SetValue(record, value);
    }
}

/// <summary>Reads the description of a record type from its members' attributes, once per type.</summary>
static class DomainPlan
{
    const BindingFlags Stored = BindingFlags.Instance | BindingFlags.Public;

    [KeepAcrossRuns]
    static readonly ConcurrentDictionary<Type, DomainNode> Plans = [];

    [KeepAcrossRuns]
    static readonly NullabilityInfoContext Nullability = new();

    public static DomainNode Of(Type record) => Plans.GetOrAdd(record, type => Build(type, "", [], false, [], 0));

    /// <summary>
    /// The public fields, and the properties that carry a rule or a stored name: only those are stored. In declaration
    /// order.
    /// </summary>
    public static IEnumerable<MemberInfo> StoredMembers(Type record) => record.GetMembers(Stored)
        .Where(member => member switch
        {
            FieldInfo field => !field.IsInitOnly && !field.IsLiteral,
            PropertyInfo property => property is { CanRead: true, SetMethod.IsPublic: true }
                && property.GetIndexParameters().Length == 0
                && (property.IsDefined(typeof(DomainRule)) || property.IsDefined(typeof(StoredAsAttribute))),
            _ => false,
        })
        .OrderBy(member => member.MetadataToken);

    public static Type TypeOf(MemberInfo member) =>
        member is FieldInfo field ? field.FieldType : ((PropertyInfo)member).PropertyType;

    public static string NameOf(MemberInfo member) =>
        member.GetCustomAttribute<StoredAsAttribute>()?.Key ?? member.Name;

    /// <param name="depth">How deep in the lists of one field the place lies; its count rules are those for it.</param>
    static DomainNode Build(Type type, string path, IReadOnlyList<Attribute> rules, bool nullable,
        HashSet<Type> walking, int depth, object? ordinary = null, bool isEntry = false)
    {
        var valueRules = rules.OfType<ValueRule>().ToArray();
        var countRules = rules.OfType<CountRule>().Where(rule => rule.Inner == depth > 0).ToArray();
        var kind = KindOf(type);
        var node = new DomainNode
        {
            Path = path,
            Type = type,
            Kind = kind,
            ValueRules = kind == DomainKind.Value ? valueRules : [],
            CountRules = countRules,
            IsEntry = isEntry,
            Nullable = nullable || System.Nullable.GetUnderlyingType(type) != null,
            Ordinary = ordinary,
        };

        if (kind is DomainKind.List or DomainKind.Array or DomainKind.Dictionary)
        {
            var entryType = EntryType(type);
            node.Entry = Build(entryType, path + "[]", rules, false, walking, depth + 1, Default(entryType), true);
        }
        else if (kind == DomainKind.Record && walking.Add(type))
        {
            node.Members = [.. MembersOf(type, path, walking)];
            walking.Remove(type);
        }

        return node;
    }

    static IEnumerable<DomainMember> MembersOf(Type record, string path, HashSet<Type> walking)
    {
        var fresh = record.GetConstructor(Type.EmptyTypes) is { } create ? create.Invoke(null) : null;
        foreach (var member in StoredMembers(record))
        {
            var rules = member.GetCustomAttributes<DomainRule>().ToArray<Attribute>();
            var ordinary = fresh == null ? null : new DomainMember(member, null!, []).Get(fresh);
            var memberPath = path.Length == 0 ? NameOf(member) : $"{path}.{NameOf(member)}";
            var node = Build(TypeOf(member), memberPath, rules, AllowsNull(member), walking, 0, ordinary);
            yield return new DomainMember(member, node, rules);
        }
    }

    static bool AllowsNull(MemberInfo member) => member switch
    {
        FieldInfo field => Nullability.Create(field).WriteState == NullabilityState.Nullable,
        PropertyInfo property => Nullability.Create(property).WriteState == NullabilityState.Nullable,
        _ => false,
    };

    public static DomainKind KindOf(Type type)
    {
        var plain = System.Nullable.GetUnderlyingType(type) ?? type;
        if (plain.IsPrimitive || plain.IsEnum || plain == typeof(string) || plain == typeof(decimal))
            return DomainKind.Value;
        if (plain.IsArray)
            return DomainKind.Array;
        if (typeof(IDictionary).IsAssignableFrom(plain))
            return DomainKind.Dictionary;
        if (typeof(IList).IsAssignableFrom(plain))
            return DomainKind.List;
        return plain.IsClass && !plain.IsAbstract ? DomainKind.Record : DomainKind.Value;
    }

    public static Type EntryType(Type collection) => collection.IsArray
        ? collection.GetElementType()!
        : typeof(IDictionary).IsAssignableFrom(collection)
            ? collection.GenericTypeArguments.ElementAtOrDefault(1) ?? typeof(object)
            : collection.GenericTypeArguments.ElementAtOrDefault(0) ?? typeof(object);

    static object? Default(Type type) => type.IsValueType ? Activator.CreateInstance(type) : null;
}
