/*
 * Refreshes the player's CacheAttr in place on every update, so readers find plain numbers instead
 * of looking attributes up themselves. Most values come straight from AttrHelper through the local
 * function Of. The last few are worked out from fields set earlier in the same pass, so their
 * order matters.
 */
namespace Dots;

/// <summary>Works out the wall's effective attributes for the screens to show.</summary>
public sealed class SYSTEM_PlayerCacheAttr(BattleWorld world) : BattleSystem
{
    public override Needs Needs => Needs.Player;

    public override void Update(float dt)
    {
        var player = world.Player;
        ref var cache = ref player.CacheAttr;
        // These two are the creature's actual hit points. MaxHp below is the attribute's own value
        // and a separate number.
        cache.FullHp = player.Creature.FullHp;
        cache.CurHp = player.Creature.CurHp;
        cache.MaxHp = Of(EAttr.MaxHp);
        cache.HpRecovery = Of(EAttr.HpRecovery);
        cache.Armor = Of(EAttr.Armor);
        cache.Dodge = Of(EAttr.Dodge);
        cache.Damage = Of(EAttr.Damage);
        cache.Crit = Of(EAttr.Crit);
        cache.CritDamage = Of(EAttr.CritDamage);
        cache.ShootSpeed = Of(EAttr.ShootSpeed);
        cache.AtkRange = Of(EAttr.AtkRange);
        cache.ReloadSpeed = Of(EAttr.ReloadSpeed);
        cache.Interest = Of(EAttr.Interest);
        cache.ExpFactor = Of(EAttr.ExpFactor);
        cache.Discount = Of(EAttr.Discount);
        cache.ElementInterval = Of(EAttr.ElementInterval);
        cache.HitDist = Of(EAttr.HitDist);
        cache.EnemyCount = Of(EAttr.EnemyCount);
        cache.EnemySpeed = Of(EAttr.EnemySpeed);
        cache.ExplosionRange = Of(EAttr.ExplosionRange);
        cache.PoisonHurt = Of(EAttr.PoisonHurt);
        cache.GoldFactor = Of(EAttr.GoldFactor);
        cache.DamageRifle = Of(EAttr.DamageRifle);
        cache.DamageSmg = Of(EAttr.DamageSmg);
        cache.DamageSnipe = Of(EAttr.DamageSnipe);
        cache.DamageShotGun = Of(EAttr.DamageShotGun);
        cache.DamageHeavyGun = Of(EAttr.DamageHeavyGun);
        cache.DamageDrone = Of(EAttr.DamageDrone);
        cache.DamageFire = Of(EAttr.DamageFire);
        cache.DamageLighting = Of(EAttr.DamageLighting);
        cache.DamageIce = Of(EAttr.DamageIce);
        cache.DamagePoison = Of(EAttr.DamagePoison);
        cache.DamageExplosion = Of(EAttr.DamageExplosion);
        cache.DamageBullet = Of(EAttr.DamageBullet);
        cache.DamageRubber = Of(EAttr.DamageRubber);
        cache.HpRecoveryPoint = Of(EAttr.HpRecoveryPoint);
        cache.AutoUpgradeGun = Of(EAttr.AutoUpgradeGun);
        // Counts are cut to whole numbers, not rounded: 2.9 becomes 2.
        cache.ClipCount = (int)Of(EAttr.ClipCount);
        cache.Lucky = (int)Of(EAttr.Lucky);
        cache.FreeRefreshCount = (int)Of(EAttr.FreeRefreshCount);
        cache.BounceDamage = Of(EAttr.DamageBounce);
        cache.PenetrateDamage = Of(EAttr.DamagePenetrate);
        cache.BossDamage = Of(EAttr.DamageBoss);
        // The same value under a second name. It must follow the line that sets DamageExplosion,
        // or it would show the previous update's figure.
        cache.ExplosionDamage = cache.DamageExplosion;
        // Armor and HpRecovery have to be stored before these conversions read them back from the
        // cache.
        cache.ArmorPercent = AttrHelper.GetArmorPercent(cache.Armor);
        cache.HpRecoveryInterval = AttrHelper.GetHpRecoveryInterval(cache.HpRecovery);
        // The cap is the configured base plus the attribute, so 0.5 and 0.25 give 0.75. Dodge
        // above is stored as it is, without being held to this cap.
        cache.MaxDodge = world.Cache.GetAttrConfig().MaxDodge + Of(EAttr.MaxDodge);

        float Of(EAttr type) => AttrHelper.GetAttr(world, type, player.Entity);
    }
}
