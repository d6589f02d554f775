namespace ts;

/// <summary>Even draws from lists, none of which may be empty.</summary>
static class Draws
{
    /// <summary>A number from 0 to 1.</summary>
    public static float Chance() => RandomHelper.randomFloat(0, 1);

    public static T Draw<T>(this IReadOnlyList<T> list) => list[RandomHelper.randomInt(0, list.Count)];

    /// <summary>Draws an entry and takes it off the list.</summary>
    public static T DrawOut<T>(this List<T> list)
    {
        var index = RandomHelper.randomInt(0, list.Count);
        var drawn = list[index];
        list.RemoveAt(index);
        return drawn;
    }

    /// <summary>Up to <paramref name="count"/> entries. Each rules out those that clash with it.</summary>
    public static List<T> DrawSome<T>(this IEnumerable<T> source, int count, Func<T, T, bool>? clash = null)
    {
        var left = source.ToList();
        var drawn = new List<T>();
        while (drawn.Count < count && left.Count > 0)
        {
            var pick = left.DrawOut();
            drawn.Add(pick);
            if (clash != null)
                left.RemoveAll(other => clash(pick, other));
        }
        return drawn;
    }
}
