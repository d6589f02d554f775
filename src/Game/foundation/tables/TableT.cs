/*
 * Wraps a Tab that may be missing, so that callers get its rows as T without casting. Members hand
 * their work to the Tab; when that is null, the count is 0, lookups give null, writes are dropped
 * and enumeration ends at once, so callers need no check of their own.
 */
using System.Collections;

/// <summary>A typed view of a loaded table. The rows are shared, so nobody may change them.</summary>
public sealed class TableT<T>(Tab? tab) : IReadOnlyCollection<T> where T : class
{
    readonly Tab? _tab = tab;

    public int Count => _tab?.count ?? 0;

    public T? this[object? id]
    {
        get => GetSection(id);
        set => SetSection(id, value!);
    }

    public T? GetSection(object? id) => GetSectionObj(id) as T;

    public object? GetSectionObj(object? id) => _tab?.GetSection(id);

    public T? GetSectionEqualOrLess(object id) => _tab?.GetSectionEqualOrLess(id) as T;

    public void SetSection(object? id, T row) => _tab?.SetSection(id, row);

    public IEnumerator<T> GetEnumerator() => new Enumerator(_tab?.GetEnumerator());

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    /// <summary>Walks the rows in table order.</summary>
    sealed class Enumerator(IEnumerator<object>? rows) : IEnumerator<T>
    {
        /// <summary>
        /// A row of another type throws here, whereas the typed lookups turn it into null.
        /// </summary>
        public T Current => (T)rows!.Current;

        object IEnumerator.Current => Current;

        public bool MoveNext() => rows?.MoveNext() ?? false;

        public void Reset() => rows?.Reset();

        public void Dispose() => rows?.Dispose();
    }
}
