namespace Palisade.Engine;

/// <summary>An entity's list of records. Don't keep it past the entity's death: it is then given to another.</summary>
public sealed class Buffer<T> where T : struct
{
    T[] items = [];

    public int Count { get; private set; }

    public bool IsEmpty => Count == 0;

    public ref T this[int index] => ref AsSpan()[index];

    public void Add(in T item)
    {
        if (Count == items.Length)
            Array.Resize(ref items, Math.Max(4, Count * 2));
        items[Count++] = item;
    }

    /// <summary>Removes one record and keeps the order of the others.</summary>
    public void RemoveAt(int index)
    {
        AsSpan()[(index + 1)..].CopyTo(items.AsSpan(index));
        Count--;
    }

    /// <summary>Takes the last record off, for draining a buffer newest first.</summary>
    public bool TryPop(out T item)
    {
        var any = Count > 0;
        item = any ? items[--Count] : default;
        return any;
    }

    public void Clear() => Count = 0;

    public Span<T> AsSpan() => items.AsSpan(0, Count);

    public T[] ToArray() => AsSpan().ToArray();

    public Span<T>.Enumerator GetEnumerator() => AsSpan().GetEnumerator();
}
