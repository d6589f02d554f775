/*
 * Copies the player's sound and effect lists and the attribute limits into readonly structs, once,
 * when they are built from their rows. Properties_Cache holds the player rows as a table found by
 * id, but the limits as a single value, which is why AttrLimitCfg carries no id.
 */
namespace Dots;

/// <summary>The player's sounds and effects.</summary>
public readonly struct PlayerCfg(PlayerDp row)
{
    public readonly int Id = row.id;
    public readonly IntRandomArray DieSound = CacheHelper.CreateRandomArray(row.DieSound);
    public readonly IntRandomArray DieEffect = CacheHelper.CreateRandomArray(row.DieEffect);
    public readonly IntRandomArray HitSound = CacheHelper.CreateRandomArray(row.HitSound);
    public readonly IntRandomArray HitEffect = CacheHelper.CreateRandomArray(row.HitEffect);
    public readonly IntRandomArray ReviveEffect = CacheHelper.CreateRandomArray(row.ReviveEffect);
    public readonly IntRandomArray ReviveSound = CacheHelper.CreateRandomArray(row.ReviveSound);
}

/// <summary>The caps on attributes.</summary>
public readonly struct AttrLimitCfg(AttrLimitDp row)
{
    public readonly float MaxDodge = row.MaxDodge;
    public readonly float MinRange = row.MinRange;
    public readonly float MaxRange = row.MaxRange;
    public readonly float MaxDiscount = row.MaxDiscount;
}
