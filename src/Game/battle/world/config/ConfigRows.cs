using System.Collections.Frozen;

namespace Dots;

/// <summary>The rows of one config table in order, found by id. The default value is an empty table.</summary>
public readonly struct ConfigRows<T>((int Id, T Cfg)[] source) where T : struct
{
    readonly T[]? rows = Array.ConvertAll(source, row => row.Cfg);

    readonly FrozenDictionary<int, int>? indexById =
        source.Index().ToFrozenDictionary(row => row.Item.Id, row => row.Index);

    public ReadOnlySpan<T> Rows => rows;

    public bool TryGet(int id, out T row)
    {
        if (indexById != null && indexById.TryGetValue(id, out var index))
        {
            row = Rows[index];
            return true;
        }

        row = default;
        return false;
    }
}
