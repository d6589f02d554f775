/*
 * Values count up from None = 0 in the order written, so inserting or moving a member renumbers
 * those after it.
 */
namespace deploys;

/// <summary>The attributes of a single gun.</summary>
public enum EGunAttr
{
    None,
    Damage,
    TauntTimeFactor,
    bh_ContTimeFactor,
    Range,
    ReloadSpeed,
    ClipCount,
    BounceCount,
    PenetrateCount,
    HorizSplit,
    AngleSplit,
    BulletSpeedFactor,
    DamageBounce,
    DamagePenetrate,
    ShootForceFactor,
    ChargeTimeFactor,
    ExplosionRange,
}
