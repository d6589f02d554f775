namespace Dots;

/// <summary>The side that a creature or bullet fights for.</summary>
public enum TeamId
{
    Player = 1,
    Monster = 2,
}

/// <summary>What fired a bullet. A collision bullet is a creature's own body.</summary>
public enum BulletFrom
{
    Default,
    CreatureCollision,
    Buff,
    Gun,
    Skill,
    Bullet,
}

/// <summary>What gave a buff.</summary>
public enum EBuffFrom
{
    None,
    Skill,
    Bullet,
    Gun,
}

/// <summary>What asked for an effect, so that it can be removed with its cause.</summary>
public enum EffectFrom
{
    None,
    Buff,
    Gun,
    GunCharge,
    Dash,
}

/// <summary>The channel of a battle sound. Most channels are throttled.</summary>
public enum SoundFrom
{
    None,
    BulletBomb,
    Hit,
    ShieldBreak,
    Pickup,
    Reload,
    Shoot,
    GunCharge,
    MonsterDie,
    CharacterDie,
    CharacterHit,
    Revive,
    PlayerDie,
    PlayerHit,
    SkillAction,
    MonsterIdle1,
    MonsterIdle2,
    MonsterIdleOther,
    ReloadStart,
}

/// <summary>The kind of a creature. Elites count as bosses.</summary>
public enum CreatureType
{
    None = 0,
    Small = 1,
    Boss = 2,
    Box = 3,
    Summon = 10,
    Drone = 11,
    Landmine = 12,
    SplitSelf = 13,
    AirBox = 14,
    Turret = 15,
    LocalPlayer = 101,
}
