/*
 * Checks that tasks, achievements and guides point at things that exist and can be completed, and
 * that shops, packages, the pass and refills have the prices and goods they need. Each rule walks
 * the rows of one or more tables and hands its findings to the ContentCheck, which adds the file,
 * line and column of the row. Rules run one by one through ContentCheck.RunRules and keep nothing
 * between them. The daily group rule also leans on CampaignRules.StartingItems.
 */
namespace Palisade.Dev;

/// <summary>What the tasks, the shop and the timed rewards take for granted about their tables.</summary>
static class EconomyRules
{
    [CheckRule]
    static void StartingItemsHoldNoKeys(ContentCheck check)
    {
        foreach (var row in check.Rows<ItemsInitDeploy>())
        {
            // The id is compared as a number under its EValueType names; other starting items
            // pass.
            check.Require(
                (EValueType)row.id is not (EValueType.KeyNormal or EValueType.KeyGolden or EValueType.GemRefiningItem),
                row, nameof(row.id), "every login tops a starting item up to 1, so this would be free for ever");
        }
    }

    [CheckRule]
    static void TasksNameWhatExists(ContentCheck check)
    {
        foreach (var task in check.Rows<BaseTaskDeploy>())
        {
            const string Column = nameof(task.param1);
            // The meaning of param1 depends on the condition: a mission, a hero, a gun item, an
            // attribute or a combo. The switch picks where to look it up, and a condition without
            // a case has just its sum checked.
            var id = (int)task.param1;
            check.RequirePositive(task, nameof(task.sum));
            switch (task.condition)
            {
                case ETaskCondition.PassMission or ETaskCondition.PassMissionHard or ETaskCondition.PassMissionEvil:
                    // A mission id of 0 or below passes, since RequireIds skips it. The other
                    // cases look up whatever number they are given.
                    check.RequireIds<MissionDp>(task, Column, id);
                    break;
                case ETaskCondition.LeaderKillEnemy:
                    check.Require(LeaderDeploy.GetDeploy(id) != null, task, Column, $"there is no hero {id}");
                    break;
                case ETaskCondition.GunKillEnemy:
                    check.RequireItem(task, Column, id, EItemCategory.Gun);
                    break;
                case ETaskCondition.AttrGreater:
                    // An unknown attribute gives null, which does not equal Main, so it is
                    // reported with the same message as a minor one.
                    var isMain = AttrDp.GetDeploy((EAttr)id)?.Type == AttrType.Main;
                    check.Require(isMain, task, Column, "a battle reports only the main attributes");
                    break;
                case ETaskCondition.SameComboGun:
                    check.Require(GunComboDp.GetDeploy((EAttr)id) != null, task, Column, $"there is no combo {id}");
                    break;
            }
        }
    }

    [CheckRule]
    static void AchievementsUnlockWhatExists(ContentCheck check)
    {
        foreach (var row in check.Rows<AchievementDeploy>())
        {
            // For battle items this is the line that catches 0 and negative ids, because
            // RequireIds below lets them through.
            check.RequirePositive(row, nameof(row.unlockId));
            if (row.unlockType == EAchievementUnlock.Gun)
                check.RequireItem(row, nameof(row.unlockId), row.unlockId, EItemCategory.Gun);
            else if (row.unlockType == EAchievementUnlock.Module)
                check.RequireItem(row, nameof(row.unlockId), row.unlockId, EItemCategory.Module);
            else if (row.unlockType == EAchievementUnlock.BattleItem)
                check.RequireIds<BattleItemDp>(row, nameof(row.unlockId), row.unlockId);
        }
    }

    [CheckRule]
    static void DailyGroupsFillWithoutRepeats(ContentCheck check)
    {
        foreach (var group in check.Rows<DailyTaskGroupDeploy>())
        {
            // Counts the tasks that a player can do from the start: hero kills with the first
            // hero, gun kills with a starting gun, and all other conditions. If 2 of 5 tasks need
            // guns that a newcomer lacks, open is 3, and a group with a count of 4 is reported.
            var open = DailyTaskDeploy.GetDeployList(group.id).Count(task => task.condition switch
            {
                ETaskCondition.LeaderKillEnemy => task.param1 == LeaderSystem.FirstLeaderId,
                ETaskCondition.GunKillEnemy => CampaignRules.StartingItems().Contains((int)task.param1),
                _ => true,
            });
            check.Require(open >= group.count, group, nameof(group.count), $"only {open} tasks are open to everyone");
        }
    }

    [CheckRule]
    static void TheGuideHasMedalsOfItsOwn(ContentCheck check)
    {
        foreach (var guide in check.Rows<GuideTaskDeploy>())
        {
            check.Require(
                guide.medalId != (int)EValueType.Medal, guide, nameof(guide.medalId),
                "the final reward takes every medal, so it must not be the heroes' medal");

            // The sum runs over the whole task list, taking the drops whose id is this guide's
            // medal. Tasks that pay 5, 10 and 5 earn 20, so a medalCost of 20 passes and 21 is
            // reported.
            var earned = check.Rows<GuideTaskListDeploy>().SelectMany(task => task.GetDrops())
                .Where(drop => drop.id == guide.medalId).Sum(drop => drop.ct);
            check.Require(earned >= guide.medalCost, guide, nameof(guide.medalCost), $"the tasks pay only {earned}");
        }
    }

    [CheckRule]
    static void ShopOffersHavePricesAndGoods(ContentCheck check)
    {
        foreach (var shop in check.Rows<DailyShopDeploy>())
        {
            // Types count from 1 and the array from 0, so type 3 reads counts[2]. The order here
            // must follow the column numbers, because the report builds the column name from the
            // type.
            int[] counts = [shop.type1Count, shop.type2Count, shop.type3Count, shop.type4Count];
            foreach (var type in Enumerable.Range(1, counts.Length).Where(type => counts[type - 1] > 0))
            {
                // One offer is enough for this rule, however high the count is.
                var hasOffers = DailyShopRewardDeploy.GetDeployList(type).Count > 0;
                check.Require(hasOffers, shop, $"type{type}Count", $"DailyShopRewards has no offer of type {type}");
            }
        }

        // RequirePositive finds each field by name and accepts int values alone, so a column
        // changed to long or float would be reported whatever it holds. A name without a public
        // field throws, which ends this rule, and RunRules reports that.
        foreach (var row in check.Rows<DailyShopRewardDeploy>())
            check.RequirePositive(row, nameof(row.rewardCount), nameof(row.costId), nameof(row.costCount));
        foreach (var row in check.Rows<ShopGoldDeploy>())
            check.RequirePositive(row, nameof(row.levelGold), nameof(row.costId), nameof(row.costCount));
        foreach (var row in check.Rows<BuyDiamondDeploy>())
            check.RequirePositive(row, nameof(row.rewardId), nameof(row.rewardCount));
        foreach (var row in check.Rows<ShopBoxDeploy>())
            check.RequirePositive(row, nameof(row.costDiamond));
        foreach (var row in check.Rows<ShopBoxRewardDeploy>())
            check.RequirePositive(row, nameof(row.rewardId), nameof(row.rewardCount));
    }

    [CheckRule]
    static void PackagesCanBeOffered(ContentCheck check)
    {
        // Add returns false for an id already seen, so the first package with an id passes and
        // later ones are reported. A row without an id is reported too.
        var products = new HashSet<string>();
        foreach (var row in check.Rows<PackageDeploy>())
        {
            check.RequirePositive(row, nameof(row.NeedItemId), nameof(row.Time));
            var isOwn = row.ProductId != null && products.Add(row.ProductId);
            check.Require(isOwn, row, nameof(row.ProductId), "each package needs a product id of its own");
        }
    }

    [CheckRule]
    static void ThePassAndRefillsHavePrices(ContentCheck check)
    {
        // A column without a diamond price grants the high column, whichever it is.
        if (PassportDeploy.GetDeploy(EPassportType.Low) is { } low)
            check.RequirePositive(low, nameof(low.diamond));

        foreach (var row in check.Rows<PassportRewardDeploy>())
            check.RequirePositive(row, nameof(row.reward1), nameof(row.reward2), nameof(row.reward3));
        // The pattern fails on null, on an empty list and on a first price of 0 or less. Later
        // prices are not looked at: [30, 0] passes and [0, 30] is reported.
        foreach (var row in check.Rows<PowerDeploy>())
            check.Require(row.buyCost is [> 0, ..], row, nameof(row.buyCost), "needs at least one price");
        foreach (var row in check.Rows<PatrolDeploy>())
        {
            check.RequirePositive(row, nameof(row.maxTime));
            check.Require(row.diamondQuick is [> 0, ..], row, nameof(row.diamondQuick), "needs at least one price");
        }
    }
}
