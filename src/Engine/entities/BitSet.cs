namespace Palisade.Engine;

/// <summary>One bit per entity index. Queries intersect these sets 64 entities at a time.</summary>
sealed class BitSet
{
    ulong[] words = [];

    public bool this[int index] => (Word(index >> 6) & (1UL << index)) != 0;

    public int WordCount => words.Length;

    public ulong Word(int word) => (uint)word < (uint)words.Length ? words[word] : 0;

    public void Reserve(int index)
    {
        if (index >> 6 >= words.Length)
            Array.Resize(ref words, ((index >> 6) + 4) & ~3);
    }

    /// <summary>Atomic, because workers switch the bits of neighbouring entities. The index must be reserved.</summary>
    public void Set(int index, bool value)
    {
        if (this[index] == value)
            return;
        if (value)
            Interlocked.Or(ref words[index >> 6], 1UL << index);
        else
            Interlocked.And(ref words[index >> 6], ~(1UL << index));
    }
}
