using System.Collections;
using System.Globalization;

namespace deploys;

/// <summary>
/// One repair of a record from outside: brings each value into its domain, in place, and notes what it changed, so
/// that each field is logged once however many of its values were out.
/// </summary>
public sealed class DomainRepair
{
    readonly string name;
    readonly Dictionary<string, Note> notes = [];
    readonly Dictionary<DomainNode, DomainValue> places = [];
    string path = "";

    /// <summary>The record whose fields are being brought, which a <see cref="ChoiceRule"/> reads.</summary>
    object? owner;

    internal DomainRepair(string name, long now)
    {
        this.name = name;
        Now = now;
    }

    /// <summary>The game's clock, in Unix seconds, when the repair began.</summary>
    public long Now { get; }

    /// <summary>How many values the repair has changed or dropped so far.</summary>
    public int Changes { get; private set; }

    /// <summary>
    /// For a rule that spans fields: the value that the field of the record being bound takes. A change is noted
    /// under the field's name.
    /// </summary>
    public T Brought<T>(string field, T before, T after)
    {
        if (!EqualityComparer<T>.Default.Equals(before, after))
            Noted(path.Length == 0 ? field : $"{path}.{field}", Text(before), Text(after));
        return after;
    }

    /// <summary>For a rule that spans fields: notes an entry of the field that the rule took out, and why.</summary>
    public void Dropped<T>(string field, T entry, string why) =>
        Noted(path.Length == 0 ? field : $"{path}.{field}", Text(entry), $"nothing: {why}");

    internal void Walk(object record, DomainNode node)
    {
        var brought = Bring(record, node);
        if (!ReferenceEquals(brought, record))
            throw new ArgumentException($"The {name} record itself is outside its domain.", nameof(record));
    }

    /// <summary>Writes one warning for each field that held values outside its domain.</summary>
    internal void Log()
    {
        foreach (var (field, note) in notes)
        {
            var more = note.Count > 1 ? string.Create(CultureInfo.InvariantCulture, $" ({note.Count:N0} in all)") : "";
            Palisade.Engine.Log.Warning(
                $"Repaired {name}.{field}: {LogText.Quote(note.Before)} became {note.After}{more}.");
        }
    }

    /// <summary>The value in its domain, or <see cref="ValueRule.NoNearest"/> when its entry has to go.</summary>
    object? Bring(object? value, DomainNode node)
    {
        if (value == null)
            return BringNull(node);

        switch (node.Kind)
        {
            case DomainKind.Value:
                foreach (var rule in node.ValueRules)
                {
                    value = rule.Bring(value, PlaceOf(node));
                    if (value == ValueRule.NoNearest)
                        return value;
                }

                return value;
            case DomainKind.Record:
                return BringRecord(value, node);
            case DomainKind.List:
                BringList((IList)value, node);
                return value;
            case DomainKind.Array:
                return BringArray((Array)value, node);
            case DomainKind.Dictionary:
                BringDictionary((IDictionary)value, node);
                return value;
            default:
                return value;
        }
    }

    object? BringNull(DomainNode node)
    {
        if (node.Nullable)
            return null;
        if (node.IsEntry)
            return ValueRule.NoNearest;
        if (node.Kind == DomainKind.Value)
            return node.Ordinary;

        // A missing part is made by the login with the values of the day; an empty list has no such values.
        return node.Kind is DomainKind.List or DomainKind.Dictionary or DomainKind.Array && node.Ordinary != null
            ? Empty(node.Type)
            : null;
    }

    object BringRecord(object record, DomainNode node)
    {
        var (outer, outerOwner) = (path, owner);
        (path, owner) = (node.Path, record);
        try
        {
            foreach (var member in node.Members)
            {
                var before = member.Get(record);
                var after = Bring(before, member.Node);
                if (after == ValueRule.NoNearest && node.IsEntry && member.Node.Kind == DomainKind.Value)
                {
                    Noted(member.Node.Path, Text(before), "nothing: its entry was dropped");
                    return ValueRule.NoNearest;
                }

                if (after == ValueRule.NoNearest)
                    after = member.Node.Ordinary;
                if (Same(before, after, member.Node))
                    continue;

                // A list brought in place, or an array made anew, has noted its own entries.
                member.Set(record, after);
                if (before == null || member.Node.Kind == DomainKind.Value)
                    Noted(member.Node.Path, Text(before), Text(after));
            }

            (record as IDomainBound)?.Bound(this);
            return record;
        }
        finally
        {
            (path, owner) = (outer, outerOwner);
        }
    }

    void BringList(IList list, DomainNode node)
    {
        var entry = node.Entry!;
        var unique = Unique(node);
        var rows = node.CountRules.OfType<IRowsBy>().FirstOrDefault();
        var kept = 0;
        for (var i = 0; i < list.Count; i++)
        {
            var before = list[i];
            var after = Bring(before, entry);
            if (after == ValueRule.NoNearest)
            {
                if (entry.Kind != DomainKind.Record || before == null)
                    Noted(entry.Path, Text(before), "nothing: the entry was dropped");
                continue;
            }

            if (rows != null && !Holds(rows, after, entry))
            {
                Noted(entry.Path, Text(before), "nothing: no row has it, so the entry was dropped");
                continue;
            }

            if (unique != null && !unique.Add(after, entry))
            {
                Noted(node.Path, Text(after), "nothing: the repeat was dropped");
                continue;
            }

            if (!Same(before, after, entry))
                Noted(entry.Path, Text(before), Text(after));
            if (kept != i || !ReferenceEquals(before, after))
                list[kept] = after;
            kept++;
        }

        foreach (var rule in node.CountRules.OfType<ChoiceRule>())
            kept = Choose(rule, list, kept, node);
        kept = Trim(kept, node);
        var dropped = list.Count - kept;
        while (list.Count > kept)
            list.RemoveAt(list.Count - 1);

        // A list cut from millions of entries would otherwise keep their room for as long as the save is played.
        if (dropped > kept)
            TrimExcess(list);
    }

    static void TrimExcess(object collection) =>
        collection.GetType().GetMethod("TrimExcess", Type.EmptyTypes)?.Invoke(collection, null);

    Array BringArray(Array array, DomainNode node)
    {
        var changes = Changes;
        var entries = new ArrayList(array);
        BringList(entries, node);
        return Changes == changes ? array : entries.ToArray(node.Entry!.Type);
    }

    void BringDictionary(IDictionary dictionary, DomainNode node)
    {
        var entry = node.Entry!;
        var keys = node.CountRules.OfType<KeysRule>().ToArray();
        List<object> dropped = [];
        List<(object Key, object? Value)> changed = [];
        var kept = 0;
        var most = Most(node);
        foreach (DictionaryEntry pair in dictionary)
        {
            if (Array.Find(keys, rule => !rule.Holds(pair.Key)) != null)
            {
                Noted(node.Path, Text(pair.Key), "nothing: no row has that key, so its entry was dropped");
                dropped.Add(pair.Key);
                continue;
            }

            var after = Bring(pair.Value, entry);
            if (after == ValueRule.NoNearest || kept >= most)
            {
                var why = kept >= most
                    ? "nothing: the entry was past the most allowed"
                    : "nothing: the entry was dropped";
                Noted(node.Path, Text(pair.Key), why);
                dropped.Add(pair.Key);
                continue;
            }

            if (!ReferenceEquals(after, pair.Value))
                changed.Add((pair.Key, after));
            kept++;
        }

        dropped.ForEach(dictionary.Remove);
        if (dropped.Count > kept)
            TrimExcess(dictionary);
        foreach (var (key, value) in changed)
        {
            Noted(entry.Path, Text(dictionary[key]), Text(value));
            dictionary[key] = value;
        }
    }

    /// <summary>How many entries stay of those kept once the rule has chosen which go.</summary>
    int Choose(ChoiceRule rule, IList list, int kept, DomainNode node)
    {
        if (owner == null)
            return kept;

        var (stay, changed, did) = rule.Keep(list, kept, owner);
        if (changed > 0)
            Noted(node.Path, string.Create(CultureInfo.InvariantCulture, $"{kept:N0} entries"), did, changed);
        return stay;
    }

    /// <summary>How many entries stay of those kept, when that is more than the rules allow.</summary>
    int Trim(int kept, DomainNode node)
    {
        var most = Most(node);
        if (kept <= most)
            return kept;

        var before = string.Create(CultureInfo.InvariantCulture, $"{kept:N0} entries");
        var after = string.Create(CultureInfo.InvariantCulture, $"the first {most:N0}, the most allowed");
        Noted(node.Path, before, after, kept - most);
        return most;
    }

    static int Most(DomainNode node)
    {
        var most = int.MaxValue;
        foreach (var rule in node.CountRules)
            most = Math.Min(most, rule.Most() ?? int.MaxValue);
        return most;
    }

    static bool Holds(IRowsBy rule, object? entry, DomainNode node) =>
        entry == null || Array.Find(node.Members, member => member.Info.Name == rule.By)?.Get(entry) is not { } key
        || rule.Holds(key);

    static Seen? Unique(DomainNode node) =>
        node.CountRules.OfType<UniqueAttribute>().FirstOrDefault() is { } rule ? new Seen(rule.By) : null;

    DomainValue PlaceOf(DomainNode node)
    {
        if (!places.TryGetValue(node, out var place))
            places[node] = place = new DomainValue(node.Type, node.Ordinary, Now);
        return place;
    }

    static bool Same(object? before, object? after, DomainNode node) =>
        ReferenceEquals(before, after) || (node.Kind == DomainKind.Value && Equals(before, after));

    static object Empty(Type collection) => collection.IsArray
        ? Array.CreateInstance(collection.GetElementType()!, 0)
        : Activator.CreateInstance(collection)!;

    void Noted(string field, string before, string after, long count = 1)
    {
        // An entry that stood for billions counts each of them, which no int holds.
        Changes = (int)Math.Min(Changes + count, int.MaxValue);
        if (notes.TryGetValue(field, out var note))
            note.Count += count;
        else
            notes[field] = new Note(before, after) { Count = count };
    }

    static string Text(object? value) => value switch
    {
        null => "null",
        float number => number.ToString("R", CultureInfo.InvariantCulture),
        double number => number.ToString("R", CultureInfo.InvariantCulture),
        string text => text,
        IConvertible convertible => convertible.ToString(CultureInfo.InvariantCulture),
        ICollection collection => string.Create(CultureInfo.InvariantCulture, $"{collection.Count:N0} entries"),
        _ => value.GetType().Name,
    };

    sealed class Note(string before, string after)
    {
        public string Before => before;

        public string After => after;

        public long Count { get; set; }
    }

    /// <summary>The entries of a list seen so far, by themselves or by one of their fields.</summary>
    sealed class Seen(string? by)
    {
        readonly HashSet<object> seen = [];

        public bool Add(object? entry, DomainNode node)
        {
            if (entry == null)
                return true;
            var key = by == null ? entry : Array.Find(node.Members, member => member.Info.Name == by)?.Get(entry);
            return key == null || seen.Add(key);
        }
    }
}
