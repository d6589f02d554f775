/*
 * Works out how much damage one bullet hit deals, returning a number and taking no health itself.
 * Damage is the way in: it sums the buff, attribute and element bonuses into one factor, then
 * applies armour, immunity, the victim's hurt and poison factors, and last a random spread.
 * Creature data and buffs are read from the world during the call, so the result reflects that
 * moment. Lookups that find no matching buff or attribute kind add 0, which lets the sums run
 * without special cases.
 */
using static Dots.BuffHelper;

namespace Dots;

/// <summary>One hit of a bullet whose damage goes through bonuses, armour and the victim's weaknesses.</summary>
readonly ref struct Blow(
    BattleWorld world, ref readonly Properties_Bullet hitBy, int classId, Entity attacker, Entity victim)
{
    /// <summary>Penalties leave at least a twentieth of a hit.</summary>
    const float MinBonus = -0.95f;

    /// <summary>
    /// A by-reference constructor parameter cannot be used inside members, so this field holds the
    /// reference. It points at the caller's bullet, which must outlive the Blow.
    /// </summary>
    readonly ref readonly Properties_Bullet bullet = ref hitBy;

    ref readonly Properties_Creature Attacker => ref world.Get<Properties_Creature>(attacker);

    ref readonly Properties_Creature Victim => ref world.Get<Properties_Creature>(victim);

    public float Damage(float source)
    {
        var damage = source;
        // A source of 0 or less skips bonuses, armour and immunity, and meets only the spread
        // below.
        if (damage > 0)
        {
            using var elements = BulletHelper.GetElementsList(bullet.ElementData);
            // Bonuses add up before they multiply: 0.5 and 0.3 turn 100 into 180, not 195. A sum
            // of -1.2 is raised to -0.95 and leaves 5.
            damage = CalcFactor(damage, MathF.Max(MinBonus, BuffBonus() + AttrBonus() + ElementBonus(elements)));
            damage = AfterArmor(damage);
            // Immunity has to follow armour, whose floor of 1 would lift a 0 back up to 1.
            damage = IsImmune(elements) ? 0 : AfterHurtFactors(damage, elements);
        }

        // Without a floating buff the range is 0 to 0, so Init must be tested or the hit would be
        // multiplied by 0.
        var spread = GetBuffMinMax(world, attacker, EBuffType.DamageFloating);
        return spread.Init ? damage * world.Global.Random.NextFloat(spread.Min, spread.Max) : damage;
    }

    /// <summary>The five buffs that depend on health and distance are the victim's, so they act as debuffs.</summary>
    float BuffBonus()
    {
        // With no position on either side the distance counts as 0, which fails a buff with a
        // positive lower bound and passes one with only an upper bound.
        var distance = world.Has<WorldTransform>(attacker) && world.Has<WorldTransform>(victim)
            ? MathHelper.DistanceXZ(world.PositionOf(attacker), world.PositionOf(victim))
            : 0;
        var isGun = bullet.From == BulletFrom.Gun;
        return GetBulletDamage(
                world, attacker, EBuffType.BulletDamage, bullet.BulletId, classId, bullet.ElementData, distance, isGun)
            + FactorAt(victim, EBuffType.DamageEnemyHpGreater, Victim.HpShare)
            + FactorAt(victim, EBuffType.DamageEnemyHpLess, Victim.HpShare)
            + FactorAt(victim, EBuffType.DamageSelfHpLess, Attacker.HpShare)
            + FactorAt(victim, EBuffType.DamageEnemyDistLess, distance)
            + FactorAt(victim, EBuffType.DamageEnemyDistGreater, distance)
            + GetDamageByEnemyBuffFactor(world, bullet.BulletId, attacker, victim)
            + FactorAt(attacker, EBuffType.DamageWaveStart, world.Global.WaveId)
            + FactorAt(attacker, EBuffType.DamageWaveEnd, world.Global.WaveId);
    }

    float AttrBonus()
    {
        var bonus = Attr(attacker, EAttr.Damage) + Attr(attacker, AttrOf(bullet.GunType));
        if (bullet.From == BulletFrom.Gun)
            bonus += AttrHelper.GetGunAttr(world, EGunAttr.Damage, bullet.FromEntity);
        // Boss and drone bonuses stack with those above, and are read from the attacker itself
        // even when it is a summon.
        if (Victim.Type == CreatureType.Boss)
            bonus += Attr(attacker, EAttr.DamageBoss);
        if (Attacker.Type is CreatureType.Drone or CreatureType.Landmine or CreatureType.Turret)
            bonus += Attr(attacker, EAttr.DamageDrone);
        return bonus;
    }

    /// <summary>The average over the bullet's elements. The player's summons use the player's attributes.</summary>
    float ElementBonus(List<EElementType> elements)
    {
        var servesPlayer = Attacker is { Team: TeamId.Player, Type: not CreatureType.LocalPlayer }
            && world.IsPlayer(Attacker.SummonParent);
        var owner = servesPlayer ? Attacker.SummonParent : attacker;
        var bonus = 0f;
        // Dividing inside the loop keeps an empty list from dividing by zero. Fire at 0.4 and ice
        // at 0 give 0.2.
        foreach (var element in elements)
            bonus += Attr(owner, AttrOf(element)) / elements.Count;
        return bonus;
    }

    float AfterArmor(float damage)
    {
        var armor = Attr(victim, EAttr.Armor);
        // The floor of 1 applies only when armour is positive; otherwise the damage passes
        // unchanged, even below 1.
        return armor > 0 ? MathF.Max(1, damage * (1 - AttrHelper.GetArmorPercent(armor))) : damage;
    }

    bool IsImmune(List<EElementType> elements)
    {
        // One element without immunity lets the whole hit through: a fire and ice bullet still
        // hurts a victim immune to fire alone.
        foreach (var element in elements)
        {
            if (!GetHasBuff(world, victim, EBuffType.ImmuneElement, (int)element))
                return false;
        }

        // A bullet without elements is stopped only by an immunity that names no element, as the
        // check value 0 matches no other filter.
        return elements.Count > 0 || GetHasBuff(world, victim, EBuffType.ImmuneElement);
    }

    /// <summary>The hurt factor acts twice, alone and then with poison; the tables are balanced for that.</summary>
    float AfterHurtFactors(float damage, List<EElementType> elements)
    {
        var hurt = elements.Count == 0 ? GetBuffAddFactor(world, victim, EBuffType.HurtFactor) : 0;
        // These are summed, not averaged, so a factor of 0.1 that names no element adds 0.2
        // against a bullet with two.
        foreach (var element in elements)
            hurt += GetBuffAddFactor(world, victim, EBuffType.HurtFactor, (int)element);
        if (bullet.MaxDamageCount > 1)
            hurt += GetBuffAddFactor(world, victim, EBuffType.HurtFactorFromPene);

        // Only a hurt factor that lowers damage can be ignored; one that raises it stays.
        var isIgnored = hurt < 0 && GetHasBuff(world, attacker, EBuffType.IgnoreHurtFactor);
        if (!isIgnored)
            damage = CalcFactor(damage, hurt);

        var poison = GetBuffAddFactor(world, victim, EBuffType.Poison);
        if (poison > 0)
            poison += Attr(attacker, EAttr.PoisonHurt);
        // An ignored factor still offsets poison: hurt -0.2 with poison 0.5 skips the first step,
        // then turns 100 into 130. Unignored, hurt 0.2 with poison 0.3 gives 120, then 180.
        return !isIgnored || hurt + poison > 0 ? CalcFactor(damage, hurt + poison) : damage;
    }

    /// <summary>
    /// Both bounds are inclusive and a bound of 0 is open, so a wave buff from 3 to 5 counts in
    /// waves 3, 4 and 5.
    /// </summary>
    float FactorAt(Entity holder, EBuffType type, float value) =>
        GetBuffAddFactor(world, holder, type, checkFloat: value);

    float Attr(Entity creature, EAttr type) => type == EAttr.None ? 0 : AttrHelper.GetAttr(world, type, creature);

    /// <summary>
    /// A kind without a case yields None, which Attr turns into 0, so a new kind gets no bonus
    /// until it is listed here.
    /// </summary>
    static EAttr AttrOf(GunType type) => type switch
    {
        GunType.Rifle => EAttr.DamageRifle,
        GunType.Smg => EAttr.DamageSmg,
        GunType.ShotGun => EAttr.DamageShotGun,
        GunType.Snipe => EAttr.DamageSnipe,
        GunType.HeavyGun => EAttr.DamageHeavyGun,
        _ => EAttr.None,
    };

    static EAttr AttrOf(EElementType element) => element switch
    {
        EElementType.Fire => EAttr.DamageFire,
        EElementType.Ice => EAttr.DamageIce,
        EElementType.Lighting => EAttr.DamageLighting,
        EElementType.Poison => EAttr.DamagePoison,
        EElementType.Bullet => EAttr.DamageBullet,
        EElementType.Explosion => EAttr.DamageExplosion,
        EElementType.Rubber => EAttr.DamageRubber,
        _ => EAttr.None,
    };
}
