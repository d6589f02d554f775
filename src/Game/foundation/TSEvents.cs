/// <summary>An event of the battle world with its parameters, whose meaning depends on the type.</summary>
public record struct EventData_ToTS(
    EventToTS Type, float Param1 = 0, float Param2 = 0, float Param3 = 0, float Param4 = 0, float Param5 = 0);

/// <summary>What the battle world or a controller tells the game layer.</summary>
public enum TSEvent
{
    None = 0,
    JoyStickConfirm = 1,
    JoyStickCancel = 2,
    JoyStickChange = 3,
    JoyStickLeft = 4,
    JoyStickRight = 5,
    JoyStickUp = 6,
    JoyStickDown = 7,
    Pause = 8,
    PickMaterial = 9,
    PickGold = 10,
    KillMonster = 11,
    AddKillCount = 12,
    AddKillCountParam = 13,
    OnSummon = 14,
    Hit = 15,
    Dead = 16,
    Notice = 17,
    WaveStart = 18,
    WaveEnd = 19,
    LocalPlayerInit = 20,
    AirBoxReward = 21,
    GunUpdateClip = 22,
    GunStartReload = 23,
    GunEndReload = 24,
}

/// <summary>What the ad wrappers tell the game layer.</summary>
public enum TSAdEvent
{
    AdInitOver = 0,
    AdLoadError = 1,

    /// <summary>Grant the reward.</summary>
    AdPaid = 2,

    /// <summary>The ad ended without a reward.</summary>
    AdClose = 3,

    AdImpressionRecorded = 4,
    AdClicked = 5,
    AdFullScreenContentOpened = 6,
    AdFullScreenContentClosed = 7,
    AdFullScreenContentFailed = 8,
}
