namespace Dots;

/// <summary>What the battle world reports to the screens.</summary>
public enum EventToTS
{
    None,
    PickMaterial,
    PickGold,
    KillMonster,
    KillCount,
    KillCountParam,
    OnSummon,
    Revive,
    Hit,
    Dead,
    Notice,
    WaveStart,
    WaveEnd,
    LocalCharacterInit,
    AirBoxReward,
    GunUpdateClip,
    GunStartReload,
    GunEndReload,
}
