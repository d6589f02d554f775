/*
 * Checks that the steps by which a player grows can be paid for and lead somewhere: costs are
 * above 0, ids point to rows of the right kind, and chains have no holes. The rules run
 * independently and keep no state; they walk their rows and hand failures to the ContentCheck with
 * the row and column to mend. Several call the game's own lookups, such as getMaxRank or
 * getCostItems, and so test what those return and not just the raw columns.
 */
namespace Palisade.Dev;

/// <summary>What heroes, guns, equipment, gems, talents and technology take for granted about their tables.</summary>
static class GrowthRules
{
    /// <summary>The tutorial points at the first hero's skill and needs it to wait at least this long.</summary>
    const int LeastTutorialSkillCd = 7;

    [CheckRule]
    static void PlayerLevelsCostExperience(ContentCheck check)
    {
        foreach (var row in check.Rows<RoleLevelDeploy>())
        {
            check.Require(row.costId1 == (int)EValueType.Exp, row, nameof(row.costId1), "must be 1, experience");
            check.Require(
                row.level == 1 ? row.costCount1 == 0 : row.costCount1 > 0,
                row, nameof(row.costCount1), "level 1 must cost 0, and every other level more");
        }
    }

    [CheckRule]
    static void HeroesCanBeHadAndRaised(ContentCheck check)
    {
        // Find takes the first skill with both a cooldown and an id; later ones are not looked at.
        // If there is none, the comparison with null below is false and the rule fails.
        var mainSkill = LeaderSkillDeploy.getByLeader(LeaderSystem.FirstLeaderId)
            .Find(skill => skill is { SkillCd: > 0, SkillId: > 0 });
        check.Require<LeaderSkillDeploy>(
            mainSkill?.SkillCd >= LeastTutorialSkillCd,
            $"the first hero needs a main skill with a cooldown of {LeastTutorialSkillCd} s or more");

        foreach (var hero in check.Rows<LeaderDeploy>())
        {
            // The first hero and those for sale are exempt; any other needs an item and a count to
            // be activated.
            if (hero.id != LeaderSystem.FirstLeaderId && !LeaderSystem.isForSale(hero))
                check.RequirePositive(hero, nameof(hero.ActiveNeedItem), nameof(hero.ActiveNeedCount));
        }

        foreach (var rank in check.Rows<LeaderRankDeploy>())
        {
            check.RequireIds<LeaderLevelDeploy>(rank, nameof(rank.NeedLevel), rank.NeedLevel);
            // The top rank has none above it, so its exam cost may be 0.
            if (rank.id < LeaderRankDeploy.getMaxRank())
                check.RequirePositive(rank, nameof(rank.ExamCostId), nameof(rank.ExamCostCount));
        }

        // If the highest level that a rank asks for is 60, levels 1 to 59 need a cost and 60 does
        // not. With no ranks this is null, the comparison is false and no level is checked.
        var topLevel = check.Rows<LeaderRankDeploy>().MaxBy(rank => rank.NeedLevel)?.NeedLevel;
        foreach (var level in check.Rows<LeaderLevelDeploy>().Where(level => level.id < topLevel))
            check.RequirePositive(level, nameof(level.CostItemId), nameof(level.CostItemCount), nameof(level.CostGold));
    }

    [CheckRule]
    static void GunsCanBeRaised(ContentCheck check)
    {
        foreach (var item in ItemsDeploy.GetListByCategory(EItemCategory.Gun))
        {
            check.RequireIds<WeaponDeploy>(item, nameof(item.id), item.id);
            if (GunDp.GetDeploy(item.tableId) is { } gun)
            {
                check.RequirePositive(
                    gun, nameof(gun.BulletId), nameof(gun.Price1), nameof(gun.Price2), nameof(gun.Price3),
                    nameof(gun.Price4));
            }
        }

        // The loop above goes from gun items to weapons and this one goes back, so a row without a
        // partner is found on either side.
        foreach (var weapon in check.Rows<WeaponDeploy>())
        {
            check.RequireItem(weapon, nameof(weapon.id), weapon.id, EItemCategory.Gun);
            check.RequireItem(weapon, nameof(weapon.matItemId), weapon.matItemId, EItemCategory.GunDebris);
            check.RequirePositive(weapon, nameof(weapon.costItemId));
            check.RequireIds<WeaponStarDeploy>(weapon, nameof(weapon.defaultShow), weapon.defaultShow);
        }

        // Star 1 is never bought, but its count is what a second copy of a gun turns into.
        foreach (var star in check.Rows<WeaponStarDeploy>())
        {
            check.RequirePositive(star, nameof(star.matCount), nameof(star.maxLevel));
            check.RequireIds<WeaponLevelDeploy>(star, nameof(star.maxLevel), star.maxLevel);
        }

        foreach (var level in check.Rows<WeaponLevelDeploy>().Where(level => level.id > 1))
            check.RequirePositive(level, nameof(level.costGold), nameof(level.costItem));
    }

    [CheckRule]
    static void EquipmentFitsItsSlotAndCanBeRaised(ContentCheck check)
    {
        foreach (var slot in check.Rows<EquipSlotDeploy>())
        {
            check.RequireItem(slot, nameof(slot.gemItemId), slot.gemItemId, EItemCategory.Gem);
            // The lookup gives one slot for a gem. If slots 1 and 2 share a gem, it can equal only
            // one of them, and the other is reported.
            check.Require(
                EquipSlotDeploy.GetDeployByGemId(slot.gemItemId) == slot,
                slot, nameof(slot.gemItemId), "each slot needs a gem item of its own");

            // Searching only the Equip list makes an id of another category come out as null,
            // which fails like a missing item.
            var item = ItemsDeploy.GetListByCategory(EItemCategory.Equip).Find(item => item.id == slot.initEquipId);
            check.Require(
                item != null && EquipDeploy.GetDeploy(item.tableId)?.slot == slot.id,
                slot, nameof(slot.initEquipId), $"must be equipment for the slot {slot.id}");

            // The top level leads nowhere and is left out: with a maximum of 10, levels 1 to 9 are
            // checked.
            for (var id = 1; id < EquipLevelUpDeploy.getMaxLevel(slot.id); id++)
            {
                if (EquipLevelUpDeploy.GetDeploy(slot.id, id) is { } row && EquipLevelUpDeploy.getCostItems(row) is [])
                    check.Report(row, nameof(row.costItem1), "a level without a cost cannot be passed");
            }
        }
    }

    [CheckRule]
    static void EveryGemThatCanBeMadeHasWords(ContentCheck check)
    {
        foreach (var item in ItemsDeploy.GetListByCategory(EItemCategory.RandomGem))
            RequireWords(item, nameof(item.grade), item.grade);
        // A merge leads to the next rarity, so a row with id 2 and a mergeNeed above 0 needs words
        // of rarity 3.
        foreach (var merge in check.Rows<GemMergeDeploy>().Where(merge => merge.mergeNeed > 0))
            RequireWords(merge, nameof(merge.mergeNeed), merge.id + 1);

        void RequireWords(DeployBase row, string column, int rarity)
        {
            // One word of the rarity is enough for a slot, but a single slot without any fails the
            // row.
            var bare = check.Rows<EquipSlotDeploy>().Select(slot => slot.id)
                .Where(slot => GemWordsDeploy.GetDeployList(slot, rarity) is []).ToList();
            check.Require(bare is [], row, column, $"no gem word of rarity {rarity} fits {string.Join(", ", bare)}");
        }
    }

    [CheckRule]
    static void TalentsCanBeDrawn(ContentCheck check)
    {
        foreach (var talent in check.Rows<TalentDeploy>())
        {
            check.RequirePositive(talent, nameof(talent.levelValue), nameof(talent.maxLevel), nameof(talent.rarity));
            check.RequireIds<TalentProbDeploy>(talent, nameof(talent.rarity), talent.rarity);
        }

        foreach (var cost in check.Rows<TalentCostDeploy>())
            check.RequirePositive(cost, nameof(cost.init), nameof(cost.diamond));
    }

    [CheckRule]
    static void TechnologyIsOneChain(ContentCheck check)
    {
        foreach (var (place, tech) in check.Rows<TechDeploy>().OrderBy(tech => tech.idx).Index())
        {
            // Places count from 0, so the first node must have idx 1. With 1, 2, 2, 4 the third
            // row is reported, as 3 is due there, and 4 passes.
            check.Require(tech.idx == place + 1, tech, nameof(tech.idx), "must count from 1 without gaps or repeats");
            check.RequirePositive(tech, nameof(tech.costId), nameof(tech.costCount));
        }
    }

    [CheckRule]
    static void ALaterNodeOutranksItsGroup(ContentCheck check)
    {
        var grouped = check.Rows<TechDeploy>().Where(tech => tech.groupId != 0).OrderBy(tech => tech.idx);
        // Pairs each node with the next of its group in idx order. A groupMax of 5, 8, 8 gives the
        // pair 5 and 8, which passes, and the pair 8 and 8, which reports the third node. A group
        // of one gives no pair.
        foreach (var (earlier, later) in grouped.GroupBy(tech => tech.groupId).SelectMany(all => all.Zip(all.Skip(1))))
        {
            check.Require(
                later.groupMax > earlier.groupMax, later, nameof(later.groupMax),
                $"must be above that of node {earlier.id}, or learning this changes nothing");
        }
    }
}
