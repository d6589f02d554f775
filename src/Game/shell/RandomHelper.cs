namespace ts;

/// <summary>The one source of chance outside the battle world.</summary>
public static class RandomHelper
{
    /// <summary>From min up to, but not including, max; min when they are equal.</summary>
    public static int randomInt(int min, int max) => Dice.Range(min, max);

    public static float randomFloat(float min, float max) => Dice.Range(min, max);

    public static bool randomHalf() => randomFloat(0, 1) < 0.5f;

    /// <summary>Picks a row with a chance proportional to its weight. Null when there is none to pick.</summary>
    public static T? randProb<T>(IReadOnlyList<T> rows) where T : DeployBaseProb
    {
        var ranges = new List<RandomListInfo>(rows.Count);
        var sum = 0f;
        foreach (var row in rows)
        {
            ranges.Add(new RandomListInfo(sum, sum + row.prob, row));
            sum += row.prob;
        }

        var draw = randomFloat(0, sum);
        foreach (var range in ranges)
        {
            if (range.start <= draw && draw <= range.end)
                return (T)range.value;
        }

        Dbg.LogError("rand prob error:" + Json.Write(rows));
        return null;
    }

    /// <summary>A new list of the same elements in random order.</summary>
    public static List<T> ShuffleList<T>(IEnumerable<T> list)
    {
        var shuffled = list.ToList();
        for (var i = shuffled.Count - 1; i > 0; i--)
            CollectionUtility.Swap(shuffled, i, randomInt(0, i + 1));
        return shuffled;
    }

    /// <summary>The stretch of a weighted draw that picks a row.</summary>
    public readonly record struct RandomListInfo(float start, float end, DeployBaseProb value);

    /// <summary>The stretch of a weighted draw that picks an id.</summary>
    public readonly record struct RandomProbData(float start, float end, int Value);

    /// <summary>A number with its weight.</summary>
    public readonly record struct RandomProbInfo(float prob, int number);
}
