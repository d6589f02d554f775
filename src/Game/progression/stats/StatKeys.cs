/*
 * Maps a gun type or a bullet element to the two fight words and the damage attribute that belong
 * to it, so that code adding up bonuses can treat all of them alike. Both lookups give null for a
 * value with no such trio, and a caller must test for that before reading the keys.
 */
namespace ts;

/// <summary>The words and the attribute that strengthen one gun type or one element.</summary>
readonly record struct StatKeys(EFightWord Atk, EFightWord Factor, EAttr Damage)
{
    /// <summary>
    /// GunType.None, which stands for all guns elsewhere, has no keys of its own and gives null.
    /// </summary>
    public static StatKeys? Of(GunType type) => type switch
    {
        GunType.Rifle => new(EFightWord.AtkRifle, EFightWord.AtkRifleFactor, EAttr.DamageRifle),
        GunType.Smg => new(EFightWord.AtkSmg, EFightWord.AtkSmgFactor, EAttr.DamageSmg),
        GunType.ShotGun => new(EFightWord.AtkShotGun, EFightWord.AtkShotGunFactor, EAttr.DamageShotGun),
        GunType.Snipe => new(EFightWord.AtkSnipe, EFightWord.AtkSnipeFactor, EAttr.DamageSnipe),
        GunType.HeavyGun => new(EFightWord.AtkHeavyGun, EFightWord.AtkHeavyGunFactor, EAttr.DamageHeavyGun),
        _ => null,
    };

    /// <summary>
    /// EElementType.Chaos has a display name but no arm here, so it gives null.
    /// </summary>
    public static StatKeys? Of(EElementType element) => element switch
    {
        EElementType.Fire => new(EFightWord.AtkFire, EFightWord.AtkFireFactor, EAttr.DamageFire),
        EElementType.Ice => new(EFightWord.AtkIce, EFightWord.AtkIceFactor, EAttr.DamageIce),
        EElementType.Lighting => new(EFightWord.AtkLighting, EFightWord.AtkLightingFactor, EAttr.DamageLighting),
        EElementType.Poison => new(EFightWord.AtkPoison, EFightWord.AtkPoisonFactor, EAttr.DamagePoison),
        EElementType.Bullet => new(EFightWord.AtkBullet, EFightWord.AtkBulletFactor, EAttr.DamageBullet),
        EElementType.Explosion => new(EFightWord.AtkExplosion, EFightWord.AtkExplosionFactor, EAttr.DamageExplosion),
        EElementType.Rubber => new(EFightWord.AtkRubber, EFightWord.AtkRubberFactor, EAttr.DamageRubber),
        _ => null,
    };
}
