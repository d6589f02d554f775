/*
 * Gathers the ids of items that the game hands out and checks them against what a player needs.
 * CertainRewards holds what comes simply by playing on, OtherRewards what depends on luck or time.
 * Features must be among the certain ones, while guns and the items that serve as prices may come
 * from either. Two further rules compare the levels at which features open and the counts that
 * codex milestones ask for. The sets are built anew in each rule, so nothing is shared between
 * them.
 */
namespace Palisade.Dev;

/// <summary>Whatever a player can own must be reachable in play, without the store.</summary>
static class SourceRules
{
    /// <summary>A feature, and the one whose screen leads to it or that it leads to.</summary>
    static readonly (EModule Feature, EModule Needed)[] Dependencies =
    [
        (EModule.BattleItemCard, EModule.MonsterCard),
        (EModule.Talent, EModule.Equip),
        (EModule.Tech, EModule.Equip),
        (EModule.DailyMission, EModule.Challenge),
        (EModule.Sweep, EModule.Passport),
    ];

    [CheckRule]
    static void EveryFeatureCanBeOpened(ContentCheck check)
    {
        // Only certain rewards count here: a feature that could be had by luck alone would stay
        // shut for some players.
        var sources = CertainRewards().ToHashSet();
        // A feature's item has the same id as its EModule value, so an item whose id is a defined
        // value is taken for a feature, and must then have the Module category.
        foreach (var item in check.Rows<ItemsDeploy>().Where(item => Enum.IsDefined((EModule)item.id)))
        {
            check.RequireItem(item, nameof(item.category), item.id, EItemCategory.Module);
            check.Require(
                sources.Contains(item.id), item, nameof(item.id),
                $"no starting item, level, first pass or achievement opens {(EModule)item.id}");
        }
    }

    [CheckRule]
    static void FeaturesOpenInAUsableOrder(ContentCheck check)
    {
        foreach (var (feature, needed) in Dependencies)
        {
            // With Talent at level 4 and Equip at level 6 this reports level 4; both at the same
            // level pass. If no level opens the needed feature, the comparison with null is false
            // and nothing is reported, and a feature that no level opens is skipped.
            if (LevelThatOpens(feature) is { } early && LevelThatOpens(needed)?.level > early.level)
                check.Report(early, nameof(early.level), $"{feature} must not open before {needed}");
        }

        // Takes the first row in the list's order that gives the feature. Only level rewards are
        // searched, not starting items or achievements.
        static RoleLevelDeploy? LevelThatOpens(EModule module) => RoleLevelDeploy.GetDeployList()
            .Find(level => RoleLevelDeploy.getRewards(level).Exists(reward => reward.id == (int)module));
    }

    [CheckRule]
    static void EveryGunAndPriceCanBeEarned(ContentCheck check)
    {
        // Luck is good enough here, so both kinds of source go into one set, which the local
        // function below also reads.
        var earned = CertainRewards().Concat(OtherRewards(check)).ToHashSet();
        foreach (var gun in ItemsDeploy.GetListByCategory(EItemCategory.Gun))
            check.Require(earned.Contains(gun.id), gun, nameof(gun.id), "no reward or box holds this gun");
        // The first leader is left out, so what its row asks for is not checked; every other
        // hero's item must have a source.
        foreach (var hero in check.Rows<LeaderDeploy>().Where(hero => hero.id != LeaderSystem.FirstLeaderId))
            RequireEarned(hero, nameof(hero.ActiveNeedItem), hero.ActiveNeedItem);
        foreach (var level in check.Rows<LeaderLevelDeploy>())
            RequireEarned(level, nameof(level.CostItemId), level.CostItemId);
        foreach (var tech in check.Rows<TechDeploy>())
            RequireEarned(tech, nameof(tech.costId), tech.costId);
        foreach (var box in check.Rows<ShopBoxDeploy>())
            RequireEarned(box, nameof(box.costItemId), box.costItemId);

        // Looks only at whether the item can be had at all, not at how many of it the rewards add
        // up to.
        void RequireEarned(DeployBase row, string column, int itemId) =>
            check.Require(earned.Contains(itemId), row, column, $"no reward or box holds the item {itemId}");
    }

    [CheckRule]
    static void ItemCodexMilestonesAreEarned(ContentCheck check)
    {
        var items = BattleItemDp.GetDeployList();
        // An item that no achievement unlocks is open from the start, so this count is the least a
        // player can have.
        var openAtFirst = items.Count(item => AchievementDeploy.GetDeployByBattleItemId(item.id) == null);
        foreach (var milestone in check.Rows<BattleItemCardRewardDp>())
        {
            // With 40 items, 10 of them behind achievements, a milestone may ask for 30 to 40,
            // both ends included. At 29 it would be passed before play begins, and 41 could not be
            // reached.
            check.Require(
                milestone.needCount >= openAtFirst && milestone.needCount <= items.Count,
                milestone, nameof(milestone.needCount),
                $"a player has {openAtFirst} items at first and {items.Count} at most");
        }
    }

    /// <summary>What everybody gets on the way through the game.</summary>
    static IEnumerable<int> CertainRewards() =>
    [
        .. CampaignRules.StartingItems(),
        .. RoleLevelDeploy.GetDeployList().SelectMany(RoleLevelDeploy.getRewards).Select(reward => reward.id),
        .. MissionRewardDeploy.GetDeployList()
            .SelectMany(stage => Enum.GetValues<Difficult>(), MissionRewardDeploy.getFirstPassReward)
            .Select(reward => reward?.id ?? 0),
        .. AchievementDeploy.GetDeployList()
            .Where(achievement => achievement.unlockType is EAchievementUnlock.Module or EAchievementUnlock.Gun)
            .Select(achievement => achievement.unlockId),
    ];

    /// <summary>What comes by luck, on certain days or for a limited time.</summary>
    static IEnumerable<int> OtherRewards(ContentCheck check) =>
    [
        .. check.Rows<SignDeploy>().SelectMany(day => day.GetDrops()).Select(reward => reward.id),
        .. check.Rows<DailyTaskDeploy>().SelectMany(task => task.GetDrops()).Select(reward => reward.id),
        .. check.Rows<GuideTaskListDeploy>().SelectMany(task => task.GetDrops()).Select(reward => reward.id),
        .. check.Rows<GuideTaskDeploy>().Select(guide => guide.rewardId),
        .. check.Rows<PassportRewardDeploy>().Select(level => level.reward1),
        .. check.Rows<ShopBoxRewardDeploy>().Select(prize => prize.rewardId),
    ];
}
