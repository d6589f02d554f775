using System.Collections;
using System.Globalization;

namespace deploys;

// The domain of each stored value, written beside the field that holds it. Domain.Repair brings a value from outside
// to the nearest one that its rules allow, and leaves every ordinary value as it is.

/// <summary>A rule of the values that a stored field may hold.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property, AllowMultiple = true)]
public abstract class DomainRule : Attribute;

/// <summary>
/// A rule of single values: of the field itself, or of each entry of the list or dictionary that the field holds.
/// </summary>
public abstract class ValueRule : DomainRule
{
    /// <summary>What <see cref="Bring"/> answers for a value with no near one, such as an id that no table holds.</summary>
    public static readonly object NoNearest = new();

    /// <summary>
    /// The value itself when the rule allows it, else the nearest one that it allows, else <see cref="NoNearest"/>:
    /// an entry of a list then goes, and a field of its own takes its ordinary value.
    /// </summary>
    public abstract object Bring(object value, DomainValue at);
}

/// <summary>What a rule may know of the place of the value that it judges.</summary>
public sealed class DomainValue(Type type, object? ordinary, long now)
{
    /// <summary>The type of the value: the field's, or its entries' for a list.</summary>
    public Type Type => type;

    /// <summary>The value of the field in a newly made record, or the type's default for entries of a list.</summary>
    public object? Ordinary => ordinary;

    /// <summary>The game's clock, in Unix seconds, when the repair began.</summary>
    public long Now => now;
}

/// <summary>A whole number within [min, max].</summary>
public sealed class WholeAttribute(long min, long max) : ValueRule
{
    public long Min => min;

    public long Max => max;

    public override object Bring(object value, DomainValue at) => DomainNumbers.Clamp(value, min, max);
}

/// <summary>
/// A number within [min, max]. NaN takes the field's ordinary value if that is within, else min; an infinity goes to
/// the nearer end.
/// </summary>
public sealed class FractionAttribute(double min, double max) : ValueRule
{
    public double Min => min;

    public double Max => max;

    public override object Bring(object value, DomainValue at)
    {
        var number = Convert.ToDouble(value, CultureInfo.InvariantCulture);
        if (!double.IsNaN(number))
            return DomainNumbers.Clamp(value, min, max);

        var ordinary = at.Ordinary is { } given ? Convert.ToDouble(given, CultureInfo.InvariantCulture) : 0;
        var fallback = ordinary >= min && ordinary <= max ? ordinary : min;
        return DomainNumbers.As(fallback, value.GetType());
    }
}

/// <summary>
/// A time in Unix seconds: 0 for never, or within the times that the game believes of a server, and no later than a
/// day past the game's clock unless <see cref="Ahead"/>.
/// </summary>
public sealed class TimeAttribute : ValueRule
{
    /// <summary>Seconds that a stored time may lie past the clock: a device's clock may be a little behind.</summary>
    public const long Slack = 24 * 60 * 60;

    /// <summary>The value that stands for a deadline that never comes, as of a membership for life.</summary>
    public const long Never = -1;

    /// <summary>A deadline, which may lie further ahead than a day.</summary>
    public bool Ahead { get; set; }

    /// <summary><see cref="Never"/> is allowed.</summary>
    public bool Forever { get; set; }

    public override object Bring(object value, DomainValue at)
    {
        var seconds = Convert.ToInt64(value, CultureInfo.InvariantCulture);
        var latest = Latest(at.Now);
        if (seconds == 0 || (Forever && seconds == Never)
            || (seconds >= TimeUtils.EarliestServerTime && seconds <= latest))
            return value;

        // Below the window the nearest allowed time is "never" or its first second, whichever is closer.
        long nearest = seconds > latest ? latest
            : Forever && seconds < 0 ? Never
            : seconds < TimeUtils.EarliestServerTime / 2 ? 0
            : TimeUtils.EarliestServerTime;
        return DomainNumbers.As(nearest, value.GetType());
    }

    long Latest(long now)
    {
        // A clock before the window tells nothing of today, so the window alone bounds the time then.
        if (Ahead || now < TimeUtils.EarliestServerTime)
            return TimeUtils.LatestServerTime;
        return Math.Min(now + Slack, TimeUtils.LatestServerTime);
    }
}

/// <summary>A text of at most the given number of characters; a longer one is cut.</summary>
public sealed class TextAttribute(int most) : ValueRule
{
    public int Most => most;

    public override object Bring(object value, DomainValue at)
    {
        var text = (string)value;
        if (text.Length <= most)
            return text;

        // A character drawn as two halves is kept whole or left out.
        var cut = most > 0 && char.IsHighSurrogate(text[most - 1]) ? most - 1 : most;
        return text[..cut];
    }
}

/// <summary>A named value of its enumeration; any other has no near one.</summary>
public sealed class NamedAttribute : ValueRule
{
    public override object Bring(object value, DomainValue at) =>
        Enum.IsDefined(value.GetType(), value) ? value : NoNearest;
}

/// <summary>A rule that reads a table. A table that did not load judges nothing: every value stands.</summary>
public abstract class TableRule : ValueRule
{
    public abstract Type Table { get; }
}

/// <summary>
/// The key of a row of the table. An id that no row has has no near one: an entry with it goes, unless
/// <see cref="Keep"/>, and a field of its own takes its ordinary value.
/// </summary>
public sealed class RowAttribute<TDeploy> : TableRule where TDeploy : DeployBase
{
    public override Type Table => typeof(TDeploy);

    /// <summary>0 means none, and is allowed.</summary>
    public bool Zero { get; set; }

    /// <summary>An entry whose id no row has is kept as it stands: a row may come back with a later table.</summary>
    public bool Keep { get; set; }

    public override object Bring(object value, DomainValue at)
    {
        if (Keep || (Zero && Convert.ToInt64(value, CultureInfo.InvariantCulture) == 0))
            return value;
        return DomainTables.Holds(typeof(TDeploy), value) ? value : NoNearest;
    }
}

/// <summary>A number within the least and the greatest value of a column of the table, such as a level.</summary>
public sealed class ColumnAttribute<TDeploy>(string column) : TableRule where TDeploy : DeployBase
{
    public override Type Table => typeof(TDeploy);

    public string Column => column;

    /// <summary>0 means none, and is allowed below the column's least value.</summary>
    public bool Zero { get; set; }

    /// <summary>
    /// The least value allowed, when the column holds each row's cap rather than the values themselves: a talent is
    /// learned from level 1 whatever the least cap of the table.
    /// </summary>
    public double From { get; set; } = double.NaN;

    /// <summary>How far past the column's greatest a value may lie, as a level reached from the last row.</summary>
    public int Beyond { get; set; }

    public override object Bring(object value, DomainValue at)
    {
        if (DomainTables.Span(typeof(TDeploy), column) is not var (least, greatest))
            return value;
        if (Zero && Convert.ToDouble(value, CultureInfo.InvariantCulture) == 0)
            return value;
        return DomainNumbers.Clamp(value, double.IsNaN(From) ? least : From, greatest + Beyond);
    }
}

/// <summary>A rule of a list's or a dictionary's entries as a whole.</summary>
public abstract class CountRule : DomainRule
{
    /// <summary>The rule is of each list held in the field's list or dictionary, not of the field's own.</summary>
    public bool Inner { get; set; }

    /// <summary>The most entries allowed, or null when a table that did not load would tell it.</summary>
    public abstract int? Most();
}

/// <summary>At most n entries; those past the first n go.</summary>
public sealed class MostAttribute(int n) : CountRule
{
    public int N => n;

    public override int? Most() => n;
}

/// <summary>At most as many entries as the table has rows, or a multiple of that, or the sum of a column.</summary>
public sealed class MostAttribute<TDeploy> : CountRule where TDeploy : DeployBase
{
    /// <summary>Entries allowed for each row, as for a table whose rows each hold a cell of several columns.</summary>
    public int Times { get; set; } = 1;

    /// <summary>A column of how many entries each row allows, as the tasks that each group draws a day.</summary>
    public string? Sum { get; set; }

    public override int? Most()
    {
        var each = Sum == null ? DomainTables.Count(typeof(TDeploy)) : DomainTables.Sum(typeof(TDeploy), Sum);
        return each > 0 ? (int)Math.Min(each * (long)Times, int.MaxValue) : null;
    }
}

/// <summary>
/// A rule of a list's entries as a whole that chooses itself which of them go, reading the record that holds the list:
/// the fields declared before the list's are in their domain by then, those after it are as they were read.
/// </summary>
public abstract class ChoiceRule : CountRule
{
    /// <summary>
    /// Moves the entries that stay, of the first <paramref name="count"/>, to the front in their order; an entry that
    /// stands for several may become that many there. Answers how many the front then holds, how many entries went
    /// or were made anew, and, when any did, what the rule did, in words for the repair's line.
    /// </summary>
    public abstract (int Kept, long Changed, string Did) Keep(IList entries, int count, object record);
}

/// <summary>A rule of the keys of a dictionary; an entry of a key that it does not allow goes.</summary>
public abstract class KeysRule : CountRule
{
    public abstract bool Holds(object key);
}

/// <summary>A dictionary whose keys are keys of rows of the table.</summary>
public sealed class KeysAttribute<TDeploy> : KeysRule where TDeploy : DeployBase
{
    public Type Table => typeof(TDeploy);

    public override int? Most() => DomainTables.Count(typeof(TDeploy)) is var rows and > 0 ? rows : null;

    public override bool Holds(object key) => DomainTables.Holds(typeof(TDeploy), key);
}

/// <summary>
/// No two entries alike, or with the same value of the named field for a list of records; a later repeat goes.
/// </summary>
public sealed class UniqueAttribute(string? by = null) : CountRule
{
    public string? By => by;

    public override int? Most() => null;
}

/// <summary>
/// A list of records whose named field is the key of a row of the table, where the record serves lists of several
/// tables; an entry that no row has goes.
/// </summary>
public sealed class RowsByAttribute<TDeploy>(string by) : CountRule, IRowsBy where TDeploy : DeployBase
{
    public string By => by;

    public Type Table => typeof(TDeploy);

    public override int? Most() => null;

    /// <summary>A table that did not load judges nothing.</summary>
    public bool Holds(object key) => DomainTables.Holds(typeof(TDeploy), key);
}

/// <summary>A list rule that drops the entries whose named field no row of its table has.</summary>
public interface IRowsBy
{
    string By { get; }

    bool Holds(object key);
}

/// <summary>The name under which the value is stored, when it is not the field's.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class StoredAsAttribute(string key) : Attribute
{
    public string Key => key;
}

/// <summary>A record with a rule that spans several of its fields. It runs after each field is in its domain.</summary>
public interface IDomainBound
{
    void Bound(DomainRepair repair);
}
