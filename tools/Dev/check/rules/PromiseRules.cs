namespace Palisade.Dev;

/// <summary>What the game tells a player is coming comes, and shows when it does.</summary>
static class PromiseRules
{
    /// <summary>
    /// Features whose place in the camp shows whether or not the player owns them, or shows at an event of its own
    /// (a rating offer, a bundle after a lost stage). A level that names one would promise nothing that appears.
    /// </summary>
    static readonly EModule[] ShownRegardless =
        [EModule.Mission, EModule.Weapon, EModule.Shop, EModule.Comment, EModule.Package];

    /// <summary>The shop shows its crates of guns only to a player who owns this feature.</summary>
    const EModule CratesNeed = EModule.Weapon;

    [CheckRule]
    static void EachLevelOpensWhatItNames(ContentCheck check)
    {
        var starting = CampaignRules.StartingItems().ToHashSet();
        var opened = new HashSet<int>();
        foreach (var level in check.Rows<RoleLevelDeploy>().Where(level => level.level > 1).OrderBy(row => row.level))
        {
            foreach (var (id, column) in Rewards(level))
            {
                var module = (EModule)id;
                if (module == EModule.None || !Enum.IsDefined(module))
                    continue;
                if (ShownRegardless.Contains(module))
                    check.Report(level, column, $"{module} shows without being opened, so this promises nothing");
                else if (starting.Contains(id))
                    check.Report(level, column, $"{module} is a starting item, so this promises nothing");
                else if (!opened.Add(id))
                    check.Report(level, column, $"{module} opens at an earlier level");
            }
        }
    }

    /// <summary>
    /// A level is reached once, and its rewards are given then, in the hub or at a battle's end, whatever the bag
    /// holds: a chip or piece of equipment given at a full bag would be lost for good.
    /// </summary>
    [CheckRule]
    static void NoLevelGivesWhatAFullBagLoses(ContentCheck check)
    {
        foreach (var level in check.Rows<RoleLevelDeploy>())
        {
            foreach (var (id, column) in Rewards(level))
            {
                check.Require(!Holdings.GoesInBag(id), level, column,
                    "a chip or piece of equipment, which a full bag would lose for good when the level is reached");
            }
        }
    }

    static (int Id, string Column)[] Rewards(RoleLevelDeploy level) =>
    [
        (level.rewardId1, nameof(level.rewardId1)), (level.rewardId2, nameof(level.rewardId2)),
        (level.rewardId3, nameof(level.rewardId3)),
    ];

    [CheckRule]
    static void LockedGunsPointWhereTheyCanBeHad(ContentCheck check)
    {
        var starting = CampaignRules.StartingItems().ToHashSet();
        var earned = check.Rows<AchievementDeploy>()
            .Where(achievement => achievement.unlockType == EAchievementUnlock.Gun)
            .Select(achievement => achievement.unlockId).ToHashSet();
        var inGift = FirstRechargeDeploy.GetDeploy(1)?.GetDrops().Select(reward => reward.id).ToHashSet() ?? [];
        var inCrates = check.Rows<ShopBoxRewardDeploy>().Select(prize => prize.rewardId).ToHashSet();

        foreach (var gun in ItemsDeploy.GetListByCategory(EItemCategory.Gun))
        {
            if (starting.Contains(gun.id) || earned.Contains(gun.id))
                continue;
            if (inGift.Contains(gun.id))
            {
                check.Require(
                    starting.Contains((int)EModule.FirstRecharge), gun, nameof(gun.id),
                    $"its lock points to the first gift, which a new player does not see until {EModule.FirstRecharge}"
                    + " opens");
            }
            else
            {
                check.Require(
                    inCrates.Contains(gun.id) && starting.Contains((int)CratesNeed), gun, nameof(gun.id),
                    $"its lock points to the shop's crates, which must hold it and show from the start ({CratesNeed})");
            }
        }
    }
}
