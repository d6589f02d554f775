/*
 * Computes the attack, health, gun damage and item damage that screens show, from levels, gear,
 * fight words and the attributes of a running battle. The words are gathered afresh for each
 * result, so callers pass the leader and any mission words every time. getGunDamage adds the
 * player's attack to the gun's own bonus, both in percentage points, then applies rarity and the
 * live damage bonus; getItemDamage works in a similar way for battle items. Both read live
 * attributes through UITransfer, so their results move during a battle, while getPlayerTotalAttr
 * and getGunTotalAtk do not read them.
 */
namespace ts;

/// <summary>Turns progression into battle numbers, and those into texts. Nothing is cached.</summary>
/// <remarks>Attack is in percentage points, other bonuses are fractions. Single precision matters.</remarks>
public static partial class UIAttrHelper
{
    /// <summary>
    /// Flat health that is added before the percentage factor, so that factor raises it too.
    /// </summary>
    const float BaseHp = 1000;
    /// <summary>
    /// Keeps the damage factor at 0.05 or more, however negative the summed bonuses are.
    /// </summary>
    const float LowestDamageBonus = -0.95f;

    /// <summary>A value scaled by an attribute's running modifier, and the factor that was applied.</summary>
    public readonly record struct AttrModifyData(float value, float modify);

    /// <summary>A chaos gun takes an equal share of the words of these.</summary>
    static EElementType[] ChaosElements =>
        [EElementType.Fire, EElementType.Lighting, EElementType.Ice, EElementType.Poison];

    /// <summary>
    /// The sums in this class take their words from here, so a source left out would be missing
    /// from attack, health and drone damage alike. Null mission words add nothing.
    /// </summary>
    public static List<FightWordData> getFullWordList(int leaderId, List<FightWordData>? missionWords = null) =>
    [
        .. LeaderSystem.getFightWordList(leaderId),
        .. TechSystem.getFightWordList(),
        .. TalentSystem.getFightWordList(),
        .. EquipSystem.getGemFightWordList(),
        .. missionWords ?? [],
    ];

    /// <summary>
    /// Talents give words but no skills, so the sources differ from those of getFullWordList.
    /// </summary>
    public static List<int> getFullFightSkillList(int leaderId, List<int>? missionSkills = null) =>
    [
        .. LeaderSystem.getFightSkillList(leaderId),
        .. TechSystem.getFightSkillList(),
        .. EquipSystem.getGemFightSkillList(),
        .. missionSkills ?? [],
    ];

    public static float getSumWordValue(EFightWord key, int leaderId, List<FightWordData>? missionWords = null) =>
        getFullWordList(leaderId, missionWords).SumOf(key);

    public static AtkHpData getPlayerTotalAttr(int leaderId, List<FightWordData>? missionWords = null)
    {
        var words = getFullWordList(leaderId, missionWords);
        var level = LeaderSystem.getLeaderLevel(leaderId);
        var worn = EquipSystem.getEquipTotalAttr();
        // Gear is floored before the leader's percentage applies, and the order shows: 5 attack
        // with a 0.5 word gives 7, and a leader percentage of 0.5 makes that 10, where a single
        // floor at the end would give 11.
        var wornAtk = MathF.Floor(worn.atk * (1 + words.SumOf(EFightWord.EquipAtkFactor)));
        var wornHp = MathF.Floor(worn.hp * (1 + words.SumOf(EFightWord.EquipHpFactor)));
        var gunHp = WeaponSystem.sumWeaponFeature(EWeaponFeature.MaxHpPoint, 0);
        // Flat health is summed first and multiplied once: 1000 base plus 200 from gear with a
        // total factor of 1.5 gives 1800. The result below never drops under 1.
        var hp = words.SumOf(EFightWord.BaseHp) + BaseHp + gunHp + wornHp;
        var hpFactor = words.SumOf(EFightWord.BaseHpFactor) + LeaderSystem.getLeaderHpPercent(level) + 1;
        return new AtkHpData
        {
            atk = MathF.Floor(wornAtk * (1 + LeaderSystem.getLeaderAtkPercent(level))),
            hp = Math.Max(1, MathF.Floor(hp * hpFactor)),
        };
    }

    public static List<EElementType> getGunBulletElements(GunDp gun)
    {
        // Chaos replaces the bullet's own elements.
        if (gun.ChaosElementId > 0)
            return [EElementType.Chaos];

        // Unset elements are dropped, and a gun without a bullet row has none. Two equal elements
        // both stay, so their half shares add up to a full one.
        return BulletOf(gun) is { } bullet ? [.. new[] { bullet.Element1, bullet.Element2 }.Where(e => e > 0)] : [];
    }

    /// <summary>A gun's attack bonus: 35 means 35% on top of its base damage.</summary>
    public static int getGunTotalAtk(
        int weaponItemId, GunDp gun, int leaderId, List<FightWordData>? missionWords = null)
    {
        var words = getFullWordList(leaderId, missionWords);
        // Flat points are collected first and the factors separately, then multiplied once. With
        // 20 from the weapon, 10 from type words and two elements with words of 8 and 4, atk is 20
        // + 10 + 4 + 2 = 36; a factor of 0.25 and a leader percentage of 0.25 make it 54.
        var atk = AddGunWords(WeaponSystem.getWeaponTotalAtk(weaponItemId), gun, keys => words.SumOf(keys.Atk));
        var factor = AddGunWords(0, gun, keys => words.SumOf(keys.Factor));
        var leader = LeaderSystem.getLeaderAtkPercent(LeaderSystem.getLeaderLevel(leaderId));
        return (int)MathF.Round(atk * (factor + leader + 1), MidpointRounding.ToEven);
    }

    /// <summary>The damage of one shot, with the running battle's attributes.</summary>
    public static int getGunDamage(
        int weaponItemId, GunDp gun, int rarity, int leaderId, List<FightWordData>? missionWords = null)
    {
        var atk = getPlayerTotalAttr(leaderId, missionWords).atk;
        // Both parts are percentage points, hence the division by 100 below. Base 50, attack 60 +
        // 40, rarity factor 1.5 and a live bonus of 0.25 give 50 * 2 * 1.5 * 1.25 = 187.5, floored
        // to 187.
        atk += getGunTotalAtk(weaponItemId, gun, leaderId, missionWords);
        var rarityFactor = (ERarity)rarity switch
        {
            ERarity.Legendary => gun.Atk4,
            ERarity.Epic => gun.Atk3,
            ERarity.Rare => gun.Atk2,
            _ => gun.Atk1,
        };

        var bonus = Live(EAttr.Damage) + LiveDamage(StatKeys.Of(gun.GunType));
        var elements = getGunBulletElements(gun);
        // Each element gives an equal share of its live bonus. Unlike in AddGunWords, Chaos is
        // looked up under its own keys and not spread over four elements.
        foreach (var element in elements)
            bonus += LiveDamage(StatKeys.Of(element)) / elements.Count;

        var damageFactor = DamageFactor(bonus, 3, MidpointRounding.ToEven);
        return (int)MathF.Floor(gun.BaseAtk * (atk / 100 + 1) * rarityFactor * damageFactor);
    }

    /// <summary>The damage or heal line of a battle item; null when it has neither.</summary>
    public static AttrKeyValueStr? getItemDamage(
        int leaderId, BattleItemDp item, List<FightWordData>? missionWords = null)
    {
        // This kind is a share of maximum health, so attack and damage bonuses are left out.
        if (item.typeAttr == (int)EElementType.MaxHp)
            return DamageLine(UITransfer.MaxHp * item.typeValue);
        if (item.damage <= 0)
            return null;

        var damage = item.damage;
        var bonus = Live(EAttr.Damage);
        // Only drones and landmines grow with the player's attack, and their flat word is added
        // before that scaling: 100 damage, a word of 20 and 50 attack give 120 * 1.5 = 180.
        if (item.isDrone || item.isLandmine)
        {
            damage += getSumWordValue(EFightWord.AtkDrone, leaderId, missionWords);
            damage *= getPlayerTotalAttr(leaderId, missionWords).atk / 100 + 1;
            bonus = WeaponSystem.sumWeaponFeature(EWeaponFeature.DroneDamage, 0) + (bonus + Live(EAttr.DamageDrone));
        }

        bonus += LiveDamage(StatKeys.Of((EElementType)item.typeAttr));
        return DamageLine(damage * DamageFactor(bonus, 2, MidpointRounding.AwayFromZero));
    }

    /// <summary>
    /// A penalty beyond -1 gives 0 and does not turn the value negative.
    /// </summary>
    public static float calcFactor(float source, float addFactor) => Math.Max(0, 1 + addFactor) * source;

    public static AttrModifyData processAttrModify(EAttr type, float oldValue)
    {
        // Modify is an offset from 1: at -0.25, an old value of 200 becomes 150 and the returned
        // factor is 0.75. There is no lower limit here, unlike in calcFactor.
        var modify = 1 + UITransfer.GetAttr(type).Modify;
        return new AttrModifyData(oldValue * modify, modify);
    }

    /// <summary>An attribute's value in the running battle; 0 outside one.</summary>
    static float Live(EAttr type) => UITransfer.GetAttr(type).Value;

    /// <summary>
    /// A type or element without stat keys adds nothing.
    /// </summary>
    static float LiveDamage(StatKeys? keys) => keys is { } known ? Live(known.Damage) : 0;

    static BulletDp? BulletOf(GunDp gun) => BulletDp.GetDeploy(gun.BulletId);

    /// <summary>
    /// The bonus is limited first, then rounded, then turned into a factor: 0.1234 at three
    /// decimals becomes 1.123. Guns and items pass different decimals and tie rules, so sharing one
    /// setting would shift shown numbers.
    /// </summary>
    static float DamageFactor(float bonus, int decimals, MidpointRounding ties) =>
        (float)Math.Round(Math.Max(bonus, LowestDamageBonus), decimals, ties) + 1;

    static AttrKeyValueStr DamageLine(float amount) =>
        Line(G.R("伤害"), UIColorHelper.AddGreenLabel(TextTemplate.Plain((int)MathF.Floor(amount + 0.5f))));

    static AttrKeyValueStr Line(string key, object value) => new() { key = key, value = TextTemplate.Plain(value) };

    /// <summary>Adds a gun's type words in full and the words of its elements in equal shares.</summary>
    static float AddGunWords(float sum, GunDp gun, Func<StatKeys, float> word)
    {
        float Value(StatKeys? keys) => keys is { } known ? word(known) : 0;

        sum += Value(StatKeys.Of(gun.GunType));
        var elements = getGunBulletElements(gun);
        foreach (var element in elements)
        {
            // Chaos takes the average of its four parts, so a fire word of 8 alone adds 2. Other
            // elements split by how many the gun has.
            sum += element == EElementType.Chaos
                ? ChaosElements.SumSingle(part => Value(StatKeys.Of(part))) / ChaosElements.Length
                : Value(StatKeys.Of(element)) / elements.Count;
        }

        return sum;
    }
}
