/*
 * Fills the hub's two teaser lines by searching the config tables for the first thing the player
 * doesn't have yet. refreshSysOpen looks through the levels above the current one for new modules,
 * and refreshNextMissionReward looks through unpassed missions for a gun or module. Each hides its
 * line when nothing is found.
 */
namespace ts;

// The two lines that tell what the next player level and the next stage will bring.
public sealed partial class UIMainCity
{
    /// <summary>A gun or a module, by its item id, that passing a mission unlocks.</summary>
    sealed record PassRewardDataNext(int missionId, int id, EAchievementUnlock type);

    /// <summary>
    /// The query is lazy, so it stops at the first match in the order of the mission list. Progress
    /// is checked by the item's id, unlocks are looked up by its tableId.
    /// </summary>
    static PassRewardDataNext? findNextReward() =>
        (from stage in ItemsDeploy.GetListByCategory(EItemCategory.Mission)
         where !StageSystem.checkPassed(stage.id, Difficult.Normal)
         from unlock in UIFight.unlocksOf(stage.tableId)
         where unlock.unlockType is EAchievementUnlock.Gun or EAchievementUnlock.Module
         select new PassRewardDataNext(stage.tableId, unlock.unlockId, unlock.unlockType)).FirstOrDefault();

    static string newModulesOf(RoleLevelDeploy level) => string.Join(",",
        from reward in RoleLevelDeploy.getRewards(level)
        let item = ItemsDeploy.GetDeploy(reward.id)
        where item?.category == EItemCategory.Module && !ItemsSystem.hasEnoughItem(reward.id)
        select G.R(item.name));

    void refreshSysOpen()
    {
        // Skip counts rows, not levels, so it relies on one row per level starting at 1: at level
        // 5 it drops rows 1 to 5 and the search begins with level 6.
        var next = RoleLevelDeploy.GetDeployList().OrderBy(row => row.level).Skip(LevelSystem.currLevel)
            .FirstOrDefault(row => newModulesOf(row) != "");
        m_sysOpen.SetActive(next != null);
        if (next != null)
            m_sysOpenText.text = G.R("Lv.{0} 开放 {1}").Fill(next.level, newModulesOf(next));
    }

    void refreshNextMissionReward()
    {
        // The line is hidden outside Normal difficulty, when nothing is left to unlock, or when
        // the unlocked id has no item row.
        if (PlayModeSystem.curDiff != Difficult.Normal
            || findNextReward() is not { } next
            || ItemsDeploy.GetDeploy(next.id) is not { } item)
        {
            m_nextRewardRoot.SetActive(false);
            return;
        }

        m_nextRewardText.text = G.R("通过第{0}关").Fill(MissionDp.GetDeploy(next.missionId)?.Idx ?? next.missionId);
        m_nextRewardIcon.SetSprite(item.icon);
        m_nextRewardBtn.AddListener(next.type == EAchievementUnlock.Gun
            ? () => UIBattleWeaponInfo.showCity(item.id)
            : () => UITips.show(G.R(item.desc)));
    }
}
