/*
 * Looks up the bullet's config, the victim and the attacker, then lets the calc type pick a
 * formula. The health-based types return a share of the victim's or attacker's full health
 * directly, while the attack-based ones pass the scaled attack through a Blow. A failed lookup or
 * unknown type is logged and gives 0 damage.
 */
namespace Dots;

/// <summary>Turns a bullet's hit into damage, before crits, dodges and shields.</summary>
public static partial class DamageHelper
{
    const float BossMaxHpDivisor = 10;
    const float LowRollPerLuck = 0.01f;

    /// <summary>Luck lifts the low end of a lucky roll to at most this share of its high end.</summary>
    const float MaxLowRollShare = 0.9f;

    /// <summary>Main thread only, because it draws from the mission's generator.</summary>
    public static float CalcDamage(
        BattleWorld world, in Properties_Bullet propertiesBullet, Entity hitEntity, Entity attacker,
        DamageCalc calcType, float damageFactor, float sourceAtk, out bool bCanCrit)
    {
        bCanCrit = true;
        if (!world.Cache.GetBulletConfig(propertiesBullet.BulletId, out var cfg))
            return Fail($"calc damage error, GetBulletConfig is null, id:{propertiesBullet.BulletId}");
        if (!world.TryGet(hitEntity, out Properties_Creature victim))
            return Fail("calc damage error, hitEntity is null");
        if (!world.TryGet(attacker, out Properties_Creature dealer))
            return Fail("calc damage error, attacker is null");

        var blow = new Blow(world, in propertiesBullet, cfg.ClassId, attacker, hitEntity);
        switch (calcType)
        {
            case DamageCalc.None:
                return 0;
            case DamageCalc.EnemyMaxHp:
                bCanCrit = false;
                var isBoss = victim.Type == CreatureType.Boss;
                // A boss takes a tenth of the share: at factor 0.2 and 1000 full health it loses
                // 20, others 200.
                return victim.FullHp * (isBoss ? damageFactor / BossMaxHpDivisor : damageFactor);
            case DamageCalc.SelfMaxHp:
                return dealer.FullHp * damageFactor;
            case DamageCalc.FixedPercent:
                // A positive DamageParam1 is the least health share the attacker must hold: at
                // 0.3, a share of 0.25 deals 0. Zero or less turns the condition off.
                return cfg.DamageParam1 > 0 && dealer.HpShare < cfg.DamageParam1 ? 0 : dealer.FullHp * damageFactor;
            case DamageCalc.RoleDamage:
                return blow.Damage(damageFactor * sourceAtk);
            case DamageCalc.LuckyFloating:
                return blow.Damage(damageFactor * sourceAtk * LuckyRoll(world, propertiesBullet.MasterCreature, cfg));
            default:
                return Fail($"error damage calc type:{calcType}");
        }
    }

    static float LuckyRoll(BattleWorld world, Entity master, in BulletCfg cfg)
    {
        // With params 0.5 and 1.2, luck 20 rolls from 0.7 up to 1.2; luck 80 would start at 1.3,
        // so the cap holds it at 1.08.
        var low = cfg.DamageParam1 + AttrHelper.GetAttr(world, EAttr.Lucky, master) * LowRollPerLuck;
        return world.Global.Random.NextFloat(MathF.Min(low, MaxLowRollShare * cfg.DamageParam2), cfg.DamageParam2);
    }

    static float Fail(string message)
    {
        Dbg.LogError(message);
        return 0;
    }
}
