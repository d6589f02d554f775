using System.Globalization;

/// <summary>One loaded table: its rows by key, in the order in which the keys first appeared.</summary>
public sealed class Tab(Type rowType)
{
    public readonly Type type = rowType;

    readonly OrderedDictionary<object, object> _sections = [];
    object? _view;

    public int count => _sections.Count;

    public object? this[object? id]
    {
        get => GetSection(id);
        set => SetSection(id, value!);
    }

    /// <summary>The typed view, which is kept so that a lookup makes no garbage.</summary>
    public TableT<T> As<T>() where T : class => (TableT<T>)(_view = _view as TableT<T> ?? new TableT<T>(this));

    public object? GetSection(object? id)
    {
        if (id != null)
            return _sections.GetValueOrDefault(id);

        Dbg.LogError("GetSection Id Obj = null");
        return null;
    }

    public void SetSection(object? id, object row)
    {
        if (id != null)
            _sections[id] = row;
    }

    /// <summary>The row of a key, else that of the nearest lower positive key, else row 0.</summary>
    public object? GetSectionEqualOrLess(object id)
    {
        if (GetSection(id) is { } exact)
            return exact;

        var wanted = Convert.ToInt32(id, CultureInfo.InvariantCulture);
        var nearest = 0;
        foreach (var key in _sections.Keys)
        {
            var number = Convert.ToInt32(key, CultureInfo.InvariantCulture);
            if (number > nearest && number < wanted)
                nearest = number;
        }

        return GetSection(nearest);
    }

    public IEnumerator<object> GetEnumerator() => _sections.Values.GetEnumerator();
}
