using System.Globalization;
using System.Reflection;

namespace ts;

/// <summary>One reply of the server's clock.</summary>
public sealed class ServerTime
{
    /// <summary>Unix seconds.</summary>
    [Whole(TimeUtils.EarliestServerTime, TimeUtils.LatestServerTime)] public long seconds;

    /// <summary>Reads the reply's text, which is the bare number. Throws on anything else.</summary>
    public static ServerTime Parse(string text) => new() { seconds = long.Parse(text, CultureInfo.InvariantCulture) };

    /// <summary>
    /// Whether the reply lies within its domain. One outside is refused whole rather than repaired: no time near a
    /// wrong one is the server's either.
    /// </summary>
    public bool IsWithin()
    {
        foreach (var field in Domain.Fields(typeof(ServerTime)))
        {
            var value = ((FieldInfo)field.Member).GetValue(this)!;
            var place = new DomainValue(field.ValueType, null, TimeUtils.GetTimeStampSec());
            foreach (var rule in field.Rules.OfType<ValueRule>())
            {
                if (!Equals(rule.Bring(value, place), value))
                    return false;
            }
        }

        return true;
    }
}
