using System.Collections.Concurrent;
using System.Reflection;

namespace deploys;

/// <summary>
/// What play adds to a stored number. The sum stops at the bounds that the field's description gives and never wraps,
/// so a count at its greatest stays there instead of turning into a value that the next start would have to repair.
/// </summary>
public static class Tally
{
    const BindingFlags Stored = BindingFlags.Instance | BindingFlags.Public;

    /// <summary>The bounds of each field that has been added to, read once from its description.</summary>
    [KeepAcrossRuns]
    static readonly ConcurrentDictionary<(Type Record, string Field), Bounds> Known = [];

    /// <summary>The value with <paramref name="added"/> added (or taken off), within the bounds of the field.</summary>
    /// <typeparam name="TRecord">The record that holds the field.</typeparam>
    /// <param name="field">The field's name, by <c>nameof</c>.</param>
    public static int Add<TRecord>(string field, int value, long added)
    {
        var bounds = Of(typeof(TRecord), field);
        var least = Math.Max(bounds.Least, int.MinValue);
        var most = Math.Min(bounds.Most, int.MaxValue);
        return (int)Int128.Clamp((Int128)value + added, least, most);
    }

    /// <inheritdoc cref="Add{TRecord}(string, int, long)"/>
    public static long Add<TRecord>(string field, long value, long added)
    {
        var bounds = Of(typeof(TRecord), field);
        return (long)Int128.Clamp((Int128)value + added, bounds.Least, bounds.Most);
    }

    /// <summary>
    /// The value with <paramref name="added"/> added, within the bounds of the field. A sum that is no number, as an
    /// infinity taken from an infinity, stays at the value.
    /// </summary>
    /// <inheritdoc cref="Add{TRecord}(string, int, long)"/>
    public static float Add<TRecord>(string field, float value, double added)
    {
        var bounds = Of(typeof(TRecord), field);
        var sum = (double)value + added;
        return (float)Math.Clamp(double.IsNaN(sum) ? value : sum, bounds.LeastFraction, bounds.MostFraction);
    }

    static Bounds Of(Type record, string field) =>
        Known.GetOrAdd((record, field), static key => Read(key.Record, key.Field));

    static Bounds Read(Type record, string field)
    {
        var member = record.GetMember(field, Stored).SingleOrDefault()
            ?? throw new ArgumentException($"{record.Name} has no field {field}.", nameof(field));
        var whole = member.GetCustomAttribute<WholeAttribute>();
        if (whole != null)
            return new(whole.Min, whole.Max, whole.Min, whole.Max);
        // Only a deadline is added to: its bound does not move with the clock.
        if (member.GetCustomAttribute<TimeAttribute>() is { Ahead: true } time)
        {
            var least = time.Forever ? TimeAttribute.Never : 0;
            return new(least, TimeUtils.LatestServerTime, least, TimeUtils.LatestServerTime);
        }

        var fraction = member.GetCustomAttribute<FractionAttribute>()
            ?? throw new InvalidOperationException($"{record.Name}.{field} has no bounds that an addition can keep to.");
        return new((long)Math.Ceiling(Math.Max(fraction.Min, long.MinValue)),
            (long)Math.Floor(Math.Min(fraction.Max, long.MaxValue)), fraction.Min, fraction.Max);
    }

    readonly record struct Bounds(long Least, long Most, double LeastFraction, double MostFraction);
}
