/*
 * Fills the game's deploy tables with a few rows whose prices and rewards can be summed by hand,
 * and names the item ids that tests use. HubRig calls Use after the game has started and before it
 * logs in, so a new player begins with the items listed here. Use empties the tables and then runs
 * one method per area of the game. Rows refer to each other by id across those methods, and tests
 * have the resulting sums written into them, so a changed number or id must be followed through
 * both.
 */
using static deploys.EItemCategory;

namespace Palisade.Tests;

/// <summary>A small, complete set of hub tables with round numbers.</summary>
static class HubTables
{
    /// <summary>
    /// The ids on this line get their item rows from the EValueType loop in Items, so they must
    /// equal that enum's numbers. Those on the next line have rows written out by hand.
    /// </summary>
    public const int Exp = 1, GoldId = 2, DiamondId = 3, BoxKey = 5, TechPoint = 7, RifleParts = 10, Medal = 21;
    public const int GuideMedal = 22, AnyGem = 40, Stage1 = 201, Stage2 = 202;

    /// <summary>Gun items. Each one's battle row is its id less 1000, its debris its id plus 100.</summary>
    public const int Rifle = 1001, FireRifle = 1002, ChaosSniper = 1003;

    /// <summary>
    /// Must keep the same distance of 100 that Items uses when it makes the debris rows.
    /// </summary>
    public const int RifleDebris = Rifle + 100;
    public const int Helmet = 301, Glove = 302, SpareHelmet = 303, HelmetGem = 401, GloveGem = 402;

    /// <summary>
    /// Blank has to come first, since the rows put in after it are the ones the tests count on. A
    /// test that needs more tables, as HoldingTests does, adds them once this has run.
    /// </summary>
    public static void Use()
    {
        TableFixture.Blank();
        Items();
        Heroes();
        Guns();
        Equipment();
        Studies();
        Tasks();
        Shop();
        Rewards();
    }

    static void Items()
    {
        int[] guns = [Rifle, FireRifle, ChaosSniper];
        // The [1..] leaves out the first value of each enum, so it gets no item. Bare names such
        // as Value and Gun are members of EItemCategory. The last argument is the row in the
        // category's own table: gun 1001 points to GunDp 1, and both helmets share EquipDeploy 1.
        TableFixture.Use(
        [
            .. Enum.GetValues<EValueType>()[1..].Select(id => Item((int)id, Value)),
            .. Enum.GetValues<EModule>()[1..].Select(id => Item((int)id, Module)),
            .. guns.Select(id => Item(id, Gun, id - 1000)),
            .. guns.Select(id => Item(id + 100, GunDebris)),
            Item(GuideMedal, Normal), Item(AnyGem, RandomGem), Item(Stage1, Mission, 1), Item(Stage2, Mission, 2),
            Item(Helmet, Equip, 1), Item(Glove, Equip, 2), Item(SpareHelmet, Equip, 1),
            Item(HelmetGem, Gem), Item(GloveGem, Gem),
        ]);
        // What a new save holds. Tests build on the 100 gold and the one rifle, so a change here
        // shifts the sums in many of them.
        TableFixture.Use<ItemsInitDeploy>(
            new() { id = Exp }, new() { id = GoldId, count = 100 }, new() { id = Stage1, count = 1 },
            new() { id = Rifle, count = 1 });
        // Each cost is counted from the level before, not from zero: 100 experience reaches level
        // 2, and 300 (100 + 200) reaches level 3 and its tech points.
        TableFixture.Use<RoleLevelDeploy>(
            new() { level = 1, costId1 = Exp },
            new() { level = 2, costId1 = Exp, costCount1 = 100, rewardId1 = (int)EModule.Sign, rewardCount1 = 1 },
            new() { level = 3, costId1 = Exp, costCount1 = 200, rewardId1 = TechPoint, rewardCount1 = 5 },
            new() { level = 4, costId1 = Exp, costCount1 = 300 });
        TableFixture.Use(new LevelFactorDeploy
        {
            id = 3, goldFactor = 1.5f, debrisFactor = 2, bluePrintFactor = 3, medalFactor = 4,
        });
        TableFixture.Use<MissionDp>(new() { id = 1, Idx = 1 }, new() { id = 2, Idx = 2 });
        // Keyed by the stage's item id, not by its mission id. Winning Stage1 grants the item
        // Stage2, which is what opens the next stage.
        TableFixture.Use<MissionRewardDeploy>(
            new() { id = Stage1, openItemId = Stage2, reward1 = Exp, count1 = 10 },
            new() { id = Stage2, reward1 = Exp, count1 = 30, hardFirst = (int)EModule.Sweep, hardFirstCount = 1 });
        TableFixture.Use(new NickDeploy
        {
            id = 1, minLen = 2, maxLen = 8, freeCount = 1, costId = DiamondId, costCount = 50, cd = 60,
        });
    }

    /// <summary>
    /// A tableId of 0 is for items that have no row in another table.
    /// </summary>
    static ItemsDeploy Item(int id, EItemCategory category, int tableId = 0) =>
        new() { id = id, name = $"item{id}", category = category, tableId = tableId, grade = 1, sort = id };

    static void Heroes()
    {
        // Hero 1 needs nothing. Hero 2 takes 500 gold gathered in sum and then 2 medals, and hero
        // 3 can be bought through its product.
        TableFixture.Use<LeaderDeploy>(
            new() { id = 1 },
            new()
            {
                id = 2, UnlockCond = ELeaderUnlock.SumGold, UnlockParam = 500,
                ActiveNeedItem = Medal, ActiveNeedCount = 2,
            },
            new() { id = 3, UnlockCond = ELeaderUnlock.PassEvil, UnlockParam = 9, ProductId = "hero3" });
        // NeedLevel is the cap while the hero is at that rank: level 2 until the exam for 3 medals
        // is passed, then level 3.
        TableFixture.Use<LeaderRankDeploy>(
            new() { id = 1, NeedLevel = 2, ExamCostId = Medal, ExamCostCount = 3, ExamParam = 10 },
            new() { id = 2, NeedLevel = 3, TeamAttr = ELeaderRankProps.ATK, TeamAttrValue = 0.25f });
        // A level costs 1 medal and 200 gold, and its bonuses grow evenly: level 2 has 0.3 attack
        // and 0.4 health.
        TableFixture.Use([.. Enumerable.Range(1, 3).Select(level => new LeaderLevelDeploy
        {
            id = level, Atk = 0.15f * level, Hp = 0.2f * level, CostItemId = Medal, CostItemCount = 1, CostGold = 200,
        })]);
        TableFixture.Use<LeaderSkillDeploy>(
            new() { id = 1, LeaderId = 1, SkillId = 5, SkillCd = 10 },
            new() { id = 2, LeaderId = 2, SkillId = 6, Act2 = EFightWord.BaseHp, ActParam2 = 500 });
    }

    static void Guns()
    {
        TableFixture.Use<BulletDp>(
            new() { id = 1, Element1 = EElementType.Bullet, Element2 = EElementType.None },
            new() { id = 2, Element1 = EElementType.Fire, Element2 = EElementType.Bullet });
        // These ids are the gun items' ids less 1000, so a new gun needs a row both here and in
        // WeaponDeploy.
        TableFixture.Use<GunDp>(
            new() { id = 1, GunType = GunType.Rifle, BulletId = 1, BaseAtk = 10, Atk1 = 1, Atk2 = 1.5f },
            new() { id = 2, GunType = GunType.Rifle, BulletId = 2 },
            new() { id = 3, GunType = GunType.Snipe, ChaosElementId = 1 });
        // The rifle's star2 names WeaponFeatureDeploy row 1, which adds 7 attack. The fire rifle's
        // defaultShow makes a bought one start at star 2.
        TableFixture.Use<WeaponDeploy>(
            new() { id = Rifle, matItemId = RifleDebris, costItemId = RifleParts, star2 = 1 },
            new() { id = FireRifle, matItemId = FireRifle + 100, costItemId = RifleParts, defaultShow = 2 },
            new() { id = ChaosSniper, matItemId = ChaosSniper + 100, costItemId = RifleParts });
        TableFixture.Use([.. Enumerable.Range(1, 4).Select(level =>
            new WeaponLevelDeploy { id = level, atk = 20 * level, costGold = 150, costItem = 2 })]);
        // The star limits the level: at star 1 a gun stops at level 2, at star 2 it can go on to
        // 4.
        TableFixture.Use<WeaponStarDeploy>(
            new() { id = 1, matCount = 10, maxLevel = 2 }, new() { id = 2, matCount = 20, maxLevel = 4 });
        TableFixture.Use(new WeaponFeatureDeploy { id = 1, key = EWeaponFeature.Atk, param1 = 7 });
        // With openCount at 2, a player who owns only the starting rifle cannot set it aside; a
        // second gun opens the first place.
        TableFixture.Use(new WeaponUnlikeDeploy { id = 1, openCount = 2, needCollection = 5 });
    }

    /// <summary>A word's id is its rarity, then its group. Only helmets have words of rarity 3.</summary>
    static void Equipment()
    {
        TableFixture.Use<EquipDeploy>(
            new() { id = 1, slot = EEquipSlot.Helmet }, new() { id = 2, slot = EEquipSlot.Glove });
        TableFixture.Use<EquipSlotDeploy>(
            new() { id = EEquipSlot.Helmet, gemItemId = HelmetGem, initEquipId = Helmet },
            new() { id = EEquipSlot.Glove, gemItemId = GloveGem, initEquipId = Glove });
        // Each slot has a level table of its own, found by its path, so the strings must match the
        // slots' names.
        foreach (var slot in new[] { "Helmet", "Glove" })
        {
            TableFixture.Use("Equip/LevelUp/" + slot, [.. Enumerable.Range(1, 3).Select(level => new EquipLevelUpDeploy
            {
                id = level, Atk = 50 * level, Hp = 100 * level, costItem1 = GoldId, costCount1 = 300,
            })]);
        }

        TableFixture.Use<EquipGemOpenDeploy>(new() { id = 1, openLv = 1 }, new() { id = 2, openLv = 2 });
        // Three gems of rarity 1 merge into one of rarity 2, and two of rarity 2 into one of
        // rarity 3. Rarity 3 has no row and is the top.
        TableFixture.Use<GemMergeDeploy>(new() { id = 1, mergeNeed = 3 }, new() { id = 2, mergeNeed = 2 });
        // Integer division and remainder split the id: 21 is rarity 2, group 1. Word 31 alone
        // carries a skill and allows just slot 1, so glove gems of rarity 2 have nothing to merge
        // into.
        TableFixture.Use([.. new[] { 11, 12, 21, 22, 31 }.Select(id => new GemWordsDeploy
        {
            id = id, Rarity = id / 10, Group = id % 10, AllowSlot = id < 30 ? [1, 2] : [1],
            Act = EFightWord.AtkRifle, ActParam = id, SkillId = id == 31 ? 9 : 0,
        })]);
    }

    static void Studies()
    {
        // Three lessons learn everything, for 2 * 10 + 100 = 120 health.
        TableFixture.Use<TalentDeploy>(
            new() { id = 1, rarity = 1, maxLevel = 2, Act = EFightWord.BaseHp, levelValue = 10 },
            new() { id = 2, rarity = 2, maxLevel = 1, Act = EFightWord.BaseHp, levelValue = 100 });
        // The price rises by 50 with each talent learned: 200, 250, then 300.
        TableFixture.Use(new TalentCostDeploy { id = 1, init = 200, levelAdd = 50, diamond = 30 });
        // The tiny chance keeps talent 2 all but out of the draw while talent 1 can still be
        // learned, which makes the order predictable.
        TableFixture.Use<TalentProbDeploy>(new() { id = 1, prob = 1 }, new() { id = 2, prob = 1e-6f, prob2 = 1 });
        // Techs 1, 3 and 4 compete within group 1, and the highest rank counts: tech 3, not the
        // later tech 4. Tech 2 is in group 0 and counts beside them.
        TableFixture.Use(
            Tech(1, group: 1, rank: 1, EFightWord.MainSkillCd, -0.1f),
            Tech(2, group: 0, rank: 0, EFightWord.Lucky, 5),
            Tech(3, group: 1, rank: 3, EFightWord.MainSkillCd, -0.25f),
            Tech(4, group: 1, rank: 2, EFightWord.MainSkillCd, -0.9f));

        // The idx follows the id, so techs must be learned in id order; at 10 points each, all
        // four take 40.
        static TechDeploy Tech(int id, int group, int rank, EFightWord key, float value) => new()
        {
            id = id, idx = id, groupId = group, groupMax = rank, key = key, param = value,
            costId = TechPoint, costCount = 10,
        };
    }

    static void Tasks()
    {
        TableFixture.Use<BattleItemDp>(new() { id = 1 }, new() { id = 2 });
        // What the last argument means depends on the type before it: an amount of diamonds, or
        // the id of a battle item, module or gun.
        TableFixture.Use(
            Achievement(1, ETaskCondition.KillEnemy, 10, EAchievementUnlock.Diamond, 25),
            Achievement(2, ETaskCondition.SellGun, 1, EAchievementUnlock.BattleItem, 2),
            Achievement(3, ETaskCondition.PassWave, 1, EAchievementUnlock.Module, (int)EModule.Tech),
            Achievement(4, ETaskCondition.LoginDay, 99, EAchievementUnlock.Gun, FireRifle),
            Achievement(5, ETaskCondition.GetGun, 99, EAchievementUnlock.Diamond, 1));
        // The group asks for 2 tasks and has exactly 2, so both are on the day's list whatever the
        // draw.
        TableFixture.Use(new DailyTaskGroupDeploy { id = 1, count = 2 });
        TableFixture.Use<DailyTaskDeploy>(
            new() { id = 1, group = 1, condition = ETaskCondition.BuyItem, sum = 1, reward1 = GoldId, count1 = 10 },
            new() { id = 2, group = 1, condition = ETaskCondition.LeaderKillEnemy, param1 = 2, sum = 1 });
        // The first guide task's 13 medals cover the final reward's price of 10 by themselves. The
        // time limit is seven days in seconds.
        TableFixture.Use(new GuideTaskDeploy
        {
            id = 1, medalId = GuideMedal, medalCost = 10, rewardId = BoxKey, rewardCount = 1, timeLimit = 7 * 86400,
        });
        TableFixture.Use<GuideTaskListDeploy>(
            new() { id = 1, condition = ETaskCondition.RefreshShop, sum = 1, reward1 = GuideMedal, count1 = 13 },
            new() { id = 2, condition = ETaskCondition.PickMaterial, sum = 1, reward1 = GuideMedal, count1 = 1 });

        // The sort is the negated id, so ordering by sort gives the reverse of ordering by id.
        static AchievementDeploy Achievement(
            int id, ETaskCondition goal, int sum, EAchievementUnlock type, int prize) =>
            new() { id = id, sort = -id, condition = goal, sum = sum, unlockType = type, unlockId = prize };
    }

    static void Shop()
    {
        TableFixture.Use(new FirstRechargeDeploy { id = 1, reward1 = BoxKey, count1 = 3 });
        TableFixture.Use<BuyDiamondDeploy>(
            new(
                ) { id = 1,
                rewardId = DiamondId,
                rewardCount = 60 }, new() { id = 2,
                rewardId = DiamondId,
                rewardCount = 300 });
        TableFixture.Use(new ShopGoldDeploy { id = 1, levelGold = 1000, costId = DiamondId, costCount = 20 });
        TableFixture.Use<ShopGoldFreeDeploy>(
            new() { id = 1, levelGold = 10 }, new() { id = 2, isAd = 1, levelGold = 20, cd = 300 });
        TableFixture.Use(new DailyShopDeploy
        {
            id = 1, type1Count = 1, type2Count = 1, type3Count = 1, type4Count = 1, refreshSec = 86400,
        });
        // One row per type leaves the shop no choice within a type.
        TableFixture.Use([.. Enumerable.Range(1, 4).Select(type => new DailyShopRewardDeploy
        {
            id = type, type = type, prob = 1, rewardCount = 5, costId = DiamondId, costCount = 8,
        })]);
        TableFixture.Use<DailyShopDiamondDeploy>(
            new() { id = 1, count = 5, cd = 60 }, new() { id = 2, count = 7, cd = 600 });
        TableFixture.Use(new ShopBoxDeploy
        {
            id = 1, rewardTab = "Shop/Box", freeCd = 3600, costItemId = BoxKey, costDiamond = 80, baodi = 4,
        });
        // The path must equal the box's rewardTab. With a chance of 0 the gun stays out of the
        // ordinary draw and comes only as the guaranteed prize.
        TableFixture.Use<ShopBoxRewardDeploy>(
            "Shop/Box",
            new() { id = 1, prob = 1, rewardId = AnyGem, rewardCount = 1 },
            new() { id = 2, prob = 0, rewardId = ChaosSniper, rewardCount = 1, isBaodi = true });
        TableFixture.Use([.. Enum.GetValues<EVipType>()[1..].Select(type => new VipDeploy { id = type })]);
        TableFixture.Use<VipPermissionDeploy>(
            new() { id = EVipPermission.DailyDiamond, param1 = 40 },
            new() { id = EVipPermission.PatrolTime, param1 = 12.5f },
            new() { id = EVipPermission.ExtraUnlike });
        // The ids are deliberately out of order, and each also serves as the count: pack3 gives 3
        // keys. Stage1 is held from the start, so its condition is met.
        TableFixture.Use([.. new[] { 7, 3 }.Select(id => new PackageDeploy
        {
            id = id, ProductId = $"pack{id}", NeedItemId = Stage1, Time = 100, Cd = 50, reward1 = BoxKey, count1 = id,
        })]);
    }

    static void Rewards()
    {
        // Times are in seconds, so a patrol fills up after two hours. The first quick patrol of
        // the day costs 10 diamonds, the second 50.
        TableFixture.Use(new PatrolDeploy
        {
            id = 1, levelGold = 1001, debrisCount = 1, exp = 2, limitTime = 600, maxTime = 7200, quickFactor = 0.5f,
            adQuickCount = 1, diamondQuick = [10, 50],
        });
        TableFixture.Use<SignDeploy>(
            new() { id = 1, reward1 = GoldId, count1 = 10 }, new() { id = 2, reward1 = BoxKey, count1 = 1 });
        TableFixture.Use<FundDeploy>(
            new() { id = 1, page = 1, column = EFundColumn.Mid },
            new() { id = 2, page = 1, column = EFundColumn.High });
        // Covers levels 2 to 4. Amounts of 1, 10 and 100 let a total show which columns paid: 111
        // is one level in all three.
        TableFixture.Use([.. Enumerable.Range(2, 3).Select(level => new FundRewardDeploy
        {
            id = level, page = 1, level = level, diamond1 = 1, diamond2 = 10, diamond3 = 100,
        })]);
        // Integer division gives needs of 10, 5 and 3 kills, for 5, 10 and 15 diamonds.
        TableFixture.Use([.. Enumerable.Range(1, 3).Select(id =>
            new MonsterCardRewardDeploy { id = id, needCount = 10 / id, diamond = 5 * id })]);
        TableFixture.Use(new BattleItemCardRewardDp { id = 1, needCount = 2, reward1 = BoxKey, count1 = 2 });
        TableFixture.Use(new CommentDeploy { id = 1, reward1 = DiamondId, count1 = 15 });
        // The two entries of buyCost match buyCount: the first purchase costs 50 diamonds and the
        // second 100, for 15 stamina each.
        TableFixture.Use(new PowerDeploy
        {
            id = 1, max = 30, interval = 300, buyCost = [50, 100], buyCount = 2, buyAdd = 15, adMax = 1,
        });
        Pass();
    }

    static void Pass()
    {
        List<EPassportPermission> perks = [EPassportPermission.QuickPatrolCount, EPassportPermission.AddBuyPowerCount];
        // The higher pass copies the shared perks and adds one; the spread makes a new list, so
        // the lower pass does not gain it.
        TableFixture.Use<PassportDeploy>(
            new() { id = EPassportType.Low, diamond = 200, permissions = perks },
            new() { id = EPassportType.High, permissions = [.. perks, EPassportPermission.PatrolReward] });
        TableFixture.Use([.. Enum.GetValues<EPassportPermission>()[1..]
            .Select(id => new PassportPermissionDeploy { id = id, param1 = 1 })]);
        // Level 1 is reached at 10 experience and level 2 at 20, and the level is also the count
        // of each reward.
        TableFixture.Use([.. Enumerable.Range(1, 2).Select(level => new PassportRewardDeploy
        {
            id = level, needExp = 10 * level,
            reward1 = GoldId, count1 = level, reward2 = BoxKey, count2 = level, reward3 = Medal, count3 = level,
        })]);
    }
}
