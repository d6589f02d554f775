/*
 * Builds the texts and numbers that describe a gun. Most methods start from the gun's table row or
 * its bullet, add the weapon features summed by Feature and the battle attributes read by Live,
 * then format the result. A null result means that the line does not apply and should be left out.
 * getWeaponPropsDesc works differently: it lists the bonuses already stored on a battle gun.
 */
namespace ts;

// The stat lines of guns. Each adds the features of the owned guns and the running battle's attributes.
public static partial class UIAttrHelper
{
    /// <summary>The seconds shown for a gun that would never finish reloading.</summary>
    const float StalledReloadTime = 10;

    public static string getGunDesc(int gunItemId) => G.R(ItemsDeploy.GetDeploy(gunItemId)?.desc);

    /// <summary>
    /// The brackets set the order of the single-precision additions; another order can round to a
    /// different last digit.
    /// </summary>
    public static string getGunCrit(int gunItemId, GunDp gun) =>
        Percent(Feature(EWeaponFeature.Crit, gunItemId) + (gun.Crit + Live(EAttr.Crit)));

    /// <summary>
    /// Each bonus is cut to a whole number before adding, so an attribute of 0.6 and a feature of
    /// 0.6 add 0 rounds, not 1.
    /// </summary>
    public static int getGunClip(int gunItemId, GunDp gun) =>
        (int)Live(EAttr.ClipCount) + (int)Feature(EWeaponFeature.ClipCount, gunItemId) + gun.ClipCount;

    public static float getShootRange(int gunItemId, GunDp gun) => Feature(EWeaponFeature.Range, gunItemId) + gun.Range;

    public static string getReloadTime(int gunItemId, GunDp gun)
    {
        // The bonus raises a speed, not a time, so the time is turned into reloads per second and
        // back. A reload of 2 seconds is a speed of 0.5; if the bonus lifts that to 1, the text
        // shows 1 second. A speed of 0 or less has no usable inverse and shows StalledReloadTime.
        var bonus = Feature(EWeaponFeature.ReloadSpeed, gunItemId) + Live(EAttr.ReloadSpeed);
        var speed = calcFactor(1 / gun.ReloadTime, bonus);
        return UIHelper.formatFloat(speed > 0 ? 1 / speed : StalledReloadTime);
    }

    /// <summary>The seconds between two shots.</summary>
    public static string getShootSpeed(GunDp gun) =>
        UIHelper.formatFloat(1 / calcFactor(gun.FireRate, Live(EAttr.ShootSpeed))) + "s";

    /// <summary>
    /// The bullet's own count decides whether there is a line: 3 hits and a feature of 2 show 5,
    /// while a bullet with 1 hit shows nothing, whatever the feature adds.
    /// </summary>
    public static AttrKeyValueStr? getGunPenetrateCount(int gunItemId, GunDp gun) =>
        BulletOf(gun) is { DamageCount: > 1 } bullet
            ? Line(G.R("穿透"), bullet.DamageCount + (int)Feature(EWeaponFeature.PenetrateCount, gunItemId))
            : null;

    public static AttrKeyValueStr? getGunBounceCount(int gunItemId, GunDp gun) =>
        BulletOf(gun) is { BounceCount: > 0 } bullet
            ? Line(G.R("弹射"), bullet.BounceCount + (int)Feature(EWeaponFeature.BounceCount, gunItemId))
            : null;

    /// <summary>
    /// dontCheckDefault also lets through bullets that hit only once; a gun without a bullet still
    /// gives null.
    /// </summary>
    public static string? getGunPenetrateDamage(int gunItemId, GunDp gun, bool dontCheckDefault = false) =>
        BulletOf(gun) is { } bullet && (dontCheckDefault || bullet.DamageCount > 1)
            ? FalloffText(bullet.PeneDmg, Feature(EWeaponFeature.DamagePenetrate, gunItemId), EAttr.DamagePenetrate)
            : null;

    public static string? getGunBounceDamage(int gunItemId, GunDp gun) => BulletOf(gun) is { } bullet
        ? FalloffText(bullet.BounceDmg, Feature(EWeaponFeature.DamageBounce, gunItemId), EAttr.DamageBounce)
        : null;

    public static AttrKeyValueStr? getGunExplosionRange(int gunItemId, GunDp gun)
    {
        // Past this test the bullet is taken to exist, which the lookup of BombRadius below
        // depends on.
        if (!getGunBulletElements(gun).Contains(EElementType.Explosion))
            return null;

        var bonus = Feature(EWeaponFeature.ExplosionRange, gunItemId) + Live(EAttr.ExplosionRange);
        var radius = calcFactor(BulletOf(gun)!.BombRadius, bonus);
        return radius > 0 ? Line(G.R("爆炸范围"), UIHelper.formatFloat(radius)) : null;
    }

    /// <summary>The knock-back in metres, cut to two decimals.</summary>
    public static float getHitDist(GunDp gun) => BulletOf(gun) is { HitDist: > 0 } bullet
        ? MathF.Floor((bullet.HitDist + Live(EAttr.HitDist)) * 100) / 100
        : 0;

    /// <summary>One line for each bonus that progression gives a gun in this battle.</summary>
    public static List<string> getWeaponPropsDesc(FightGun gun)
    {
        var lines = new List<string>();
        // Attack counts from a full point upwards, while the two crit bonuses show from anything
        // above 0.
        if (gun.atk >= 1)
            lines.Add(G.R("Atk <color=#7CFF00>+{0}</color>").Fill(gun.atk));
        if (gun.crit > 0)
            lines.Add(G.R("暴击率 <color=#7CFF00>+{0}</color>").Fill(Percent(gun.crit)));
        if (gun.critDamage > 0)
            lines.Add(G.R("暴击伤害 <color=#7CFF00>+{0}</color>").Fill(Percent(gun.critDamage)));

        // BonusLine gives null for a type without a wording, and OfType drops those.
        lines.AddRange(gun.gunAttrs.Select(attr => BonusLine((EGunAttr)attr.type, attr.value)).OfType<string>());
        return lines;
    }

    static float Feature(EWeaponFeature feature, int gunItemId) => WeaponSystem.sumWeaponFeature(feature, gunItemId);

    /// <summary>How much stronger or weaker a bullet gets with each further hit; null when it stays the same.</summary>
    static string? FalloffText(float kept, float featureBonus, EAttr attr)
    {
        // A bullet that keeps 0.7 of its damage loses 0.3. With a feature of 0.1 and an attribute
        // of 0.1 the change is 0.1 + (0.1 - 0.3) = -0.1, shown in red. A bullet that keeps all its
        // damage has a loss of 0 and gives null even when bonuses exist.
        var loss = 1 - kept;
        var change = featureBonus + (Live(attr) - loss);
        if (loss == 0 || change == 0)
            return null;

        var color = change > 0 ? UIColorHelper.Green : UIColorHelper.Red;
        return UIColorHelper.AddColorLabel(UIHelper.toPercent(change, true), color);
    }

    /// <summary>
    /// The value goes in as a percentage or as a plain number to suit the type. The two time
    /// factors, bh_ContTimeFactor and ChargeTimeFactor, have no "+" in their text, so their value
    /// stands with whatever sign it has.
    /// </summary>
    static string? BonusLine(EGunAttr type, float value) => type switch
    {
        EGunAttr.Damage => G.R("伤害 <color=#7CFF00>+{0}</color>").Fill(Percent(value)),
        EGunAttr.TauntTimeFactor => G.R("吸引时间 <color=#7CFF00>+{0}</color>").Fill(Percent(value)),
        EGunAttr.bh_ContTimeFactor => G.R("粘弹的等待时间 <color=#7CFF00>{0}</color>").Fill(Percent(value)),
        EGunAttr.Range => G.R("射程 <color=#7CFF00>+{0}</color>").Fill(value),
        EGunAttr.ReloadSpeed => G.R("Reload速度 <color=#7CFF00>+{0}</color>").Fill(Percent(value)),
        EGunAttr.ClipCount => G.R("弹匣数量 <color=#7CFF00>+{0}</color>").Fill(value),
        EGunAttr.BounceCount => G.R("弹射次数 <color=#7CFF00>+{0}</color>").Fill(value),
        EGunAttr.PenetrateCount => G.R("穿透数量 <color=#7CFF00>+{0}</color>").Fill(value),
        EGunAttr.HorizSplit => G.R("水平分裂 <color=#7CFF00>+{0}</color>").Fill(value),
        EGunAttr.AngleSplit => G.R("分裂 <color=#7CFF00>+{0}</color>").Fill(value),
        EGunAttr.BulletSpeedFactor => G.R("子弹速度 <color=#7CFF00>+{0}</color>").Fill(Percent(value)),
        EGunAttr.DamageBounce => G.R("弹射伤害 <color=#7CFF00>+{0}</color>").Fill(Percent(value)),
        EGunAttr.DamagePenetrate => G.R("穿透伤害 <color=#7CFF00>+{0}</color>").Fill(Percent(value)),
        EGunAttr.ShootForceFactor => G.R("发射力度 <color=#7CFF00>+{0}</color>").Fill(Percent(value)),
        EGunAttr.ChargeTimeFactor => G.R("蓄力时间 <color=#7CFF00>{0}</color>").Fill(Percent(value)),
        EGunAttr.ExplosionRange => G.R("爆炸范围 <color=#7CFF00>+{0}</color>").Fill(Percent(value)),
        _ => null,
    };
}
