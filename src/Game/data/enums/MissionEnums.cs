namespace deploys;

/// <summary>The kind of battle being played; City while the player is in the hub.</summary>
public enum EFightMode
{
    City = -1,
    Normal = 0,
    Endless = 1,
    KillMatch = 2,
    DailyMission = 3,
    WeaponTest = 4,
}

/// <summary>The difficulty of a campaign stage.</summary>
public enum Difficult
{
    Normal = 0,
    Hard = 1,
    Evil = 2,
}
