using System.Globalization;
using System.Reflection;
using System.Text;
using System.Text.Json.Nodes;

namespace Palisade.Dev;

/// <summary>
/// Puts a case's value into the JSON of a record at its field's path. What the path passes through and the record
/// lacks is made, an entry of a list or dictionary is the first one, and every other value stays as it was.
/// </summary>
public static class ValuePlanting
{
    /// <summary>The most entries that a case puts into a list.</summary>
    public const int Million = 1_000_000;

    /// <summary>Stands for the value while the rest of the document is written; no stored text holds it.</summary>
    const string Marker = "\u0001planted\u0001";

    const string Entries = "[]";

    /// <summary>The document with the value in place.</summary>
    /// <param name="record">The type of the record that the document holds.</param>
    /// <param name="field">The field described at the case's path, whose rules tell a valid entry.</param>
    /// <param name="boundBytes">The most that the file may hold, or 0 where nothing bounds it.</param>
    public static string Plant(string document, Type record, ValueCase planted, DomainField field, int boundBytes)
    {
        var root = JsonNode.Parse(document) as JsonObject ?? new JsonObject();
        var steps = Steps(planted.Path);
        var (place, type) = ((JsonNode)root, record);
        foreach (var step in steps[..^1])
            (place, type) = Into(place, type, step);
        var (slotType, sound) = Put(place, type, steps[^1]);

        var text = root.ToJsonString();
        var quoted = $"\"{JsonEncoded(Marker)}\"";
        var rest = text.Length - quoted.Length;
        var room = boundBytes == 0 ? int.MaxValue : boundBytes - ListedCase.GrowthRoomBytes - rest;
        var value = planted.Kind == ValueKind.UnknownKey ? WithKey(sound, planted.Text!, slotType, field)
            : planted.Text ?? Filled(planted.Kind, slotType, sound, field, room);
        return text.Replace(quoted, value, StringComparison.Ordinal);
    }

    /// <summary>The steps of a path: a field's stored name, or null for the first entry of a list or a dictionary.
    /// </summary>
    static List<string?> Steps(string path)
    {
        var steps = new List<string?>();
        foreach (var part in path.Split('.'))
        {
            var name = part;
            var entries = 0;
            while (name.EndsWith(Entries, StringComparison.Ordinal))
                (name, entries) = (name[..^Entries.Length], entries + 1);
            steps.Add(name);
            steps.AddRange(Enumerable.Repeat<string?>(null, entries));
        }

        return steps;
    }

    static (JsonNode, Type) Into(JsonNode place, Type type, string? step)
    {
        if (step != null)
        {
            var member = MemberType(type, step);
            var holder = place.AsObject();
            if (holder[step] is not { } child || !Fits(child, member))
                holder[step] = child = Made(member);
            return (child, member);
        }

        var entry = ValueCases.Plain(ValueCases.EntryType(type));
        var first = FirstEntry(place, type);
        if (first.Value is not { } value || !Fits(value, entry))
            first.Set(value = Made(entry));
        return (value, entry);
    }

    /// <summary>Puts the marker at the last step; gives the type of the place and the value that stood there.</summary>
    static (Type, JsonNode?) Put(JsonNode place, Type type, string? step)
    {
        if (step != null)
        {
            var holder = place.AsObject();
            var sound = holder[step];
            holder[step] = Marker;
            return (MemberType(type, step), sound?.DeepClone());
        }

        var first = FirstEntry(place, type);
        var before = first.Value?.DeepClone();
        first.Set(Marker);
        return (ValueCases.Plain(ValueCases.EntryType(type)), before);
    }

    /// <summary>The first entry of a list or dictionary, which is made when there is none.</summary>
    static (JsonNode? Value, Action<JsonNode?> Set) FirstEntry(JsonNode place, Type type)
    {
        if (place is JsonArray list)
        {
            if (list.Count == 0)
                list.Add(null);
            return (list[0], value => list[0] = value);
        }

        var map = place.AsObject();
        if (map.Count == 0)
            map[FirstKey(type)] = null;
        var key = map.First().Key;
        return (map[key], value => map[key] = value);
    }

    /// <summary>
    /// A list or dictionary of a million entries, or as many as fit in the room: each a copy of the sound first entry
    /// when one is there and fits, else the least that the type can be. A text of a million characters likewise.
    /// </summary>
    static string Filled(ValueKind kind, Type type, JsonNode? sound, DomainField field, int room)
    {
        if (kind == ValueKind.MillionCharacters)
            return $"\"{new string('x', Math.Clamp(room - 2, 0, Million))}\"";

        var least = Least(ValueCases.Plain(ValueCases.EntryType(type)), field);
        var text = new StringBuilder();
        if (ValueCases.IsDictionary(type))
        {
            var entry = Repeated((sound as JsonObject)?.FirstOrDefault().Value?.ToJsonString(), least, room);
            text.Append('{');
            var key = 1;
            while (key <= Million && text.Length + entry.Length + 12 < room)
                text.Append(CultureInfo.InvariantCulture, $"\"{key++}\":{entry},");
            return text.ToString().TrimEnd(',') + "}";
        }

        var repeated = Repeated((sound as JsonArray)?.FirstOrDefault()?.ToJsonString(), least, room);
        var count = Count(room, repeated.Length);
        text.EnsureCapacity(count * (repeated.Length + 1) + 2);
        text.Append('[');
        for (var i = 0; i < count; i++)
            text.Append(i == 0 ? "" : ",").Append(repeated);
        return text.Append(']').ToString();
    }

    /// <summary>The sound entry, unless a shorter one would let more entries into the room.</summary>
    static string Repeated(string? sound, string least, int room) =>
        sound != null && (sound.Length <= least.Length || Count(room, sound.Length) == Million) ? sound : least;

    /// <summary>
    /// The dictionary with one more entry, under a key that no table holds: a copy of its first, or the least.
    /// </summary>
    static string WithKey(JsonNode? sound, string key, Type type, DomainField field)
    {
        var map = sound as JsonObject ?? new JsonObject();
        var entry = map.FirstOrDefault().Value?.DeepClone()
            ?? JsonNode.Parse(Least(ValueCases.Plain(ValueCases.EntryType(type)), field));
        map[key] = entry;
        return map.ToJsonString();
    }

    static int Count(int room, int entryLength) => (int)Math.Clamp((room - 2L) / (entryLength + 1), 0, Million);

    /// <summary>The shortest entry of the type; for a list of ids the first row's id, so that the list keeps it.
    /// </summary>
    static string Least(Type entry, DomainField field)
    {
        if (entry == typeof(bool))
            return "false";
        if (entry == typeof(string))
            return "\"\"";
        if (!ValueCases.IsRecord(entry) && !ValueCases.IsCollection(entry))
            return field.Rules.OfType<TableRule>().Select(rule => FirstId(rule.Table)).FirstOrDefault(id => id != null)
                ?? "0";
        return ValueCases.IsCollection(entry) && !ValueCases.IsDictionary(entry) ? "[]" : "{}";
    }

    static string? FirstId(Type rowType)
    {
        var rows = TabDB.Load(rowType, rowType.GetCustomAttribute<TableAttribute>()!.Names.Single());
        if (rows == null)
            return null;
        foreach (var row in rows)
        {
            var id = TableAttribute.KeyOf(rowType).GetValue(row);
            return id is string text ? $"\"{text}\"" : Convert.ToString(id, CultureInfo.InvariantCulture);
        }

        return null;
    }

    /// <summary>A key for an empty dictionary: 1, which most tables hold, or a name.</summary>
    static string FirstKey(Type dictionary) =>
        dictionary.GenericTypeArguments[0] == typeof(string) ? "key" : "1";

    static Type MemberType(Type record, string storedName)
    {
        const BindingFlags Stored = BindingFlags.Instance | BindingFlags.Public;
        foreach (var member in record.GetMembers(Stored))
        {
            var name = member.GetCustomAttribute<StoredAsAttribute>()?.Key ?? member.Name;
            if (name != storedName)
                continue;
            if (member is FieldInfo field)
                return ValueCases.Plain(field.FieldType);
            if (member is PropertyInfo property)
                return ValueCases.Plain(property.PropertyType);
        }

        throw new ArgumentException($"{record.Name} stores nothing as \"{storedName}\".");
    }

    /// <summary>Whether a sound node can hold the place's values: a record's object, a list's array.</summary>
    static bool Fits(JsonNode node, Type type) =>
        ValueCases.IsCollection(type) && !ValueCases.IsDictionary(type) ? node is JsonArray : node is JsonObject;

    static JsonNode Made(Type type) =>
        ValueCases.IsCollection(type) && !ValueCases.IsDictionary(type) ? new JsonArray() : new JsonObject();

    static string JsonEncoded(string text) => JsonValue.Create(text).ToJsonString()[1..^1];
}
