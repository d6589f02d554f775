using System.Globalization;

namespace deploys;

/// <summary>Numbers of any stored type brought within bounds, keeping their type.</summary>
static class DomainNumbers
{
    public static object Clamp(object value, long min, long max) => value switch
    {
        int number => (int)Math.Clamp(number, Math.Max(min, int.MinValue), Math.Min(max, int.MaxValue)),
        long number => Math.Clamp(number, min, max),
        _ => Clamp(value, (double)min, max),
    };

    /// <summary>NaN stays NaN: only a rule that knows the field can tell what should stand in its place.</summary>
    public static object Clamp(object value, double min, double max) => value switch
    {
        float number => float.IsNaN(number) ? number : (float)Math.Clamp(number, min, max),
        double number => Math.Clamp(number, min, max),
        int number => (int)Math.Clamp(number, Math.Max(Math.Ceiling(min), int.MinValue),
            Math.Min(Math.Floor(max), int.MaxValue)),
        long number => Clamp(number, (long)Math.Ceiling(min), (long)Math.Floor(max)),
        _ => throw new ArgumentException($"A {value.GetType().Name} is no number that a bound can take."),
    };

    /// <summary>The number as a value of the type.</summary>
    public static object As(double number, Type type) =>
        Convert.ChangeType(number, type, CultureInfo.InvariantCulture);
}
