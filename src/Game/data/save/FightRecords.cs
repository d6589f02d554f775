namespace deploys;

/// <summary>The strength the player brings into a battle.</summary>
public sealed class PlayerProps
{
    /// <summary>Always the one player.</summary>
    [Whole(1, 1)] public int playerId;

    [Fraction(0, FightBounds.Strength)] public float baseHp;
    [Fraction(0, FightBounds.Strength)] public float baseAtk;

    /// <summary>Revives allowed in the battle.</summary>
    [Whole(0, FightBounds.Count)] public int revive;

    [Most(FightBounds.Entries)] public List<FightAttrInfo> attr = [];
    [Row<SkillDp>, Most(FightBounds.Entries)] public List<int> skills = [];
    [Most<GunDp>, Unique(nameof(FightGun.gunId))] public List<FightGun> gunList = [];
    [Most(FightBounds.Entries)] public List<FightWordData> words = [];
}

/// <summary>Factors on every monster of a mission.</summary>
public sealed class FightProps
{
    [Fraction(0, FightBounds.Factor)] public float atk;
    [Fraction(0, FightBounds.Factor)] public float hp;
    [Whole(0, FightBounds.Count)] public int revive;
}

/// <summary>A gun that a battle may offer, with what progression adds to it.</summary>
public sealed class FightGun
{
    [Row<GunDp>] public int gunId;

    /// <summary>In percentage points.</summary>
    [Whole(-FightBounds.Points, FightBounds.Points)] public int atk;

    [Fraction(-FightBounds.Factor, FightBounds.Factor)] public float crit;
    [Fraction(-FightBounds.Factor, FightBounds.Factor)] public float critDamage;
    [Most(FightBounds.Entries)] public List<FightGunAttr> gunAttrs = [];
}

/// <summary>One bonus of a gun; its type is an EGunAttr.</summary>
public sealed class FightGunAttr : IDomainBound
{
    [NamedAs<EGunAttr>] public int type;
    [Fraction(-FightBounds.Factor, FightBounds.Factor)] public float value;

    /// <summary>
    /// A bonus is what the features of owned guns add up to, so it never exceeds what every gun at its top level and
    /// star could give. A split or a bounce of a million would make a million bullets of each shot.
    /// </summary>
    public void Bound(DomainRepair repair)
    {
        if (FightSystem.GunFeatureOf((EGunAttr)type) is not { } feature)
            return;
        var most = WeaponSystem.mostWeaponFeature(feature);
        if (most > 0)
            value = repair.Brought(nameof(value), value, Math.Clamp(value, -most, most));
    }
}

/// <summary>One attribute bonus; its id is an EAttr.</summary>
public sealed class FightAttrInfo
{
    [NamedAs<EAttr>] public int id;
    [Fraction(-FightBounds.Factor, FightBounds.Factor)] public float value;
}

/// <summary>One battle modifier; its key is an EFightWord. Words of the same key add up.</summary>
public sealed class FightWordData
{
    [NamedAs<EFightWord>] public int key;
    [Fraction(-FightBounds.Factor, FightBounds.Factor)] public float value;
}

/// <summary>A gun in a slot.</summary>
public sealed class FightRuntimeGun
{
    [Row<GunDp>] public int id;
    [Whole((int)ERarity.Normal, (int)ERarity.Legendary)] public int rarity = 1;
    [Whole(0, FightBounds.Slots - 1)] public int slot;
}

/// <summary>One offer of the battle shop.</summary>
public sealed class BattleShopItemData
{
    public bool isGun;

    /// <summary>A row of the guns or of the battle items; the battle's record makes sure of it.</summary>
    [Whole(0, int.MaxValue)] public int tableId;

    [Whole((int)ERarity.Normal, (int)ERarity.Legendary)] public int rarity = 1;
    [Whole(0, FightBounds.Count)] public int price;
    [Whole(0, FightBounds.Offers - 1)] public int idx;
    public bool locked;
}

/// <summary>The damage and kills of one source.</summary>
public sealed class DpsInfoData
{
    [Named] public PlayerDps type;

    /// <summary>The gun, skill or summon, by the type.</summary>
    [Whole(0, int.MaxValue)] public int typeId;

    [Whole(0, FightBounds.Count)] public int kills;
    [Whole(0, FightBounds.Count)] public int damage;
    [Whole(0, FightBounds.Slots - 1)] public int slot;
}

/// <summary>The kinds of source that damage statistics are kept for.</summary>
public enum PlayerDps
{
    None,
    Gun,
    Skill,
    Summon,
}
