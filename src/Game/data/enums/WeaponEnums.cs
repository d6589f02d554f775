namespace deploys;

/// <summary>The family a gun belongs to.</summary>
public enum GunType
{
    None = 0,
    Rifle = 1,
    Smg = 2,
    ShotGun = 3,
    Snipe = 4,
    HeavyGun = 5,
}

/// <summary>How hard a shot or an explosion shakes the camera.</summary>
public enum CameraShake
{
    None = 0,
    Low = 1,
    Mid = 2,
    High = 3,
}

/// <summary>The element of a bullet or of damage.</summary>
public enum EElementType
{
    None = -1,
    Fire = 1,
    Ice = 2,
    Lighting = 3,
    Poison = 4,
    Bullet = 5,
    Explosion = 6,
    Rubber = 7,
    Chaos = 100,
    MaxHp = 101,
}

/// <summary>Whether a bullet flies by its own rules or as a physics body.</summary>
public enum BulletMoveMode
{
    Default = 0,
    Physics = 1,
}

/// <summary>The formula behind a bullet's damage.</summary>
public enum DamageCalc
{
    None = 0,
    RoleDamage = 1,
    EnemyMaxHp = 2,
    SelfMaxHp = 3,
    Cure = 4,
    LuckyFloating = 5,
    FixedPercent = 6,
}

/// <summary>Whom a bullet can hit, seen from its shooter.</summary>
public enum EHitRule
{
    Enemy = 0,
    EnemyAndTeam = 1,
    All = 2,
    SelfAndTeam = 3,
    OnlyLocalPlayer = 4,
}

/// <summary>The style of a floating damage number.</summary>
public enum DamageNumberType
{
    Default = 0,
    Fire = 1,
    Ice = 2,
    Lighting = 3,
    Poison = 4,
    Bullet = 5,
    Explosion = 6,
    Rubber = 7,
    Shield = 101,
    Cure = 102,
    Miss = 103,
    Character = 104,
    LocalPlayer = 105,
    MissMonster = 106,
    OverDist = 107,
}
