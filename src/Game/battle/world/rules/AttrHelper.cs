namespace Dots;

/// <summary>The effective attributes of creatures and guns. All but <see cref="AddAttr"/> are safe in jobs.</summary>
public static partial class AttrHelper
{
    /// <summary>The armour that halves damage.</summary>
    const float HalvingArmor = 15;

    const float BaseRecoverySeconds = 6;
    const float RecoveryExponent = 0.6f;
    const float MinRecoverySeconds = 0.05f;
    const float NoRecoverySeconds = 1000;

    /// <summary>An attribute before buffs and combos.</summary>
    public static float GetSourceAttr(World world, EAttr type, Entity creature)
    {
        foreach (var attr in world.Buffer<Buffer_FightAttr>(creature))
        {
            if (attr.Type == type)
                return attr.Value;
        }

        return 0;
    }

    public static float GetGunAttr(World world, EGunAttr type, Entity gun)
    {
        foreach (var attr in world.Buffer<Buffer_FightGunAttr>(gun))
        {
            if (attr.Attr == type)
                return attr.Value;
        }

        return 0;
    }

    /// <summary>An attribute with its buffs and its gun-combo bonus.</summary>
    public static float GetAttr(World world, EAttr type, Entity creature)
    {
        if (!world.Has<Properties_Creature>(creature))
            return 0;

        var source = GetSourceAttr(world, type, creature);
        var buffed = type switch
        {
            EAttr.Dodge => source + BuffValueAtHp(world, creature, EBuffType.AddAttrDodge),
            EAttr.Damage => source + BuffHelper.GetBuffAddValue(world, creature, EBuffType.AddAttrDamage)
                + DamageFromMaterial(world, creature) + DamageFromSameGuns(world, creature),
            EAttr.ShootSpeed => source + ShootSpeedFromGunTypes(world, creature),
            EAttr.HpRecoveryPoint => MathF.Max(
                0, BuffHelper.CalcFactor(source, BuffValueAtHp(world, creature, EBuffType.AddAttrHpRecoveryPoint))),
            _ => source,
        };
        return buffed + CalcComboAttr(world, type, creature);
    }

    /// <summary>How often the creature's guns name an attribute as a combo; one gun can count twice.</summary>
    public static int GetComboCount(World world, EAttr type, Entity creature)
    {
        var count = 0;
        foreach (ref readonly var gun in world.Buffer<Buffer_GunsBuffer>(creature))
            count += (gun.Combo1 == type ? 1 : 0) + (gun.Combo2 == type ? 1 : 0);
        return count;
    }

    /// <summary>The bonus of two to six matches; more than six match no row and give nothing.</summary>
    public static float CalcComboAttr(World world, EAttr type, Entity creature)
    {
        var count = GetComboCount(world, type, creature);
        if (count < 2 || !CacheHelper.GetGunComboConfig(world, type, out var combo))
            return 0;

        return count switch
        {
            2 => combo.Attr2,
            3 => combo.Attr3,
            4 => combo.Attr4,
            5 => combo.Attr5,
            6 => combo.Attr6,
            _ => 0,
        };
    }

    /// <summary>Raises an attribute of the player, scaled by its modifier, and answers what was added.</summary>
    public static float AddAttr(PlayerAspect player, EAttr type, float value)
    {
        var added = value * (1 + player.GetAttrModify(type));
        player.AddAttrValue(type, added);
        if (type != EAttr.MaxHp)
            return added;

        ref var creature = ref player.Creature;
        var fullHp = MathF.Max(1, creature.SourceHp * (1 + player.GetAttrValue(EAttr.MaxHp)));
        creature.CurHp = MathF.Min(fullHp, creature.CurHp + MathF.Max(0, fullHp - creature.FullHp));
        creature.FullHp = fullHp;
        return added;
    }

    /// <summary>The seconds between two ticks of regeneration.</summary>
    public static float GetHpRecoveryInterval(float point) => point > 0
        ? MathF.Max(MinRecoverySeconds, BaseRecoverySeconds / MathF.Pow(point + 1, RecoveryExponent))
        : NoRecoverySeconds;

    /// <summary>The share of damage that a positive armour stops.</summary>
    public static float GetArmorPercent(float armor) => armor > -HalvingArmor ? armor / (armor + HalvingArmor) : 0;

    static float BuffValueAtHp(World world, Entity creature, EBuffType type) =>
        BuffHelper.GetBuffAddValue(world, creature, type, checkFloat: world.Get<Properties_Creature>(creature).HpShare);

    static float DamageFromMaterial(World world, Entity creature)
    {
        var material = world.Get<Properties_Creature>(creature).MaterialCount;
        if (material < 1)
            return 0;

        var (perStep, limit, step) =
            BuffHelper.GetBuffFactorAndValue(world, creature, EBuffType.AddDamageByMaterialCount);
        return perStep > 0 && step != 0 ? BuffHelper.Stepped(material, step, perStep, limit) : 0;
    }

    static float DamageFromSameGuns(World world, Entity creature)
    {
        var perRepeat = BuffHelper.GetBuffAddFactor(world, creature, EBuffType.AddDamageBySameGun);
        if (perRepeat == 0)
            return 0;

        using var seen = TempList<int>.Rent();
        var guns = world.Buffer<Buffer_GunsBuffer>(creature);
        foreach (ref readonly var gun in guns)
        {
            if (!seen.Contains(gun.Id))
                seen.Add(gun.Id);
        }

        return perRepeat * (guns.Count - seen.Count);
    }

    /// <summary>A buff counts once for every gun that it matches.</summary>
    static float ShootSpeedFromGunTypes(World world, Entity creature)
    {
        var sum = 0f;
        foreach (ref readonly var gun in world.Buffer<Buffer_GunsBuffer>(creature))
        {
            var bonus = BuffHelper.GetBuffAddValue(world, creature, EBuffType.AddShootSpeedWithGunType, (int)gun.Type);
            sum += MathF.Max(0, bonus);
        }

        return sum;
    }
}
