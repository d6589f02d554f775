namespace Dots;

/// <summary>What the game can ask of the battle world.</summary>
public enum EventToWorld
{
    None,
    OnReconnect,
    AddGun,
    ReplaceGun,
    RemoveGun,
    AddSkill,
    RemoveSkill,
    ClearAllSkill,
    Revive,
    UpgradeLevel,
    AddDropItem,
    Pause,
    UnPause,
    AddHp,
    TsWaveStart,
    TsAddAttr,
    OnCloseShop,
    OnBuyDrone,
    SyncMaterial,
    BanBombEffect,
    BanHurtNumber,
    UpgradeBattleItem,
    BanAutoAim,
    ChangeGunFullAuto,
}

/// <summary>A command on its way into the battle world. Ids travel as whole floats, flags as 1 and 0.</summary>
public record struct EventData_ToWorld(
    EventToWorld Command, float Param1 = 0, float Param2 = 0, float Param3 = 0, float Param4 = 0);
