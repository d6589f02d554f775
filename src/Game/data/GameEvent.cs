namespace ts;

/// <summary>The names of the events on the game's bus, grouped by their payload.</summary>
public static class GameEvent
{
    // No payload.
    public const string OnHeadChange = "OnHeadChange";
    public const string OnNickChange = "OnNickChange";
    public const string OnPatrolReward = "PatrolReward";
    public const string OnMissionModeChange = "OnMissionModeChange";
    public const string PlayModeChange = "PlayModeChange";
    public const string OnModuleOpen = "OnModuleOpen";
    public const string OnGetDailyBoxReward = "OnGetDailyBoxReward";
    public const string Touch_ClickedScreen = "Touch_ClickedScreen";
    public const string OnPassportExpChange = "OnPassportExpChange";
    public const string PassportRefreshed = "PassportRefreshed";

    // ItemChangeData.
    public const string OnItemChange = "OnItemChange";

    // The EModule whose badge may have changed.
    public const string RefreshRedTip = "RefreshRedTip";

    // The new level, once for each level gained.
    public const string OnLevelUp = "OnLevelUp";

    // EVipType.
    public const string OnVipChange = "OnVipChange";

    // The talent id.
    public const string OnTalentChange = "OnTalentChange";

    // The technology's place in the chain.
    public const string OnLearnTech = "OnLearnTech";

    // The finished TaskItemStruct.
    public const string AchievementFinished = "AchievementFinished";

    // The hero id.
    public const string OnLeaderActive = "OnLeaderActive";
    public const string OnLeaderChange = "OnLeaderChange";
    public const string OnLeaderLevelUp = "OnLeaderLevelUp";
    public const string OnLeaderExamStatus = "OnLeaderExamStatus";

    // The gun's item id.
    public const string OnUnlikeChange = "OnUnlikeChange";
    public const string OnWeaponLevelUp = "OnWeaponLevelUp";
    public const string OnWeaponStarUp = "OnWeaponStarUp";

    // The item's instance id.
    public const string OnEquipLevelUp = "OnEquipLevelUp";
    public const string OnGemLockChange = "OnGemLockChange";
    public const string OnGemEquippingChange = "OnGemEquippingChange";

    // The equipment slot, as an int.
    public const string OnSlotGemChange = "OnSlotGemChange";

    // EEquipSuitId.
    public const string OnSwitchSuit = "OnSwitchSuit";

    // The battle scene's record of what changed.
    public const string BattleMaterialChange = "BattleMaterialChange";
    public const string BattleMerge = "BattleMerge";
    public const string BattleSell = "BattleSell";

    // UITouchMoveDir.
    public const string Touch_StartDrag = "Touch_StartDrag";
    public const string Touch_EndDragFast = "Touch_EndDragFast";
    public const string Touch_EndDrag = "Touch_EndDrag";
}
