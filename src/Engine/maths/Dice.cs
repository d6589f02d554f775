namespace Palisade.Engine;

/// <summary>The run's one general random generator, seeded by the host. Main thread only.</summary>
public static class Dice
{
    const int FloatSteps = (1 << 24) - 1;

    static Random random = new(0);

    /// <summary>From 0 to 1, both included.</summary>
    public static float Value => random.Next(FloatSteps + 1) / (float)FloatSteps;

    public static void Seed(int seed) => random = new Random(seed);

    /// <summary>
    /// From <paramref name="from"/> towards <paramref name="to"/>, which is left out, either way round.
    /// </summary>
    public static int Range(int from, int to) => from <= to ? random.Next(from, to) : random.Next(to, from) + 1;

    /// <summary>Between the two, both included.</summary>
    public static float Range(float from, float to) => from + (to - from) * Value;

    public static Vector2 InCircle() => Maths.OnCircle(Range(0f, 360f)) * MathF.Sqrt(Value);
}
