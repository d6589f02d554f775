namespace Dots;

/// <summary>
/// An entity's own xorshift generator, so that jobs draw without sharing anything. A draw uses the state and then
/// steps it. Draw through a <c>ref</c>: a copy repeats itself.
/// </summary>
public struct RandomSeed : IComponent
{
    const int SeedIndexLimit = 99_999;

    public uint Value;

    /// <summary>A generator whose state is the Wang hash of the index, so that near indices share nothing.</summary>
    public static RandomSeed FromIndex(int index)
    {
        var hash = (uint)index + 62;
        hash = (hash ^ 61) ^ (hash >> 16);
        hash *= 9;
        hash ^= hash >> 4;
        hash *= 668265261;
        hash ^= hash >> 15;
        var seed = new RandomSeed { Value = hash };
        seed.NextUInt();
        return seed;
    }

    /// <summary>Draws once to seed the generator of a new entity.</summary>
    public RandomSeed NextSeed() => FromIndex(NextInt(1, SeedIndexLimit));

    public uint NextUInt()
    {
        var drawn = Value;
        Value ^= Value << 13;
        Value ^= Value >> 17;
        Value ^= Value << 5;
        return drawn;
    }

    public bool NextBool() => (NextUInt() & 1) == 1;

    /// <summary>From 0 up to, but not including, 1.</summary>
    public float NextFloat() => BitConverter.UInt32BitsToSingle(0x3F800000 | (NextUInt() >> 9)) - 1;

    public float NextFloat(float min, float max) => min + NextFloat() * (max - min);

    /// <summary>From 0 up to, but not including, the count.</summary>
    public int NextInt(int count) => (int)((NextUInt() * (ulong)(uint)count) >> 32);

    /// <summary>From the minimum up to, but not including, the maximum.</summary>
    public int NextInt(int min, int max) => min + NextInt(max - min);
}
