namespace ts;

/// <summary>Builds and adds up lists of fight words.</summary>
public static class FightWords
{
    /// <summary>One word for each pair that names one.</summary>
    public static List<FightWordData> Of(IEnumerable<(EFightWord Key, float Value)> pairs) =>
    [
        .. from pair in pairs
        where pair.Key != EFightWord.None
        select new FightWordData { key = (int)pair.Key, value = pair.Value },
    ];

    public static float SumOf(this List<FightWordData> words, EFightWord key)
    {
        // Asked at every kill, so without a closure.
        var sum = 0f;
        foreach (var word in words)
            sum += word.key == (int)key ? word.value : 0;
        return sum;
    }

    /// <summary>Adds in single precision. The stock Sum works in double, which can tip a rounded result.</summary>
    public static float SumSingle<T>(this IEnumerable<T> items, Func<T, float> value) =>
        items.Aggregate(0f, (sum, item) => sum + value(item));
}
