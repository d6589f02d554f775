namespace deploys;

/// <summary>A monster's rank, which follows from its id.</summary>
public enum MonsterClass
{
    None = 0,
    Small = 1,
    Elite = 2,
    Boss = 3,
}

/// <summary>Marks monsters that play a special role.</summary>
public enum MonsterTag
{
    None = 0,
    AirBox = 1,
}

/// <summary>How a monster attacks once it is in reach.</summary>
public enum MonsterAttackMode
{
    None = 0,
    Melee = 1,
    Bullet = 2,
    SkillTrigger = 3,
}

/// <summary>How a monster approaches its target.</summary>
public enum MonsterMoveMode
{
    None = 0,
    Direct = 1,
}

/// <summary>The entity template a monster is made from.</summary>
public enum MonsterPrefab
{
    Default = 0,
    Empty = 1,
    Drum = 3,
    AirBox = 4,
}

/// <summary>How a monster goes down when a given bullet kills it.</summary>
public enum MonsterDieType
{
    OnlyEffect = 0,
    DieAni = 1,
    FallAni = 2,
    DieAniFar = 3,
    Disable = 100,
}

/// <summary>What picking up a drop does.</summary>
public enum DropItemAction
{
    None = 0,
    AddHp = 1,
    AddMaterial = 2,
    CastSkill = 3,
    Magnet = 4,
    AddGold = 5,
}
