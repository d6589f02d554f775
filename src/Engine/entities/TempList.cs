using System.Runtime.InteropServices;

namespace Palisade.Engine;

/// <summary>
/// A list borrowed for a moment, so that a frame or a job allocates nothing. Take it with <c>using</c>: once
/// disposed it is emptied and lent to the next caller on that thread.
/// </summary>
[KeepAcrossRuns]
public sealed class TempList<T> : List<T>, IDisposable
{
    [ThreadStatic] static Stack<TempList<T>>? spare;

    TempList()
    {
    }

    public static TempList<T> Rent() => (spare ??= []).TryPop(out var list) ? list : new();

    public Span<T> AsSpan() => CollectionsMarshal.AsSpan(this);

    public void Dispose()
    {
        Clear();
        (spare ??= []).Push(this);
    }
}
