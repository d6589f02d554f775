using System.Globalization;
using System.Reflection;

namespace Palisade.Engine;

public partial class World
{
    const BindingFlags InstanceFields = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    /// <summary>A digest of every value and switch in the world, to tell whether two runs agree. Slow.</summary>
    public ulong StateHash()
    {
        var hash = 14695981039346656037UL;
        foreach (var pool in pools.OrderBy(pool => pool.ItemType.FullName, StringComparer.Ordinal))
        {
            for (var index = 0; index < indexCount; index++)
            {
                if (!pool.Present[index])
                    continue;
                hash = Mix(Mix(hash, index), pool.Enabled[index] ? 1 : 0);
                hash = pool.Inspect(index).Aggregate(hash, MixFields);
            }
        }
        return hash;
    }

    // Field by field, because the padding bytes of a struct hold whatever was there before.
    static ulong MixFields(ulong hash, object? value) => value switch
    {
        float number => Mix(hash, BitConverter.SingleToInt32Bits(number)),
        double number => Mix(hash, BitConverter.DoubleToInt64Bits(number)),
        ulong number => Mix(hash, (long)number),
        ValueType and IConvertible whole => Mix(hash, whole.ToInt64(CultureInfo.InvariantCulture)),
        ValueType => value.GetType().GetFields(InstanceFields)
            .Aggregate(hash, (sum, field) => MixFields(sum, field.GetValue(value))),
        _ => hash,
    };

    static ulong Mix(ulong hash, long value) => BitOperations.RotateLeft((hash ^ (ulong)value) * 1099511628211UL, 29);
}
