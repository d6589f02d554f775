/*
 * Copies one row of the buff table into read-only fields, so that the battle reads plain values
 * instead of the row object. CacheHelper.Build makes one for each row under the row's id, and the
 * lookups of CacheHelper and CacheAspect hand it out. After a missed lookup the fields are zero,
 * so test the returned bool first.
 */
namespace Dots;

/// <summary>A buff, as the battle reads it.</summary>
public readonly struct BuffCfg(BuffDp row)
{
    public readonly int Id = row.id;
    public readonly float Duration = row.Duration;
    public readonly int CountLimit = row.CountLimit;
    public readonly int EffectId = row.EffectId;
    public readonly bool EffectInHead = row.EffectInHead;
    public readonly int RemoveEffectId = row.RemoveEffectId;
    public readonly EBuffType BuffType = row.BuffType;
    public readonly InfluenceSummon InfluenceSummon = row.InfluenceSummon;
    public readonly int InfluenceSummonId = row.InfluenceSummonId;
    public readonly int BulletId = row.BulletId;
    public readonly double Param1 = row.Param1;
    public readonly double Param2 = row.Param2;
    public readonly double Param3 = row.Param3;
    public readonly double Param4 = row.Param4;
    public readonly double Param5 = row.Param5;
    public readonly double Param6 = row.Param6;
    public readonly double Param7 = row.Param7;
    public readonly double Param8 = row.Param8;
    /// <summary>
    /// The four colour columns become one value, in the order red, green, blue, alpha.
    /// </summary>
    public readonly Color Color = new(row.Color_R, row.Color_G, row.Color_B, row.Color_A);
    public readonly bool SourceLimit = row.SourceLimit;
}
