namespace deploys;

/// <summary>The kind of an inventory item.</summary>
public enum EItemCategory
{
    None = 0,
    Value = 1,
    Normal = 2,
    Module = 3,
    Mission = 4,
    Equip = 5,
    Gun = 6,
    GunDebris = 7,
    Gem = 8,
    RandomGem = 9,
}

/// <summary>Where a piece of equipment is worn.</summary>
public enum EEquipSlot
{
    None = 0,
    Helmet = 1,
    Glove = 2,
    Ring = 3,
    Cloth = 4,
    Pant = 5,
    Shoes = 6,
}

/// <summary>The rarity of an offer in battle.</summary>
public enum ERarity
{
    None = 0,
    Normal = 1,
    Rare = 2,
    Epic = 3,
    Legendary = 4,
}

/// <summary>Which guns a weapon feature applies to.</summary>
public enum EWeaponFeatureCond
{
    Self = 0,
    GunType = 1,
    BulletType = 2,
    All = 3,
    Player = 4,
}

/// <summary>The stat that a weapon feature raises.</summary>
public enum EWeaponFeature
{
    Atk = 0,
    Damage = 1,
    Crit = 2,
    CritDamage = 3,
    ExplosionWaitTime = 4,
    TauntTime = 5,
    Range = 6,
    ReloadSpeed = 7,
    ClipCount = 8,
    BounceCount = 9,
    PenetrateCount = 10,
    HorizSplit = 11,
    AngleSplit = 12,
    BulletSpeedFactor = 13,
    DamageBounce = 14,
    DamagePenetrate = 15,
    ShootForceFactor = 16,
    ChargeTimeFactor = 17,
    ExplosionRange = 18,
    MaxHpPoint = 19,
    GoldFactor = 20,
    Interest = 21,
    Lucky = 22,
    DroneDamage = 23,
    DroneAtk = 24,
}
