using System.Globalization;

namespace ts;

public static partial class PlayerSystem
{
    /// <summary>Brings a new, old or damaged save to what the rules expect. Runs at every login.</summary>
    public static void loginFixData()
    {
        // Without the item table every item would look removed, and the inventory would be emptied.
        if (ItemsDeploy.GetDeployList().Count == 0)
            throw new InvalidDataException("The item table did not load, so the save is left as it is.");

        // Every value comes within its domain first, so that no stored number can make a loop below run for ever or
        // a conversion throw.
        var save = Player.data;
        Domain.Repair(save, G.SAVE_PLAYER);
        var now = TimeUtils.GetTimeStampSec();

        // The parts come before any grant: the receivers of an item change write to several of them.
        CreateMissingParts(save, now);
        if (save.items.Count == 0)
            ItemsSystem.initReward(save);

        DropUnknownItems(save);
        StartStamina(save, now);
        if (save.leaderData.activeList.Count == 0)
            save.leaderData.activeList.Add(new LeaderData { id = LeaderSystem.FirstLeaderId, level = 1 });

        GrantMissing(StagesOpenedByWins());
        GrantMissing(ItemsInitDeploy.GetDeployList().Select(row => row.id));
        GrantMissing(ModulesOfReachedLevels());
        if (!TimeUtils.IsSameDayS(save.player.lastLoginTime, now))
            TaskSystem.onTaskEvent(ETaskCondition.LoginDay, 1);

        GrantMissing(ModulesOfClaimedAchievements(save));
        EquipSystem.fixInitEquips();
        save.player.lastLoginTime = now;
        Player.save();
    }

    /// <summary>Removes the owned items that no row describes any more, with one line for them all.</summary>
    static void DropUnknownItems(PlayerData save)
    {
        // Asked quietly: the usual lookup logs each unknown id, which would be a line for each of thousands.
        var unknown = save.items.FindAll(IsUnknown);
        if (unknown.Count == 0)
            return;

        save.items.RemoveAll(IsUnknown);
        Log.Warning(string.Create(CultureInfo.InvariantCulture,
            $"player.items: {unknown.Count} items that no row describes were removed, the first of id {unknown[0].id}."));
    }

    static bool IsUnknown(ItemStruct item) => !Holdings.Knows(item.id);

    static void CreateMissingParts(PlayerData save, long now)
    {
        save.player.deviceModel ??= App.Host.Device.Model;
        save.stage ??= new();
        save.vip ??= new();
        save.endless ??= new();
        save.killMatch ??= new();
        save.talents ??= new();
        save.sign ??= new();
        save.comment ??= new();
        save.weapon ??= new();
        save.firstRecharge ??= new();
        save.shopDaily ??= new();
        save.shopGold ??= new();
        save.patrol ??= new() { lastGetTime = now };
        save.dailyTask ??= new();
        save.packageData ??= new();
        save.tech ??= new();
        save.playMode ??= new();
        save.guideTask ??= new();
        save.leaderData ??= new();
        save.cardsData ??= new();
        save.fund ??= new();
        save.dailyMission ??= new();
        save.diamondDouble ??= new();
        save.sweep ??= new();
        save.passport ??= new();
        if (save.equipSuitId == 0)
            save.equipSuitId = (int)EEquipSuitId.First;
    }

    static void StartStamina(PlayerData save, long now)
    {
        if (save.power != null)
            return;

        var full = PowerDeploy.GetDeploy(1)!.max;
        save.power = new PowerStruct { lastTime = now };
        ItemsSystem.addItem(EValueType.Power, full, EReason.Register);
    }

    static void GrantMissing(IEnumerable<int> itemIds)
    {
        foreach (var itemId in itemIds)
        {
            if (!ItemsSystem.hasEnoughItem(itemId))
                ItemsSystem.addItem(itemId, 1, EReason.Register);
        }
    }

    static IEnumerable<int> StagesOpenedByWins() => MissionRewardDeploy.GetDeployList()
        .Where(row => row.openItemId > 0 && StageSystem.checkPassed(row.id, Difficult.Normal))
        .Select(row => row.openItemId);

    static IEnumerable<int> ModulesOfReachedLevels()
    {
        var level = LevelSystem.currLevel;
        return RoleLevelDeploy.GetDeployList()
            .Where(row => row.level <= level)
            .SelectMany(RoleLevelDeploy.getRewards)
            .Select(reward => reward.id)
            .Where(itemId => ItemsDeploy.GetDeploy(itemId)?.category == EItemCategory.Module);
    }

    static IEnumerable<int> ModulesOfClaimedAchievements(PlayerData save) => AchievementDeploy.GetDeployList()
        .Where(row => row.unlockType == EAchievementUnlock.Module)
        .Where(row => save.achievements.Find(entry => entry.id == row.id)?.fin == TaskState.Claimed)
        .Select(row => row.unlockId);
}
