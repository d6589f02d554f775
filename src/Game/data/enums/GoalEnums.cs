namespace deploys;

/// <summary>The feat that unlocks a hero.</summary>
public enum ELeaderUnlock
{
    None = 0,
    FireGunCount = 1,
    IceGunCount = 2,
    LightingGunCount = 3,
    SnipeGunCount = 4,
    GunCount = 5,
    BuyDrone = 6,
    SumGold = 7,
    PassHard = 8,
    PassEvil = 9,
    EndlessWave = 10,
    GunStar = 11,
    BattleItemCount = 12,
    MonsterCardCount = 13,
}

/// <summary>What a hero must do to pass a rank exam.</summary>
public enum ELeaderExamCond
{
    KillMonster = 0,
    MissionWin = 1,
    EndlessWave = 2,
}

/// <summary>The team stat that a hero's rank raises.</summary>
public enum ELeaderRankProps
{
    None = 0,
    ATK = 1,
    HP = 2,
}

/// <summary>The kind of reward an achievement gives.</summary>
public enum EAchievementUnlock
{
    Gun = 0,
    Module = 1,
    BattleItem = 2,
    Diamond = 3,
}

/// <summary>What a task or achievement counts.</summary>
public enum ETaskCondition
{
    PlayMission = 0,
    PlayMissionHard = 1,
    PlayMissionEvil = 2,
    PlayDailyChallenge = 3,
    PlayEndless = 4,
    PassMission = 5,
    PassMissionHard = 6,
    PassMissionEvil = 7,
    PassEndlessWave = 8,
    KillEnemy = 9,
    LeaderKillEnemy = 10,
    BuyItem = 11,
    RefreshShop = 12,
    PickMaterial = 13,
    AttrGreater = 14,
    SellGun = 15,
    SummonLandmine = 16,
    SameComboGun = 17,
    SameTurret = 18,
    PassWave = 19,
    SameFullLevelGun = 20,
    PassMissionMaterial = 21,
    GunKillEnemy = 22,
    BulletKillEnemy = 23,
    GunTypeKillEnemy = 24,
    WatchAd = 25,
    OpenBox = 26,
    DailyShopBuy = 27,
    GunLevelUp = 28,
    GunStarUp = 29,
    TalentLevelUp = 30,
    LoginDay = 31,
    BuyLeader = 32,
    GetGun = 33,
    Recharge = 34,
}
