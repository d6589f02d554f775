/*
 * Groups the player's figures as plain floats with no logic, so whatever fills it must do the
 * calculating. As a struct it starts with zero in each field, which looks the same as a real zero.
 */
namespace Dots;

/// <summary>The player's effective attributes, refreshed every frame for the screens.</summary>
public struct CacheAttr : IComponent
{
    /// <summary>
    /// The ceiling for CurHp. Both start at 0, so a share needs the guard in HpShare, which gives 0
    /// unless FullHp is positive.
    /// </summary>
    public float FullHp;
    public float CurHp;
    public float MaxHp;
    public float HpRecovery;
    public float Armor;
    public float Dodge;
    public float Damage;
    public float Crit;
    public float AtkRange;
    public float ShootSpeed;
    public float ReloadSpeed;
    /// <summary>
    /// A float, while Data_GunClipData counts in ints.
    /// </summary>
    public float ClipCount;
    public float Lucky;
    public float Interest;
    public float ExpFactor;
    public float Discount;
    public float BounceDamage;
    public float PenetrateDamage;
    public float BossDamage;
    public float ElementInterval;
    public float HitDist;
    public float FreeRefreshCount;
    public float EnemyCount;
    public float EnemySpeed;
    public float ExplosionRange;
    public float ExplosionDamage;
    public float ArmorPercent;
    public float HpRecoveryInterval;
    public float HpRecoveryPoint;
    public float AutoUpgradeGun;
    public float CritDamage;
    public float GoldFactor;
    public float MaxDodge;
    /// <summary>
    /// Damage kinds are separate fields, not a keyed table, so a new kind needs its own field.
    /// </summary>
    public float DamageRifle;
    public float DamageSmg;
    public float DamageSnipe;
    public float DamageShotGun;
    public float DamageHeavyGun;
    public float DamageFire;
    public float DamageLighting;
    public float DamageIce;
    public float DamagePoison;
    public float DamageExplosion;
    public float DamageBullet;
    public float DamageRubber;
    public float DamageDrone;
    public float PoisonHurt;
}
