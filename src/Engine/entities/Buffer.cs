namespace Palisade.Engine;

/// <summary>An entity's list of records. Don't keep it past the entity's death: it is then given to another.</summary>
public sealed class Buffer<T> where T : struct
{
    const int LeastCapacity = 4;

    readonly BufferPool<T>? pool;
    T[] items;

    public Buffer() => items = [];

    /// <param name="pool">The lists of this type in one world, which grow together.</param>
    internal Buffer(BufferPool<T> pool, int capacity)
    {
        this.pool = pool;
        items = capacity > 0 ? new T[capacity] : [];
    }

    public int Count { get; private set; }

    public bool IsEmpty => Count == 0;

    public int Capacity => items.Length;

    public ref T this[int index] => ref AsSpan()[index];

    public void Add(in T item)
    {
        if (Count == items.Length)
            Grow(Math.Max(LeastCapacity, Count * 2));
        items[Count++] = item;
    }

    /// <summary>Makes room for at least this many records.</summary>
    internal void Reserve(int capacity)
    {
        if (items.Length < capacity)
            Array.Resize(ref items, capacity);
    }

    /// <remarks>
    /// A short list of a world grows every list of its type with it, outside jobs: what one entity needed, the next
    /// will, and a battle's lists then reach their steady size in a few steps instead of one by one. A long one, such
    /// as the wall's hits in a crowd, grows alone, or every monster would hold that much. Inside a job the other lists
    /// may be in use on workers, so only this one grows.
    /// </remarks>
    void Grow(int capacity)
    {
        if (pool is null || capacity > BufferPool<T>.MostShared || !pool.Widen(capacity))
            Reserve(capacity);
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
