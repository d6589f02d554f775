namespace ts;

/// <summary>The features of the hub. Each is an item of that id, and open while the player holds it.</summary>
public enum EModule
{
    None = 0,
    Mission = 101,
    Hero = 102,
    Challenge = 103,
    Comment = 104,
    Equip = 105,
    Talent = 106,
    Weapon = 107,
    Sign = 108,
    Passport = 109,
    Vip = 110,
    FirstRecharge = 111,
    Patrol = 112,
    Achievement = 113,
    Shop = 114,
    DailyTask = 115,
    GuideTask = 116,
    Package = 117,
    Tech = 118,
    Sweep = 119,
    HardMode = 120,
    EvilMode = 121,
    BattleItemCard = 122,
    MonsterCard = 123,
    LeaderLevelUp = 124,
    Fund = 125,
    DailyMission = 126,
    DeathMatch = 127,
}
